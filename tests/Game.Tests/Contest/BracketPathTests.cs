/*
 * Checks how LineRendererMove draws a bracket path, either grown over one second or at once. Path
 * builds a line whose two point lists hold the same points in opposite order, and the tests
 * compare the line renderer's positions with those points. Time passes only through world.Steps,
 * at a thirtieth of a second per step, so the expected tip of a growing line can be worked out by
 * hand.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Contest;

public class BracketPathTests
{
    private static (CoreWorld World, LineRendererMove Line) Path(params Vector3[] points)
    {
        var world = new CoreWorld();
        var holder = new SceneObject("path", rectTransform: true);
        var line = holder.AddComponent<LineRendererMove>();
        foreach (var p in points)
        {
            var point = new SceneObject("point", rectTransform: true).Transform;
            point.SetParent(holder.Transform, worldPositionStays: false);
            point.LocalPosition = p;
            line.m_VertexPath1.Add(point);
            // Inserting at the front reverses the order, so path 2 runs from the last point given
            // back to the first.
            line.m_VertexPath2.Insert(0, point);
        }
        return (world, line);
    }

    /// <summary>
    /// Drawn positions sit at a z of minus Lift, so expected points need the same shift to compare
    /// equal.
    /// </summary>
    private static Vector3 Lifted(float x, float y) => new(x, y, -LineRendererMove.Lift);

    [Fact]
    public void AnAnimatedPathGivesEachStretchItsShareOfTheTimeByLengthAndEndsOnItsPointsExactly()
    {
        // 30 then 90 long: a quarter of the second, then three quarters.
        var (world, line) = Path(new(0, 0, 0), new(30, 0, 0), new(30, 90, 0));
        var drawn = line.mLineRenderer!;
        line.ShowPath1(animated: true);
        // A growing path starts with two positions on the first point; the second one is the
        // moving tip.
        Assert.Equal(new[] { Lifted(0, 0), Lifted(0, 0) }, drawn.Positions);

        world.Steps(3);   // 0.1 s of the first stretch's 0.25 s
        // 0.1 of 0.25 seconds is 40 percent of the first stretch, and 40 percent of 30 is 12.
        Assert.Equal(12f, drawn.GetPosition(1).X, 3);
        Assert.Equal(2, drawn.PositionCount);

        world.Steps(6);   // 0.3 s: the first stretch is done, the second grows
        Assert.Equal(Lifted(30, 0), drawn.GetPosition(1));
        Assert.Equal(3, drawn.PositionCount);
        // The second stretch has had 0.05 of its 0.75 seconds, which puts the tip near 6. The
        // range leaves room for rounding of the step time.
        Assert.InRange(drawn.GetPosition(2).Y, 0f, 20f);

        world.Steps(18);  // 0.9 s: still short of the end
        Assert.True(line.IsDrawing);
        // 0.65 of 0.75 seconds gives a tip near 78, still below the end at 90.
        Assert.InRange(drawn.GetPosition(2).Y, 60f, 89.9f);
        world.Steps(5);   // past 1 s
        Assert.False(line.IsDrawing);
        Assert.Equal(new[] { Lifted(0, 0), Lifted(30, 0), Lifted(30, 90) }, drawn.Positions);
    }

    [Fact]
    public void AnInstantPathAndAPathOfOnePlaceAreDrawnAtOnceAndNoPointsDrawNothing()
    {
        var (_, line) = Path(new(0, 0, 0), new(30, 0, 0), new(30, 90, 0));
        line.ShowPath2(animated: false);
        Assert.Equal(new[] { Lifted(30, 90), Lifted(30, 0), Lifted(0, 0) }, line.mLineRenderer!.Positions);

        // Three points in one place have a total length of zero, so there are no shares of time to
        // give out. The path must appear whole at once and not count as drawing.
        var (_, still) = Path(new(5, 5, 0), new(5, 5, 0), new(5, 5, 0));
        still.ShowPath1(animated: true);
        Assert.Equal((3, false), (still.mLineRenderer!.PositionCount, still.IsDrawing));

        var (_, empty) = Path();
        empty.ShowPath1(animated: true);
        Assert.Equal(0, empty.mLineRenderer!.PositionCount);
    }
}
