/*
 * Checks how scene objects are arranged in trees and found again: component searches down and up,
 * lookup by name, tag or type, sibling order, reparenting, layers and keeping trees across loads.
 * Most tests build their tree with Child and then compare names or references. Switching objects
 * off is the main variation, because searches leave out inactive objects unless told otherwise.
 */
namespace Gymnast.Engine.Tests;

public class HierarchyTests : WorldTest
{
    /// <summary>
    /// Lets the searches be asked for an interface and not only for a component class.
    /// </summary>
    private interface IMarker { }

    private sealed class Marked : Behaviour, IMarker { }

    private sealed class Plain : Behaviour { }

    /// <summary>
    /// Passing false keeps the child's local values when it is attached.
    /// </summary>
    private static SceneObject Child(string name, SceneObject parent)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    [Fact]
    public void ComponentsInChildrenComeOwnFirstThenDepthFirst()
    {
        // root(M) ─ a(M, M) ─ a1(M)
        //         └ b(M, off)
        //         └ c(M)
        var root = new SceneObject("root", typeof(Marked));
        var a = Child("a", root);
        a.AddComponent<Marked>();
        a.AddComponent<Plain>();
        a.AddComponent<Marked>();
        Child("a1", a).AddComponent<Marked>();
        var b = Child("b", root);
        b.AddComponent<Marked>();
        b.SetActive(false);
        Child("c", root).AddComponent<Marked>();

        // Found items are interfaces, so each is cast to Component to read its name; this makes
        // the order visible as one string.
        string Names(IEnumerable<IMarker> found) => string.Join(",", found.Select(m => ((Component)m).Name));

        // Both components of a come before a1, and b is missing because it is switched off.
        Assert.Equal("root,a,a,a1,c", Names(root.GetComponentsInChildren<IMarker>()));
        Assert.Equal("root,a,a,a1,b,c", Names(root.GetComponentsInChildren<IMarker>(includeInactive: true)));
        // The object the search starts from gets no exception: b is inactive, so even its own
        // component is left out.
        Assert.Empty(b.GetComponentsInChildren<Marked>());
        Assert.Same(b.GetComponent<Marked>(), b.GetComponentInChildren<Marked>(includeInactive: true));
        Assert.Null(b.GetComponentInChildren<Marked>());
    }

    [Fact]
    public void ComponentsInParentsSkipInactiveObjectsUnlessAsked()
    {
        var top = new SceneObject("top", typeof(Plain));
        var middle = Child("middle", top);
        middle.AddComponent<Plain>();
        var leaf = Child("leaf", middle);
        // Leaf has no Plain of its own and now sits below an inactive object, so the search must
        // pass over middle and go on up to top.
        middle.SetActive(false);

        Assert.Same(top.GetComponent<Plain>(), leaf.GetComponentInParent<Plain>());
        Assert.Same(middle.GetComponent<Plain>(), leaf.GetComponentInParent<Plain>(includeInactive: true));
        // The nearest parent comes first.
        Assert.Equal(new[] { "middle", "top" }, leaf.GetComponentsInParent<Plain>(includeInactive: true).Select(p => p.Name));
    }

    [Fact]
    public void FindLooksAtActiveObjectsByNameTagOrType()
    {
        var root = new SceneObject("root");
        var visible = Child("target", root);
        visible.Tag = "Goal";
        var hidden = Child("hidden", root);
        hidden.Tag = "Goal";
        hidden.AddComponent<Marked>();
        hidden.SetActive(false);
        var shown = new SceneObject("shown", typeof(Marked));

        Assert.Same(visible, SceneObject.Find("target"));
        // A path is matched from parent to child, and a leading slash is also accepted; the
        // reversed path below finds nothing.
        Assert.Same(visible, SceneObject.Find("root/target"));
        Assert.Same(visible, SceneObject.Find("/root/target"));
        Assert.Null(SceneObject.Find("target/root"));
        Assert.Null(SceneObject.Find("hidden"));
        Assert.Null(SceneObject.Find("root/hidden"));
        // Both objects have the tag, but only the active one is returned.
        Assert.Equal(new[] { visible }, SceneObject.FindAllWithTag("Goal"));
        Assert.Same(shown.GetComponent<Marked>(), SceneObject.FindFirst<IMarker>());
        Assert.Equal(2, SceneObject.FindAll<IMarker>(includeInactive: true).Count);
    }

