namespace Gymnast.Engine;

/// <summary>The registered scenes, the loaded ones and their root objects; loads and unloads scenes. Main thread only.</summary>
public sealed class SceneSet
{
    /// <summary>Progress an asynchronous load reports while it waits for its activation.</summary>
    public const float ActivationHoldProgress = 0.9f;

    private readonly World world;
    private readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);
    private readonly SortedDictionary<int, SceneDefinition> byIndex = new();
    private readonly List<Scene> loaded = new();
    private readonly List<PendingLoad> pending = new();
    private int activating;

    internal SceneSet(World world)
    {
        this.world = world;
        Persistent = new Scene("KeptAcrossLoads", -1) { IsLoaded = true };
        Active = new Scene("Untitled", -1) { IsLoaded = true };
        loaded.Add(Active);
    }

    /// <summary>Raised after a scene has been built and its objects created and enabled.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene has been unloaded.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>The scene that holds objects kept across loads.</summary>
    public Scene Persistent { get; }

    /// <summary>The scene new objects go into.</summary>
    public Scene Active { get; private set; }

    /// <summary>Loaded scenes (not counting the persistent one).</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Registered scenes by build index.</summary>
    public IEnumerable<SceneDefinition> Registered => byIndex.Values;

    /// <summary>Registers a scene; a later registration of the same name or index replaces the earlier one.</summary>
    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a scene needs a name", nameof(name));
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);
        ArgumentNullException.ThrowIfNull(build);
        if (byIndex.TryGetValue(buildIndex, out var oldAtIndex)) byName.Remove(oldAtIndex.Name);
        if (byName.TryGetValue(name, out var oldWithName)) byIndex.Remove(oldWithName.BuildIndex);
        var def = new SceneDefinition(name, buildIndex, build);
        byName[name] = def;
        byIndex[buildIndex] = def;
    }

    /// <summary>The definition of a registered scene, or null.</summary>
    public SceneDefinition? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>The definition at a build index, or null.</summary>
    public SceneDefinition? Find(int buildIndex) => byIndex.GetValueOrDefault(buildIndex);

    /// <summary>Makes a loaded scene the one new objects go into.</summary>
    public bool SetActive(Scene scene)
    {
        if (!scene.IsLoaded || scene == Persistent) return false;
        Active = scene;
        return true;
    }

    /// <summary>A loaded scene by name, or null.</summary>
    public Scene? GetLoaded(string name)
    {
        foreach (var s in loaded)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>Loads a scene by name; during a frame the load is carried out at the end of the frame, otherwise at once.</summary>
    public void Load(string name, LoadSceneMode mode = LoadSceneMode.Single) => Load(Require(name), mode);

    /// <summary>Loads a scene by build index; during a frame the load is carried out at the end of the frame, otherwise at once.</summary>
    public void Load(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Load(Require(buildIndex), mode);

    private void Load(SceneDefinition def, LoadSceneMode mode)
    {
        if (world.InFrame || activating > 0)
        {
            pending.Add(new PendingLoad(def, mode, null, null));
            return;
        }
        Activate(def, mode);
        ApplyPending(syncOnly: true);
    }

    /// <summary>
    /// Loads a scene from the next frame on; the operation reports <see cref="ActivationHoldProgress"/> and waits there
    /// while <see cref="AsyncOperation.AllowSceneActivation"/> is false.
    /// </summary>
    public AsyncOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadAsync(Require(name), mode);

    /// <summary>Loads a scene by build index from the next frame on.</summary>
    public AsyncOperation LoadAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => LoadAsync(Require(buildIndex), mode);

    private EngineOperation LoadAsync(SceneDefinition def, LoadSceneMode mode)
    {
        var op = new EngineOperation(world.Time.FrameCount);
        pending.Add(new PendingLoad(def, mode, op, null));
        return op;
    }

    /// <summary>Unloads a loaded scene in the next frame.</summary>
    public AsyncOperation UnloadAsync(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded || scene == Persistent)
        {
            EngineConsole.Warning($"Scene '{scene.Name}' cannot be unloaded: it is not a loaded scene");
            return AsyncOperation.Done();
        }
        var op = new EngineOperation(world.Time.FrameCount);
        pending.Add(new PendingLoad(null, LoadSceneMode.Additive, op, scene));
        return op;
    }

    /// <summary>Unloads the loaded scene of that name in the next frame.</summary>
    public AsyncOperation UnloadAsync(string name)
    {
        var scene = GetLoaded(name);
        if (scene is not null) return UnloadAsync(scene);
        EngineConsole.Warning($"Scene '{name}' cannot be unloaded: it is not loaded");
        return AsyncOperation.Done();
    }

    private SceneDefinition Require(string name) => Find(name) ?? throw new ArgumentException($"Scene '{name}' is not registered");

    private SceneDefinition Require(int index) => Find(index) ?? throw new ArgumentException($"Scene index {index} is not registered");

    /// <summary>Carries out the loads and unloads that are due (once per frame, after the late updates).</summary>
    internal void ApplyPending() => ApplyPending(syncOnly: false);

    private void ApplyPending(bool syncOnly)
    {
        int i = 0;
        while (i < pending.Count)
        {
            var p = pending[i];
            if (p.Operation is { } op)
            {
                if (syncOnly || world.Time.FrameCount <= op.StartFrame) { i++; continue; }
                if (p.Unload is null)
                {
                    op.ReportProgress(ActivationHoldProgress);
                    if (!op.AllowSceneActivation) { i++; continue; }
                }
            }
            // Work done here may ask for more loads; they join the end of the list and are seen in this pass.
            pending.RemoveAt(i);
            if (p.Unload is not null) Unload(p.Unload);
            else Activate(p.Definition!, p.Mode);
            p.Operation?.Complete();
        }
    }

    private void Activate(SceneDefinition def, LoadSceneMode mode)
    {
        var scene = new Scene(def.Name, def.BuildIndex) { IsLoaded = true };
        var previous = Active;
        activating++;
        try
        {
            loaded.Add(scene);
            Active = scene;
            if (mode == LoadSceneMode.Single)
            {
                // The new scene is already active, so objects made while the old ones go down land in it.
                foreach (var s in loaded.ToArray())
                    if (s != scene) Unload(s);
                world.Time.SceneLoadTime = world.Time.TimeAsDouble;
            }
            world.Build(() =>
            {
                try { def.Build(scene); }
                catch (Exception e) { EngineConsole.Exception(e); }
                return scene;
            });
            if (mode == LoadSceneMode.Additive && previous.IsLoaded) Active = previous;
        }
        finally
        {
            activating--;
        }
        try { SceneLoaded?.Invoke(scene, mode); }
        catch (Exception e) { EngineConsole.Exception(e); }
        world.NotifySceneLoaded(scene);
    }

    private void Unload(Scene scene)
    {
        if (!scene.IsLoaded || scene == Persistent) return;
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (Active == scene) Active = loaded.Count > 0 ? loaded[^1] : NewEmptyActive();
        var roots = scene.Roots;
        while (roots.Count > 0)
        {
            var root = roots[0];
            if (root.IsDestroyed) roots.RemoveAt(0);
            else world.DestroyNow(root.SceneObject);
        }
        try { SceneUnloaded?.Invoke(scene); }
        catch (Exception e) { EngineConsole.Exception(e); }
    }

    private Scene NewEmptyActive()
    {
        var s = new Scene("Untitled", -1) { IsLoaded = true };
        loaded.Add(s);
        return s;
    }

    internal void MoveToPersistent(SceneObject obj)
    {
        var root = obj.Transform.Root;
        if (root.SceneObject.Scene == Persistent) return;
        RemoveRoot(root);
        AddRoot(root, Persistent);
    }

    internal void AddRoot(Transform t, Scene? scene)
    {
        scene ??= Active;
        if (!scene.IsLoaded) scene = Active;
        scene.Roots.Add(t);
        SetSceneRecursive(t.SceneObject, scene);
    }

    internal void RemoveRoot(Transform t) => t.SceneObject.Scene?.Roots.Remove(t);

    internal void SetSceneRecursive(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        foreach (var c in obj.Transform.ChildList) SetSceneRecursive(c.SceneObject, scene);
    }

    internal int RootIndexOf(Transform t) => t.SceneObject.Scene?.Roots.IndexOf(t) ?? -1;

    internal void SetRootIndex(Transform t, int index)
    {
        var roots = t.SceneObject.Scene.Roots;
        roots.Remove(t);
        roots.Insert(Math.Clamp(index, 0, roots.Count), t);
    }

    /// <summary>Calls <paramref name="visit"/> for every root of every loaded scene, the persistent scene last; the visit must not change the roots.</summary>
    internal void ForEachRoot(Action<Transform> visit)
    {
        foreach (var s in loaded)
            foreach (var r in s.Roots) visit(r);
        foreach (var r in Persistent.Roots) visit(r);
    }

    /// <summary>Every root in every loaded scene, the persistent scene last (a snapshot, safe to change the tree while walking).</summary>
    internal IEnumerable<Transform> AllRoots()
    {
        foreach (var s in loaded.ToArray())
            foreach (var r in s.Roots.ToArray()) yield return r;
        foreach (var r in Persistent.Roots.ToArray()) yield return r;
    }

    private sealed record PendingLoad(SceneDefinition? Definition, LoadSceneMode Mode, EngineOperation? Operation, Scene? Unload);
}
