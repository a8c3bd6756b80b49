namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Advances a hand-driven clock by one frame interval after each frame and never waits: headless runs go as fast as
/// the machine allows while the game sees the same time per frame as in a window, so timed waits behave alike.
/// </summary>
public sealed class SimulatedTimePacer : IFramePacer
{
    /// <summary>Frame rate assumed when the game asks for "as fast as possible".</summary>
    public const int UncappedRate = 60;

    private readonly ManualClock clock;

    public SimulatedTimePacer(ManualClock clock) => this.clock = clock;

    public void AfterFrame(int targetFrameRate, Action? whileWaiting = null)
        => clock.Advance(1.0 / (targetFrameRate > 0 ? targetFrameRate : UncappedRate));
}