    [Fact]
    public void ObjectsKeptAcrossLoadsAreStillFound()
    {
        var kept = new SceneObject("kept");
        Child("inside", kept);
        Child("inside", kept).AddComponent<Marked>();
        // Called on the first child; the checks below look at the root and at the second child to
        // show that the whole tree moved.
        kept.Transform.GetChild(0).SceneObject.KeepAcrossLoads();

        Assert.True(kept.IsKeptAcrossLoads, "keeping a child keeps its whole tree");
        Assert.Same(World.Scenes.Persistent, kept.Transform.GetChild(1).SceneObject.Scene);
        Assert.NotNull(SceneObject.FindFirst<Marked>());
        Assert.Same(kept, SceneObject.Find("kept"));
    }

    [Fact]
    public void SiblingOrderCanBeChangedAmongChildrenAndRoots()
    {
        var parent = new SceneObject("p");
        var a = Child("a", parent);
        var b = Child("b", parent);
        var c = Child("c", parent);

        // The order a, b, c becomes c, a, b. That already puts a at index 1, so setting the index
        // on the next line must leave the order alone.
        c.Transform.SetAsFirstSibling();
        a.Transform.SiblingIndex = 1;
        Assert.Equal(new[] { "c", "a", "b" }, parent.Transform.Children.Select(t => t.Name));
        Assert.Equal(2, b.Transform.SiblingIndex);

        var other = new SceneObject("other");
        // Objects without a parent are ordered among the scene's roots, so p moves from index 0 to
        // 1.
        other.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "other", "p" }, World.Scenes.Active.GetRootObjects().Select(o => o.Name));
        Assert.Equal(1, parent.Transform.SiblingIndex);
    }

    [Fact]
    public void ReparentingRefusesCyclesAndDestroyedParents()
    {
        var a = new SceneObject("a");
        var b = Child("b", a);
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
        // An object may not be its own parent either; this is the shortest possible cycle.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(a.Transform));

        var gone = new SceneObject("gone");
        EngineObject.DestroyImmediate(gone);
        Assert.Throws<ArgumentException>(() => b.Transform.SetParent(gone.Transform));
        // A refused SetParent leaves the old parent in place.
        Assert.Same(a.Transform, b.Transform.Parent);
    }

    [Fact]
    public void LayerIsSetOverDescendantsAndKeptInRange()
    {
        var root = new SceneObject("root");
        // Two levels down, so setting only direct children would not pass.
        var grandchild = Child("g", Child("c", root));
        root.SetLayerRecursively(5);
        Assert.Equal(5, grandchild.Layer);
        // A value outside the accepted layers throws when it is set.
        Assert.Throws<ArgumentOutOfRangeException>(() => root.Layer = 32);
    }

    [Fact]
    public void AddComponentRefusesTransformsAbstractTypesAndDestroyedObjects()
    {
        var obj = new SceneObject("a");
        Assert.Throws<ArgumentException>(() => obj.AddComponent(typeof(Transform)));
        // Behaviour is refused as abstract, and string on the next line because it is not a
        // component at all.
        Assert.Throws<ArgumentException>(() => obj.AddComponent(typeof(Behaviour)));
        Assert.Throws<ArgumentException>(() => obj.AddComponent(typeof(string)));
        EngineObject.DestroyImmediate(obj);
        // Here the type is fine and the object's state is wrong, hence a different exception from
        // the ones above.
        Assert.Throws<InvalidOperationException>(() => obj.AddComponent<Plain>());
    }
}
