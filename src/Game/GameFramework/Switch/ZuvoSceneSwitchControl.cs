using System.Collections;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>
/// One scene switch, from <see cref="ZuvoMainController.EnterScene"/> to the new scene playing: the touch gate is
/// closed and the old scene's popups with it, the transition plays in, the old scene is cleared and unloaded, "Empty" passes, the new scene loads with
/// its module, an interstitial may show, the transition plays out, the gate opens and the end is announced. Its own
/// waits count real time, so a switch entered from a paused scene (time scale 0) still ends.
/// </summary>
public class ZuvoSceneSwitchControl : GameView
{
    /// <summary>The default template of a switch.</summary>
    public const string DefaultTemplatePath = "UI Scene Transition";

    /// <summary>The pause after the empty scene before the next scene loads, in real seconds.</summary>
    public const float EmptySceneSeconds = 0.5f;

    /// <summary>The pause between an interstitial coming up and the transition out, in real seconds.</summary>
    public const float InterstitialSeconds = 0.5f;

#pragma warning disable IDE1006
    /// <summary>The scene being entered.</summary>
    public static ZuvoSceneID m_EnterSceneID;

    [Inject] public GameGlobalData GlobalData { get; set; } = null!;
    [Inject] public ZuvoSceneInitFinishSignal SceneInitFinishSignal { get; set; } = null!;
    [Inject] public ZuvoSceneLoadingFinishSignal SceneLoadingFinishSignal { get; set; } = null!;
    [Inject] public ZuvoSceneLoadingStartSignal SceneLoadingStartSignal { get; set; } = null!;
    [Inject] public ZuvoStartModule StartModule { get; set; } = null!;

    public ZuvoSceneTransitionBase? m_Transition;
    public bool m_SceneInitFinished = true;

    /// <summary>Frees unreferenced assets and collects memory while the empty scene is loaded.</summary>
    public bool unloadAssetsAfterLoadEmptyScene;
#pragma warning restore IDE1006

    private ZuvoSceneID _sceneId;

    private readonly List<int> _entered = new();

    /// <summary>The state of the switch (0 to 14) last entered; -1 before it starts.</summary>
    public int State { get; private set; } = -1;

    /// <summary>The states entered so far, in order.</summary>
    public IReadOnlyList<int> StatesEntered => _entered;

    /// <summary>Makes the switch from the template at the path ("UI Scene Transition" when none is given).</summary>
    public static ZuvoSceneSwitchControl Create(ZuvoSceneID sceneId, string? templatePath)
    {
        m_EnterSceneID = sceneId;
        var path = string.IsNullOrEmpty(templatePath) ? DefaultTemplatePath : templatePath;
        var control = ZuvoLoad.InstantiateOrCreate<ZuvoSceneSwitchControl>(path, null, ZuvoLoad.TransStayOption.Non);
        control._sceneId = sceneId;
        return control;
    }

    public override void AddListeners()
    {
        base.AddListeners();
        SceneInitFinishSignal.AddListener(SceneInitFinish);
    }

    public override void RemoveListeners()
    {
        SceneInitFinishSignal.RemoveListener(SceneInitFinish);
        base.RemoveListeners();
    }

    protected override void Start()
    {
        base.Start();
        m_Transition = GetComponentInChildren<ZuvoSceneTransitionBase>(includeInactive: true);
        PlayLoadScene();
    }

    public virtual void PlayLoadScene() => StartRoutine(RunToTheEnd());

    private IEnumerator RunToTheEnd()
    {
        yield return Guard("the switch", Run());
        if (State == 14) yield break;
        // Broken off: the player keeps a game that answers, on whatever scene is loaded, and the next switch can run.
        if (ZuvoMainController.Instance is { } gate) gate.TouchEnable = true;
        if (ReferenceEquals(ZuvoMainController.sceneSwitchControl, this)) ZuvoMainController.sceneSwitchControl = null;
        Destroy(SceneObject);
    }

    /// <summary>Logs a failure of one step of the switch, so the switch goes on to its end without it.</summary>
    private static void Failed(string step, Exception e)
    {
        EngineConsole.Exception(e);
        CoreLogger.LogError(nameof(ZuvoSceneSwitchControl), "scene switch: " + step + " failed, going on");
    }

    private static void Guard(string step, Action action)
    {
        try { action(); }
        catch (Exception e) { Failed(step, e); }
    }

