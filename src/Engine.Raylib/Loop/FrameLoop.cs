namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Runs the world frame after frame until a frame limit, a stop signal or a quit request (<see cref="RequestQuit"/>,
/// or the game's <see cref="Application.Quit"/>). When a stop is due the coming frame is the last one:
/// <see cref="BeforeLastFrame"/> runs first (a screenshot is asked for there), and after it the application reports
/// its quit once (<see cref="Application.NotifyQuit"/>: behaviours hear it, settings are saved). Main thread only.
/// </summary>
public sealed class FrameLoop
{
    private readonly World world;
    private readonly IFramePacer pacer;
    private volatile bool quitRequested;
    private IInputBackend? hookedBackend;
    private Action? hook;

    public FrameLoop(World world, IFramePacer pacer)
    {
        this.world = world;
        this.pacer = pacer;
    }

    /// <summary>Frames to run at most; null runs until stopped.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Polled before each frame; true makes that frame the last (the window's close request, say).</summary>
    public Func<bool>? StopSignal { get; init; }

    /// <summary>Runs just before the last frame.</summary>
    public Action? BeforeLastFrame { get; init; }

    /// <summary>
    /// Polled after each frame; while it answers true the next frame follows at once instead of at the pacer's time
    /// (a start-up with work to get through before anything is worth showing at a steady rate).
    /// </summary>
    public Func<bool>? RunUnpaced { get; init; }

    /// <summary>Frames run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Asks the loop to end: the next frame is the last. Safe from inside a frame and from other threads.</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>The input backend's between-frames poll, when it has one (looked up again when the backend changes).</summary>
    private Action? WhileWaiting()
    {
        if (!ReferenceEquals(world.InputBackend, hookedBackend))
        {
            hookedBackend = world.InputBackend;
            hook = hookedBackend is IPollsBetweenFrames poller ? poller.PollBetweenFrames : null;
        }
        return hook;
    }

    /// <summary>Runs until done. An exception escaping a frame is logged and ends the run.</summary>
    public void Run()
    {
        if (MaxFrames is <= 0) throw new InvalidOperationException("the frame limit must be positive");
        bool last = false;
        while (!last)
        {
            last = quitRequested || Application.QuitRequested || FramesRun + 1 == MaxFrames || (StopSignal?.Invoke() ?? false);
            if (last) BeforeLastFrame?.Invoke();
            try
            {
                world.Step();
            }
            catch (Exception e)
            {
                EngineConsole.Exception(e);
                last = true;
            }
            FramesRun++;
            if (!last && !(RunUnpaced?.Invoke() ?? false)) pacer.AfterFrame(world.Time.TargetFrameRate, WhileWaiting());
        }
        Application.NotifyQuit();
    }
}
