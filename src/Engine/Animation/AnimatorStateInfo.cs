namespace Gymnast.Engine;

/// <summary>What an animator's state is doing: its name, its normalised time (passes counted in the whole part), clip length, speed, loop flag and tag.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? name;
    private readonly string? tag;

    internal AnimatorStateInfo(string name, float normalizedTime, float length, float speed, bool loop, string tag)
    {
        this.name = name;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
        Loop = loop;
        this.tag = tag;
    }

    /// <summary>The state's name; empty when there is no state.</summary>
    public string Name => name ?? "";

    /// <summary>Time in the state as a fraction of its clip length; 1.5 is half-way through the second pass.</summary>
    public float NormalizedTime { get; }

    /// <summary>Length of the state's clip in seconds (0 for an empty state).</summary>
    public float Length { get; }

    /// <summary>The state's own speed multiplier.</summary>
    public float Speed { get; }

    /// <summary>Whether the state's clip repeats.</summary>
    public bool Loop { get; }

    /// <summary>The state's tag.</summary>
    public string Tag => tag ?? "";

    /// <summary>True when this is the state named <paramref name="stateName"/>.</summary>
    public bool IsName(string stateName) => name is not null && name == stateName;

    /// <summary>True when the state carries the tag.</summary>
    public bool IsTag(string stateTag) => tag is not null && tag == stateTag;
}
