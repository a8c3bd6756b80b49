using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Util.Objects;
using Gymnast.Util.Pooling;

namespace Gymnast.Presentation;

/// <summary>
/// One modal window, made from a template path or wrapping an object already in the scene. It creates the view (or
/// takes it from the application's object pool), hands it <see cref="Data"/>, opens and closes it, and when done
/// releases it to the pool, returns a wrapped object to its former parent, or destroys it. Main thread only.
/// </summary>
public class AppModalHandle<TData> : IModalHandle
{
    private const string LogTag = "AppModalHandle";

    protected string? prefabPath;
    protected Template? prefab;
    protected SceneObject? wrapped;
    protected SceneObject? originParent;
    protected IConsoleLogger logger = EngineConsoleLogger.Default;
    private AppModalView? _view;
    private IAssetManager? _assetManager;
    private string _id = "";
    private ObjectPool? _objectPool;

    public AppModalHandle() => Initialise();

    public AppModalHandle(SceneObject existing)
    {
        wrapped = existing;
        Initialise();
    }

    public AppModalHandle(string templatePath)
    {
        prefabPath = templatePath;
        Initialise();
    }

    public AppModalHandle(SceneObject existing, TData data)
    {
        wrapped = existing;
        Data = data;
        Initialise();
    }

    public AppModalHandle(string templatePath, TData data)
    {
        prefabPath = templatePath;
        Data = data;
        Initialise();
    }

    public AppModalHandle(string templatePath, IModalMaskType maskType)
    {
        prefabPath = templatePath;
        Initialise();
        MaskType = maskType;
    }

    public event Action<IModalHandle> CloseCompleteEvent = static _ => { };
    public event Action OpenHandlerEvent = static () => { };
    public event Action CloseHandlerEvent = static () => { };

    public IModalMaskType MaskType { get; set; } = IModalMaskType.Masked;

    public SceneObject? Parent { get; set; }

    /// <summary>Handed to the view's data receiver when it opens.</summary>
    public TData? Data { get; set; }

    /// <summary>The open view, or null.</summary>
    public AppModalView? AppModalView => _view;

    public string Id
    {
        get => _id;
        set => _id = value;
    }

    public void SetId(string id) => _id = id;

    /// <summary>The template's name once loaded, or the wrapped object's name; the path's last part before that.</summary>
    public string Name => prefab?.Name ?? wrapped?.Name ?? prefabPath?[(prefabPath.LastIndexOf('/') + 1)..] ?? "";

    /// <summary>The application's pool already pools this template (a path is resolved to its template for the question).</summary>
    public bool IsCached => _objectPool is not null && wrapped is null && LoadTemplate() is { } template && _objectPool.IsInPool(template);

    /// <summary>
    /// Makes the view, hands it the data and opens it. A failure on the way (the data receiver refusing the data,
    /// a view that throws while it opens) ends this modal as closed, logged, so the modality manager goes on.
    /// </summary>
    public void Open()
    {
        if (_view is not null) return;
        AppModalView? view = null;
        try
        {
            view = IsCached ? GetViewFromCache() : CreateView();
            if (view is null) return;
            if (view.SceneObject.GetComponentOrInterface<IModalDataReceiver<TData>>() is { } receiver) receiver.SetData(Data!);
            _view = view;
            view.CloseCompleteEvent += OnViewCloseComplete;
            OpenHandlerEvent();
            view.Open();
        }
        catch (Exception e)
        {
            logger.LogError(LogTag, "Open " + Name + " failed: " + e);
            if (view is not null)
            {
                // Handed back as after a close (released to the pool, returned to its parent, or destroyed), and
                // closed, so that a pooled copy opens again when it is next taken.
                view.State = AppModalView.States.Closed;
                _view = view;
                Destroy();
            }
            CloseCompleteEvent(this);
        }
    }

    public void Close() => _view?.Close();

    public void MoveToBackground() => _view?.MoveToBackground();

    public void RetunToForeground() => _view?.RetunToForeground();

    public void Destroy()
    {
        if (_view is null) return;
        var view = _view;
        _view = null;
        view.CloseCompleteEvent -= OnViewCloseComplete;
        var obj = view.SceneObject;
        if (wrapped is not null)
        {
            if (originParent is null) EngineObject.Destroy(obj);
            else obj.Transform.SetParent(originParent.Transform, worldPositionStays: true);
        }
        else if (_objectPool is not null && _objectPool.IsInstanceAllocated(obj)) _objectPool.Release(obj);
        else EngineObject.Destroy(obj);
    }

    private void Initialise()
    {
        var app = GameApplication.Registered;
        _assetManager = app?.AssetManager;
        _objectPool = app?.GetComponent<ObjectPool>();
        MaskType = IModalMaskType.Masked;
    }

    private AppModalView? CreateView()
    {
        SceneObject obj;
        if (wrapped is not null)
        {
            obj = wrapped;
            originParent = obj.Transform.Parent?.SceneObject;
        }
        else
        {
            if (LoadTemplate() is null)
            {
                logger.LogError(LogTag, "Open prefab " + prefabPath + " not found");
                CloseCompleteEvent(this);
                return null;
            }
            obj = prefab!.Instantiate();
        }
        if (Parent is not null) obj.Transform.SetParent(Parent.Transform, worldPositionStays: false);
        var view = obj.GetComponent<AppModalView>();
        if (view is not null) return view;
        logger.LogError(LogTag, "Open " + obj.Name + " does not contain AppModalBase component");
        if (wrapped is null) EngineObject.Destroy(obj);
        CloseCompleteEvent(this);
        return null;
    }

    private AppModalView? GetViewFromCache()
    {
        var obj = LoadTemplate() is { } template ? _objectPool!.Allocate(template) : null;
        if (obj is null)
        {
            logger.LogError(LogTag, "GetViewFromCache " + prefabPath + " does not contain AppModalBase component");
            CloseCompleteEvent(this);
            return null;
        }
        if (Parent is not null && obj.Transform.Parent != Parent.Transform) obj.Transform.SetParent(Parent.Transform, worldPositionStays: false);
        var view = obj.GetComponent<AppModalView>();
        if (view is not null) return view;
        logger.LogError(LogTag, "GetViewFromCache " + obj.Name + " dous not contain AppModalBase component");
        EngineObject.Destroy(obj);
        CloseCompleteEvent(this);
        return null;
    }

    /// <summary>The template, loaded once through the asset manager's cascading lookup.</summary>
    private Template? LoadTemplate()
    {
        if (prefab is not null || prefabPath is null) return prefab;
        prefab = _assetManager is not null ? _assetManager.GetResource<Template>(prefabPath, true) : Resources.Load<Template>(prefabPath);
        return prefab;
    }

    private void OnViewCloseComplete()
    {
        CloseHandlerEvent();
        CloseCompleteEvent(this);
    }
}
