/*
 * Checks what SceneObject.Instantiate copies, what it shares and what it leaves behind. Wiring is
 * a behaviour with one field for each kind of value, and WiredTree fills it on a small tree that
 * refers both to its own child and to an object outside. The tests clone, then compare the copy
 * with the source, covering fields, flags, placement, cloning through a component and the refusal
 * of destroyed objects.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests;

public class CloneTests : WorldTest
{
    /// <summary>
    /// The Serializable mark is what sets this class apart from SharedData: a clone gets its own
    /// copy of it, including the list and the reference inside.
    /// </summary>
    [Serializable]
    public sealed class Settings
    {
        public List<string> Tags = new();
        public Transform? Anchor;
    }

    /// <summary>
    /// Has no Serializable mark, so the clone keeps a reference to the same instance.
    /// </summary>
    public sealed class SharedData
    {
        public int Value;
    }

    public sealed class Wiring : Behaviour
    {
        public int Count;
        public string Label = "";
        public Vector3 Offset;
        public Transform? Target;
        public Wiring? Peer;
        public SceneObject? Outside;
        public List<int> Numbers = new();
        public List<Transform> Points = new();
        public int[] Array = System.Array.Empty<int>();
        public Dictionary<string, Transform> ByName = new();
        public Settings Nested = new();
        public SharedData? Shared;
        public Action? Callback;
        public event Action? Changed;
        [NonSerialized] public int Cache;
        /// <summary>
        /// Holds the Count that Awake saw. The value -1 means that Awake has not run, since no test
        /// sets Count to -1.
        /// </summary>
        [NonSerialized] public int CountSeenInAwake = -1;
        [NonSerialized] public bool EnableCalled;

        /// <summary>
        /// An event can be compared with null only inside its own class, so the tests ask through
        /// this property.
        /// </summary>
        public bool HasChangedHandlers => Changed is not null;

        protected internal override void Awake() => CountSeenInAwake = Count;
        protected internal override void OnEnable() => EnableCalled = true;
    }

    /// <summary>
    /// Builds root with one child, and an object that is not in that tree. Points and ByName hold
    /// references inside collections, so that remapping is tested there as well as in plain fields.
    /// </summary>
    private static (SceneObject Root, SceneObject Child, SceneObject Outside) WiredTree()
    {
        var outside = new SceneObject("outside");
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform, false);
        var w = root.AddComponent<Wiring>();
        var cw = child.AddComponent<Wiring>();
        w.Count = 5;
        w.Label = "five";
        w.Offset = new Vector3(1, 2, 3);
        w.Target = child.Transform;
        w.Peer = cw;
        w.Outside = outside;
        w.Numbers.AddRange(new[] { 1, 2 });
        w.Points.AddRange(new[] { child.Transform, outside.Transform });
        w.Array = new[] { 7, 8 };
        w.ByName["c"] = child.Transform;
        w.Nested.Tags.Add("x");
        w.Nested.Anchor = child.Transform;
        w.Shared = new SharedData { Value = 3 };
        w.Callback = () => { };
        w.Changed += () => { };
        // Set to something other than its default, so that a clone showing 0 proves the field was
        // skipped.
        w.Cache = 9;
        return (root, child, outside);
    }

    [Fact]
    public void AClonesFieldsAreCopiedWithReferencesIntoTheTreePointingAtTheCopies()
    {
        var (root, _, outside) = WiredTree();
        var original = root.GetComponent<Wiring>()!;

        var clone = SceneObject.Instantiate(root);

        var w = clone.GetComponent<Wiring>()!;
        var cloneChild = clone.Transform.GetChild(0);
        Assert.Equal("root(Clone)", clone.Name);
        Assert.Equal("child", cloneChild.Name);
        Assert.Equal((5, "five", new Vector3(1, 2, 3)), (w.Count, w.Label, w.Offset));
        // References to objects inside the cloned tree must lead to their copies; otherwise the
        // clone would act on the original's child.
        Assert.Same(cloneChild, w.Target);
        Assert.Same(cloneChild.SceneObject.GetComponent<Wiring>(), w.Peer);
        Assert.Same(outside, w.Outside);
        // One list can mix both kinds: the child is swapped for its copy while the outside
        // transform stays as it was.
        Assert.Equal(new[] { cloneChild, outside.Transform }, w.Points);
        Assert.Same(cloneChild, w.ByName["c"]);
        Assert.Same(cloneChild, w.Nested.Anchor);
        Assert.Same(original.Shared, w.Shared);

        // Changing the original after cloning shows that the list, the array and the nested list
        // belong to the clone and are not shared.
        original.Numbers.Add(3);
        original.Array[0] = 0;
        original.Nested.Tags.Add("y");
        Assert.Equal(new[] { 1, 2 }, w.Numbers);
        Assert.Equal(new[] { 7, 8 }, w.Array);
        Assert.Equal(new[] { "x" }, w.Nested.Tags);

        // Delegates, event handlers and NonSerialized fields do not carry over.
        Assert.Null(w.Callback);
        Assert.False(w.HasChangedHandlers);
        Assert.Equal(0, w.Cache);
        // Awake saw 5, so the fields are copied before Awake runs on the clone.
        Assert.Equal(5, w.CountSeenInAwake);
    }

    [Fact]
    public void AClonesFlagsTagsLayersAndLocalValuesMatchTheOriginal()
    {
        var root = new SceneObject("root") { Tag = "Enemy", Layer = 4 };
        root.Transform.LocalScale = new Vector3(2, 2, 2);
        var disabled = root.AddComponent<Wiring>();
        disabled.Enabled = false;
        var off = new SceneObject("off");
        off.Transform.SetParent(root.Transform, false);
        off.Transform.LocalPosition = new Vector3(0, 1, 0);
        off.AddComponent<Wiring>();
        // Switched off after its component was added; the clone below is inactive from the start.
        off.SetActive(false);
        var ui = new SceneObject("ui", rectTransform: true);
        ui.Transform.SetParent(root.Transform, false);
        ui.RectTransform!.SizeDelta = new Vector2(30, 40);

        var clone = SceneObject.Instantiate(root);

        Assert.Equal(("Enemy", 4), (clone.Tag, clone.Layer));
        Assert.Equal(new Vector3(2, 2, 2), clone.Transform.LocalScale);
        var cw = clone.GetComponent<Wiring>()!;
        Assert.False(cw.Enabled);
        Assert.False(cw.EnableCalled);
        var cloneOff = clone.Transform.GetChild(0).SceneObject;
        Assert.False(cloneOff.ActiveSelf);
        // Still the initial value: Awake is not called on a clone that is inactive.
        Assert.Equal(-1, cloneOff.GetComponent<Wiring>()!.CountSeenInAwake);
        Assert.Equal(new Vector3(0, 1, 0), cloneOff.Transform.LocalPosition);
        Assert.Equal(new Vector2(30, 40), clone.Transform.GetChild(1).SceneObject.RectTransform!.SizeDelta);
    }

    /// <summary>
    /// The original's local x of 1 under a holder at x 10 gives world x 11. Keeping local values
    /// under the parent at y 5 gives (1, 5, 0), while keeping world values gives (11, 0, 0). A
    /// given pose is in world space, with or without a parent.
    /// </summary>
    public static TheoryData<string, Vector3> Placements => new()
    {
        { "no parent", new Vector3(11, 0, 0) },
        { "parent, local values", new Vector3(1, 5, 0) },
        { "parent, world values", new Vector3(11, 0, 0) },
        { "pose", new Vector3(7, 7, 7) },
        { "pose and parent", new Vector3(7, 7, 7) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AClonesPlaceFollowsTheParentAndPoseAskedFor(string how, Vector3 expected)
    {
        var holder = new SceneObject("holder");
        holder.Transform.Position = new Vector3(10, 0, 0);
        var original = new SceneObject("o");
        original.Transform.SetParent(holder.Transform, false);
        original.Transform.LocalPosition = new Vector3(1, 0, 0);
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(0, 5, 0);

        var clone = how switch
        {
            "no parent" => SceneObject.Instantiate(original),
            "parent, local values" => SceneObject.Instantiate(original, parent),
            "parent, world values" => SceneObject.Instantiate(original, parent, worldPositionStays: true),
            "pose" => SceneObject.Instantiate(original, new Vector3(7, 7, 7), Quaternion.Identity),
            _ => SceneObject.Instantiate(original, new Vector3(7, 7, 7), Quaternion.Identity, parent),
        };

        Assert.True(Vector3.Distance(expected, clone.Transform.Position) < 1e-4f, $"{how}: {clone.Transform.Position}");
        // The case "no parent" contains the word too, so it has to be excluded by name; it and
        // "pose" expect a null parent.
        Assert.Same(how.Contains("parent") && how != "no parent" ? parent : null, clone.Transform.Parent);
    }

    [Fact]
    public void CloningAComponentGivesTheMatchingComponentOfTheCopy()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform, false);
        child.AddComponent<Wiring>();
        // Two components of the same type make the match depend on position, so finding the first
        // Wiring would not be enough.
        var second = child.AddComponent<Wiring>();
        second.Count = 2;

        var copy = SceneObject.Instantiate(second);

        Assert.Equal(2, copy.Count);
        // Cloning a component copies the object that carries it, here child and not root.
        Assert.Equal("child(Clone)", copy.Name);
        Assert.Same(copy, copy.SceneObject.GetComponents<Wiring>()[1]);
    }

    /// <summary>
    /// Refused with an exception, so the caller does not receive an empty or half-made copy.
    /// </summary>
    [Fact]
    public void ADestroyedObjectCannotBeCloned()
    {
        var gone = new SceneObject("gone", typeof(Wiring));
        EngineObject.DestroyImmediate(gone);
        Assert.Throws<ArgumentException>(() => SceneObject.Instantiate(gone));
    }
}
