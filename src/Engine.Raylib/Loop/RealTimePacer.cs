namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Sleeps so that frames start at the target rate on the real clock. Deadlines accumulate, so a late wake-up is made up
/// on the next frame and the average rate stays exact; a loop that falls more than a frame behind starts afresh
/// rather than racing to catch up. With a waiting hook the wait is cut into slices of <see cref="Slice"/>, the hook
/// running after each (the window reads its input there).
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

    /// <summary>Longest sleep between two calls of a waiting hook.</summary>
    public static readonly TimeSpan Slice = TimeSpan.FromMilliseconds(4);

    public void AfterFrame(int targetFrameRate, Action? whileWaiting = null)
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
        if (wait > 0) Wait(wait, whileWaiting);
        else if (-wait > interval) deadline = now;
    }

    private void Wait(double seconds, Action? whileWaiting)
    {
        if (whileWaiting is null)
        {
            sleep(TimeSpan.FromSeconds(seconds));
            return;
        }
        // Measured on the clock, so the hook's own time counts towards the wait.
        double end = clock.Now + seconds;
        for (double left = seconds; left > 0; left = end - clock.Now)
        {
            sleep(TimeSpan.FromSeconds(Math.Min(left, Slice.TotalSeconds)));
            try { whileWaiting(); }
            catch (Exception e)
            {
                EngineConsole.Exception(e);
                if (end - clock.Now is > 0 and var rest) sleep(TimeSpan.FromSeconds(rest));
                return;
            }
        }
    }
}
