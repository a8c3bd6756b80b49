/*
 * Drives two animators in step, the gymnast's and the ribbon prop's, through the shared move
 * phases. Build waits out the countdown, slides the ribbon in and opens play; a failure sets a
 * flag on both animators, waits for the stumble and reopens play. Either animator may be missing:
 * the waits keep the same timing.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>The ribbon move that opens the game: the countdown, the ribbon sliding in, then play until 40 gold.</summary>
public class GymRibbonGame : GymMoveBase
{
#pragma warning disable IDE1006
    /// <summary>The ribbon prop's animator; its object slides in and out.</summary>
    public Animator? ribbonAnimator;
    public GymCountDownView? countDown;
#pragma warning restore IDE1006

    /// <summary>
    /// A third miss during the start clip is not lost: willShowFail stays set until the loop state
    /// is reached.
    /// </summary>
    protected override bool FailureDue() => InState("gym_ribbon_loop");

    protected override void BeforeFailure() => SetBoth("RibbonFailed", true);

    protected override IEnumerator Build()
    {
        float countdown = 0f;
        if (countDown is not null)
        {
            countDown.SceneObject.SetActive(true);
            countdown = countDown.totalTime;
        }
        yield return Wait(countdown);
        TakeAnimator();
        if (ribbonAnimator is not null) yield return GymTween.LocalMove(ribbonAnimator.Transform, Vector3.Zero, 1f);
        else yield return Wait(1f);
        Play("gym_ribbon_start");
        ribbonAnimator?.Play("ribbon_start", 0, 0f);
        StartGame();
    }

    protected override IEnumerator Failure()
    {
        // Holds until the animator has really left the loop; with no animator InState is false and
        // the wait ends at once.
        yield return new WaitWhile(() => InState("gym_ribbon_loop"));
        ZuvoAudio.PlaySound(MissSound, false);
        yield return Wait(0.337f);
        SetBoth("RibbonFailed", false);
        // StartGame does not clear this flag, and a leftover one would fail the new phase too.
        willShowFail = false;
        missCount = 0;
        StartGame();
    }

    protected override IEnumerator End()
    {
        SetBoth("RibbonEnd", true);
        yield return Wait(5f);
        // Slides back to x = 100, the local position GymScene first gives the ribbon.
        if (ribbonAnimator is not null) yield return GymTween.LocalMove(ribbonAnimator.Transform, new Vector3(100, 0, 0), 1f);
        else yield return Wait(1f);
        yield return Wait(2f);
        DropAnimator();
    }

    private void SetBoth(string name, bool value)
    {
        SetBool(name, value);
        ribbonAnimator?.SetBool(name, value);
    }
}
