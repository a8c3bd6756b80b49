/*
 * Plays randomly drawn jumps in a loop until a failure or the end stops it. Build starts the loop
 * and opens play; the base class's Update triggers the failure, whose sequence restarts the loop
 * and reopens play.
 */
using System.Collections;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>A jumping move of the same design as the others; the gym's flow does not start it.</summary>
public class GymJumpGame : GymMoveBase
{
#pragma warning disable IDE1006
    public bool isJumping;
#pragma warning restore IDE1006

    private Routine? jumpLoop;

    protected override bool FailureDue() => isJumping;

    protected override void BeforeFailure()
    {
        StopLoop();
        SetBool("JumpFailed", true);
    }

    protected override void StopLoop()
    {
        isJumping = false;
        // The loop spends its time in waits of over two seconds, so clearing the flag alone would
        // stop it late.
        StopRoutine(jumpLoop);
    }

    protected override IEnumerator Build()
    {
        yield return null;
        TakeAnimator();
        jumpLoop = StartRoutine(JumpLoop());
        StartGame();
    }

    private IEnumerator JumpLoop()
    {
        isJumping = true;
        while (isJumping)
        {
            // The upper bound is exclusive, so 1, 2 or 3 is drawn; each state comes with the wait
            // before the next draw.
            var (state, seconds) = RandomSource.Range(1, 4) switch
            {
                1 => ("gym_jump_01", 2.3f),
                2 => ("gym_jump_02", 2.167f),
                _ => ("gym_jump_03", 2.267f),
            };
            Play(state);
            yield return Wait(seconds);
        }
    }

    protected override IEnumerator Failure()
    {
        yield return new WaitUntil(() => InState("gym_jump_failed") || charaterAnimator is null);
        if (charaterAnimator is null) yield break;
        yield return Wait(1.56f);
        ZuvoAudio.PlaySound(MissSound, false);
        yield return Wait(2.707f);
        SetBool("JumpFailed", false);
        jumpLoop = StartRoutine(JumpLoop());
        missCount = 0;
        // StartGame resets the misses but not this flag; left set, it would trigger another
        // failure straight away.
        willShowFail = false;
        StartGame();
    }

    protected override IEnumerator End()
    {
        SetBool("JumpEnd", true);
        yield return null;
        DropAnimator();
    }
}
