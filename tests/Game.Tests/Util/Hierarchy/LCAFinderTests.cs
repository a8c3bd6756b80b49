/*
 * Checks the search for the lowest common ancestor of transforms in a tree. The finder walks the
 * tree once when constructed and records a tour that FindLCA then relies on, so nodes attached
 * later are unknown to it. Each test gets a fresh world, the same seven-node tree and a new
 * finder.
 */
using Gymnast.Engine;
using Gymnast.Util.Hierarchy;
using static Gymnast.Game.Tests.Util.Hierarchy.TreeFixture;

namespace Gymnast.Game.Tests.Util.Hierarchy;

public class LCAFinderTests
{
    private readonly SceneObject root;
    private readonly LCAFinder finder;

    public LCAFinderTests()
    {
        World.Reset(new ManualClock());
        root = Node("r", Node("a", Node("a1"), Node("a2", Node("a21"))), Node("b", Node("b1")));
        // Built last, because the tour covers only the nodes present at this moment.
        finder = new LCAFinder(root.Transform);
    }

    private Transform T(string name) => Find(root, name);

    [Fact]
    public void TourVisitsEachNodeOnceMoreThanItHasChildren()
    {
        // Node r has two children and appears three times, while a leaf appears once. Seven nodes
        // give 2 * 7 - 1 = 13 entries.
        Assert.Equal(new[] { "r", "a", "a1", "a", "a2", "a21", "a2", "a", "r", "b", "b1", "b", "r" }, Names(finder.EulerianPath));
    }

    /// <summary>
    /// Argument order does not matter, and a node counts as its own ancestor: a1 with a gives a.
    /// </summary>
    [Theory]
    [InlineData("a1", "b", "r")]
    [InlineData("b", "a1", "r")]
    [InlineData("a1", "a", "a")]
    [InlineData("a", "a21", "a")]
    [InlineData("a1", "a21", "a")]
    [InlineData("a", "a", "a")]
    [InlineData("b1", "b", "b")]
    [InlineData("a21", "b1", "r")]
    [InlineData("r", "b1", "r")]
    public void FindsTheLowestCommonAncestor(string x, string y, string expected)
        => Assert.Same(T(expected), finder.FindLCA(T(x), T(y)));

    [Fact]
    public void NodesOutsideTheTreeGiveNull()
    {
        var stranger = new SceneObject("stranger").Transform;
        Assert.Null(finder.FindLCA(T("a1"), stranger));
        Assert.Null(finder.FindLCA(null, T("a1")));

        var late = new SceneObject("late").Transform;
        late.SetParent(T("b"));
        Assert.Null(finder.FindLCA(late, T("b")));
    }

    [Fact]
    public void ArrayFormFoldsFromTheFirstElement()
    {
        Assert.Same(T("a1"), finder.FindLCA(new[] { T("a1") }));
        Assert.Same(T("a"), finder.FindLCA(new[] { T("a21"), T("a1"), T("a2") }));
        // The fold first joins a21 and a1 into a, then a and b1 into r.
        Assert.Same(T("r"), finder.FindLCA(new[] { T("a21"), T("a1"), T("b1") }));
        Assert.Null(finder.FindLCA(Array.Empty<Transform>()));
        Assert.Null(finder.FindLCA(new[] { T("a1"), new SceneObject("x").Transform }));
        // A single element must still belong to the tree to be returned.
        Assert.Null(finder.FindLCA(new[] { new SceneObject("x").Transform }));
    }
}
