namespace Gymnast.Engine;

/// <summary>Progress of an animator's blend between two states; the destination's weight is <see cref="NormalizedTime"/>.</summary>
public readonly record struct AnimatorTransitionInfo(float NormalizedTime, float Duration, string From, string To);
