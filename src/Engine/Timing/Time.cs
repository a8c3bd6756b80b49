namespace Gymnast.Engine;

/// <summary>The current frame's clocks, as game code reads them.</summary>
public static class Time
{
    private static FrameTime T => World.Current.Time;

    /// <summary>Scaled seconds of the last frame; the fixed step inside fixed updates.</summary>
    public static float DeltaTime => T.DeltaTime;

    /// <summary>Seconds of the last frame, not affected by the time scale.</summary>
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start-up (stands still while the time scale is 0).</summary>
    public static float Now => (float)T.TimeAsDouble;

    /// <summary>Scaled seconds since start-up in double precision.</summary>
    public static double NowAsDouble => T.TimeAsDouble;

    /// <summary>Unscaled seconds since start-up at the frame start.</summary>
    public static float UnscaledTime => (float)T.UnscaledTimeAsDouble;

    /// <summary>Real seconds since start-up, read live.</summary>
    public static float RealtimeSinceStartup => (float)T.RealtimeSinceStartup;

    /// <summary>Scaled seconds since the last single scene load.</summary>
    public static float TimeSinceLevelLoad => (float)(T.TimeAsDouble - T.SceneLoadTime);

    /// <summary>Frames begun so far.</summary>
    public static int FrameCount => T.FrameCount;

    /// <summary>Multiplier of scaled time; 0 freezes it.</summary>
    public static float TimeScale { get => T.TimeScale; set => T.TimeScale = value; }

    /// <summary>Frame rate the loop aims for; 0 or less means as fast as possible.</summary>
    public static int TargetFrameRate { get => T.TargetFrameRate; set => T.TargetFrameRate = value; }

    /// <summary>Step of the fixed-update hook in seconds.</summary>
    public static float FixedDeltaTime { get => T.FixedDeltaTime; set => T.FixedDeltaTime = value; }

    /// <summary>Longest frame the scaled clock accepts.</summary>
    public static float MaximumDeltaTime { get => T.MaximumDeltaTime; set => T.MaximumDeltaTime = value; }
}
