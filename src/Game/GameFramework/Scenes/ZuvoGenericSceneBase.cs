using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>
/// The base of every scene manager. It registers with its scene module, builds the scene, the character and the UI
/// (in that order) on its first frame, starts play when the scene switch has finished, cleans up in the reverse
/// order when the scene is left, routes the game's button clicks by id or key, and answers the back key by entering
/// its back scene (with no back scene the application quits). Main thread only.
/// </summary>
public class ZuvoGenericSceneBase : GameView, IBackButtonListener
{
#pragma warning disable IDE1006
    public ZuvoGlobalData? GlobalData { get; set; }
    public ZuvoSceneLoadingFinishSignal? loadFinishedSignal { get; set; }
    public ZuvoSceneLoadingStartSignal? loadStartSignal { get; set; }
    public IBackButtonService? backButtonService { get; set; }
    public ZuvoUIButtonClickSignal? uiButtonClickSignal { get; set; }
    public ZuvoSceneModuleBase? sceneModule { get; set; }

    public ZuvoMainController? m_MainController;
    public ZuvoSceneID m_SceneID;
#pragma warning restore IDE1006

    /// <summary>The scene the back key and the back button enter; <see cref="ZuvoSceneID.None"/> hands the back key to the application.</summary>
    public ZuvoSceneID BackSceneID = ZuvoSceneID.None;

    /// <summary>The drag threshold in pixels for a screen's dots per inch: half a centimetre, truncated.</summary>
    public static int DragThresholdFor(float dpi) => (int)(dpi * 0.5f / 2.54f);

    /// <summary>Takes what it needs from the context it joined, listens, and registers with the scene module.</summary>
    public override void OnRegister()
    {
        GlobalData ??= ViewBindings.Find<ZuvoGlobalData>(context);
        loadFinishedSignal ??= ViewBindings.Find<ZuvoSceneLoadingFinishSignal>(context);
        loadStartSignal ??= ViewBindings.Find<ZuvoSceneLoadingStartSignal>(context);
        backButtonService ??= GameApplication.Registered?.BackButtonService;
        uiButtonClickSignal ??= ViewBindings.Find<ZuvoUIButtonClickSignal>(context);
        sceneModule ??= ViewBindings.Find<ZuvoSceneModuleBase>(context);
        base.OnRegister();
        RegisterInModule();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        SubscribeToBackButtonEvent();
        uiButtonClickSignal?.AddListener(OnUIButtonClick);
        loadFinishedSignal?.AddListener(OnLoadingFinished);
        loadStartSignal?.AddListener(OnLoadingStart);
    }

    public override void RemoveListeners()
    {
        UnSubscribeFromBackButtonEvent();
        uiButtonClickSignal?.RemoveListener(OnUIButtonClick);
        loadFinishedSignal?.RemoveListener(OnLoadingFinished);
        loadStartSignal?.RemoveListener(OnLoadingStart);
        base.RemoveListeners();
    }

    protected override void Start()
    {
        base.Start();
        initScene();
        initCharacter();
        initUI();
        if (GlobalData is not { CurSceneID: ZuvoSceneID.None } global) return;
        // Opened by the application rather than by a scene switch: no switch will say that loading has finished.
        global.CurSceneID = m_SceneID;
        StartRoutine(FinishAfterThisFrame());
    }

    public virtual void SubscribeToBackButtonEvent() => backButtonService?.AddListener(this);

    public virtual void UnSubscribeFromBackButtonEvent() => backButtonService?.RemoveListener(this);

    public virtual bool HandleBackButtonPress() => OnBackButtonPress();

    /// <summary>Cleans up before the scene switch unloads the scene: play end, UI, character, scene.</summary>
    public virtual void Clear()
    {
        PlayEnd();
        cleanUI();
        cleanCharacter();
        cleanScene();
    }

#pragma warning disable IDE1006
    public virtual void initCharacter() { }

    public virtual void cleanCharacter() { }

    public virtual void initScene() => m_MainController = ZuvoMainController.Instance;

    public virtual void cleanScene() { }

    public virtual void initUI() { }

    public virtual void cleanUI() { }
#pragma warning restore IDE1006

    public virtual void PlayStart() { }

    public virtual void PlayEnd() { }

    /// <summary>A switch to the next scene begins.</summary>
    public virtual void OnLoadingStart(ZuvoSceneID nextScene) { }

    /// <summary>The scene is shown: set the drag threshold, then play.</summary>
    public virtual void OnLoadingFinished()
    {
        if (EventSystem.Current is { } events) events.DragThreshold = DragThresholdFor(Screen.Dpi);
        PlayStart();
    }

    /// <summary>The back key, unless the touch gate is closed or a popup is showing; it goes no further either way.</summary>
    public virtual bool OnBackButtonPress()
    {
        CoreLogger.LogError(GetType().Name, "Scene OnBackButtonPress");
        if (!TouchGate.Open) return true;
        CoreLogger.LogError(GetType().Name, "Scene OnBackButtonPress11111");
        if (ZuvoMainController.isPopupShowing) return true;
        CoreLogger.LogError(GetType().Name, "Scene OnBackButtonPress22222");
        if (BackSceneID != ZuvoSceneID.None) OnBackButtonClick();
        else backButtonService?.DefaultBackButtonAction();
        return true;
    }

    /// <summary>Enters the back scene.</summary>
    public virtual void OnBackButtonClick() => ZuvoMainController.EnterScene(BackSceneID);

    public virtual void OnButtonClickWithButtonId(ZuvoUINormalButton button, ZuvoUIButtonID id)
    {
        if (id == ZuvoUIButtonID.Common_Back) OnBackButtonClick();
    }

    public virtual void OnButtonClickWithButtonName(ZuvoUINormalButton button, string key) { }

    /// <summary>Waits for the end of two frames, then frees the assets nothing holds and collects memory.</summary>
    public IEnumerator ClearLoadAssets()
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        Resources.UnloadUnusedAssets();
        GC.Collect();
    }

    private void OnUIButtonClick(ZuvoUINormalButton button)
    {
        if (button.UseButtonID) OnButtonClickWithButtonId(button, button.ButtonID);
        else OnButtonClickWithButtonName(button, button.ButtonKey ?? "");
    }

    private void RegisterInModule()
    {
        if (sceneModule is null) return;
        sceneModule.SceneManager = this;
        if (sceneModule.Data is { } data) m_SceneID = data.sceneId;
    }

    private IEnumerator FinishAfterThisFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        OnLoadingFinished();
    }
}
