using Gymnast.Core.Injection;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>
/// One slice of the game's wiring on a scene object: what it binds in the game context when it is added (signals,
/// data, objects, sub-modules, in that order) and unbinds, in the reverse order, when it is removed. Its bindings
/// are named by its id, so two modules of one class keep separate bindings.
/// </summary>
public abstract class ZuvoModuleBase : GameView
{
#pragma warning disable IDE1006
    /// <summary>The module's id; null for the usual single instance of its class.</summary>
    public object? m_ID;
#pragma warning restore IDE1006

    /// <summary>The id; writing it also names the object "Module_{class}" with "_{id}" after it when there is one.</summary>
    public object? ID
    {
        get => m_ID;
        set
        {
            m_ID = value;
            SceneObject.Name = "Module_" + GetType().Name + (value is null ? "" : "_" + value);
        }
    }

    /// <summary>Runs the binding steps; called by the module container only.</summary>
    public void Init(object? id)
    {
        ID = id;
        InitSignals();
        StuffSignals();
        InitDatas();
        StuffDatas();
        InitObjects();
        StuffObjects();
        InitSubModules();
        StuffSubModules();
    }

    /// <summary>Runs the clean-up steps in the reverse order of binding; called by the module container only.</summary>
    public void Clean()
    {
        CleanSubModules();
        CleanObjects();
        CleanDatas();
        CleanSignals();
    }

    public virtual void StartModule() { }
    public virtual void InitSignals() { }
    public virtual void CleanSignals() { }
    public virtual void StuffSignals() { }
    public virtual void InitDatas() { }
    public virtual void CleanDatas() { }
    public virtual void StuffDatas() { }
    public virtual void InitObjects() { }
    public virtual void CleanObjects() { }
    public virtual void StuffObjects() { }
    public virtual void InitSubModules() { }
    public virtual void CleanSubModules() { }
    public virtual void StuffSubModules() { }

    protected InjectionBinding Bind<T>() => ZuvoRoot.Bind<T>(m_ID);
    protected InjectionBinding BindType<TKey, TImpl>() where TImpl : TKey => ZuvoRoot.BindType<TKey, TImpl>(m_ID);
    protected InjectionBinding BindType<T>(Type implementation) => ZuvoRoot.BindType<T>(implementation, m_ID);
    protected InjectionBinding BindValue<T>(T value) => ZuvoRoot.BindValue(value, m_ID);
    protected void Unbind<T>() => ZuvoRoot.Unbind<T>(m_ID);
    protected InjectionBinding StuffBind<T>() => ZuvoRoot.StuffBind<T>(m_ID);
    protected InjectionBinding StuffBindType<TKey, TImpl>() where TImpl : TKey => ZuvoRoot.StuffBindType<TKey, TImpl>(m_ID);
    protected InjectionBinding StuffBindType<T>(Type implementation) => ZuvoRoot.StuffBindType<T>(implementation, m_ID);
    protected InjectionBinding StuffBindValue<T>(T value) => ZuvoRoot.StuffBindValue(value, m_ID);

    /// <summary>Command bindings stay unnamed whatever the module's id.</summary>
    protected CommandBinding BindCommand<TSignal, TCommand>() where TSignal : BaseSignal where TCommand : Command
        => ZuvoRoot.BindCommand<TSignal, TCommand>();

    // Sub-modules sit beside their parent in the main controller, not inside it.
    protected T? BindSubModule<T>(T module, object? id) where T : ZuvoModuleBase => Controller.AddModule(module, id);
    protected T? BindSubModule<T>(string? assetPath, object? id) where T : ZuvoModuleBase => Controller.AddModule<T>(assetPath, id);
    protected TImpl? BindSubModule<T, TImpl>(string? assetPath, object? id) where T : ZuvoModuleBase where TImpl : T
        => Controller.AddModule<T, TImpl>(assetPath, id);
    protected T? BindSubModule<T>(Type? moduleType, string? assetPath, object? id) where T : ZuvoModuleBase
        => Controller.AddModule<T>(moduleType, assetPath, id);
    protected void UnbindSubModule<T>(object? id) where T : ZuvoModuleBase => Controller.RemoveModule<T>(id);

    private static ZuvoMainController Controller
        => ZuvoMainController.Instance ?? throw new InvalidOperationException("sub-modules need the main controller");
}
