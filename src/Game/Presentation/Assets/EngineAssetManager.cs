using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Util;

namespace Gymnast.Presentation;

/// <summary>The plain asset manager: everything comes from the built-in resources, the framework folders searched first on request.</summary>
public sealed class EngineAssetManager : IAssetManager
{
    private const string LogModule = "EngineResourceManager";

    private readonly ICoroutineFactory _owner;

    public EngineAssetManager(ICoroutineFactory owner) => _owner = owner;

    /// <summary>The object that runs the manager's routines.</summary>
    public ICoroutineFactory Host => _owner;

    public ITask GetInitializer(IServiceResolver resolver) => resolver.TaskFactory.FromEnumerableAction(EnumerableAction.NullAction);

    public T? GetResource<T>(string name) where T : class => GetResource<T>(name, false);

    /// <summary>Cascading looks in the framework folders first; a framework asset of another type falls through to the built-in one.</summary>
    public T? GetResource<T>(string name, bool isCascading) where T : class
    {
        object? found = null;
        if (isCascading && GameApplication.LoadFrameworkResource(name) is T framework) found = framework;
        found ??= Resources.Load(name);
        if (found is null) CoreLogger.LogWarning(LogModule, $"resource {name} not found in framework paths!");
        return found as T;
    }

    /// <summary>
    /// A loader holding the asset, loaded at once; it completes when the caller starts it, or by itself one frame
    /// later when nobody has.
    /// </summary>
    public ITask<T?> LoadResource<T>(string name) where T : class
    {
        var loader = new ResourceLoader<T>(GetResource<T>(name));
        _owner.StartCoroutine(() => StartNextFrame(loader));
        return loader;
    }

    public void LoadResources(IEnumerable<string> resourceNames, Action<DefaultingDictionary<string, object?>> handler)
        => ResourceBatch.Load(this, resourceNames, handler);

    public Func<IEnumerator> GetBundleCacher(IEnumerable<string> bundleNames) => EnumerableAction.NullAction;

    public Func<IEnumerator> GetResourceCacher(IEnumerable<string> resourceNames) => EnumerableAction.NullAction;

    /// <summary>A routine that hands the handler nothing: this manager has no remote values.</summary>
    public IEnumerator LoadValue(string url, Action<object?>? handler)
    {
        handler?.Invoke(null);
        yield break;
    }

    private static IEnumerator StartNextFrame(ITask loader)
    {
        yield return null;
        if (loader.State == TaskState.Ready) loader.Start(static _ => { }, -1);
    }

    /// <summary>
    /// A task that hands out one resource, either one it was given or one it loads by path when started. It
    /// completes within <see cref="Start(Action{TaskEnding}, float)"/>; each handler hears the completion once.
    /// </summary>
    public sealed class ResourceLoader<T> : ITask<T?> where T : class
    {
        private readonly string _name = "";
        private readonly string? _asset;
        private TaskState _taskState = TaskState.Ready;
        private float _startTime;
        private T? _resource;

        public ResourceLoader(T? resource)
        {
            _resource = resource;
            _startTime = Time.Now;
            _name = $"ResourceLoader:{(resource as EngineObject)?.Name ?? resource?.ToString() ?? ""}";
        }

        public ResourceLoader(string asset)
        {
            _asset = asset;
            _name = $"ResourceLoader:{asset}";
        }

        public event Action<TaskEnding> Done = static _ => { };

        public event Action<T?> ResultSet = static _ => { };

        public T? Result => _resource;

        public TaskState State => _taskState;

        public float StartTime => _startTime;

        public string Name { get => _name; set { } }

        public float Progress => 1f;

        public ITask Start(Action<TaskEnding> handler, float timeout)
        {
            if (_taskState == TaskState.Done)
            {
                // A later start only tells the new handler; the ones already told are not told again.
                handler(TaskEnding.Done);
                return this;
            }
            _taskState = TaskState.Started;
            Done += handler;
            if (_asset is not null)
            {
                _resource = Resources.Load<T>(_asset);
                if (_resource is null) CoreLogger.LogWarning(LogModule, $"resource {_asset} not found in project!");
            }
            _startTime = Time.Now;
            _taskState = TaskState.Done;
            var done = Done;
            Done = static _ => { };
            done(TaskEnding.Done);
            if (_resource is not null) ResultSet(_resource);
            return this;
        }

        public ITask Start(float timeout) => Start(static _ => { }, timeout);

        public void Cancel() => CoreLogger.LogWarning(LoggerModules.SceneManager, $"resource loader {_name} received Cancel, which is not supported!");

        public void Cancel(Action<TaskEnding> handler)
        {
            Done += handler;
            Cancel();
        }

        public TaskEnding Handle() => TaskEnding.Done;
    }
}
