/*
 * Follows the gym's moves through their phases: the countdown, the ribbon's entry and loop, the
 * balance move, and the stumble that three misses bring on. The tests drive GymWorld by
 * dispatching signals and letting its clock run, then read the animator flags, the miss count and
 * whether buttons may be created. Timing carries the meaning here, since the same three misses are
 * ignored, held back or acted on depending on the phase they fall in.
 */
using System.Numerics;
using Gymnast.Performance;

namespace Gymnast.Game.Tests.Performance.Gym;

public class GymMoveTests
{
    [Fact]
    public void TheCountdownTakes3Point2SecondsAndTheRibbonEntersAfter4Point2()
    {
        var g = new GymWorld();
        g.Data.gymStartGameSignal.Dispatch();
        g.W.Step();
        Assert.True(g.CountDown.SceneObject.ActiveSelf);
        g.Wait(3.1);
        Assert.True(g.CountDown.SceneObject.ActiveSelf);
        // 3.1 + 0.15 = 3.25 s, just past the countdown's 3.2. The further second below brings it
        // to 4.25, just past the entry's 4.2.
        g.Wait(0.15);
        Assert.False(g.CountDown.SceneObject.ActiveSelf);
        Assert.InRange(g.RibbonProp.Transform.LocalPosition.X, 1f, 99f); // sliding in
        Assert.NotEqual("gym_ribbon_start", g.GymnastState);
        g.Wait(1.0);
        Assert.Equal(Vector3.Zero, g.RibbonProp.Transform.LocalPosition);
        Assert.Equal("gym_ribbon_start", g.GymnastState);
        Assert.True(g.Ribbon.isGaming);
    }

    [Fact]
    public void TwoMissesThenAPressThenAMissFailTheRibbonMoveWhichResumesWithAFreshCount()
    {
        var g = new GymWorld();
        g.StartPlaying();
        g.Wait(1.5); // into the ribbon loop
        Assert.Equal("gym_ribbon_loop", g.GymnastState);
        g.Data.gymMissSignal.Dispatch();
        g.Data.gymMissSignal.Dispatch();
        g.Press();
        // A press between misses does not clear the count, so the next miss is the third and fails
        // the move.
        Assert.Equal(2, g.Ribbon.missCount);
        Assert.False(g.Ribbon.willShowFail);
        g.Data.gymMissSignal.Dispatch();
        g.W.Step();
        Assert.True(g.Gymnast.GetBool("RibbonFailed"));
        Assert.True(g.RibbonProp.GetBool("RibbonFailed"));
        Assert.False(g.Data.isCanCreateGymBtn);
        g.Data.gymMissSignal.Dispatch(); // during the stumble: not counted
        g.Wait(1.0);
        Assert.False(g.Gymnast.GetBool("RibbonFailed"));
        Assert.True(g.Ribbon.isGaming);
        Assert.Equal(0, g.Ribbon.missCount);
        Assert.True(g.Data.isCanCreateGymBtn);
    }

    [Fact]
    public void MissesBeforeThePlayPhaseAreNotCounted()
    {
        var g = new GymWorld();
        g.Data.gymStartGameSignal.Dispatch();
        // One second in, the countdown is still running.
        g.Wait(1);
        for (int i = 0; i < 3; i++) g.Data.gymMissSignal.Dispatch();
        Assert.Equal(0, g.Ribbon.missCount);
    }

    [Fact]
    public void ABalanceFailureInItsFirstSecondsWaitsForTheLoopWhichClearsIt()
    {
        var g = new GymWorld();
        g.StartPlaying();
        // One Easy press pays 3, so 39 becomes 42 and the balance move is due.
        g.Data.goldScore = 39;
        g.Press();
        g.Wait(6.57 + 0.9);
        Assert.Equal(GYMType.Balance, g.Controller.curType);
        for (int i = 0; i < 3; i++) g.Data.gymMissSignal.Dispatch();
        g.W.Step();
        // The balance move is current but not yet in its loop, so the failure is held back and not
        // played.
        Assert.False(g.Gymnast.GetBool("BalanceFailed"));
        g.Wait(2.4);
        Assert.True(g.Balance.isBalancing);
        // Reaching the loop drops the held failure, so it takes three fresh misses to make her
        // fall.
        Assert.False(g.Balance.willShowFail);
        for (int i = 0; i < 3; i++) g.Data.gymMissSignal.Dispatch();
        g.W.Step();
        Assert.True(g.Gymnast.GetBool("BalanceFailed"));
        Assert.False(g.Balance.isBalancing);
    }

    [Fact]
    public void EndingAMoveDuringItsFailureStopsItForGood()
    {
        var g = new GymWorld();
        g.StartPlaying();
        g.Wait(1.5);
        for (int i = 0; i < 3; i++) g.Data.gymMissSignal.Dispatch();
        g.W.Step();
        Assert.False(g.Ribbon.isGaming);
        g.Ribbon.OverGame();
        // Well beyond the second within which an undisturbed stumble ends and play resumes, so a
        // restart would show by now.
        g.Wait(3);
        Assert.False(g.Ribbon.isGaming);
        Assert.False(g.Data.isCanCreateGymBtn);
        Assert.True(g.Gymnast.GetBool("RibbonFailed")); // the failure never got to its end
    }
}
