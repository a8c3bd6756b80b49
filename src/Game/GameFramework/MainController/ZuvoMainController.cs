using System.Collections;
using System.Numerics;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.GameFramework;

/// <summary>
/// The game's persistent root: the module container of the global modules and of the one scene module, the entry
/// of every scene switch, the global touch gate, the opener of popups and the holder of the UI camera and canvas
/// and of the publishing components. Main thread only.
/// </summary>
public sealed class ZuvoMainController : ZuvoModuleContainer
{
    /// <summary>The template the start command instantiates.</summary>
    public const string TemplatePath = "ZuvoMainController";

    /// <summary>The template of the game's start module.</summary>
    public const string StartModuleTemplate = "GameStartModule";

    /// <summary>Play time is counted in units of this many seconds of scaled time.</summary>
    public const float PlayTimeUnitSeconds = 60f;

    private static ZuvoMainController? s_instance;

#pragma warning disable IDE1006
    /// <summary>The scene switch in progress, or null; the only guard against overlapping switches.</summary>
    public static ZuvoSceneSwitchControl? sceneSwitchControl;

    [Inject] public ZuvoGlobalRecordModel globalRecordModel { get; set; } = null!;

    public ZuvoAdsControl? adsControl;
    public ZuvoPluginManager? pluginManager;

    /// <summary>The application's modality manager, taken when the controller is created.</summary>
    public IModalityManager popManager = new NullModalityManager();

    public Camera? m_UICamera;
    public SceneObject? m_CanvasUI;

    /// <summary>The full-screen object that swallows every touch while active.</summary>
    public SceneObject? m_ScreenMask;

    /// <summary>The gesture recogniser switched as a whole by <see cref="SetFingerEnable"/>; none until gestures are installed.</summary>
    public Behaviour? m_FingerGestures;

    public bool m_IsGamePaused;

    /// <summary>The finger-gesture controller on the controller's object.</summary>
    public ZuvoFingerGestureController? m_FingerControl;
#pragma warning restore IDE1006

    /// <summary>The finger-gesture controller, or null without a running controller.</summary>
    public static ZuvoFingerGestureController? FingerControl => Instance?.m_FingerControl;

    /// <summary>The time scale <see cref="ResumeGame"/> restores.</summary>
    public float CurTimeScale = 1f;

    /// <summary>The class of the start module the controller adds; the game's unless a test installs another.</summary>
    internal static Type StartModuleClass { get; set; } = typeof(GameStartModule);

    /// <summary>The running main controller, or null.</summary>
    public static ZuvoMainController? Instance => IsAlive(s_instance) ? s_instance : null;

    /// <summary>The game's start module.</summary>
    public ZuvoStartModule? StartModule { get; set; }

    /// <summary>The global touch gate: open (true) while the screen mask is inactive.</summary>
    public bool TouchEnable
    {
        get => m_ScreenMask is null || !m_ScreenMask.ActiveSelf;
        set => m_ScreenMask?.SetActive(!value);
    }

    public static bool isPopupShowing => Instance?.popManager.IsModalPresent ?? false;

    public static Camera? MainCamera => Camera.Main;

    /// <summary>The cached UI camera; when none is cached, the camera of the object tagged "UICamera" is found and kept.</summary>
    public static Camera? UICamera
    {
        get
        {
            if (Instance is not { } c) return null;
            if (!IsAlive(c.m_UICamera)) c.m_UICamera = SceneObject.FindWithTag("UICamera")?.GetComponent<Camera>();
            return c.m_UICamera;
        }
        set
        {
            if (Instance is { } c) c.m_UICamera = value;
        }
    }

    /// <summary>The cached UI canvas, found by its tag "Canvas_UI" when none is cached.</summary>
    public static SceneObject? Canvas_UI
    {
        get
        {
            if (Instance is not { } c) return null;
            if (!IsAlive(c.m_CanvasUI)) c.m_CanvasUI = SceneObject.FindWithTag("Canvas_UI");
            return c.m_CanvasUI;
        }
        set
        {
            if (Instance is { } c) c.m_CanvasUI = value;
        }
    }

    public static ZuvoAdsControl? AdsControl => Instance?.adsControl;

    public static ZuvoPluginManager? PluginManager => Instance?.pluginManager;

    /// <summary>
    /// Starts a switch into the scene, unless one is running. Every call is traced, ignored ones too; a trace is
    /// a notice, not an error: every building of the map and every way back comes through here.
    /// </summary>
    public static void EnterScene(ZuvoSceneID sceneId)
    {
        CoreLogger.LogNotice(nameof(ZuvoMainController), "EnterScene is " + sceneId);
        if (sceneSwitchControl is not null) return;
        sceneSwitchControl = ZuvoSceneSwitchControl.Create(sceneId, null);
    }

