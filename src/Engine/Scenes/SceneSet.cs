namespace Gymnast.Engine;

/// <summary>The registered scenes, the loaded ones and their root objects; loads and unloads scenes. Main thread only.</summary>
public sealed class SceneSet
{
    private readonly World world;
    private readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);
    private readonly SortedDictionary<int, SceneDefinition> byIndex = new();
    private readonly List<Scene> loaded = new();
    private readonly List<PendingLoad> pending = new();

    internal SceneSet(World world)
    {
        this.world = world;
        Persistent = new Scene("KeptAcrossLoads", -1) { IsLoaded = true };
        Active = new Scene("Untitled", -1) { IsLoaded = true };
        loaded.Add(Active);
    }

    /// <summary>Raised after a scene has been built and activated.</summary>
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
        var def = new SceneDefinition(name, buildIndex, build);
        if (byIndex.TryGetValue(buildIndex, out var old)) byName.Remove(old.Name);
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
    public Scene? GetLoaded(string name) => loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Loads a scene by name; inside a frame the load is applied at the end of the frame.</summary>
    public void Load(string name, LoadSceneMode mode = LoadSceneMode.Single) => Load(Require(name), mode);

    /// <summary>Loads a scene by build index.</summary>
    public void Load(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Load(Require(buildIndex), mode);

    private void Load(SceneDefinition def, LoadSceneMode mode)
    {
        if (world.InFrame) pending.Add(new PendingLoad(def, mode, null));
        else Activate(def, mode);
    }

    /// <summary>Loads a scene over the next frames; the operation holds before activation while <see cref="AsyncOperation.AllowSceneActivation"/> is false.</summary>
    public AsyncOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadAsync(Require(name), mode);

    /// <summary>Loads a scene by build index over the next frames.</summary>
    public AsyncOperation LoadAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => LoadAsync(Require(buildIndex), mode);

    private AsyncOperation LoadAsync(SceneDefinition def, LoadSceneMode mode)
    {
        var op = new SceneOperation { StartFrame = world.Time.FrameCount };
        pending.Add(new PendingLoad(def, mode, op));
        return op;
    }

    /// <summary>Unloads a loaded scene over the next frame.</summary>
    public AsyncOperation UnloadAsync(Scene scene)
    {
        var op = new SceneOperation { StartFrame = world.Time.FrameCount };
        pending.Add(new PendingLoad(null, LoadSceneMode.Additive, op, scene));
        return op;
    }

    private SceneDefinition Require(string name) => Find(name) ?? throw new ArgumentException($"Scene '{name}' is not registered");
    private SceneDefinition Require(int index) => Find(index) ?? throw new ArgumentException($"Scene index {index} is not registered");

    /// <summary>Applies loads that are due (called at the end of each frame).</summary>
    internal void ApplyPending()
    {
        if (pending.Count == 0) return;
        var due = new List<PendingLoad>();
        foreach (var p in pending.ToArray())
        {
            if (p.Operation is null) { due.Add(p); continue; }
            var op = p.Operation;
            if (world.Time.FrameCount <= op.StartFrame) continue;
            op.ReportProgress(0.9f);
            if (p.Unload is not null || op.AllowSceneActivation) due.Add(p);
        }
        foreach (var p in due)
        {
            pending.Remove(p);
            if (p.Unload is not null) Unload(p.Unload);
            else Activate(p.Definition!, p.Mode);
            p.Operation?.Complete();
        }
    }

    private void Activate(SceneDefinition def, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            foreach (var s in loaded.ToArray()) Unload(s);
        var scene = new Scene(def.Name, def.BuildIndex) { IsLoaded = true };
        loaded.Add(scene);
        var previous = Active;
        Active = scene;
        world.Time.SceneLoadTime = world.Time.TimeAsDouble;
        try { def.Build(scene); }
        catch (Exception e) { EngineConsole.Exception(e); }
        if (mode == LoadSceneMode.Additive && previous.IsLoaded) Active = previous;
        SceneLoaded?.Invoke(scene, mode);
        world.NotifySceneLoaded(scene);
    }

    private void Unload(Scene scene)
    {
        if (!scene.IsLoaded || scene == Persistent) return;
        foreach (var root in scene.Roots.ToArray()) world.DestroyNow(root.SceneObject);
        scene.Roots.Clear();
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (Active == scene) Active = loaded.LastOrDefault() ?? NewEmptyActive();
        SceneUnloaded?.Invoke(scene);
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
        foreach (var c in obj.Transform.Children) SetSceneRecursive(c.SceneObject, scene);
    }

    internal int RootIndexOf(Transform t) => t.SceneObject.Scene?.Roots.IndexOf(t) ?? -1;

    internal void SetRootIndex(Transform t, int index)
    {
        var roots = t.SceneObject.Scene.Roots;
        roots.Remove(t);
        roots.Insert(Math.Clamp(index, 0, roots.Count), t);
    }

    /// <summary>Every root in every loaded scene, the persistent scene last.</summary>
    internal IEnumerable<Transform> AllRoots()
    {
        foreach (var s in loaded.ToArray())
            foreach (var r in s.Roots.ToArray()) yield return r;
        foreach (var r in Persistent.Roots.ToArray()) yield return r;
    }

    private sealed record PendingLoad(SceneDefinition? Definition, LoadSceneMode Mode, SceneOperation? Operation, Scene? Unload = null);

    private sealed class SceneOperation : AsyncOperation
    {
        public int StartFrame;
        public void ReportProgress(float p) => Report(p);
        public void Complete() => Finish();
    }
}
