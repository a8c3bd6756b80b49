namespace Gymnast.Engine;

/// <summary>The current frame's clocks, as game code reads them.</summary>
public static class Time
{
    private static FrameTime T => World.Current.Time;

    public static float DeltaTime => T.DeltaTime;
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;
    /// <summary>Scaled seconds since start-up (stands still while the time scale is 0).</summary>
    public static float Now => (float)T.TimeAsDouble;
    public static double NowAsDouble => T.TimeAsDouble;
    /// <summary>Unscaled seconds since start-up at the frame start.</summary>
    public static float UnscaledTime => (float)T.UnscaledTimeAsDouble;
    /// <summary>Real seconds since start-up, read live.</summary>
    public static float RealtimeSinceStartup => (float)T.RealtimeSinceStartup;
    /// <summary>Scaled seconds since the last scene load.</summary>
    public static float TimeSinceLevelLoad => (float)(T.TimeAsDouble - T.SceneLoadTime);
    public static int FrameCount => T.FrameCount;
    public static float TimeScale { get => T.TimeScale; set => T.TimeScale = value; }
    public static int TargetFrameRate { get => T.TargetFrameRate; set => T.TargetFrameRate = value; }
    public static float FixedDeltaTime { get => T.FixedDeltaTime; set => T.FixedDeltaTime = value; }
}
