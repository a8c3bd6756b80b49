/*
 * Plays whole games through GymWorld to check how gold moves them along: which press changes the
 * move, which one ends the game, and what follows the end. Presses pay gold by grade, always 3 on
 * Easy, so on that grade totals can be worked out press by press. The remaining tests cover the
 * coins' flight, the pace of the buttons and the texts that follow the signals. Most waits stop
 * just short of or just past an expected moment, so that both sides of it are checked.
 */
using System.Numerics;
using Gymnast.Performance;

namespace Gymnast.Game.Tests.Performance.Gym;

public class GymTapGameTests
{
    /// <summary>
    /// The press must carry the gold across the line. From 36 it only reaches 39, and from 40 the
    /// line is already behind it, so neither starts the balance move.
    /// </summary>
    [Theory]
    [InlineData(GYMGrade.Easy, 38, true)]  // 38 -> 41
    [InlineData(GYMGrade.Easy, 37, true)]  // 37 -> 40
    [InlineData(GYMGrade.Normal, 40, false)] // 40 -> 42 or 43
    [InlineData(GYMGrade.Easy, 36, false)] // 36 -> 39
    public void ThePressThatLiftsTheGoldPast39StartsTheBalanceMove(GYMGrade grade, int gold, bool starts)
    {
        var g = new GymWorld(grade);
        g.StartPlaying();
        g.Data.goldScore = gold;
        g.Press();
        Assert.Equal(starts, g.Ribbon.IsOver);
        g.Wait(6.7);
        Assert.Equal(starts ? GYMType.Balance : GYMType.Ribbon, g.Controller.curType);
    }

    [Fact]
    public void OnEasyTheGameTakes34PressesWithBalanceOnThe14thAndTurnAfterOnThe24th()
    {
        var g = new GymWorld(GYMGrade.Easy);
        g.StartPlaying();
        int balanceAt = 0, turnAfterAt = 0, overAt = 0;
        // Notes the first press at which each event shows. The limit of 40 stops the loop if the
        // game never ends, which then fails as an overAt of 0.
        for (int press = 1; press <= 40 && overAt == 0; press++)
        {
            g.Press();
            if (balanceAt == 0 && g.Ribbon.IsOver) balanceAt = press;
            if (turnAfterAt == 0 && g.Balance.IsOver) turnAfterAt = press;
            if (g.Data.gameState == GYMGameState.Over) overAt = press;
            g.Wait(0.5);
        }
        // At 3 gold a press, 13 presses make 39 and the 14th 42, past 39. The 24th makes 72, where
        // the 23rd made 69, and the 34th makes 102, where the 33rd made 99.
        Assert.Equal((14, 24, 34), (balanceAt, turnAfterAt, overAt));
        Assert.Equal(102, g.Data.goldScore);
        Assert.Equal(1, g.Stops);
    }

    [Fact]
    public void CoinsCreditTheirGoldToTheBarOnArrival()
    {
        var g = new GymWorld(GYMGrade.Easy);
        var fly = g.Under("coins").AddComponent<GymGoldFlyView>();
        // Coins are parented to the view itself, so its children are the coins still in flight.
        fly.coinParent = fly.Transform;
        var arrived = new List<int>();
        g.GoldArrived.AddListener(arrived.Add);
        g.StartPlaying();
        g.Press();
        // The coin is still flying after 0.2 s and has landed by 0.4 s. Its gold is announced only
        // on landing.
        g.Wait(0.2);
        Assert.Empty(arrived);
        Assert.Single(fly.Transform.Children);
        g.Wait(0.2);
        Assert.Equal([3], arrived);
        // The landed coin leaves the children only after a further frame.
        g.W.Step();
        Assert.Empty(fly.Transform.Children);
    }

    [Fact]
    public void ButtonsSpawnOnlyInAPlayPhaseAtTheGradesPaceAndTheTextsFollow()
    {
        var g = new GymWorld(GYMGrade.Easy);
        var texts = new[] { "combo", "score", "perfect" }.Select(n =>
        {
            var obj = g.Under(n);
            return (obj, obj.AddComponent<Engine.UI.Text>());
        }).ToArray();
        (g.Controller.CombooPanel, g.Controller.ScorePanel, g.Controller.PerfectPanel) = (texts[0].obj, texts[1].obj, texts[2].obj);
        g.Data.gymStartGameSignal.Dispatch();
        g.Wait(4.1);
        Assert.Equal(0, g.Controller.maxCount); // countdown and the ribbon's entry
        // Together 4.3 s, just past the ribbon's entry at 4.2, when the first button is due.
        g.Wait(0.2);
        Assert.True(g.Data.isCanCreateGymBtn);
        int first = g.Controller.maxCount;
        Assert.InRange(first, 1, 2);
        g.Wait(1.2 * 2 + 0.1); // two more, 1.2 s apart
        int spawned = g.Spawned<DanceSceneButton>().Count + g.Spawned<DanceSceneDoubleButton>().Count;
        // The first button and the two after it, counted as objects on the stage, a double button
        // being one.
        Assert.Equal(3, spawned);

        // The signals are sent directly, with no button pressed, so the texts are shown to depend
        // on them alone.
        g.Data.gymClickPerfectSignal.Dispatch();
        g.Data.gymClickButtonSignal.Dispatch(80, Vector3.Zero);
        g.W.Step();
        g.Data.gymShowSendScoreSignal.Dispatch(80);
        g.Wait(0.35);
        Assert.Equal("1", texts[0].Item2.Value);
        Assert.Equal("80", texts[1].Item2.Value);
        Assert.Equal($"1/{g.Controller.maxCount}", texts[2].Item2.Value);
    }

    [Fact]
    public void TheDebugPushEndsTheGameOnce()
    {
        var g = new GymWorld(GYMGrade.Easy);
        g.StartPlaying();
        g.GmPush.Dispatch();
        g.GmPush.Dispatch();
        Assert.Equal(GYMGameState.Over, g.Data.gameState);
        g.Wait(4.7);
        // The push is ignored a third time, well after the end, and the game has still stopped
        // only once.
        g.GmPush.Dispatch();
        Assert.Equal(1, g.Stops);
        Assert.False(g.Controller.IsSpawning);
        g.Wait(2.1);
        Assert.Equal("gym_win", g.GymnastState);
    }

    [Fact]
    public void TheTutorialStepsFollowTheWinAndWithoutAStepTheTalkPanelSlidesIn()
    {
        var g = new GymWorld(GYMGrade.Easy);
        var calls = new List<string>();
        // Returning false says that no tutorial step was run, which is the case in which the talk
        // panel has to come in.
        GymShell.ProcessFTUE = () => { calls.Add("process"); return false; };
        GymShell.ToNextStep = () => calls.Add("next");
        var talk = g.Under("talk");
        talk.Transform.LocalPosition = new Vector3(0, -600, 0);
        g.Controller.talk = talk;
        g.StartPlaying();
        g.Data.gymStopGameSignal.AddListener(() => calls.Add("stop"));
        // One more Easy press makes 102 and ends the game.
        g.Data.goldScore = 99;
        g.Press();
        Assert.Equal(["stop"], calls);
        g.Wait(6.5);
        Assert.Equal(["stop"], calls);
        // The tutorial is asked for between 6.5 and 6.7 s after the win, in the order process,
        // then next.
        g.Wait(0.2);
        Assert.Equal(["stop", "process", "next"], calls);
        g.Wait(0.9);
        // From -600 the panel has come all the way to 0 within the last 0.9 s.
        Assert.Equal(0, talk.Transform.LocalPosition.Y, 3);
    }
}
