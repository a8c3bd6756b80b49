namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Runs the world frame after frame until a frame limit, a stop signal or a quit request. When a stop is due the
/// coming frame is the last one: <see cref="BeforeLastFrame"/> runs first (a screenshot is asked for there), and after
/// it the application quits (<see cref="Application.NotifyQuit"/>: behaviours hear it, the settings are saved). Main thread only.
/// </summary>
public sealed class FrameLoop
{
    private readonly World world;
    private readonly IFramePacer pacer;
    private volatile bool quitRequested;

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

    /// <summary>Frames run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Asks the loop to end: the next frame is the last. Safe from inside a frame and from other threads.</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>Runs until done. An exception escaping a frame is logged and ends the run.</summary>
    public void Run()
    {
        if (MaxFrames is <= 0) throw new InvalidOperationException("the frame limit must be positive");
        bool last = false;
        while (!last)
        {
            last = quitRequested || FramesRun + 1 == MaxFrames || (StopSignal?.Invoke() ?? false);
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
            if (!last) pacer.AfterFrame(world.Time.TargetFrameRate);
        }
        Application.NotifyQuit();
    }
}
