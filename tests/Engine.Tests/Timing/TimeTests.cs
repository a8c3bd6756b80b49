/*
 * Steps frames of chosen lengths on a manual clock and checks what they do to scaled time,
 * unscaled time, real time, the calendar and the frame count. Tests that need another clock call
 * World.Reset before stepping. Two private behaviours act from inside Update, one to quit the run
 * and one to try a nested step.
 */
namespace Gymnast.Engine.Tests;

public class TimeTests : WorldTest
{
    [Theory]
    [InlineData(1f, 0.4)]
    [InlineData(0.5f, 0.2)]
    [InlineData(0f, 0.0)]
    [InlineData(-3f, 0.0)]
    public void ScaledTimeFollowsTheTimeScaleAndUnscaledTimeDoesNot(float scale, double expectedScaled)
    {
        // A negative scale gives the same zero as a scale of 0, so scaled time stands still and
        // does not run backwards. At 0.5, four frames of 0.1 s make 0.2 s.
        Time.TimeScale = scale;
        Frames(4, 0.1);

        Assert.Equal(4, Time.FrameCount);
        Assert.Equal(expectedScaled, Time.NowAsDouble, 6);
        Assert.Equal((float)expectedScaled / 4, Time.DeltaTime, 6);
        Assert.Equal(0.4f, Time.UnscaledTime, 5);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void ALongFrameIsClampedInScaledTimeOnly()
    {
        Frames(1, 2.0);
        Assert.Equal(1f / 3f, Time.DeltaTime, 5);
        Assert.Equal(2f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(2f, Time.UnscaledTime, 5);
    }

    [Theory]
    [InlineData(DateTimeKind.Utc, 10)]
    [InlineData(DateTimeKind.Unspecified, 8)]
    [InlineData(DateTimeKind.Local, 8)]
    public void TheCalendarIsSetInTheClocksZoneUnlessGivenInUtcAndRunsOnWithRealTimeWhateverTheTimeScale(DateTimeKind kind, int utcHour)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("plus2", TimeSpan.FromHours(2), "plus2", "plus2");
        // The clock's zone is two hours ahead of UTC, so 10:00 of kind Local or Unspecified is
        // 08:00 UTC, whatever zone the machine is in. The three frames then add 1.5 s.
        var clock = new ManualClock(new DateTime(2024, 5, 1, 10, 0, 0, kind), zone);
        var world = World.Reset(clock);
        Time.TimeScale = 0;

        world.StepFrames(3, 0.5);

        var utc = new DateTime(2024, 5, 1, utcHour, 0, 1, 500, DateTimeKind.Utc);
        Assert.Equal(utc, world.Time.UtcNow);
        Assert.Equal(utc.AddHours(2).Ticks, world.Time.LocalNow.Ticks);
        Assert.Equal(0, Time.NowAsDouble);
    }

    [Fact]
    public void SettingTheCalendarJumpsItAndLeavesTheFrameClockAlone()
    {
        Frames(2, 0.5);
        Clock.SetWallTime(new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Frames(1, 0.25);

        // The calendar gains just the 0.25 s stepped after the jump, while unscaled time sums the
        // frames: 2 x 0.5 + 0.25 = 1.25.
        Assert.Equal(new DateTime(2030, 1, 1, 0, 0, 0, 250, DateTimeKind.Utc), World.Time.UtcNow);
        Assert.Equal(1.25f, Time.UnscaledTime, 5);
    }

    [Fact]
    public void RealTimeIsReadLiveWhileFrameTimesHoldUntilTheNextFrame()
    {
        Frames(1, 0.1);
        Clock.Advance(0.5);
        Assert.Equal(0.6f, Time.RealtimeSinceStartup, 5);
        Assert.Equal(0.1f, Time.UnscaledTime, 5);
        // A frame of zero length still takes in the 0.5 s that passed since the last one: 0.1 +
        // 0.5 = 0.6.
        Frames(1, 0);
        Assert.Equal(0.6f, Time.UnscaledTime, 5);
    }

    [Fact]
    public void StepFramesNeedsAManualClock()
    {
        var world = World.Reset();
        Assert.Throws<InvalidOperationException>(() => world.StepFrames(1, 0.1));
    }

    private sealed class Quitter : Behaviour
    {
        public int QuitAt = -1;
        public int QuitCalls;

        protected internal override void Update()
        {
            if (Time.FrameCount == QuitAt) World.Current.Quit();
        }

        protected internal override void OnApplicationQuit() => QuitCalls++;
    }

    /// <summary>
    /// A limit of 0 means no limit, so the second row runs until the quit during frame 2. A quitAt
    /// of -1 matches no frame and leaves the stop to the limit.
    /// </summary>
    [Theory]
    [InlineData(5, -1, 5)]
    [InlineData(0, 2, 2)]
    [InlineData(5, 3, 3)]
    public void RunStopsAtTheFrameLimitOrOnQuitAndSendsTheQuitEvent(int maxFrames, int quitAt, int expectedFrames)
    {
        var q = new SceneObject("q").AddComponent<Quitter>();
        q.QuitAt = quitAt;
        Assert.Equal(expectedFrames, World.Run(maxFrames, pace: false));
        Assert.Equal(1, q.QuitCalls);
        // The run's quit is the application's: a host that reports the quit again does not send it twice.
        Assert.True(Application.IsQuitting);
        Application.NotifyQuit();
        Assert.Equal(1, q.QuitCalls);
    }

    private sealed class Nested : Behaviour
    {
        public Exception? Caught;

        protected internal override void Update()
        {
            // Caught inside Update so that the test can look at it after the frame. The count of 1
            // shows that the refused step was not counted.
            try { World.Current.Step(); }
            catch (InvalidOperationException e) { Caught = e; }
        }
    }

    [Fact]
    public void AFrameCannotBeRunFromInsideAFrame()
    {
        var n = new SceneObject("n").AddComponent<Nested>();
        Frames(1);
        Assert.NotNull(n.Caught);
        Assert.Equal(1, Time.FrameCount);
    }
}
