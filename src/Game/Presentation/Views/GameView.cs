using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// Base of the game's views. A view joins the game context (a <see cref="MainView"/> the application context) as
/// soon as it is created, so that its dependencies are injected before <see cref="OnRegister"/> runs; when no
/// application object exists yet it joins the first context found among its parents. <see cref="AddListeners"/>
/// runs once, after injection; <see cref="RemoveListeners"/> runs when a registered view is destroyed.
/// </summary>
public class GameView : Behaviour, IView
{
    /// <summary>Which context a view joins.</summary>
    public enum ViewType
    {
        GameView = 0,
        MainView = 1,
    }

    private bool _isRegisterFired;
    private string _tag = "";

#pragma warning disable IDE1006
    [Inject] public StartSignal startSignal { get; set; } = null!;

    [Inject] public StartSceneSignal sceneStartSignal { get; set; } = null!;

    [Inject] public GameStateModel gameStateModel { get; set; } = null!;

    [Inject] public IConsoleLogger logger { get; set; } = null!;

    public Context? context { get; set; }

    public bool requiresContext { get; set; } = true;

    public bool registeredWithContext { get; set; }

    public bool autoRegisterWithContext => true;

    public bool enabled => Enabled;
#pragma warning restore IDE1006

    /// <summary>The view's name in log lines: its class name once registered.</summary>
    public new string Tag
    {
        get => _tag;
        set => _tag = value;
    }

    protected override void Awake()
    {
        RegisterView();
        if (!registeredWithContext && autoRegisterWithContext) RegisterThroughParents();
        FireRegister();
    }

    protected override void Start()
    {
        if (!registeredWithContext && autoRegisterWithContext) RegisterThroughParents();
        FireRegister();
    }

    protected override void OnDestroy()
    {
        if (registeredWithContext) OnUnRegister();
    }

    public virtual void RegisterView() => RegisterWithContextType(ViewType.GameView);

    /// <summary>Joins the view to the context of its type, unless it is registered already or there is no application object.</summary>
    public virtual void RegisterWithContextType(ViewType viewType)
    {
        if (registeredWithContext || GameApplication.Registered is not { } app) return;
        var contexts = app.GetComponent<IContextRoot>();
        if (contexts is null) return;
        switch (viewType)
        {
            case ViewType.MainView:
                contexts.ApplicationContext?.AddView(this);
                break;
            case ViewType.GameView:
                if (contexts.GameContext is not { } game)
                {
                    EngineConsole.Error("Error loading game context, Game Root (the bootstrap) is null");
                    return;
                }
                game.AddView(this);
                break;
        }
    }

    public virtual void OnStartGame() { }

    public virtual void OnStartScene(string sceneName) { }

    /// <summary>Runs once, right after the view was injected: subscribes and names the view.</summary>
    public virtual void OnRegister()
    {
        AddListeners();
        SetTag();
    }

    public virtual void SetTag() => Tag = GetType().Name;

    /// <summary>Leaves the context the view joined (also when that context has gone) and unsubscribes.</summary>
    public virtual void OnUnRegister()
    {
        if (context is not null) context.RemoveView(this);
        else registeredWithContext = false;
        RemoveListeners();
    }

    public virtual void AddListeners() { }

    public virtual void RemoveListeners() { }

    private void FireRegister()
    {
        if (!registeredWithContext || _isRegisterFired) return;
        _isRegisterFired = true;
        OnRegister();
    }

    /// <summary>Joins the first context found on this object or above it.</summary>
    private void RegisterThroughParents()
    {
        foreach (var view in GetComponentsInParent<IContextView>(includeInactive: true))
        {
            if (view.context is not { } found) continue;
            found.AddView(this);
            return;
        }
    }
}
