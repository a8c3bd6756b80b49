namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Advances a hand-driven clock by one frame interval after each frame: headless runs go as fast as the machine
/// allows while the game sees the same time per frame as in a window, so timed waits behave alike. Only while a
/// network transfer is under way does a frame wait, up to its own length in real time, for the answer: a server
/// answers within the same number of frames as in a window, not hundreds of frames later.
/// </summary>
public sealed class SimulatedTimePacer : IFramePacer
{
    /// <summary>Frame rate assumed when the game asks for "as fast as possible".</summary>
    public const int UncappedRate = 60;

    private readonly ManualClock clock;

    public SimulatedTimePacer(ManualClock clock) => this.clock = clock;

    public void AfterFrame(int targetFrameRate, Action? whileWaiting = null)
    {
        double frame = 1.0 / (targetFrameRate > 0 ? targetFrameRate : UncappedRate);
        clock.Advance(frame);
        if (HttpRequest.InFlight == 0) return;
        var until = DateTime.UtcNow.AddSeconds(frame);
        var queue = World.Current.MainThread;
        while (HttpRequest.InFlight > 0 && queue.Count == 0 && DateTime.UtcNow < until) Thread.Sleep(1);
    }
}
