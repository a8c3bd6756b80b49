using System.Numerics;
using Gymnast.Engine;
using Gymnast.Shell;

namespace Gymnast.Performance;

/// <summary>
/// A ring of stage points and a centre: tells where a dancer goes next for a skill's move type. It computes the
/// target only; the caller moves the dancer and stores the new index.
/// </summary>
public class DancePosControl : Behaviour
{
    /// <summary>The stage points in ring order.</summary>
    public List<Transform> PointTransform = [];

    public Transform? CenterPoint;

    /// <summary>The point the dancer stands on.</summary>
    public int CurPointIndex;

    /// <summary>The local position of the point the dancer stands on.</summary>
    public Vector3 GetCurPoint => PointAt(CurPointIndex);

    /// <summary>The local position the move leads to, and the ring index that becomes current.</summary>
    public Vector3 GetTargetPoint(SkillMoveType moveType, out int targetIndex)
    {
        int i = CurPointIndex, n = PointTransform.Count;
        switch (moveType)
        {
            case SkillMoveType.Diagonaphal:
                targetIndex = i + 2 >= n ? Math.Abs(i + 2 - n) : i + 2;
                return PointAt(targetIndex);
            case SkillMoveType.Sideline:
                targetIndex = i - 1 < 0 ? n - 1 : i - 1;
                return PointAt(targetIndex);
            case SkillMoveType.Center:
                targetIndex = i;
                return CenterPoint?.LocalPosition ?? Vector3.Zero;
            default:
                targetIndex = i;
                return PointAt(i);
        }
    }

    private Vector3 PointAt(int index) => index >= 0 && index < PointTransform.Count ? PointTransform[index].LocalPosition : Vector3.Zero;
}
