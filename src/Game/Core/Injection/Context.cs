using Gymnast.Engine;

namespace Gymnast.Core.Injection;

/// <summary>
/// A context built around a view: an injection binder and a signal-driven command binder. The first context made is
/// the root; later ones join it and share its shared bindings. Main thread only.
/// </summary>
public class Context
{
    private readonly List<Context> _children = new();

    /// <summary>Registers with the root (or becomes it), adds the core components and starts at once.</summary>
    public Context(IContextView view, SceneObject viewObject)
    {
        var root = FirstContext ??= this;
        if (ReferenceEquals(root, this)) Bridge = new CrossContextBridge();
        else
        {
            root._children.Add(this);
            Bridge = root.Bridge;
        }
        View = view;
        ViewObject = viewObject;
        InjectionBinder = new InjectionBinder(Bridge);
        CommandBinder = new SignalCommandBinder(InjectionBinder);
        AddCoreComponents();
        Start();
    }

    /// <summary>The root context, or null before the first context is made.</summary>
    public static Context? FirstContext { get; private set; }

    public IContextView View { get; }

    public SceneObject ViewObject { get; }

    public InjectionBinder InjectionBinder { get; }

    public ICommandBinder CommandBinder { get; private set; }

    /// <summary>The shared bindings of this context's root.</summary>
    public CrossContextBridge Bridge { get; }

    /// <summary>The contexts that joined this root.</summary>
    public IReadOnlyList<Context> Children => _children;

    /// <summary>Binds the binders and the context view so that this context's objects can inject them.</summary>
    protected virtual void AddCoreComponents()
    {
        InjectionBinder.Bind<IInjectionBinder>().ToValue(InjectionBinder);
        InjectionBinder.Bind<ICommandBinder>().ToValue(CommandBinder);
        InjectionBinder.Bind<ContextView>().ToValue(new ContextView(ViewObject));
    }

    /// <summary>Replaces the command binder (and its binding) with another.</summary>
    protected void SetCommandBinder(ICommandBinder binder)
    {
        CommandBinder = binder;
        InjectionBinder.Bind<ICommandBinder>().ToValue(binder);
    }

    /// <summary>Maps the bindings and launches; returns the context.</summary>
    public virtual Context Start()
    {
        MapBindings();
        PostBindings();
        Launch();
        return this;
    }

    protected virtual void MapBindings() { }

    protected virtual void PostBindings() { }

    protected virtual void Launch() { }

    /// <summary>Removes a child context from this root; removing the root itself forgets it.</summary>
    public void RemoveContext(Context context)
    {
        if (ReferenceEquals(context, this) && ReferenceEquals(FirstContext, this)) FirstContext = null;
        else _children.Remove(context);
    }

    /// <summary>Injects a view's marked members and marks it registered.</summary>
    public void AddView(IView view)
    {
        InjectionBinder.Inject(view);
        view.context = this;
        view.registeredWithContext = true;
    }

    public void RemoveView(IView view) => view.registeredWithContext = false;

    /// <summary>Forgets the root context (tests).</summary>
    public static void ResetAll() => FirstContext = null;
}
