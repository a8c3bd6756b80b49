/*
 * Checks the component helpers on scene objects: adding a component once, finding one by class or
 * interface, looking only one level down, changing layers through a subtree and creating an object
 * around a component. The private types below serve as search targets, and the constructor resets
 * the world before a test builds objects.
 */
using Gymnast.Engine;
using Gymnast.Util.Objects;
using static Gymnast.Game.Tests.Util.Hierarchy.TreeFixture;

namespace Gymnast.Game.Tests.Util.Objects;

public class GameObjectExtensionsTests
{
    /// <summary>
    /// Lets a lookup go by interface; Probe implements it and Other does not, so finding the right
    /// one proves the match.
    /// </summary>
    private interface IProbe { }
    private sealed class Probe : Behaviour, IProbe { }
    private sealed class Other : Behaviour { }

    public GameObjectExtensionsTests() => World.Reset(new ManualClock());

    [Fact]
    public void AddMissingComponentAddsAtMostOne()
    {
        var obj = new SceneObject("o");
        var first = obj.AddMissingComponent<Probe>();
        Assert.Same(first, obj.AddMissingComponent<Probe>());
        Assert.Single(obj.GetComponents<Probe>());
    }

    [Fact]
    public void AddMissingComponentReplacesADestroyedOne()
    {
        var obj = new SceneObject("o");
        var first = obj.AddMissingComponent<Probe>();
        // Takes effect at once, so no world step is needed before the next call has to notice that
        // the component is gone.
        EngineObject.DestroyImmediate(first);
        Assert.NotSame(first, obj.AddMissingComponent<Probe>());
    }

    [Fact]
    public void GetComponentOrInterfaceLooksOnlyAtScriptComponents()
    {
        var obj = new SceneObject("o");
        // No script has been added yet, so even a search for Component itself finds nothing.
        Assert.Null(obj.GetComponentOrInterface<Component>());
        obj.AddComponent<Other>();
        var probe = obj.AddComponent<Probe>();
        Assert.Same(probe, obj.GetComponentOrInterface<IProbe>());
        // Both scripts are Behaviours, and the one added first is given.
        Assert.IsType<Other>(obj.GetComponentOrInterface<Behaviour>());
    }

    [Fact]
    public void ImmediateChildrenLookupsSkipGrandchildren()
    {
        var root = Node("r", Node("a", Node("g")), Node("b"), Node("c"));
        // The only Probe sits two levels down, so both lookups must come back without it.
        Find(root, "g").SceneObject.AddComponent<Probe>();
        Assert.Empty(root.GetComponentsInImmediateChildren<Probe>());
        Assert.Null(root.GetComponentInImmediateChildren<Probe>());

        // c gets its Probe before b does, yet b is expected first: results follow the order of the
        // children, not the order of adding. The second Probe on b must not appear, since a child
        // gives at most one.
        var c = Find(root, "c").SceneObject.AddComponent<Probe>();
        var b = Find(root, "b").SceneObject.AddComponent<Probe>();
        Find(root, "b").SceneObject.AddComponent<Probe>();
        Assert.Equal(new[] { b, c }, root.GetComponentsInImmediateChildren<Probe>());
        Assert.Same(b, root.GetComponentInImmediateChildren<Probe>());
    }

    [Fact]
    public void MoveToLayerReachesEveryDescendant()
    {
        var root = Node("r", Node("a", Node("a1")), Node("b"));
        root.MoveToLayer(5);
        Assert.All(new[] { "r", "a", "a1", "b" }, n => Assert.Equal(5, Find(root, n).SceneObject.Layer));

        var leaf = Find(root, "a1").SceneObject;
        // Starting from a leaf shows that the change goes downwards only; the parent a keeps layer
        // 5.
        leaf.MoveToLayer(7);
        Assert.Equal(7, leaf.Layer);
        Assert.Equal(5, Find(root, "a").SceneObject.Layer);
    }

    [Fact]
    public void CreateComponentObjectNamesAfterTheTypeAndKeepsOnlyWhenAsked()
    {
        // An empty name falls back to the name of the component type.
        var plain = ComponentUtils.CreateComponentObject<Probe>(dontDestroy: false, name: "");
        Assert.Equal("Probe", plain.SceneObject.Name);
        Assert.Null(plain.Transform.Parent);
        var kept = ComponentUtils.CreateComponentObject<Probe>(dontDestroy: true, name: "Keeper");
        Assert.Equal("Keeper", kept.SceneObject.Name);
        // The kept object lives in a different scene from the plain one, which is how the test
        // recognises that it was set apart.
        Assert.NotSame(plain.SceneObject.Scene, kept.SceneObject.Scene);
    }
}
