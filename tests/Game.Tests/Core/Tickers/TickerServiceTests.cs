/*
 * Tests TickerService: named countdowns, their texts, and the delay until the next reward. Make
 * wires a ticker by hand and records each id sent through the completion signal. Countdowns follow
 * the calendar but look at it only when their routine wakes, about once per second of game time,
 * so a test must both move the calendar and step frames. Make acts on the current world, so a
 * CoreWorld or DataWorld has to exist before it is called.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Game.Tests.Data;
using Gymnast.Game.Tests.Data.Models;
using Gymnast.Online;

namespace Gymnast.Game.Tests.Core.Tickers;

public class TickerServiceTests
{
    private static (TickerService Ticker, List<string> Completed, Func<DateTime> Now, Action<double> Advance) Make()
    {
        var runner = new RoutineRunner { contextView = new ContextView(new SceneObject("root")) };
        runner.AddHost();
        // A fixed start keeps the results independent of the machine's clock; advancing later
        // counts from wherever the frames have brought the calendar.
        WallClock.Set(new DateTime(2024, 5, 1, 12, 0, 0));
        var completed = new List<string>();
        var signal = new TimerLoopCompleteSignal();
        signal.AddListener(completed.Add);
        var ticker = new TickerService
        {
            ServerTime = new ServerTime(),
            NetworkCheck = new NetworkCheck(),
            RoutineRunner = runner,
            TimerLoopCompleteSignal = signal,
            RewardConfigModel = new RewardConfigModel(),
            RewardStateModel = new RewardStateModel(),
            EventSystemService = new EventSystemService { EventConfigModel = new EventConfigModel() },
            Logger = EngineConsoleLogger.Default,
        };
        // The frames move the calendar on as well; advancing jumps it, as a pause away from the game does.
        return (ticker, completed, () => World.Current.Time.LocalNow, s => WallClock.Set(World.Current.Time.LocalNow.AddSeconds(s)));
    }

    [Fact]
    public void ACountdownFollowsTheClockAndEndsWhenItReachesZero()
    {
        var w = new CoreWorld();
        var (ticker, completed, _, advance) = Make();
        ticker.StartTimer(10, "t", looping: false);
        Assert.Equal("0:10", ticker.TimerCounter("t"));
        // Quarter-second frames: each second of game time ends exactly on a frame, where the countdown wakes.
        w.Steps(9 * 4, 0.25);
        Assert.Empty(completed);
        Assert.Equal("0:01", ticker.TimerCounter("t"));
        // A long pause is counted in full at the next wake-up.
        advance(300);
        // Four quarter-second frames are one second, enough for one wake-up. It finds the 10 s
        // long past and signals once, however far past.
        w.Steps(4, 0.25);
        Assert.Equal(new[] { "t" }, completed);
        w.Steps(4, 1.0 / 3);
        Assert.False(ticker.IsTimerRunning("t"));
        Assert.False(ticker.IsTimerRunning("any"));
    }

    /// <summary>Moves the device clock on by the seconds and lets one wake-up of the countdowns pass (its frames are the last second).</summary>
    private static void Wake(CoreWorld w, Action<double> advance, double seconds)
    {
        // The jump leaves out one second because the four frames add it: for 59, a jump of 58 and
        // then 1. Values below 1 would set the calendar back.
        advance(seconds - 1);
        w.Steps(4, 0.25);
    }

    [Fact]
    public void ALoopingCountdownSignalsEachTimeItReachesZeroAndStartsOverUntilStopped()
    {
        var w = new CoreWorld();
        var (ticker, completed, _, advance) = Make();
        ticker.StartTimer(60, "loop", looping: true);
        Assert.Equal("1:00", ticker.TimerCounter("loop"));

        Wake(w, advance, 59);
        Assert.Empty(completed);
        // 59 + 1 seconds reach zero exactly, and the same wake-up signals and restarts the loop at
        // its full 60.
        Wake(w, advance, 1);
        Assert.Equal(new[] { "loop" }, completed);
        Assert.Equal("1:00", ticker.TimerCounter("loop"));
        Wake(w, advance, 60);
        Assert.Equal(new[] { "loop", "loop" }, completed);
        Assert.True(ticker.IsTimerRunning("loop"));

        ticker.StopTimer("loop");
        for (int i = 0; i < 3; i++) Wake(w, advance, 60);
        Assert.Equal(2, completed.Count);
    }

    [Fact]
    public void StartingAnIdThatIsRunningIsRefusedAndLeavesNothingThatCannotBeStopped()
    {
        var w = new CoreWorld();
        var (ticker, completed, _, advance) = Make();
        ticker.StartTimer(5, "t", looping: true);

        ticker.StartTimer(3, "t", looping: false);

        Assert.True(w.Logged("A timer is already running under t"));
        // Still the first timer's 5 seconds, not the refused 3.
        Assert.Equal("0:05", ticker.TimerCounter("t"));
        ticker.StopTimer("t");
        // Twenty seconds in all, enough for either timer to finish had one been left running after
        // the stop.
        for (int i = 0; i < 4; i++) Wake(w, advance, 5);
        Assert.Empty(completed);
        Assert.False(ticker.IsTimerRunning("any"));
    }

    /// <summary>
    /// The total is rounded up before it is split, so 59.5 becomes 60 and shows 1:00, not 0:60;
    /// 61.25 becomes 62, shown as 1:02. Minutes are not folded into hours.
    /// </summary>
    [Theory]
    // seconds to count, the counter: fractions of a second round up
    [InlineData(125f, "2:05")]
    [InlineData(59.5f, "1:00")]
    [InlineData(61.25f, "1:02")]
    [InlineData(0.2f, "0:01")]
    [InlineData(3600f, "60:00")]
    public void TheCounterShowsWholeMinutesAndSecondsRoundedUp(float seconds, string counter)
    {
        new CoreWorld();
        var (ticker, _, _, _) = Make();
        ticker.StartTimer(seconds, "e", looping: false);
        Assert.Equal(counter, ticker.TimerCounter("e"));
    }

    /// <summary>
    /// The text for a timer that is not running depends on its id, and the two counters may differ,
    /// as the event row shows. The stopwatch text is a dash for all three.
    /// </summary>
    [Theory]
    [InlineData("rewardTimer", " ", " ")]
    [InlineData("energyTimer", "Full", "Full")]
    [InlineData("event42", "00:00", "0")]
    public void CountersOfTimersThatDoNotRunHaveTheirDefaults(string id, string counter, string seconds)
    {
        new CoreWorld();
        var (ticker, _, _, _) = Make();
        Assert.Equal(counter, ticker.TimerCounter(id));
        Assert.Equal(seconds, ticker.TimerCounterInSeconds(id));
        Assert.Equal("-", ticker.StopwatchCounter(id));
    }

    /// <summary>
    /// A day is 1440 minutes: 2880 gives 2 days, 1500 is cut down to 1, and 1439 falls short and
    /// keeps the minutes and seconds form.
    /// </summary>
    [Theory]
    [InlineData(2880 * 60, "2D left")]
    [InlineData(1500 * 60, "1D left")]
    [InlineData(1439 * 60, "1439:00")]
    public void TimeInDaysShowsWholeDaysFromADay(float seconds, string expected)
    {
        new CoreWorld();
        var (ticker, _, _, _) = Make();
        ticker.StartTimer(seconds, "e", looping: false);
        Assert.Equal(expected, ticker.TimeInDays("e"));
    }

    /// <summary>
    /// With this delay type the delays count days, 86400 s each. The second row gives 2,592,000,000
    /// s, more than a signed 32-bit integer holds, so the calculation must not pass through one.
    /// </summary>
    [Theory]
    // the day delays, the delay of the next reward in seconds
    [InlineData("[1,2]", 2 * 86400f)]
    [InlineData("[1,30000]", 30000 * 86400f)]
    public void RewardDelayFollowsTheNextRewardAndTheDelayUnit(string delays, float seconds)
    {
        using var data = new DataWorld();
        var db = data.Open();
        db.SaveConfig("reward_config", "gifts", "{\"id\":\"gifts\",\"rewardType\":2,\"delayType\":1,\"delays\":" + delays + "}");
        for (int i = 0; i < 4; i++) db.SaveConfig("reward_item_config", "g" + i, $"{{\"id\":\"g{i}\",\"rewardConfigId\":\"gifts\",\"index\":{i}}}");
        // The last claim names g2, whose index of 2 comes from the item rows saved above.
        db.UpdateState("rewardState", "{\"rewards\":[{\"rewardItemConfigId\":\"g2\",\"rewardConfigId\":\"gifts\",\"rewardDate\":\"2024-05-01T10:00:00Z\"}]}");
        var binder = ModelHost.Binder(db);
        binder.Bind<ServerTime>().ToValue(new ServerTime());
        // No CoreWorld is needed: DataWorld has already reset the current world, with the
        // hand-driven clock that Make sets.
        var (ticker, _, _, _) = Make();
        ticker.RewardConfigModel = binder.Make<RewardConfigModel>();
        binder.Bind<RewardItemConfigModel>().ToSingleton();
        ticker.RewardStateModel = binder.Make<RewardStateModel>();
        // The last claim was the item of index 2, so the next one has index 3 and waits the second delay.
        Assert.Equal(seconds, ticker.GetRewardDelayInSeconds());
    }
}
