namespace Gymnast.Engine;

/// <summary>
/// The world's clock as the game reads it: the current frame's time values and the wall calendar, all from the one
/// <see cref="IClock"/> the world was made with. Owned by the world, read through <see cref="Time"/> or handed to
/// whatever keeps time.
/// </summary>
public sealed class FrameTime
{
    private readonly IClock clock;
    private readonly double origin;
    private double lastFrameStart;
    private float deltaTime;
    private float timeScale = 1f;
    private float fixedDeltaTime = 0.02f;

    internal FrameTime(IClock clock)
    {
        this.clock = clock;
        origin = clock.Now;
        lastFrameStart = origin;
    }

    /// <summary>Scaled seconds of the last frame; while fixed updates run, the fixed step (which is in scaled seconds too).</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : deltaTime;

    /// <summary>Unscaled seconds of the last frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up, as of the frame start.</summary>
    public double TimeAsDouble { get; private set; }

    /// <summary>Unscaled seconds since start-up, as of the frame start.</summary>
    public double UnscaledTimeAsDouble { get; private set; }

    /// <summary>Scaled seconds at which the last single scene load finished.</summary>
    public double SceneLoadTime { get; internal set; }

    /// <summary>Frames begun so far (the first frame is 1; 0 before any frame).</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frame rate the loop aims for; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 30;

    /// <summary>Step of the fixed-update hook in seconds of scaled time; 0 or less turns the hook off.</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Longest frame the scaled clock accepts, so a stall does not jump the game ahead.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Multiplier of scaled time; 0 freezes it, negative values count as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Real seconds since start-up, read live from the clock.</summary>
    public double RealtimeSinceStartup => clock.Now - origin;

    /// <summary>The calendar date and time now, in UTC, read live.</summary>
    public DateTime UtcNow => clock.UtcNow;

    /// <summary>The calendar date and time now in <see cref="LocalZone"/>, read live.</summary>
    public DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(clock.UtcNow, clock.LocalZone);

    /// <summary>The time zone of <see cref="LocalNow"/>.</summary>
    public TimeZoneInfo LocalZone => clock.LocalZone;

    /// <summary>True while the fixed-update hook runs.</summary>
    internal bool InFixedStep { get; set; }

    internal void BeginFrame()
    {
        double now = clock.Now;
        double raw = Math.Max(0, now - lastFrameStart);
        lastFrameStart = now;
        FrameCount++;
        UnscaledDeltaTime = (float)raw;
        UnscaledTimeAsDouble += raw;
        double scaled = Math.Min(raw, MaximumDeltaTime) * timeScale;
        deltaTime = (float)scaled;
        TimeAsDouble += scaled;
    }
}
