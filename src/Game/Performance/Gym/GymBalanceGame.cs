/*
 * Plays the balance move as a repeating routine that picks between a steady and a shaking clip.
 * Build swings the camera and then starts BalanceLoop. A failure stops that routine, waits for the
 * stumble state and starts the routine afresh. isBalancing and balanceLoop change together, so a
 * stopped move neither counts as failing nor plays another clip.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>The balance move from 40 gold: the camera swings to her side and she balances, sometimes shaking.</summary>
public class GymBalanceGame : GymMoveBase
{
#pragma warning disable IDE1006
    /// <summary>
    /// True only once the start clip has played out, so FailureDue cannot report a failure during
    /// the entry or a stumble.
    /// </summary>
    public bool isBalancing;
#pragma warning restore IDE1006

    private Routine? balanceLoop;

    protected override bool FailureDue() => isBalancing;

    protected override void BeforeFailure()
    {
        isBalancing = false;
        // Clearing isBalancing is not enough: a routine in its entry wait would set the flag again
        // and play a balance clip over the stumble.
        StopRoutine(balanceLoop);
        SetBool("BalanceFailed", true);
    }

    protected override void StopLoop()
    {
        isBalancing = false;
        StopRoutine(balanceLoop);
    }

    protected override IEnumerator Build()
    {
        TakeAnimator();
        if (ZuvoMainController.MainCamera is { } camera)
        {
            StartRoutine(GymTween.LocalMove(camera.Transform, new Vector3(3.54f, 0.93f, 0.64f), 0.8f));
            StartRoutine(GymTween.LocalRotate(camera.Transform, new Vector3(0, -90, 0), 0.8f));
        }
        yield return Wait(0.8f);
        balanceLoop = StartRoutine(BalanceLoop());
        StartGame();
    }

    private IEnumerator BalanceLoop()
    {
        Play("gym_balance_start");
        yield return Wait(2.32f);
        missCount = 0;
        isBalancing = true;
        willShowFail = false;
        StartGame();
        while (isBalancing)
        {
            if (RandomSource.Range(1, 3) == 1)
            {
                Play("gym_balance_loop");
                yield return Wait(1.15f);
            }
            else
            {
                Play("gym_balance_shaking");
                yield return Wait(0.5f);
            }
        }
    }

    protected override IEnumerator Failure()
    {
        // Without an animator the state can never be reached, so the null test keeps this wait
        // from lasting forever.
        yield return new WaitUntil(() => InState("gym_balance_failed") || charaterAnimator is null);
        ZuvoAudio.PlaySound(MissSound, false);
        yield return Wait(0.333f);
        // The bool must be off before the loop restarts, because gym_balance_start also leads to
        // the stumble while it is set.
        SetBool("BalanceFailed", false);
        balanceLoop = StartRoutine(BalanceLoop());
    }

    protected override IEnumerator End()
    {
        SetBool("BalanceEnd", true);
        yield return null;
        DropAnimator();
    }
}
