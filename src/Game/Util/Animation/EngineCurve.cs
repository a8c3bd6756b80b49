using Gymnast.Engine;

namespace Gymnast.Util.Animation;

/// <summary>An engine animation curve seen as an <see cref="ICurve"/>; the curve stays its owner's.</summary>
public sealed class EngineCurve : ICurve
{
    /// <summary>The wrapped curve.</summary>
    public readonly AnimationCurve animationCurve;

    public EngineCurve(AnimationCurve animationCurve)
    {
        ArgumentNullException.ThrowIfNull(animationCurve);
        this.animationCurve = animationCurve;
    }

    /// <summary>The curve's value at <paramref name="ratio"/>.</summary>
    public float Get(float ratio) => animationCurve.Evaluate(ratio);
}
