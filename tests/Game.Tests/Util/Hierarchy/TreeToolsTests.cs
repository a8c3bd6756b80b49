/*
 * Checks the tree helpers on small trees built with TreeFixture: child search, paths, zeroing,
 * printing, traversal, cloning and snapshots. The constructor resets the world, and xUnit makes a
 * new instance per test case, so nodes are built only after that reset. Expected orders are
 * spelled out as name lists, so a change of traversal order fails here.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Hierarchy;
using static Gymnast.Game.Tests.Util.Hierarchy.TreeFixture;

namespace Gymnast.Game.Tests.Util.Hierarchy;

public class TreeToolsTests
{
    public TreeToolsTests() => World.Reset(new ManualClock());

    [Fact]
    public void GetChildNeverReturnsTheObjectItself()
    {
        var root = Node("x", Node("a", Node("x")), Node("b"));
        // The root is itself named x, yet the search must give the x below a. A lone object that
        // bears the name, and a null object, give null.
        Assert.Same(Find(root, "a").GetChild(0), CommonTransform.GetChild(root, "x"));
        Assert.Null(CommonTransform.GetChild(Node("lonely"), "lonely"));
        Assert.Null(CommonTransform.GetChild(null, "x"));
    }

    [Fact]
    public void GameObjectPathJoinsNamesFromTheRoot()
    {
        var root = Node("r", Node("a", Node("b")));
        Assert.Equal("r/a/b", CommonTransform.GetGameObjectPath(Find(root, "b").SceneObject));
        Assert.Equal("r", CommonTransform.GetGameObjectPath(root));
    }

    [Fact]
    public void SetTransformZeroGivesTheIdentityWithScaleOne()
    {
        var t = new SceneObject("t").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.LocalEulerAngles = new Vector3(10, 20, 30);
        t.LocalScale = new Vector3(0, 5, 2);
        CommonTransform.SetTransformZero(t);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Assert.Equal(Quaternion.Identity, t.LocalRotation);
        Assert.Equal(Vector3.One, t.LocalScale);
        // Passes only if null is accepted without an exception.
        CommonTransform.SetTransformZero(null);
    }

    [Fact]
    public void PrintersWriteATabPerLevelThenASpace()
    {
        var root = Node("r", Node("a", Node("a1")), Node("b"));
        // The root has depth 0, so it gets no tab, only the space; a1 at depth 2 gets two tabs.
        // Both printers must agree to the character, final newline included.
        const string expected = " r\n\t a\n\t\t a1\n\t b\n";
        Assert.Equal(expected, SkeletonUtils.PrintSkeleton(root.Transform));
        Assert.Equal(expected, new TreeSnapshot(root.Transform).ToString());
    }

    [Fact]
    public void EulerianPathRevisitsTheParentAfterEachChild()
    {
        var root = Node("r", Node("c0"), Node("c1"));
        // A node is listed on entry and again after each child, so these 3 nodes give 5 entries.
        Assert.Equal(new[] { "r", "c0", "r", "c1", "r" }, Names(TreeUtils.GetEulerianPath(root.Transform)));
    }

    [Fact]
    public void VisitGoesPreOrderWhateverTheVisitorAnswers()
    {
        var root = Node("r", Node("a", Node("a1")), Node("b"));
        var seen = new List<string>();
        // The visitor answers false at every node, yet a1 and b must still be seen: the answer
        // neither prunes nor stops the walk.
        TreeVisitor.Visit(root.Transform, t => { seen.Add(t.SceneObject.Name); return false; });
        Assert.Equal(new[] { "r", "a", "a1", "b" }, seen);
    }

    [Fact]
    public void CloneMakesATopLevelCopyNamedAsAskedFor()
    {
        var source = Node("parent", Node("src"));
        var src = Find(source, "src");
        var kept = TreeOperations.Clone(src, keepName: true)!;
        Assert.Equal("src", kept.SceneObject.Name);
        // src has a parent, so null here shows that the copy is not attached beside its source.
        Assert.Null(kept.Parent);
        Assert.NotEqual("src", TreeOperations.Clone(src, keepName: false)!.SceneObject.Name);
        Assert.Null(TreeOperations.Clone(null, true));
    }

    [Fact]
    public void SnapshotKeepsTheLaterOfTwoSameNamedChildren()
    {
        var root = Node("r", Node("x", Node("early")), Node("x", Node("late")));
        var snap = new TreeSnapshot(root.Transform);
        Assert.Single(snap.Children);
        // Lookup goes by name, so the second x replaces the first. The first x and its child early
        // are then unknown to the snapshot, though both are still in the live tree.
        Assert.Same(root.Transform.GetChild(1), snap["x"]!.Root);
        Assert.Null(snap["missing"]);
        Assert.True(snap.Contains("late"));
        Assert.False(snap.Contains("early"));
        Assert.False(snap.Contains(root.Transform.GetChild(0)));
        Assert.True(snap.Contains(root.Transform.GetChild(1).GetChild(0)));
    }

    [Fact]
    public void SnapshotDoesNotFollowLaterChanges()
    {
        var root = Node("r", Node("a"));
        var snap = new TreeSnapshot(root.Transform);
        // Attached after the snapshot was taken; finding b would mean that the snapshot reads the
        // live tree.
        Node("b").Transform.SetParent(root.Transform);
        Assert.False(snap.Contains("b"));
        Assert.Equal("r", snap.Name);
        Assert.Same(root, snap.SceneObject);
    }
}
