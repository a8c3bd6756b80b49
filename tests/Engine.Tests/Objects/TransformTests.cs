/*
 * Checks the transform tree: how local and world values are derived from each other, how rotations
 * are built and read back, and how children are found by name. Most cases hang a transform under
 * TurnedParent, whose offset, turn and scale make a skipped or misordered conversion show up in
 * the numbers. Results go through the two Near overloads, which allow for float rounding. The last
 * test covers cached matrices, which must be refreshed when an ancestor changes.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests;

public class TransformTests : WorldTest
{
    private const float Eps = 1e-4f;

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The dot product of two unit quaternions is the cosine of half the angle between them, so
    /// this tolerance lets through about 1.6 degrees, which is looser than the vector check.
    /// </summary>
    private static void Near(Quaternion expected, Quaternion actual)
    {
        // q and -q are the same rotation.
        Assert.True(MathF.Abs(MathF.Abs(Quaternion.Dot(expected, actual)) - 1f) < Eps, $"expected {expected}, got {actual}");
    }

    /// <summary>A parent at (10, 0, 0), turned 90 degrees about Y and scaled 2.</summary>
    private static Transform TurnedParent()
    {
        var p = new SceneObject("parent").Transform;
        p.LocalPosition = new Vector3(10, 0, 0);
        p.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // The same scale on each axis, so a turned child isn't sheared and its world scale can be
        // compared exactly.
        p.LocalScale = new Vector3(2, 2, 2);
        return p;
    }

    [Fact]
    public void WorldValuesComposeDownTheTree()
    {
        var parent = TurnedParent();
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0, 0, 1);
        child.LocalScale = new Vector3(1, 3, 1);

        // Local +Z turned 90 degrees about Y points along +X, doubled by the parent's scale.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(2, 6, 2), child.LossyScale);
        Near(parent.Rotation, child.Rotation);

        // The setter works backwards through the parent: (10, 4, 0) less the parent's (10, 0, 0)
        // is (0, 4, 0), the turn about Y leaves that alone, and halving for the scale gives (0, 2,
        // 0).
        child.Position = new Vector3(10, 4, 0);
        Near(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsWorldOrLocalValues(bool worldPositionStays)
    {
        var parent = TurnedParent();
        var t = new SceneObject("t").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);

        // Keeping the world pose means rewriting the local one: the position becomes (-1.5, 1,
        // -4.5) and the scale 0.5. Otherwise the local (1, 2, 3) stays and the world position
        // becomes (16, 4, -2).
        t.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Near(new Vector3(1, 2, 3), t.Position);
            Near(Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f), t.Rotation);
            Near(Vector3.One, t.LossyScale);
        }
        else
        {
            Near(new Vector3(1, 2, 3), t.LocalPosition);
            Near(parent.TransformPoint(new Vector3(1, 2, 3)), t.Position);
        }
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(0, 0, 60)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 100)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        // Compared as rotations, not angle by angle, because different triples can name one
        // rotation: (350, 200, 100) is the same turn as (190, 20, 280).
        Near(MathUtil.Euler(x, y, z), MathUtil.Euler(back));
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    [Fact]
    public void EulerOrderIsZThenXThenY()
    {
        // Z first: +X goes to +Y; then X by 90 takes +Y to +Z; then Y by 90 takes +Z to +X.
        // +Z is left alone by Z, goes to -Y by X, and -Y is left alone by Y.
        var q = MathUtil.Euler(90, 90, 90);
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, q));
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, q));
    }

    [Fact]
    public void RotateInSelfAndWorldSpaceDiffer()
    {
        var self = new SceneObject("self").Transform;
        var world = new SceneObject("world").Transform;
        // Both start from the same quarter turn, so any difference afterwards comes from the space
        // argument.
        foreach (var t in new[] { self, world }) t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        self.Rotate(Vector3.UnitX, 90, Space.Self);
        world.Rotate(Vector3.UnitX, 90, Space.World);

        // Turned about Z, the local X axis lies along world Y.
        Near(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), self.Rotation);
        // In System.Numerics the right-hand factor of a product is applied first, so a turn about
        // a world axis goes on the left of the rotation already there.
        Near(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), world.Rotation);
    }

    [Fact]
    public void LookAtPointsForwardAtTheTargetWithUpKeptUp()
    {
        var parent = TurnedParent();
        var t = new SceneObject("t").Transform;
        // Sits at the parent's (10, 0, 0) with the parent's turn, so LookAt has to aim in world
        // space and undo that turn when it stores the local rotation.
        t.SetParent(parent, false);
        var target = new Vector3(3, 5, -7);

        t.LookAt(target);

        Near(Vector3.Normalize(target - t.Position), t.Forward);
        // The forward axis alone leaves the roll open; an upward up axis and a level right axis
        // settle it.
        Assert.True(t.Up.Y > 0);
        Assert.True(MathF.Abs(t.Right.Y) < Eps, "the right axis stays level");
    }

    [Fact]
    public void PointsAndDirectionsConvertBothWays()
    {
        var parent = TurnedParent();
        var t = new SceneObject("t").Transform;
        t.SetParent(parent, false);
        t.LocalPosition = new Vector3(1, 1, 1);
        var p = new Vector3(0.5f, -2, 4);

        // Round trips would also pass if both directions shared a mistake, so the checks below
        // compare against fixed values.
        Near(p, t.InverseTransformPoint(t.TransformPoint(p)));
        Near(p, t.InverseTransformDirection(t.TransformDirection(p)));
        Near(Vector3.UnitX, t.TransformDirection(Vector3.UnitZ)); // rotation only, no scale
        Near(new Vector3(2, 0, 0), t.TransformVector(Vector3.UnitZ)); // with the parent's scale
    }

    [Fact]
    public void RotateAroundMovesThePositionAboutTheAxis()
    {
        var t = new SceneObject("t").Transform;
        t.Position = new Vector3(2, 0, 0);
        // The offset from the pivot, (1, 0, 0), turns to (0, 0, -1), and adding the pivot back
        // gives (1, 0, -1). The transform's own rotation takes the same quarter turn.
        t.RotateAround(new Vector3(1, 0, 0), Vector3.UnitY, 90);
        Near(new Vector3(1, 0, -1), t.Position);
        Near(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), t.Rotation);
    }

    [Fact]
    public void FindFollowsAPathPartByPartAndFindDeepSearchesEachChildsSubtreeFirst()
    {
        var root = new SceneObject("root").Transform;
        var first = new SceneObject("first").Transform;
        first.SetParent(root, false);
        var deep = new SceneObject("x").Transform;
        deep.SetParent(first, false);
        new SceneObject("x").Transform.SetParent(root, false);

        // The deep search finishes the subtree of "first" before it looks at the next child, so it
        // returns the nested x although another x sits directly under the root. Find with a single
        // part looks at direct children only.
        Assert.Same(deep, root.FindDeep("x"));
        Assert.Same(root.GetChild(1), root.Find("x"));
        Assert.Same(deep, root.Find("first/x"));
        Assert.Null(root.Find("first/y"));
        // Stray slashes are skipped, a part matches a whole name only, and an empty path is the transform itself.
        Assert.Same(deep, root.Find("/first//x/"));
        Assert.Null(root.Find("firs/x"));
        Assert.Null(root.Find("first/xx"));
        Assert.Same(root, root.Find(""));
        // Both lookups have already run above, so anything allocated only on a first call isn't
        // counted. Zero bytes for a hit and a miss means that Find must walk the path without
        // cutting it into new strings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        root.Find("first/x");
        root.Find("first/y");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void MovingAParentRefreshesTheCachedChildMatrix()
    {
        var parent = new SceneObject("p").Transform;
        var child = new SceneObject("c").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = Vector3.UnitX;
        _ = child.Position; // caches the matrices

        // Without the read above there would be no cached matrix to go stale. Position and scale
        // are changed in turn because each setter has to invalidate the child; the second change
        // also meets a matrix cached again by the check in between.
        parent.Position = new Vector3(0, 5, 0);
        Near(new Vector3(1, 5, 0), child.Position);
        parent.LocalScale = new Vector3(3, 3, 3);
        Near(new Vector3(3, 5, 0), child.Position);
    }
}
