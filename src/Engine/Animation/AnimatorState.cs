namespace Gymnast.Engine;

/// <summary>A state of an animator controller: a name, the clip it plays, a speed, a tag and whether it puts back what it does not animate.</summary>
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

    /// <summary>
    /// True (the default): while this state plays, every value the animator has driven that this state's clip does
    /// not drive goes back to what it was before the animator first wrote it. False leaves such values as they stand.
    /// </summary>
    public bool WriteDefaultValues { get; set; } = true;
}
