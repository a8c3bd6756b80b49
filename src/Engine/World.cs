namespace Gymnast.Engine;

/// <summary>
/// The engine's one world: objects, scenes, the frame loop and the services behind the static facades
/// (<see cref="Time"/>, <see cref="Input"/>, <see cref="EngineConsole"/> ...). Main thread only; tests make a fresh one with <see cref="Reset"/>.
/// </summary>
public sealed class World
{
    private static World? current;

    private readonly List<Behaviour?> active = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<(EngineObject Obj, double At)> delayedDestroys = new();
    private readonly List<EngineObject> endOfFrameDestroys = new();
    private double fixedAccumulator;
    private int activeHoles;

    private World(IClock clock, EngineOptions options)
    {
        Options = options;
        Clock = clock;
        Time = new FrameTime(clock);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneSet(this);
        MainThread = new MainThreadQueue();
    }

    /// <summary>The world the static facades use; created on first use with the system clock.</summary>
    public static World Current => current ??= new World(new SystemClock(), new EngineOptions());

    /// <summary>Replaces the current world with a fresh, empty one (tests, and the executable's start).</summary>
    public static World Reset(IClock? clock = null, EngineOptions? options = null)
    {
        current = new World(clock ?? new SystemClock(), options ?? new EngineOptions());
        current.InitServices();
        return current;
    }

    private void InitServices()
    {
        EngineServices.Init(this);
    }

    /// <summary>How the world was set up (folders, headless flag).</summary>
    public EngineOptions Options { get; }

    /// <summary>The real-time clock the frame loop reads.</summary>
    public IClock Clock { get; }

    /// <summary>This frame's time values.</summary>
    public FrameTime Time { get; }

    /// <summary>The routine scheduler.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Registered and loaded scenes.</summary>
    public SceneSet Scenes { get; }

    /// <summary>Work handed to the main loop from other threads.</summary>
    public MainThreadQueue MainThread { get; }

    /// <summary>Backend that draws each frame (headless draws nothing).</summary>
    public IRenderBackend Renderer { get; set; } = NullBackend.Instance;

    /// <summary>Backend that feeds input each frame.</summary>
    public IInputBackend InputBackend { get; set; } = NullBackend.Instance;

    /// <summary>True while a frame is being run.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Number of behaviours receiving updates.</summary>
    public int ActiveBehaviourCount => active.Count - activeHoles;

    /// <summary>Runs one frame: time, posted work, input, fixed steps, starts, updates, routines, late updates, scene loads, destroys, render, end of frame.</summary>
    public void Step()
    {
        InFrame = true;
        try
        {
            Time.BeginFrame();
            MainThread.Drain();
            InputBackend.Poll(this);
            RunFixedSteps();
            RunStarts();
            RunUpdates(static b => b.Update());
            Routines.Step();
            RunUpdates(static b => b.LateUpdate());
            Scenes.ApplyPending();
            RunDestroys();
            Renderer.Render(this);
            Routines.StepEndOfFrame();
            RunDestroys();
        }
        finally
        {
            InFrame = false;
        }
    }

    private void RunFixedSteps()
    {
        float step = Time.FixedDeltaTime;
        if (step <= 0) return;
        fixedAccumulator += Time.DeltaTime;
        int guard = 0;
        while (fixedAccumulator >= step && guard++ < 8)
        {
            fixedAccumulator -= step;
            RunUpdates(static b => b.FixedUpdate());
            Routines.StepFixed();
        }
        if (guard >= 8) fixedAccumulator = 0;
    }

