using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>
/// Base of the SDK layer's scene components: one per type, on an object of its own kept across scenes, made on the
/// first use. Once it has been destroyed (at quit) it is not made again.
/// </summary>
public abstract class HarbexSingleton<T> : Behaviour where T : HarbexSingleton<T>, new()
{
    private static readonly object _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;

    /// <summary>The component, or null once it has been destroyed.</summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting) return null;
            lock (_lock)
            {
                if (_instance is null || _instance.IsDestroyed)
                {
                    var found = SceneObject.FindAll<T>(includeInactive: true);
                    if (found.Count > 1)
                        EngineConsole.Error("[HarbexSingleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
                    if (found.Count > 0) _instance = found[0];
                    else
                    {
                        var name = typeof(T).FullName ?? typeof(T).Name;
                        var obj = new SceneObject(name[(name.LastIndexOf('.') + 1)..]);
                        obj.KeepAcrossLoads();
                        _instance = obj.AddComponent<T>();
                    }
                }
                return _instance;
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (_instance is not null && !ReferenceEquals(_instance, this) && !_instance.IsDestroyed)
        {
            Destroy(SceneObject);
            applicationIsQuitting = false;
            return;
        }
        if (!SceneObject.IsKeptAcrossLoads) SceneObject.KeepAcrossLoads();
        _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) applicationIsQuitting = true;
        base.OnDestroy();
    }

    /// <summary>Forgets the component and the quit mark (tests, and a second start in one process).</summary>
    public static void ResetSingleton()
    {
        _instance = null;
        applicationIsQuitting = false;
    }
}
