/*
 * StartModule creates the MainContext, then the GameRoot component, and leaves the start signal to
 * a routine that waits for the end of the frame. GetInitializer contributes only an action that
 * does nothing, so the set-up happens in StartModule. OnDestroy announces the end and then
 * detaches the context.
 */
using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>
/// The stage-1 module that builds the application context and the game context when the container starts it,
/// and dispatches <see cref="StartSignal"/> at the end of that frame.
/// </summary>
public sealed class WiringRoot : TaskFactory, IModule, IContextView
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

    public void StopModule() { }

    public void Terminate() { }

    public void UpdateModule(float deltaTime) { }

    /// <summary>
    /// Relies on StartModule having set MainContext before it starts this routine.
    /// </summary>
    private IEnumerator StartAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        MainContext!.SendStartSignal();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // If the module is destroyed before a context was set, there is nothing to signal or
        // remove.
        if (context is not BaseContext main) return;
        // The signal goes out while the context is still registered; removal comes after it.
        main.SendOnDestroySignal();
        Context.FirstContext?.RemoveContext(main);
    }
}
