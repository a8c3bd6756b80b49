namespace Gymnast.Engine;

/// <summary>The playback of one clip of a legacy <see cref="Animation"/>: its time, speed, wrap mode and whether it plays.</summary>
public sealed class AnimationState
{
    private double time;

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    /// <summary>The name the clip was added under.</summary>
    public string Name { get; }

    /// <summary>The clip played.</summary>
    public AnimationClip Clip { get; }

    /// <summary>Seconds played; keeps growing through loops, so its fraction of <see cref="Length"/> counts the passes.</summary>
    public float Time
    {
        get => (float)time;
        set
        {
            time = float.IsFinite(value) ? value : 0;
            JustStarted = true;
        }
    }

    /// <summary><see cref="Time"/> as a fraction of the clip length.</summary>
    public float NormalizedTime
    {
        get => Length > 0 ? (float)(time / Length) : 0f;
        set => Time = value * Length;
    }

    /// <summary>Playback speed; negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Length of the clip in seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>True while the state plays.</summary>
    public bool Enabled { get; set; }

    /// <summary>Kept for callers that set it; playing states do not blend, the later layer wins.</summary>
    public float Weight { get; set; } = 1f;

    /// <summary>Wrap mode of this state; <see cref="WrapMode.Default"/> defers to the clip, then to the component.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>States of one layer replace each other when played.</summary>
    public int Layer { get; set; }

    /// <summary>Set when the time was placed by hand, so events at that very time are not skipped.</summary>
    internal bool JustStarted { get; set; }

    internal double RawTime { get => time; set => time = value; }
}
