/*
 * Checks how DancePosControl picks a dancer's next point. GetTargetPoint turns the current index
 * and a move type into a position and the index that goes with it. Ring gives point i the x value
 * i, so a returned position tells which point it is, and puts the centre apart at z = 9.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.Shell;

namespace Gymnast.Game.Tests.Performance;

public sealed class DancePosTests
{
    private static DancePosControl Ring(int points)
    {
        var control = new SceneObject("Stage").AddComponent<DancePosControl>();
        for (int i = 0; i < points; i++)
        {
            var p = new SceneObject("p" + i).Transform;
            p.LocalPosition = new Vector3(i, 0, 0);
            control.PointTransform.Add(p);
        }
        control.CenterPoint = new SceneObject("centre").Transform;
        control.CenterPoint.LocalPosition = new Vector3(0, 0, 9);
        return control;
    }

    /// <summary>
    /// With five points a Diagonaphal move goes two on and wraps: 4 + 2 = 6 becomes 1. Sideline
    /// goes one back, so 0 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(SkillMoveType.Diagonaphal, 1, 3, 3f)]
    [InlineData(SkillMoveType.Diagonaphal, 3, 0, 0f)]
    [InlineData(SkillMoveType.Diagonaphal, 4, 1, 1f)]
    [InlineData(SkillMoveType.Sideline, 0, 4, 4f)]
    [InlineData(SkillMoveType.Sideline, 3, 2, 2f)]
    [InlineData(SkillMoveType.Stay, 2, 2, 2f)]
    public void TheNextPointFollowsTheMoveTypeRoundTheRing(SkillMoveType move, int from, int index, float x)
    {
        var c = Ring(5);
        c.CurPointIndex = from;
        Assert.Equal(new Vector3(x, 0, 0), c.GetTargetPoint(move, out int target));
        Assert.Equal(index, target);
    }

    [Fact]
    public void TheCentreKeepsTheRingIndexSoTheNextMoveStartsWhereTheDancerLeft()
    {
        var c = Ring(5);
        c.CurPointIndex = 3;
        Assert.Equal(new Vector3(0, 0, 9), c.GetTargetPoint(SkillMoveType.Center, out int target));
        // The centre is not in the list of points, so the index stays 3, and a diagonal from there
        // would lead to 5 - 5 = 0.
        Assert.Equal(3, target);
        Assert.Equal(new Vector3(3, 0, 0), c.GetCurPoint);
    }
}
