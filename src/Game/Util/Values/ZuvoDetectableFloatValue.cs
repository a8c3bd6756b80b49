using Gymnast.Util.Maths;

namespace Gymnast.Util.Values;

/// <summary>A detectable float that ignores changes within an absolute error range of the recorded value.</summary>
[Serializable]
public class ZuvoDetectableFloatValue : ZuvoDetectableValue<float>
{
    private readonly float m_ErrorRange;

    /// <param name="errorRange">Differences up to this size, taken as a magnitude, are not changes.</param>
    public ZuvoDetectableFloatValue(float value, float errorRange = ZuvoMath.DefaultErrorRange) : base(value)
        => m_ErrorRange = MathF.Abs(errorRange);

    public override bool IsNonNullDifferent(float current, float recorded) => !ZuvoMath.Approximately(current, recorded, m_ErrorRange);
}
