using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Salon;

/// <summary>The washing steps' idle timer: started when a step's tools come in or a tool is let go, stopped when one is picked up.</summary>
public class HairsalonGuideControl : Behaviour
{
    private Routine? running;

    public bool IsRunning => running is not null;

    public void PlayGuide(HairsalonCategory category, bool wait)
    {
        StopGuide();
        if (category is HairsalonCategory.Shampoo or HairsalonCategory.Shower or HairsalonCategory.Direr) running = StartRoutine(Guide(wait));
    }

    public void StopGuide()
    {
        StopRoutine(running);
        running = null;
    }

    private static IEnumerator Guide(bool wait)
    {
        // One wait for the timer's whole life: it ticks on for as long as the step stays idle.
        var tick = new WaitForSeconds(5f);
        if (wait) yield return tick;
        tick.Seconds = 8f;
        while (true) yield return tick;
    }
}
