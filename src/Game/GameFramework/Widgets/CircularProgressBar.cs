using System.Collections;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

/// <summary>A ring that empties and refills from the other side for ever: a waiting indicator.</summary>
public class CircularProgressBar : Behaviour
{
#pragma warning disable IDE1006
    public Image? progressBarFront;
    public int fillDirection = 1;
    public float resolution = 0.01f;
    public float speed = 1.2f;
#pragma warning restore IDE1006

    protected override void Start() => StartProgressUpdate();

    public void StartProgressUpdate() => StartRoutine(Fill());

    /// <summary>One step: reverse at an end, else move the fill by resolution × speed.</summary>
    public void Step()
    {
        if (progressBarFront is null) return;
        float f = progressBarFront.FillAmount;
        if ((f <= 0f && fillDirection > 0) || (f >= 1f && fillDirection < 0))
        {
            progressBarFront.FillClockwise = !progressBarFront.FillClockwise;
            fillDirection = -fillDirection;
            return;
        }
        progressBarFront.FillAmount = f - resolution * speed * fillDirection;
    }

    private IEnumerator Fill()
    {
        while (true)
        {
            Step();
            yield return new WaitForSeconds(resolution);
        }
    }
}
