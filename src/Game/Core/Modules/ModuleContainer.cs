/*
 * Tracks each module by its runtime class as it moves from _available to _initialised or _failed.
 * The Init overloads take a whole stage band, the Get overloads a single class on request;
 * whichever runs the initialiser records the outcome and takes the module out of _available. Start
 * then walks the initialised modules, and one that a Get brings in after that is started by the
 * Get itself. Stop has an effect only after Start.
 */
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>
/// Finds the modules on the application object, initialises them band by band, starts them, and hands a module
/// to anyone who asks by class, initialising it on first request. Main thread only.
/// </summary>
public sealed class ModuleContainer : IModuleContainer
{
    /// <summary>
    /// A list because the order matters: Start and Stop walk it front to back, so a module that
    /// another's initialiser fetched through Get joins, and starts, before the one that needed it.
    /// </summary>
    private readonly List<(Type Type, IModule Module)> _initialised = new();
    private readonly List<(Type Type, IModule Module)> _available = new();
    private readonly Dictionary<Type, IModule> _failed = new();
    /// <summary>
    /// Holds a module only while a Get overload runs its task; Init does not enter its band here.
    /// The blocking Get uses it to refuse, the handler Get to join the running task.
    /// </summary>
    private readonly Dictionary<IModule, ITask> _initialising = new();
    private readonly TaskFactory _taskFactory;
    private readonly IServiceResolver _serviceResolver;
    private bool _started;
    private bool _stopped;

    public ModuleContainer(TaskFactory taskFactory, IServiceResolver serviceResolver)
    {
        _taskFactory = taskFactory;
        _serviceResolver = serviceResolver;
        foreach (var module in taskFactory.SceneObject.GetComponentsInChildren<IModule>())
        {
            // The runtime class is the key, so a module of class B derived from A counts as a
            // different module, and a request for A does not find it.
            var type = module.GetType();
            if (_available.Any(a => a.Type == type))
            {
                // One module per class: a second one of the same class is left out.
                CoreLogger.LogWarning(LoggerModules.GameApplication, $"module {type.Name} found twice, the second one is ignored");
                continue;
            }
            _available.Add((type, module));
        }
    }

    public IServiceResolver ServiceResolver => _serviceResolver;

    public ITaskFactory TaskFactory => _taskFactory;

    /// <summary>The initialised modules, in the order they joined.</summary>
    public IEnumerable<IModule> Modules => _initialised.Select(static m => m.Module);

    private static int Log => LoggerModules.GameApplication;

    /// <summary>
    /// The entries are value tuples, so without a match FirstOrDefault gives a pair of nulls and
    /// the result is null.
    /// </summary>
    private IModule? Initialised(Type t) => _initialised.FirstOrDefault(m => m.Type == t).Module;

    private IModule? Available(Type t) => _available.FirstOrDefault(m => m.Type == t).Module;

    private void MarkInitialised(IModule module) => _initialised.Add((module.GetType(), module));

    private void MarkFailed(IModule module) => _failed[module.GetType()] = module;

    private void RemoveAvailable(IModule module) => _available.RemoveAll(m => ReferenceEquals(m.Module, module));

    /// <summary>
    /// Both bounds are inclusive and the order is that of discovery, not of stage: with stages 3,
    /// 1, 5 found in that order, the band 1 to 3 gives 3, then 1. The list is a copy, so a Get may
    /// remove from _available while Init walks the band.
    /// </summary>
    private List<IModule> Band(int fromStage, int toStage)
        => _available.Where(m => m.Module.Stage >= fromStage && m.Module.Stage <= toStage).Select(static m => m.Module).ToList();

    /// <summary>The module's initialiser; a module without one is logged and marked failed.</summary>
    private ITask? InitializerOf(IModule module, string name)
    {
        var task = module.GetInitializer(this);
        if (task is null)
        {
            CoreLogger.LogError(Log, $"failed to retrieve initializer for module {name}");
            MarkFailed(module);
        }
        return task;
    }

