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
}
