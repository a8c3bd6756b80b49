using System.Numerics;

namespace Gymnast.Engine;

/// <summary>An object in a scene: a name, an active flag, a layer, a tag, a transform and its components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy = true;
    private int layer;

    /// <summary>Creates an active object at the root of the active scene.</summary>
    public SceneObject(string name = "New Object") : this(name, rectTransform: false) { }

    /// <summary>Creates an object whose transform is a <see cref="RectTransform"/> when <paramref name="rectTransform"/> is set (UI elements).</summary>
    public SceneObject(string name, bool rectTransform)
    {
        Name = name;
        Transform = rectTransform ? new RectTransform() : new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        World.Current.Register(this);
    }

    /// <summary>Creates an object with the given components added in order.</summary>
    public SceneObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    /// <summary>The object's transform (always its first component).</summary>
    public Transform Transform { get; }

    /// <summary>The rectangle transform, when this is a UI element.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Free-form tag ("Untagged" by default).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>True when the object carries <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Layer 0..31, used by camera culling and ray masks.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "a layer is a number from 0 to 31");
            layer = value;
        }
    }

    /// <summary>Sets the layer of this object and all its descendants.</summary>
    public void SetLayerRecursively(int value)
    {
        Layer = value;
        foreach (var child in Transform.ChildList) child.SceneObject.SetLayerRecursively(value);
    }

    /// <summary>The scene this object lives in.</summary>
    public Scene Scene { get; internal set; } = null!;

    /// <summary>True when the object lives in the scene of objects kept across loads.</summary>
    public bool IsKeptAcrossLoads => Scene == World.Current.Scenes.Persistent;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active (false once destroyed).</summary>
    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    /// <summary>Turns the object on or off; behaviours below are enabled or disabled accordingly.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Recomputes the hierarchy flag after the own flag or the parent changed, and runs the enable or disable calls.</summary>
    internal void RefreshActiveInHierarchy()
    {
        bool now = activeSelf && (Transform.Parent?.SceneObject.activeInHierarchy ?? true);
        if (now != activeInHierarchy) World.Current.OnHierarchyActiveChanged(this, now);
    }

    /// <summary>Sets the cached hierarchy flag; the world does this while it walks a changed subtree.</summary>
    internal void SetActiveInHierarchyFlag(bool value) => activeInHierarchy = value;

    /// <summary>Components in the order they were added, transform first (destroyed ones are left out).</summary>
    public IReadOnlyList<Component> Components => components;

    internal List<Component> ComponentList => components;

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a new component of the given type.</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException("an object has exactly one transform", nameof(type));
        if (IsDestroyed) throw new InvalidOperationException($"cannot add {type.Name} to the destroyed object '{Name}'");
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        World.Current.OnComponentAdded(component);
    }

    internal void DetachComponent(Component component) => components.Remove(component);

    /// <summary>The first component assignable to <typeparamref name="T"/> (interfaces too), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    /// <summary>The first component assignable to <paramref name="type"/>, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (!c.IsDestroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    /// <summary>True and the component when one of type <typeparamref name="T"/> exists.</summary>
    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>All components assignable to <typeparamref name="T"/>, in order.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        CollectOwn(list);
        return list;
    }

    /// <summary>All components assignable to <typeparamref name="T"/>, in order, added to <paramref name="results"/> after clearing it.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        CollectOwn(results);
    }

    private void CollectOwn<T>(List<T> list) where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t) list.Add(t);
    }

    /// <summary>The component on this object or the first found depth first below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        return FirstInChildren<T>(this, includeInactive);
    }

    private static T? FirstInChildren<T>(SceneObject obj, bool includeInactive) where T : class
    {
        var own = obj.GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in obj.Transform.ChildList)
        {
            var o = child.SceneObject;
            if (!includeInactive && !o.activeSelf) continue;
            var found = FirstInChildren<T>(o, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Components of this object first, then of its children depth first, each object's in order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        if (includeInactive || ActiveInHierarchy) CollectInChildren(this, includeInactive, list);
        return list;
    }

    internal static void CollectInChildren<T>(SceneObject obj, bool includeInactive, List<T> list) where T : class
    {
        obj.CollectOwn(list);
        foreach (var child in obj.Transform.ChildList)
        {
            var o = child.SceneObject;
            if (includeInactive || o.activeSelf) CollectInChildren(o, includeInactive, list);
        }
    }

    /// <summary>The component on this object or the nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>All components of type T on this object and its ancestors, nearest first.</summary>
    public List<T> GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            o.CollectOwn(list);
        }
        return list;
    }

    /// <summary>Marks the object (with its whole tree, from the root) to survive single scene loads.</summary>
    public void KeepAcrossLoads() => World.Current.Scenes.MoveToPersistent(this);

    /// <summary>Finds an active object by name, or by a path from a root such as "Root/Child".</summary>
    public static SceneObject? Find(string nameOrPath) => World.Current.Find(nameOrPath);

    /// <summary>Finds the first active object with the tag.</summary>
    public static SceneObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    /// <summary>All active objects with the tag.</summary>
    public static List<SceneObject> FindAllWithTag(string tag) => World.Current.FindAllWithTag(tag);

    /// <summary>The first live component of type T in any loaded scene (interfaces too).</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class => World.Current.FindFirst<T>(includeInactive);

    /// <summary>All live components of type T in every loaded scene.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => World.Current.FindAll<T>(includeInactive);

    /// <summary>Clones a live object with its components and children, optionally under a parent.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool worldPositionStays = false)
        => ObjectCloner.Clone(original, parent, worldPositionStays, pose: null);

    /// <summary>Clones a live object and places the clone at a world position and rotation, optionally under a parent.</summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
        => ObjectCloner.Clone(original, parent, worldPositionStays: false, pose: (position, rotation));

    /// <summary>Clones the object of a live component and returns the clone's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : Component
        => ObjectCloner.CloneComponent(original, parent, worldPositionStays, pose: null);

    /// <summary>Clones the object of a live component at a world pose and returns the clone's matching component.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
        => ObjectCloner.CloneComponent(original, parent, worldPositionStays: false, pose: (position, rotation));

    /// <summary>Builds a new object from a template, optionally under a parent.</summary>
    public static SceneObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);
}
