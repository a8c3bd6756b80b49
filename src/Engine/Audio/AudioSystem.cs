namespace Gymnast.Engine;

/// <summary>The audio backend every source plays through: silent until the executable installs a device backend. Main thread only.</summary>
public static class AudioSystem
{
    private static IAudioBackend backend = new SilentAudioBackend();
    private static World? tickedWorld;
    private static int tickedFrame = -1;

    /// <summary>The backend in use; null puts back a silent one.</summary>
    public static IAudioBackend Backend
    {
        get => backend;
        set => backend = value ?? new SilentAudioBackend();
    }

    /// <summary>Shuts the backend down and goes silent (at exit).</summary>
    public static void Shutdown()
    {
        var old = backend;
        backend = new SilentAudioBackend(alreadyTold: true);
        old.Shutdown();
    }

    /// <summary>Runs the backend's per-frame work once per frame, whichever source asks first.</summary>
    internal static void Tick()
    {
        var world = World.Current;
        int frame = world.Time.FrameCount;
        if (world == tickedWorld && frame == tickedFrame) return;
        tickedWorld = world;
        tickedFrame = frame;
        try { backend.Update(); }
        catch (Exception e) { EngineConsole.Exception(e); }
    }

    /// <summary>Back to a fresh silent backend (tests).</summary>
    internal static void Reset()
    {
        backend = new SilentAudioBackend();
        tickedWorld = null;
        tickedFrame = -1;
    }
}