    private void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        var batch = pendingStart.ToArray();
        pendingStart.Clear();
        foreach (var b in batch)
        {
            if (b.Started || b.IsDestroyed) continue;
            if (!b.IsActiveAndEnabled) continue; // goes back on the list when enabled again
            b.Started = true;
            Guard(b, static x => x.Start());
        }
    }

    private void RunUpdates(Action<Behaviour> call)
    {
        // Behaviours enabled during this pass are appended past `count` and wait for the next frame.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var b = active[i];
            if (b is null || !b.Started) continue;
            Guard(b, call);
        }
        CompactActive();
    }

    private static void Guard(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { EngineConsole.Exception(e); }
    }

    private void CompactActive()
    {
        if (activeHoles == 0) return;
        int w = 0;
        for (int r = 0; r < active.Count; r++)
        {
            var b = active[r];
            if (b is null) continue;
            b.LoopIndex = w;
            active[w++] = b;
        }
        active.RemoveRange(w, active.Count - w);
        activeHoles = 0;
    }

    private void AddActive(Behaviour b)
    {
        if (b.LoopIndex >= 0) return;
        b.LoopIndex = active.Count;
        active.Add(b);
        if (!b.Started) pendingStart.Add(b);
    }

    private void RemoveActive(Behaviour b)
    {
        if (b.LoopIndex < 0) return;
        active[b.LoopIndex] = null;
        b.LoopIndex = -1;
        activeHoles++;
    }

    internal void Register(SceneObject obj) => Scenes.AddRoot(obj.Transform, null);

    internal void OnComponentAdded(Component c)
    {
        if (!c.SceneObject.ActiveInHierarchy) return;
        Wake(c);
        if (c is Behaviour b && b.Enabled && !b.IsDestroyed) Enable(b);
    }

    private static void Wake(Component c)
    {
        if (c.Awoken) return;
        c.Awoken = true;
        try { c.Awake(); }
        catch (Exception e) { EngineConsole.Exception(e); }
    }

    private void Enable(Behaviour b)
    {
        if (b.EnabledCalled) return;
        b.EnabledCalled = true;
        AddActive(b);
        try { b.OnEnable(); }
        catch (Exception e) { EngineConsole.Exception(e); }
    }

    private void Disable(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        RemoveActive(b);
        try { b.OnDisable(); }
        catch (Exception e) { EngineConsole.Exception(e); }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.IsDestroyed || !b.SceneObject.ActiveInHierarchy) return;
        if (b.Enabled) { Wake(b); Enable(b); }
        else Disable(b);
    }

    internal void OnHierarchyActiveChanged(SceneObject root, bool nowActive)
    {
        // Walk only the part of the tree whose own flags let the change through.
        var stack = new Stack<SceneObject>();
        stack.Push(root);
        var order = new List<SceneObject>();
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (o != root && !o.ActiveSelf) continue;
            order.Add(o);
            for (int i = o.Transform.ChildCount - 1; i >= 0; i--) stack.Push(o.Transform.GetChild(i).SceneObject);
        }
        foreach (var o in order)
        {
            foreach (var c in o.ComponentList.ToArray())
            {
                if (c.IsDestroyed) continue;
                if (nowActive)
                {
                    Wake(c);
                    if (c is Behaviour b && b.Enabled) Enable(b);
                }
                else if (c is Behaviour b)
                {
                    Disable(b);
                    Routines.StopAll(b);
                }
            }
        }
    }

    internal void ScheduleDestroy(EngineObject obj, float delay)
    {
        if (delay > 0) delayedDestroys.Add((obj, Time.TimeAsDouble + delay));
        else if (!endOfFrameDestroys.Contains(obj)) endOfFrameDestroys.Add(obj);
    }

    private void RunDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].At <= Time.TimeAsDouble)
            {
                endOfFrameDestroys.Add(delayedDestroys[i].Obj);
                delayedDestroys.RemoveAt(i);
            }
        }
        while (endOfFrameDestroys.Count > 0)
        {
            var batch = endOfFrameDestroys.ToArray();
            endOfFrameDestroys.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case SceneObject so: DestroyObject(so); break;
            case Transform t: DestroyObject(t.SceneObject); break;
            case Component c: DestroyComponent(c, detach: true); break;
            default:
                obj.IsDestroyed = true;
                obj.OnEngineDestroy();
                break;
        }
    }

    private void DestroyObject(SceneObject so)
    {
        if (so.IsDestroyed) return;
        // Children first, deepest first, so that OnDestroy of a parent still sees a consistent tree above it.
        foreach (var child in so.Transform.Children.ToArray()) DestroyObject(child.SceneObject);
        foreach (var c in so.ComponentList.ToArray()) if (c is not Transform) DestroyComponent(c, detach: false);
        if (so.Transform.Parent is { } p) p.RemoveChildInternal(so.Transform);
        else Scenes.RemoveRoot(so.Transform);
        so.Transform.IsDestroyed = true;
        so.IsDestroyed = true;
        so.OnEngineDestroy();
    }

    private void DestroyComponent(Component c, bool detach)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            Disable(b);
            Routines.StopAll(b);
        }
        if (c.Awoken)
        {
            try { c.OnDestroy(); }
            catch (Exception e) { EngineConsole.Exception(e); }
        }
        c.IsDestroyed = true;
        c.OnEngineDestroy();
        if (detach) c.SceneObject.DetachComponent(c);
    }

    internal void NotifySceneLoaded(Scene scene)
    {
        foreach (var b in FindAll<Behaviour>(includeInactive: false))
        {
            var s = b.SceneObject.Scene;
            if (s == scene || s == Scenes.Persistent) Guard(b, x => x.OnSceneLoaded(scene.BuildIndex));
        }
    }

    /// <summary>Sends the pause, focus or quit event to every active behaviour.</summary>
    public void Broadcast(Action<Behaviour> call)
    {
        foreach (var b in FindAll<Behaviour>(includeInactive: false)) if (b.IsActiveAndEnabled) Guard(b, call);
    }

    internal SceneObject? Find(string nameOrPath)
    {
        var parts = nameOrPath.TrimStart('/').Split('/');
        foreach (var root in Scenes.AllRoots())
        {
            if (parts.Length > 1)
            {
                if (root.SceneObject.Name != parts[0]) continue;
                var t = root.Find(string.Join('/', parts.Skip(1)));
                if (t is not null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
                continue;
            }
            var found = FindActiveByName(root, nameOrPath);
            if (found is not null) return found;
        }
        return null;
    }

    private static SceneObject? FindActiveByName(Transform t, string name)
    {
        if (!t.SceneObject.ActiveSelf) return null;
        if (t.SceneObject.Name == name) return t.SceneObject;
        foreach (var c in t.Children)
        {
            var f = FindActiveByName(c, name);
            if (f is not null) return f;
        }
        return null;
    }

    internal SceneObject? FindWithTag(string tag) => FindAllWithTag(tag).FirstOrDefault();

    internal List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var root in Scenes.AllRoots()) Collect(root, tag, list);
        return list;

        static void Collect(Transform t, string tag, List<SceneObject> list)
        {
            if (!t.SceneObject.ActiveSelf) return;
            if (t.SceneObject.Tag == tag) list.Add(t.SceneObject);
            foreach (var c in t.Children) Collect(c, tag, list);
        }
    }

    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var root in Scenes.AllRoots())
            list.AddRange(root.SceneObject.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    internal SceneObject Clone(SceneObject original, Transform? parent, bool worldPositionStays)
        => ObjectCloner.Clone(original, parent, worldPositionStays);
}
