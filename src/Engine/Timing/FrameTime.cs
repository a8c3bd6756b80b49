namespace Gymnast.Engine;

/// <summary>The time values of the current frame, owned by the world and read through <see cref="Time"/>.</summary>
public sealed class FrameTime
{
    private readonly IClock clock;
    private readonly double origin;
    private double lastFrameStart;
    private float timeScale = 1f;

    internal FrameTime(IClock clock)
    {
        this.clock = clock;
        origin = clock.Now;
        lastFrameStart = origin;
    }

    /// <summary>Scaled seconds of the last frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Unscaled seconds of the last frame.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start-up, as of the frame start.</summary>
    public double TimeAsDouble { get; private set; }
    /// <summary>Unscaled seconds since start-up, as of the frame start.</summary>
    public double UnscaledTimeAsDouble { get; private set; }
    /// <summary>Scaled seconds when the last scene was loaded.</summary>
    public double SceneLoadTime { get; internal set; }
    /// <summary>Frames begun so far.</summary>
    public int FrameCount { get; private set; }
    /// <summary>Frame rate the loop aims for; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 30;
    /// <summary>Fixed step of the physics hook in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Longest frame the scaled clock accepts, so a stall does not jump the game ahead.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Multiplier of scaled time; 0 freezes it.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Real seconds since start-up, read live from the clock.</summary>
    public double RealtimeSinceStartup => clock.Now - origin;

    internal void BeginFrame()
    {
        double now = clock.Now;
        float raw = (float)(now - lastFrameStart);
        lastFrameStart = now;
        FrameCount++;
        if (FrameCount == 1) raw = 0f;
        UnscaledDeltaTime = raw;
        UnscaledTimeAsDouble = now - origin;
        DeltaTime = Math.Min(raw, MaximumDeltaTime) * timeScale;
        TimeAsDouble += DeltaTime;
    }
}
