namespace Gymnast.Engine;

/// <summary>What an <see cref="Animator"/> runs: a controller, or an override controller over one.</summary>
public abstract class RuntimeAnimatorController : EngineObject
{
    /// <summary>The clips its states play, after any overrides.</summary>
    public abstract IReadOnlyList<AnimationClip> AnimationClips { get; }

    /// <summary>The controller at the bottom of the override chain that holds states and transitions; null when the chain has none.</summary>
    internal abstract AnimatorController? Definition { get; }

    /// <summary>The clip that plays in place of <paramref name="original"/>.</summary>
    internal abstract AnimationClip? Resolve(AnimationClip? original);
}
