using System.Collections;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Composition;

/// <summary>
/// The stage-1 module that builds the application context and the game context when the container starts it,
/// and dispatches <see cref="StartSignal"/> at the end of that frame.
/// </summary>
public sealed class WiringRoot : Core.TaskFactory, IContextRoot, IContextView
{
    private IModuleContainer? _moduleContainer;

#pragma warning disable IDE1006
    public Context? context { get; set; }
    public bool requiresContext { get; set; }
    public bool registeredWithContext { get; set; }
    public bool autoRegisterWithContext => false;
    public bool enabled => Enabled;
#pragma warning restore IDE1006

    public GameRoot? GameRoot { get; private set; }

    public MainContext? MainContext { get; private set; }

    Context? IContextRoot.ApplicationContext => MainContext;

    Context? IContextRoot.GameContext => GameRoot is { } root && EngineObject.IsAlive(root) ? root.context : null;

    public int Stage => 1;

    public ITask? GetInitializer(IModuleContainer container)
    {
        _moduleContainer = container;
        return FromEnumerableAction(EnumerableAction.NullAction);
    }

    public void StartModule()
    {
        CoreLogger.LogDebug("WiringRoot", "StartModule");
        MainContext = new MainContext(this, SceneObject);
        context = MainContext;
        var root = new SceneObject("GameRoot");
        GameRoot = root.AddComponent<GameRoot>();
        GameRoot.Init(SceneObject);
        StartRoutine(StartAtEndOfFrame());
    }

    /// <summary>
    /// Turns the application's pause, resume and focus changes and the active scene manager's switch events into the
    /// application context's signals. Nothing in the game calls it: the scene events object already reports pauses
    /// and loads, so calling both would signal those twice.
    /// </summary>
    public void HookupApplicationEvents()
    {
        if (MainContext is null || GameApplication.Registered is not { } app) return;
        var events = app.ApplicationEvents;
        var paused = SignalOf<GamePausedSignal>();
        events.Paused += () => paused.Dispatch();
        events.Resumed += SignalOf<GameResumedSignal>().Dispatch;
        var lost = SignalOf<FocusLostSignal>();
        events.LostFocus += () => lost.Dispatch();
        var gained = SignalOf<FocusGainedSignal>();
        events.GainedFocus += () => gained.Dispatch();

        var scenes = app.SceneManager;
        scenes.TransitionOutStarted += SignalOf<SceneTransitionOutStartedSignal>().Dispatch;
        scenes.TransitionOutEnded += SignalOf<SceneTransitionOutEndedSignal>().Dispatch;
        scenes.TransitionInStarted += SignalOf<SceneTransitionInStartedSignal>().Dispatch;
        scenes.TransitionInEnded += SignalOf<SceneTransitionInEndedSignal>().Dispatch;
        scenes.SceneLoadStarted += SignalOf<SceneLoadStartedSignal>().Dispatch;
        scenes.SceneLoaded += SignalOf<SceneLoadedSignal>().Dispatch;
    }

    // The transition signals have no binding of their own; they become shared single instances here so that
    // whoever injects one later hears these dispatches.
    private T SignalOf<T>() where T : class
    {
        var binder = MainContext!.InjectionBinder;
        if (binder.GetBinding<T>() is null) binder.Bind<T>().ToSingleton().CrossContext();
        return binder.GetInstance<T>();
    }

    public void StopModule() { }

    public void Terminate() { }

    public void UpdateModule(float deltaTime) { }

    private IEnumerator StartAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        MainContext!.SendStartSignal();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (context is not BaseContext main) return;
        main.SendOnDestroySignal();
        Context.FirstContext?.RemoveContext(main);
    }
}