    /// <summary>Runs a step's routine; a failure inside it, or inside a routine it waits for, ends that routine only.</summary>
    private static IEnumerator Guard(string step, IEnumerator routine)
    {
        while (true)
        {
            try
            {
                if (!routine.MoveNext()) yield break;
            }
            catch (Exception e)
            {
                Failed(step, e);
                yield break;
            }
            var current = routine.Current;
            yield return current is IEnumerator nested ? Guard(step, nested) : current;
        }
    }

    public void SceneInitFinish(bool finished) => m_SceneInitFinished = finished;

    private static WaitForEndOfFrame AFrame => WaitForEndOfFrame.Instance;

    private IEnumerator Run()
    {
        var id = _sceneId;
        bool isInterstitialShown = false, isInterstitialDone = false;
        var controller = ZuvoMainController.Instance;

        Enter(0);
        SceneObject.KeepAcrossLoads();
        if (controller is not null) controller.TouchEnable = false;
        // The old scene's popups go with it; the new scene's own open once it is there.
        if (controller is not null) Guard("the old scene's popups", controller.CloseScenePopups);
        ZuvoMainController.UICamera = null;
        ZuvoMainController.Canvas_UI = null;
        // A scene's handler that fails must not leave the gate shut and the switch hanging for the rest of the run.
        Guard("the loading start", () => SceneLoadingStartSignal.Dispatch(id));
        if (m_Transition is not null)
        {
            yield return m_Transition.TransitionInAsync();
            Enter(1);
        }
        yield return AFrame;

        Enter(2);
        yield return Guard("the old scene's clear", StartModule.ClearCurrSceneAsync());
        Enter(3);
        yield return AFrame;

        Enter(4);
        Guard("the old scene's unload", StartModule.UnloadCurrScene);
        if (unloadAssetsAfterLoadEmptyScene)
        {
            yield return AFrame;
            Enter(5);
            ZuvoMainController.FreeMemory();
            yield return AFrame;
            Enter(6);
        }
        Time.TimeScale = 1f;
        // The old scene's pause ends with it; left set, the next scene could not pause the game again.
        if (ZuvoMainController.Instance is { } unpaused) unpaused.m_IsGamePaused = false;
        yield return new WaitForSecondsRealtime(EmptySceneSeconds);

        Enter(7);
        GlobalData.CurSceneID = id;
        Guard("the new scene's load", () => StartModule.LoadScene(id));
        yield return AFrame;

        Enter(8);
        m_SceneInitFinished = !StartModule.GetSceneWaitInit(id);
        Enter(9);
        while (!m_SceneInitFinished) yield return AFrame;
        isInterstitialDone = true;
        isInterstitialShown = false;
        if (GlobalData.CanShowInterstitialBetweenScene(GlobalData.FrontSceneID, id) && ZuvoMainController.AdsControl is { } ads)
        {
            isInterstitialDone = false;
            StartRoutine(ads.ShowInterstitial(() => isInterstitialShown = true, () => isInterstitialDone = true));
            if (!isInterstitialShown && !isInterstitialDone)
            {
                yield return AFrame;
                Enter(10);
                while (!isInterstitialShown && !isInterstitialDone) yield return AFrame;
            }
        }

        if (m_Transition is not null)
        {
            if (isInterstitialShown)
            {
                yield return new WaitForSecondsRealtime(InterstitialSeconds);
                Enter(11);
            }
            yield return m_Transition.TransitionOutAsync();
            Enter(12);
            if (Transform.ChildCount > 0) Transform.GetChild(0).LocalScale = System.Numerics.Vector3.Zero;
        }
        yield return AFrame;
        if (!isInterstitialDone)
        {
            Enter(13);
            while (!isInterstitialDone) yield return AFrame;
        }

        Enter(14);
        CoreLogger.LogNotice(nameof(ZuvoSceneSwitchControl), "scene switch to " + id + " done");
        if (ZuvoMainController.Instance is { } gate) gate.TouchEnable = true;
        Guard("the loading finish", SceneLoadingFinishSignal.Dispatch);
        if (ReferenceEquals(ZuvoMainController.sceneSwitchControl, this)) ZuvoMainController.sceneSwitchControl = null;
        ZuvoMainController.CleanResources();
        Destroy(SceneObject);
    }

    protected override void OnDestroy()
    {
        // A switch that goes before its end must not block every later one.
        if (ReferenceEquals(ZuvoMainController.sceneSwitchControl, this)) ZuvoMainController.sceneSwitchControl = null;
        base.OnDestroy();
    }

    private void Enter(int state)
    {
        State = state;
        _entered.Add(state);
        CoreLogger.LogDebug(nameof(ZuvoSceneSwitchControl), $"scene switch to {_sceneId}: state {state}");
    }
}