    /// <summary>Marks a band member by its initialiser's ending, with the line for that outcome.</summary>
    private void Conclude(IModule module, TaskEnding ending, string succeeded, string failed)
    {
        bool ok = ending.IsOk();
        CoreLogger.LogDebug(Log, ok ? succeeded : failed);
        if (ok) MarkInitialised(module);
        else MarkFailed(module);
    }

    /// <summary>Initialises one band now, module after module.</summary>
    public void Init(int fromStage, int toStage)
    {
        CoreLogger.LogDebug(Log, $"requested blocking initialization of modules stages {fromStage} to {toStage}");
        var band = Band(fromStage, toStage);
        foreach (var module in band)
        {
            string name = module.GetType().Name;
            CoreLogger.LogDebug(Log, $"located module {name}");
            // An earlier member's initialiser may have fetched this module through Get;
            // initialising it again would enter it twice.
            if (Initialised(module.GetType()) is not null) continue;
            if (InitializerOf(module, name) is not { } task) continue;
            var ending = task.Handle();
            Conclude(module, ending, $"successfully initialized module {name}", $"failed to initalize module {name}: {ending}");
        }
        // Done after the loop, so that an initialiser can still Get a later member of the band.
        // Members that a Get has already removed are simply not found.
        foreach (var m in band) RemoveAvailable(m);
    }

    /// <summary>Initialises one band side by side; the handler runs when every module of the band has finished.</summary>
    public void Init(int fromStage, int toStage, Action handler)
    {
        CoreLogger.LogDebug(Log, $"requesgted non blocking initialization of modules stages {fromStage} to {toStage}; total available: {_available.Count}");
        var band = Band(fromStage, toStage);
        var tasks = new List<ITask>();
        // Feeds only the log lines; the parallel task does the waiting. With three tasks the
        // endings report 2, 1 and 0 remaining.
        int remaining = 0;
        foreach (var module in band)
        {
            if (Initialised(module.GetType()) is not null) continue;
            string name = module.GetType().Name;
            if (InitializerOf(module, name) is not { } task) continue;
            tasks.Add(task);
            remaining++;
            CoreLogger.LogDebug(Log, $"located module {name} - starting init");
            task.Done += ending =>
            {
                remaining--;
                Conclude(module, ending, $"successfully done with module {name} ({ending}); {remaining} modules remaining",
                         $"failed with module {name} ({ending}); {remaining} modules remaining");
            };
        }
        // Taken out before the tasks start, so a Get made meanwhile cannot start a second
        // initialiser for a band member; it finds no such module until that one has succeeded.
        foreach (var m in band) RemoveAvailable(m);
        // The parallel task's ending is dropped, so the handler is not told of failures; those are
        // in _failed.
        _taskFactory.Parallelize(tasks).Start(_ => handler(), -1);
    }

    /// <summary>Starts every initialised module once; a module that throws is logged and the others still start.</summary>
    public void Start()
    {
        if (_started)
        {
            CoreLogger.LogWarning(Log, "Start called twice!");
            return;
        }
        foreach (var (type, module) in _initialised.ToList())
        {
            CoreLogger.LogDebug(Log, $"starting module {type.Name}");
            // A module that throws here stays in _initialised, so Get still returns it and Stop
            // still stops it.
            try { module.StartModule(); }
            catch (Exception e) { CoreLogger.LogError(Log, $"failed to initialize module {type.Name}:{e}"); }
        }
        _started = true;
    }

    /// <summary>
    /// Works once. Each module is terminated before the next one is stopped, so a StopModule must
    /// not rely on modules that joined earlier.
    /// </summary>
    public void Stop()
    {
        if (!_started)
        {
            CoreLogger.LogWarning(Log, "Stop called before Start!");
            return;
        }
        if (_stopped)
        {
            CoreLogger.LogWarning(Log, "Stop called twice!");
            return;
        }
        foreach (var (type, module) in _initialised.ToList())
        {
            CoreLogger.LogDebug(Log, $"stopping and terminating module {type.Name}");
            module.StopModule();
            module.Terminate();
        }
        _stopped = true;
    }

