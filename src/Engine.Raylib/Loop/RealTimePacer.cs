namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Sleeps so that frames start at the target rate on the real clock. Deadlines accumulate, so a late wake-up is made up
/// on the next frame and the average rate stays exact; a loop that falls more than a frame behind starts afresh
/// rather than racing to catch up.
/// </summary>
public sealed class RealTimePacer : IFramePacer
{
    private readonly IClock clock;
    private readonly Action<TimeSpan> sleep;
    private double deadline = double.NaN;
    private int rate;

    public RealTimePacer(IClock clock, Action<TimeSpan>? sleep = null)
    {
        this.clock = clock;
        this.sleep = sleep ?? Thread.Sleep;
    }

    public void AfterFrame(int targetFrameRate)
    {
        double now = clock.Now;
        if (targetFrameRate <= 0)
        {
            deadline = double.NaN;
            return;
        }
        double interval = 1.0 / targetFrameRate;
        if (double.IsNaN(deadline) || targetFrameRate != rate) deadline = now;
        rate = targetFrameRate;
        deadline += interval;
        double wait = deadline - now;
        if (wait > 0) sleep(TimeSpan.FromSeconds(wait));
        else if (-wait > interval) deadline = now;
    }
}
