namespace Gymnast.Engine;

/// <summary>
/// The engine's one world: objects, scenes, the frame loop and the services behind the static facades
/// (<see cref="Time"/>, <see cref="Input"/>, <see cref="EngineConsole"/> ...). Main thread only; tests make a fresh one with <see cref="Reset"/>.
/// </summary>
public sealed class World
{
    private const int MaxFixedStepsPerFrame = 50;

    private static readonly Action<Behaviour> CallUpdate = static b => b.Update();
    private static readonly Action<Behaviour> CallLateUpdate = static b => b.LateUpdate();
    private static readonly Action<Behaviour> CallFixedUpdate = static b => b.FixedUpdate();

    private static World? current;

    private readonly Lifecycle lifecycle;
    private readonly DestroyQueue destroys = new();
    private readonly Action<EngineObject> destroyNow;
    private double fixedAccumulator;

    private World(IClock clock, EngineOptions options)
    {
        Options = options;
        Clock = clock;
        Time = new FrameTime(clock);
        lifecycle = new Lifecycle(this);
        destroyNow = DestroyNow;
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
        Resources.Reset(Options.AssetsFolder);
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

    /// <summary>Number of behaviours that are enabled on active objects.</summary>
    public int ActiveBehaviourCount => lifecycle.EnabledCount;

    /// <summary>True once <see cref="Quit"/> was called; <see cref="Run"/> stops after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the loop to stop after the current frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Runs one frame: time, posted work, input, starts, fixed steps, updates, routines, late updates,
    /// scene loads, destroys, render, end of frame.
    /// </summary>
    public void Step()
    {
        if (InFrame) throw new InvalidOperationException("a frame is already running");
        InFrame = true;
        try
        {
            Time.BeginFrame();
            MainThread.Drain();
            try { InputBackend.Poll(this); }
            catch (Exception e) { EngineConsole.Exception(e); } // a failing backend is logged and the frame goes on
            lifecycle.RunStarts();
            RunFixedSteps();
            lifecycle.RunStarts();
            lifecycle.Updates.Run(CallUpdate);
            Routines.Step();
            lifecycle.LateUpdates.Run(CallLateUpdate);
            Scenes.ApplyPending();
            RunDestroys();
            try { Renderer.Render(this); }
            catch (Exception e) { EngineConsole.Exception(e); }
            Routines.StepEndOfFrame();
            RunDestroys();
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>Advances the world's <see cref="ManualClock"/> by <paramref name="secondsPerFrame"/> and runs a frame, <paramref name="frames"/> times.</summary>
    public void StepFrames(int frames, double secondsPerFrame)
    {
        if (Clock is not ManualClock manual) throw new InvalidOperationException("StepFrames needs a world made with a ManualClock");
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (int i = 0; i < frames; i++)
        {
            manual.Advance(secondsPerFrame);
            Step();
        }
    }

    /// <summary>
    /// Runs frames until <see cref="Quit"/> is called or <paramref name="maxFrames"/> frames have run (0: no limit),
    /// keeping to <see cref="FrameTime.TargetFrameRate"/> when <paramref name="pace"/> is set; then quits as <see cref="Application.NotifyQuit"/> does.
    /// Returns the number of frames run.
    /// </summary>
    public int Run(int maxFrames = 0, bool pace = true)
    {
        int frames = 0;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!QuitRequested && (maxFrames <= 0 || frames < maxFrames))
        {
            var frameStart = watch.Elapsed;
            Step();
            frames++;
            int rate = Time.TargetFrameRate;
            if (!pace || rate <= 0) continue;
            var rest = TimeSpan.FromSeconds(1.0 / rate) - (watch.Elapsed - frameStart);
            if (rest > TimeSpan.Zero) Thread.Sleep(rest);
        }
        // The application's own quit: behaviours hear it once, its listeners are told and the settings are saved.
        EngineServices.Of(this).App.Quit();
        return frames;
    }

    private void RunFixedSteps()
    {
        double step = Time.FixedDeltaTime;
        if (step <= 0) return;
        fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (fixedAccumulator + 1e-7 >= step)
        {
            if (++steps > MaxFixedStepsPerFrame)
            {
                fixedAccumulator = 0; // too far behind: drop the backlog rather than stall
                break;
            }
            fixedAccumulator -= step;
            Time.InFixedStep = true;
            try { lifecycle.FixedUpdates.Run(CallFixedUpdate); }
            finally { Time.InFixedStep = false; }
            Routines.StepFixed();
        }
    }

    private void RunDestroys() => destroys.Run(Time.TimeAsDouble, destroyNow);

    internal void Register(SceneObject obj) => Scenes.AddRoot(obj.Transform, null);

    internal void OnComponentAdded(Component c) => lifecycle.OnComponentAdded(c);

    internal void OnBehaviourEnabledChanged(Behaviour b) => lifecycle.OnBehaviourEnabledChanged(b);

    internal void OnHierarchyActiveChanged(SceneObject root, bool nowActive) => lifecycle.OnHierarchyActiveChanged(root, nowActive);

    internal void ScheduleDestroy(EngineObject obj, float delay) => destroys.Schedule(obj, Time.TimeAsDouble, delay);

    internal void DestroyNow(EngineObject obj) => lifecycle.DestroyNow(obj);

    /// <summary>
    /// Runs <paramref name="build"/> with the creation and enable calls of every component it adds held back until it
    /// returns, the way a scene or a template comes into being as a whole.
    /// </summary>
    internal T Build<T>(Func<T> build)
    {
        lifecycle.OpenBuild();
        try { return build(); }
        finally { lifecycle.CloseBuild(); }
    }

    internal void NotifySceneLoaded(Scene scene)
    {
        foreach (var b in FindAll<Behaviour>(includeInactive: false))
        {
            var s = b.SceneObject.Scene;
            if (s != scene && s != Scenes.Persistent) continue;
            try { b.OnSceneLoaded(scene.BuildIndex); }
            catch (Exception e) { EngineConsole.Exception(e); }
        }
    }

    /// <summary>Sends the pause, focus or quit event to every enabled behaviour on an active object.</summary>
    public void Broadcast(Action<Behaviour> call)
    {
        foreach (var b in FindAll<Behaviour>(includeInactive: false))
        {
            if (!b.IsActiveAndEnabled) continue;
            try { call(b); }
            catch (Exception e) { EngineConsole.Exception(e); }
        }
    }

    internal SceneObject? Find(string nameOrPath) => ObjectQueries.Find(Scenes, nameOrPath);

    internal SceneObject? FindWithTag(string tag) => ObjectQueries.FindAllWithTag(Scenes, tag, firstOnly: true).FirstOrDefault();

    internal List<SceneObject> FindAllWithTag(string tag) => ObjectQueries.FindAllWithTag(Scenes, tag, firstOnly: false);

    internal List<T> FindAll<T>(bool includeInactive) where T : class => ObjectQueries.FindAll<T>(Scenes, includeInactive);

    internal T? FindFirst<T>(bool includeInactive) where T : class => FindAll<T>(includeInactive).FirstOrDefault();
}