    /// <summary>
    /// Blocks until the initialiser has ended. Null means the class is unknown, failed earlier or
    /// fails now, or is still being initialised.
    /// </summary>
    public T? Get<T>() where T : class, IModule
    {
        var type = typeof(T);
        if (Initialised(type) is T ready) return ready;
        var module = Available(type);
        if (module is null) return null;
        string name = type.Name;
        // Breaks circular requests: if A's initialiser, run by a Get, asks for B and B's asks for
        // A, the second request for A ends here with null instead of recursing.
        if (_initialising.ContainsKey(module))
        {
            CoreLogger.LogError(Log, $"module {name} is initializing and cannot be retrieved at the moment");
            return null;
        }
        var task = module.GetInitializer(this);
        if (task is not null)
        {
            _initialising[module] = task;
            TaskEnding ending;
            // If Handle throws, the entry still goes, and the module stays in _available, so a
            // later Get can try again.
            try { ending = task.Handle(); }
            finally { _initialising.Remove(module); }
            if (ending.IsOk())
            {
                CoreLogger.LogDebug(Log, $"successfully initialized module {name}");
                MarkInitialised(module);
                RemoveAvailable(module);
                if (_started) StartLate(module);
                return (T)module;
            }
            CoreLogger.LogDebug(Log, $"failed to initialize module {name}");
        }
        else CoreLogger.LogDebug(Log, $"unable to retrieve initializer for module {name} failed");
        // Reached without an initialiser as well as after a failed one. Once out of _available,
        // the module is not tried again by a later Get.
        MarkFailed(module);
        RemoveAvailable(module);
        return null;
    }

    /// <summary>
    /// The handler runs before this returns when the outcome is already known: Done with a ready
    /// module, Cancelled with null for an unknown or failed class or a missing initialiser.
    /// Otherwise it waits for the task's ending.
    /// </summary>
    public void Get<T>(Action<TaskEnding, T?> handler) where T : class, IModule
    {
        var type = typeof(T);
        if (Initialised(type) is T ready)
        {
            handler(TaskEnding.Done, ready);
            return;
        }
        var module = Available(type);
        if (module is null)
        {
            handler(TaskEnding.Cancelled, null);
            return;
        }
        string name = type.Name;
        if (_initialising.TryGetValue(module, out var running))
        {
            // Joins the running task; the request that started it records the outcome and does any
            // late start.
            running.Done += ending => handler(ending, ending.IsOk() ? (T)module : null);
            return;
        }
        var task = module.GetInitializer(this);
        if (task is null)
        {
            CoreLogger.LogDebug(Log, $"unable to retrieve initializer for module {name} failed");
            MarkFailed(module);
            RemoveAvailable(module);
            handler(TaskEnding.Cancelled, null);
            return;
        }
        // Entered before the task starts, so a Get from inside the initialiser finds it and the
        // ending has an entry to remove.
        _initialising[module] = task;
        task.Start(ending =>
        {
            _initialising.Remove(module);
            RemoveAvailable(module);
            if (!ending.IsOk())
            {
                CoreLogger.LogDebug(Log, $"failed to initialize module {name}");
                MarkFailed(module);
                handler(ending, null);
                return;
            }
            CoreLogger.LogDebug(Log, $"successfully initialized module {name}");
            MarkInitialised(module);
            handler(ending, (T)module);
            // Comes after the handler, which therefore receives the module before its StartModule,
            // whereas the blocking Get returns it already started.
            if (_started) StartLate(module);
        }, -1);
    }

    private static void StartLate(IModule module)
    {
        module.StartModule();
        CoreLogger.LogDebug(Log, $"starting module {module.GetType().Name}");
    }

    /// <summary>The modules whose initialisation failed (a record only).</summary>
    internal IReadOnlyCollection<IModule> FailedModules => _failed.Values;

    /// <summary>
    /// Turns false as soon as the non-blocking Init takes the band, but with Get only once the
    /// initialiser has ended.
    /// </summary>
    internal bool IsAvailable(Type t) => Available(t) is not null;

    internal SceneObject Owner => _taskFactory.SceneObject;
}
