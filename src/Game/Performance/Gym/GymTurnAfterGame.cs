/*
 * Scripts one gym move as coroutines on top of GymMoveBase. Build frames the gymnast, plays the
 * turn and calls StartGame; Failure plays out a miss and calls StartGame again; End finishes the
 * turn and lets go of the animator that Build took.
 */
using System.Collections;
using System.Numerics;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>The turn-after move from 70 gold: the camera in front, the ready pose, then the turn until the end.</summary>
public class GymTurnAfterGame : GymMoveBase
{
    protected override bool FailureDue() => InState("gym_turn_after_success");

    protected override void BeforeFailure() => SetBool("TurnAfterFailed", true);

    protected override IEnumerator Build()
    {
        yield return null;
        TakeAnimator();
        var camera = ZuvoMainController.MainCamera?.Transform;
        if (camera is not null)
        {
            StartRoutine(GymTween.LocalMove(camera, new Vector3(-0.67f, 1.14f, 3.15f), 0.8f));
            StartRoutine(GymTween.LocalRotate(camera, new Vector3(0, 180, 0), 0.8f));
        }
        // The tweens run alongside, so this wait matches their 0.8 s and the pose starts as the
        // camera arrives.
        yield return Wait(0.8f);
        Play("gym_ready_on");
        yield return Wait(4f);
        if (camera is not null) StartRoutine(GymTween.LocalMove(camera, new Vector3(-1.47f, 1.14f, 3.15f), 0.8f));
        yield return Wait(0.8f);
        Play("gym_turn_after_start");
        yield return Wait(3.02f);
        StartGame();
    }

    protected override IEnumerator Failure()
    {
        // Holds the miss sound until the animator has left the success state.
        yield return new Engine.WaitWhile(() => InState("gym_turn_after_success"));
        ZuvoAudio.PlaySound(MissSound, false);
        yield return null;
        SetBool("TurnAfterFailed", false);
        yield return Wait(6.02f);
        // Cleared before StartGame so the new round does not inherit the old misses.
        willShowFail = false;
        missCount = 0;
        StartGame();
    }

    protected override IEnumerator End()
    {
        SetBool("TurnAfterEnd", true);
        yield return Wait(4.6f);
        DropAnimator();
    }
}
