namespace Gymnast.Engine;

/// <summary>
/// A move from one state (or from any state) to another when all conditions hold and, with an exit time, when the
/// source passes that fraction of its length (every pass for fractions below 1).
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>Source state name; null for a transition from any state.</summary>
    public string? From { get; }

    /// <summary>Destination state name.</summary>
    public string To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Wait for the source to reach <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>Fraction of the source's length at which the transition may leave.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Blend length: seconds when <see cref="FixedDuration"/>, else a fraction of the source state's length.</summary>
    public float Duration { get; set; }

    /// <summary>Whether <see cref="Duration"/> is in seconds.</summary>
    public bool FixedDuration { get; set; }

    /// <summary>Fraction of the destination's length it starts at.</summary>
    public float Offset { get; set; }

    /// <summary>For a transition from any state: may it restart the destination while that already plays.</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>Adds a condition; returns the transition for chaining.</summary>
    public AnimatorTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }
}
