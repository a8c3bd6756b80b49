/*
 * Checks the helpers that search, walk, print, clear and align transform hierarchies. Trees are
 * built by nested Node calls, and nodes are fetched by name with Find. Visiting order matters:
 * FindNode goes through siblings first to last, while the subtree walks go last to first. Some
 * walks are lazy and read the tree as they go, and removal completes only when the world steps, so
 * a few tests change the tree or step in between.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Hierarchy;
using static Gymnast.Game.Tests.Util.Hierarchy.TreeFixture;

namespace Gymnast.Game.Tests.Util.Hierarchy;

public class TransformExtensionsTests
{
    /// <summary>
    /// An empty component that gives the walk something to find; tests tell its instances apart by
    /// reference.
    /// </summary>
    private sealed class Marker : Behaviour { }

    public TransformExtensionsTests() => World.Reset(new ManualClock());

    [Fact]
    public void FindNodeSearchesPreOrderOnlyWhenRecursive()
    {
        // The earlier sibling's subtree is searched before the later sibling itself.
        var root = Node("t", Node("a", Node("x", Node("deep"))), Node("x"), Node("c"));
        var t = root.Transform;
        // Without recursion only the transform itself is compared, not its direct children.
        Assert.Null(t.FindNode("a", recursive: false));
        Assert.Same(t, t.FindNode("t", recursive: false));
        Assert.Same(Find(root, "a"), t.FindNode("a", recursive: true));
        // Two nodes are named x, so the expected one is reached through its parent a and not by
        // name.
        Assert.Same(Find(root, "a").GetChild(0), t.FindNode("x", recursive: true));
        Assert.Null(t.FindNode("missing", recursive: true));
    }

    [Fact]
    public void SubtreeWalksGoParentFirstAndSiblingsLastToFirst()
    {
        var root = Node("r", Node("c0", Node("g")), Node("c1"), Node("c2"));
        // A parent comes before its children, and c0's child g follows c0 directly, though c0 is
        // the last sibling visited.
        Assert.Equal(new[] { "r", "c2", "c1", "c0", "g" }, Names(root.Transform.SelectSubtree()));
        Assert.Equal(Names(root.Transform.SelectSubtree()), Names(root.Transform.DFS()));
    }

    [Fact]
    public void ComponentWalkFollowsTheSubtreeOrderAndRestartsPerEnumeration()
    {
        var root = Node("r", Node("c0"), Node("c1"));
        var r1 = root.AddComponent<Marker>();
        var r2 = root.AddComponent<Marker>();
        var c0 = Find(root, "c0").SceneObject.AddComponent<Marker>();
        var c1 = Find(root, "c1").SceneObject.AddComponent<Marker>();
        var walk = root.Transform.GetComponentnsInSubtree<Marker>();
        Assert.Equal(new[] { r1, r2, c1, c0 }, walk);
        // Enumerating the same object again starts a new walk; components on one object come in
        // the order they were added.
        Assert.Equal(new[] { r1, r2, c1, c0 }, walk);
    }

    [Fact]
    public void GetChildrenFollowsChildrenAddedDuringTheWalk()
    {
        var root = Node("r", Node("a"));
        var seen = new List<string>();
        foreach (var child in root.Transform.GetChildren())
        {
            seen.Add(child.SceneObject.Name);
            // The walk notices a child appended while it runs. Adding only after the first child
            // keeps the loop finite.
            if (seen.Count == 1) Node("late").Transform.SetParent(root.Transform);
        }
        Assert.Equal(new[] { "a", "late" }, seen);
    }

    [Fact]
    public void GetPathIndentsOneTabPerLevel()
    {
        var root = Node("root", Node("parent", Node("leaf")));
        // The path runs from the root down, and each name, including the last, ends with a
        // newline.
        Assert.Equal("root\n\tparent\n\t\tleaf\n", Find(root, "leaf").GetPath());
        Assert.Same(root.Transform, Find(root, "leaf").GetRoot());
    }

    [Fact]
    public void RemoveAllChildrenDestroysAtTheEndOfTheFrame()
    {
        var root = Node("r", Node("a"), Node("b"));
        var a = Find(root, "a").SceneObject;
        // Returns the same transform, which allows chaining.
        Assert.Same(root.Transform, root.Transform.RemoveAllChildren());
        // Destruction is deferred, so the children still count until the world steps.
        Assert.Equal(2, root.Transform.ChildCount);
        World.Current.Step();
        Assert.True(a.IsDestroyed);
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void AlignLocalToCopiesPosesWhileChildCountsAgree()
    {
        var target = Node("t", Node("t0", Node("t00")), Node("t1"));
        var source = Node("s", Node("s0", Node("s00")), Node("s1"));
        var stranger = Node("x", Node("x0"), Node("x1"), Node("x2"));
        foreach (var t in source.Transform.SelectSubtree().Concat(stranger.Transform.SelectSubtree()))
        {
            // X is the length of the node's name, so a copied position reveals the depth it came
            // from: s00 gives 3.
            t.LocalPosition = new Vector3(t.SceneObject.Name.Length, 2, 3);
            t.LocalScale = new Vector3(2, 2, 2);
        }

        target.Transform.AlignLocalTo(source.Transform);
        Assert.All(target.Transform.SelectSubtree(), t => Assert.Equal(new Vector3(2, 2, 2), t.LocalScale));
        Assert.Equal(new Vector3(3, 2, 3), Find(target, "t00").LocalPosition);

        var fresh = Node("f", Node("f0"), Node("f1"));
        // The root pose is copied, giving X = 1 from the name x. The child counts differ, two
        // against three, so the descent stops there and f0 keeps its scale of one.
        fresh.Transform.AlignLocalTo(stranger.Transform);
        Assert.Equal(new Vector3(1, 2, 3), fresh.Transform.LocalPosition);
        Assert.Equal(Vector3.One, Find(fresh, "f0").LocalScale);
    }
}
