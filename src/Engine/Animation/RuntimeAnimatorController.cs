namespace Gymnast.Engine;

/// <summary>What an <see cref="Animator"/> runs: a controller, or an override controller over one.</summary>
public abstract class RuntimeAnimatorController : EngineObject
{
    /// <summary>The clips its states play, after any overrides.</summary>
    public abstract IReadOnlyList<AnimationClip> AnimationClips { get; }

    /// <summary>The clip the named state plays, after any overrides; null when there is no such state or it has no clip.</summary>
    public AnimationClip? ClipOfState(string stateName) =>
        Definition?.FindState(stateName) is { Clip: { } clip } ? Resolve(clip) : null;

    /// <summary>The names of the states of the controller at the bottom of the override chain.</summary>
    public IEnumerable<string> StateNames => Definition?.States.Select(s => s.Name) ?? [];

    /// <summary>The controller at the bottom of the override chain that holds states and transitions; null when the chain has none.</summary>
    internal abstract AnimatorController? Definition { get; }

    /// <summary>The clip that plays in place of <paramref name="original"/>.</summary>
    internal abstract AnimationClip? Resolve(AnimationClip? original);
}
