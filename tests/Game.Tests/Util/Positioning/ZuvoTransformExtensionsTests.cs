/*
 * Checks the helpers that change one component of a transform's world or local position, set
 * layers through a hierarchy and remove children. The constructor resets the shared world before
 * each test, and small node trees supply the parents and children. Removal takes effect only after
 * a world step.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Positioning;
using static Gymnast.Game.Tests.Util.Hierarchy.TreeFixture;

namespace Gymnast.Game.Tests.Util.Positioning;

public class ZuvoTransformExtensionsTests
{
    public ZuvoTransformExtensionsTests() => World.Reset(new ManualClock());

    [Fact]
    public void WorldAndLocalComponentSettersUnderAMovedParent()
    {
        var parent = Node("p", Node("c"));
        parent.Transform.LocalPosition = new Vector3(10, 20, 30);
        var c = Find(parent, "c");
        c.LocalPosition = new Vector3(1, 2, 3);

        // The world position starts at (11, 22, 33). Setting world x to 0 under a parent at x 10
        // makes local x -10, which the next assertion relies on.
        c.Set_X(0);
        Assert.Equal(new Vector3(0, 22, 33), c.Position);
        c.SetLocal_Y(5);
        Assert.Equal(new Vector3(-10, 5, 3), c.LocalPosition);
        // World and local additions agree because the parent is only moved: (-10, 5, 3) goes
        // through z 4, x -8 and (-7, 6, 5) to (-7, 6, 6).
        c.Add_Z(1);
        c.AddLocal_X(2);
        c.Add(new Vector3(1, 1, 1));
        c.AddLocal(new Vector3(0, 0, 1));
        Assert.Equal(new Vector3(-7, 6, 6), c.LocalPosition);
        // World y 0 is local -20 here, and the two later additions bring it to -18.
        c.Set_Y(0);
        c.Set_Z(0);
        c.SetLocal_X(0);
        c.SetLocal_Z(1);
        c.Add_X(1);
        c.Add_Y(1);
        c.AddLocal_Y(1);
        c.AddLocal_Z(1);
        Assert.Equal(new Vector3(1, -18, 2), c.LocalPosition);
    }

    [Fact]
    public void LayerSettersWithAndWithoutTheTransformItself()
    {
        var root = Node("r", Node("a", Node("a1")), Node("b"));
        root.Transform.SetChildLayer(3);
        Assert.Equal(0, root.Layer);
        Assert.All(new[] { "a", "a1", "b" }, n => Assert.Equal(3, Find(root, n).SceneObject.Layer));
        root.Transform.SetSelfAndChildLayer(4);
        Assert.Equal(4, root.Layer);
        Assert.Equal(4, Find(root, "a1").SceneObject.Layer);

        var leaf = Node("leaf");
        leaf.Transform.SetSelfAndChildLayer(9);
        Assert.Equal(9, leaf.Layer);
    }

    [Fact]
    public void RemoveAllChildrenIsDeferred()
    {
        var root = Node("r", Node("a"));
        root.Transform.RemoveAllChildren();
        Assert.Equal(1, root.Transform.ChildCount);
        World.Current.Step();
        Assert.Equal(0, root.Transform.ChildCount);
    }
}
