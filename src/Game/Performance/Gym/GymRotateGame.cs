/*
 * Holds a single rotating state and allows a failure only while the animator is in it. Build
 * enters the state and opens play; Failure waits to leave it, plays out the stumble and reopens
 * play.
 */
using System.Collections;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>A rotating move of the same design as the others; the gym's flow does not start it.</summary>
public class GymRotateGame : GymMoveBase
{
    protected override bool FailureDue() => InState("gym_rotate_success");

    protected override void BeforeFailure() => SetBool("RotateFailed", true);

    protected override IEnumerator Build()
    {
        yield return null;
        TakeAnimator();
        Play("gym_rotate_success");
        StartGame();
    }

    protected override IEnumerator Failure()
    {
        yield return new Engine.WaitWhile(() => InState("gym_rotate_success"));
        yield return Wait(2.1f);
        // The sound falls midway through the 4.2 s stumble, and the flag is cleared only after the
        // second half.
        ZuvoAudio.PlaySound(MissSound, false);
        yield return Wait(2.1f);
        SetBool("RotateFailed", false);
        // Must be cleared here, as StartGame resets only the count.
        willShowFail = false;
        missCount = 0;
        StartGame();
    }

    protected override IEnumerator End()
    {
        SetBool("RotateEnd", true);
        yield return null;
        DropAnimator();
    }
}
