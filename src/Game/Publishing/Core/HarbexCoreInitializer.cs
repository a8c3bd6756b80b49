using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.Java;

namespace Gymnast.Publishing;

/// <summary>
/// Sets the publishing SDK up during the start chain and turns its readiness into the session start and a restart
/// resume into <see cref="HarbexRestartAppSignal"/>. A desktop player has no SDK: it is ready at once.
/// </summary>
public sealed class HarbexCoreInitializer : IHarbexCoreInitializer
{
    private readonly Promise initializedPromise = new();
    private bool _firstSceneLoaded;
    private bool _started;

#pragma warning disable IDE1006
    [Inject] public HarbexSessionStartSignal harbexSessionStartSignal { get; set; } = null!;
    [Inject] public HarbexRestartAppSignal harbexRestartAppSignal { get; set; } = null!;
    [Inject] public FirstSceneLoadedSignal firstSceneLoadedSignal { get; set; } = null!;
#pragma warning restore IDE1006

    public IPromise Init()
    {
        if (_started) return initializedPromise;
        _started = true;
        firstSceneLoadedSignal.AddOnce(_ => _firstSceneLoaded = true);
        // A desktop player, Linux included, has no SDK to wait for.
        if (NativePlatform.IsDesktopPlayer)
        {
            initializedPromise.Resolve();
            return initializedPromise;
        }
        if (HarbexEventSystem.Instance is { } events)
        {
            events.onHarbexReady += OnHarbexReady;
            events.onResumeEvent += OnHarbexResumed;
        }
        EngineConsole.Log("--------- Initializing HARBEX Core");
        if (HARBEXMgr.Instance.Setup(null, null))
        {
            initializedPromise.Resolve();
            HARBEXMgr.Instance.AppIsReady();
        }
        return initializedPromise;
    }

    private void OnHarbexReady()
    {
        EngineConsole.Log("HarbexCoreInitialzer : HARBEX is Ready - attempting to display session start");
        harbexSessionStartSignal.Dispatch();
    }

    private void OnHarbexResumed(AppLifeCycleResumeState state)
    {
        EngineConsole.Log("Harbex.OnHarbexResumed :" + state + ", First scene loaded: " + (_firstSceneLoaded ? "True" : "False"));
        HARBEXMgr.Instance.AppIsReady();
        if (state != AppLifeCycleResumeState.ALCRS_RESTART_APP) return;
        EngineConsole.Log("OnHarbexResumed.AppRestart -" + _firstSceneLoaded);
        if (_firstSceneLoaded) harbexRestartAppSignal.Dispatch();
    }
}
