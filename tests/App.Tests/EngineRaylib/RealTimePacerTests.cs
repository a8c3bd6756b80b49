using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;

namespace Gymnast.App.Tests.EngineRaylib;

public class RealTimePacerTests
{
    /// <summary>
    /// Frames whose work takes the given milliseconds at 20 frames per second (50 ms each); returns how long the
    /// pacer slept after each, in milliseconds. The sleep oversleeps by <paramref name="oversleepMs"/>.
    /// </summary>
    private static double[] Pace(double[] workMs, int rate = 20, double oversleepMs = 0)
    {
        var clock = new ManualClock();
        var slept = new List<double>();
        var pacer = new RealTimePacer(clock, span =>
        {
            slept.Add(Math.Round(span.TotalMilliseconds, 3));
            clock.Advance(span.TotalSeconds + oversleepMs / 1000);
        });
        foreach (var ms in workMs)
        {
            int before = slept.Count;
            clock.Advance(ms / 1000);
            pacer.AfterFrame(rate);
            if (slept.Count == before) slept.Add(0);
        }
        return slept.ToArray();
    }

    [Fact]
    public void SleepsTheRestOfEachFrame()
        => Assert.Equal(new[] { 50, 40, 30.0 }, Pace(new[] { 0, 10, 20.0 }));

    [Fact]
    public void OversleepingIsMadeUpOnTheNextFrame()
        => Assert.Equal(new[] { 50, 48, 48.0 }, Pace(new[] { 0, 0, 0.0 }, oversleepMs: 2));

    [Fact]
    public void ASlowFrameIsAbsorbedButALongStallDoesNotCauseABurst()
    {
        // 70 ms of work overruns one 50 ms frame: the next frame is shortened to keep the schedule.
        Assert.Equal(new[] { 50, 0, 30.0 }, Pace(new[] { 0, 70, 0.0 }));
        // A 500 ms stall is more than a frame behind: the schedule restarts instead of running frames back to back.
        Assert.Equal(new[] { 50, 0, 50.0 }, Pace(new[] { 0, 500, 0.0 }));
    }

    [Fact]
    public void NoTargetRateMeansNoWaiting()
        => Assert.Equal(new[] { 0, 0.0 }, Pace(new[] { 5, 5.0 }, rate: 0));

    [Fact]
    public void AWaitingHookRunsEveryFewMillisecondsAndTheWaitStaysTheSame()
    {
        var clock = new ManualClock();
        var slept = new List<double>();
        var pacer = new RealTimePacer(clock, span =>
        {
            slept.Add(span.TotalMilliseconds);
            clock.Advance(span.TotalSeconds);
        });
        int calls = 0;
        clock.Advance(0.010);
        pacer.AfterFrame(20);                      // starts the schedule: a whole 50 ms frame
        clock.Advance(0.010);
        pacer.AfterFrame(20, () => { calls++; clock.Advance(0.001); });

        Assert.Equal(50, slept[0], 6);
        var sliced = slept.Skip(1).ToList();
        Assert.All(sliced, ms => Assert.True(ms <= RealTimePacer.Slice.TotalMilliseconds + 1e-9));
        Assert.Equal(sliced.Count, calls);
        Assert.Equal(0.110, clock.Now, 6);         // the second frame ends on its deadline: the hook's own time counted
    }

    [Fact]
    public void AFailingWaitingHookIsLoggedAndTheWaitStillEndsOnTime()
    {
        World.Reset(new ManualClock());
        var logged = new List<string>();
        EngineConsole.LineLogged += (level, text) => { if (level == LogLevel.Exception) logged.Add(text); };
        var clock = new ManualClock();
        var pacer = new RealTimePacer(clock, span => clock.Advance(span.TotalSeconds));
        int calls = 0;
        pacer.AfterFrame(20, () => { calls++; throw new InvalidOperationException("poll broke"); });

        Assert.Equal(1, calls);
        Assert.Equal(0.050, clock.Now, 6);
        Assert.Single(logged, l => l.Contains("poll broke"));
    }
}
