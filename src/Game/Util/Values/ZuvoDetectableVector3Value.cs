using System.Numerics;
using Gymnast.Util.Maths;

namespace Gymnast.Util.Values;

/// <summary>A detectable vector that changes only when some component moves beyond an absolute error range of the recorded value.</summary>
[Serializable]
public class ZuvoDetectableVector3Value : ZuvoDetectableValue<Vector3>
{
    private readonly float m_ErrorRange;

    /// <param name="errorRange">Differences up to this size, taken as a magnitude, are not changes.</param>
    public ZuvoDetectableVector3Value(Vector3 value, float errorRange = ZuvoMath.DefaultErrorRange) : base(value)
        => m_ErrorRange = MathF.Abs(errorRange);

    public override bool IsNonNullDifferent(Vector3 current, Vector3 recorded) => !ZuvoMath.Approximately(current, recorded, m_ErrorRange);
}