    /// <summary>
    /// Plays the sound, then opens the popup over the current ones, which go to the background; null without a
    /// controller. The popup belongs to the scene it opens on: a switch to another scene closes it.
    /// </summary>
    public static IModalHandle? ShowPopup(string templatePath, IModalMaskType maskType, ZuvoAudioID audioId)
    {
        if (Instance is not { } c) return null;
        ZuvoAudio.PlaySound(audioId, false);
        var handle = new AppModalHandle(templatePath, maskType);
        c._scenePopups.Add(handle);
        handle.CloseCompleteEvent += _ => c._scenePopups.Remove(handle);
        return c.popManager.Add(handle, true, false);
    }

    // The popups opened through ShowPopup and not yet closed, oldest first.
    private readonly List<AppModalHandle> _scenePopups = new();

    /// <summary>
    /// Closes every popup the scenes opened that is still open or held behind another, the oldest first so that
    /// none comes back to the front on the way: a popup left over the next scene would act on a scene that is gone.
    /// Dialogs of the services (connection, age gate) stay.
    /// </summary>
    internal void CloseScenePopups()
    {
        foreach (var handle in _scenePopups.ToArray())
        {
            // A popup whose object was destroyed without closing has nothing left to close.
            if (IsAlive(handle.AppModalView)) handle.Close();
            else _scenePopups.Remove(handle);
        }
    }

    /// <summary>As <see cref="ShowPopup(string, IModalMaskType, ZuvoAudioID)"/>, answering the opened popup's component of the type.</summary>
    public static T? ShowPopup<T>(string templatePath, IModalMaskType maskType, ZuvoAudioID audioId) where T : class
        => (ShowPopup(templatePath, maskType, audioId) as AppModalHandle)?.AppModalView?.SceneObject.GetComponentInChildren<T>(includeInactive: true);

    /// <summary>
    /// At the end of the current frame lets go of the assets no longer referenced; the collector frees them when it
    /// next runs. The scene is on show by then, so a forced collection here would be a visible pause.
    /// </summary>
    public static void CleanResources()
    {
        if (Instance is { } c) c.StartRoutine(ZuvoWait.WaitForFrame(1, () => Resources.UnloadUnusedAssets()));
    }

    /// <summary>Frees the assets no longer referenced and collects memory now: for the empty scene under the loading screen.</summary>
    internal static void FreeMemory()
    {
        Resources.UnloadUnusedAssets();
        GC.Collect();
    }

    /// <summary>Switches the gesture recognisers' input on or off.</summary>
    public void SetFingerEnable(bool enable)
    {
        if (m_FingerGestures is not null) m_FingerGestures.Enabled = enable;
        if (m_FingerControl is null) return;
        foreach (var r in m_FingerControl.SceneObject.GetComponents<Fingers.GestureRecognizer>()) r.Enabled = enable;
    }

    /// <summary>Whether the current pointer is over a UI element.</summary>
    public bool IsUITouched => IsPointerOverUIObject(Input.MousePosition);

    /// <summary>Whether a UI raycast at the screen position (pixels from the bottom-left) hits an element.</summary>
    public bool IsPointerOverUIObject(Vector2 screenPosition)
        => Engine.UI.EventSystem.Current is { } events && events.RaycastAll(new Vector2(screenPosition.X, Screen.Height - screenPosition.Y)).Count > 0;

    public void PauseGame()
    {
        if (m_IsGamePaused) return;
        m_IsGamePaused = true;
        CurTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    public void ResumeGame()
    {
        m_IsGamePaused = false;
        Time.TimeScale = CurTimeScale;
    }

    protected override void Awake()
    {
        base.Awake();
        popManager = GameApplication.Registered?.ModalityManager ?? popManager;
    }

    protected override void Start()
    {
        s_instance = this;
        base.Start();
        InitGlobalModules();
        var debug = ZuvoDebugSettingsData.Instance;
        if (debug.IsFPSHudEnabled) ZuvoLoad.GetOrAddComponent<ZuvoHudFPS>(SceneObject).startPos = debug.FPSHudStartPos;
        StartRoutine(CountPlayTime());
        globalRecordModel.SessionNumber += 1;
        CoreLogger.LogNotice(nameof(ZuvoMainController), "main controller started");
    }

    private void InitGlobalModules()
    {
        AddModule<ZuvoUIBasicModule>("", null);
        StartModule = AddModule<ZuvoStartModule>(StartModuleClass, StartModuleTemplate, null);
        ZuvoAudio.IsOn = true;
        StartModule?.StartGame();
    }

    private IEnumerator CountPlayTime()
    {
        while (true)
        {
            yield return new WaitForSeconds(PlayTimeUnitSeconds);
            globalRecordModel.GameDuration += 1;
        }
    }

    /// <summary>Forgets the controller and any switch (tests, and a host that starts the game again).</summary>
    internal static void ResetStatics()
    {
        s_instance = null;
        sceneSwitchControl = null;
        StartModuleClass = typeof(GameStartModule);
    }
}
