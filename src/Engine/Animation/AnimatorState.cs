namespace Gymnast.Engine;

/// <summary>A state of an animator controller: a name, the clip it plays, a speed and a tag.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    /// <summary>The clip played (replaceable through an override controller); null for an empty state.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Speed multiplier of this state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Free-form tag, tested with <see cref="AnimatorStateInfo.IsTag"/>.</summary>
    public string Tag { get; set; } = "";
}
