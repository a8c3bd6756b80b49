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
        if (wait) yield return new WaitForSeconds(5f);
        while (true) yield return new WaitForSeconds(8f);
    }
}
