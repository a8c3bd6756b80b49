using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Contest;

/// <summary>
/// The contest scene's controller: the step machine's own reactions, the scene's buttons and back key, the popup
/// opener with its camera effect. Everything runs on the main thread.
/// </summary>
public partial class ContestSceneManager : Shell.GameGenericSceneBase
{
    public const string DefaultRenderName = "3DRender";
    public const float CategoryMoveSeconds = 0.6f;
    public const float DesignDanceFieldOfView = 55f;
    public const float PlayDanceFieldOfView = 50f;

    public static readonly Vector3 StartCameraPosition = new(-17.9f, 8f, 7.9f);
    public static readonly Vector3 StartCameraRotation = new(15f, 80f, 0f);
    public static readonly Vector3 DesignCameraPosition = new(-0.22f, 1.45f, 3.94f);
    public static readonly Vector3 DesignCameraRotation = new(10f, 180f, 0f);
    public static readonly Vector3 DanceCameraPosition = new(0f, 1.35f, 3.35f);
    public static readonly Vector3 DanceCameraRotation = new(10f, 180f, 0f);

#pragma warning disable IDE1006
    [Inject] public ContestStepControlSignal stepSignal { get; set; } = null!;
    [Inject] public ContestData contestData { get; set; } = null!;
    [Inject] public GameTalkDialogCloseSignal talkDialogCloseSignal { get; set; } = null!;
    [Inject] public GameSelectTournamentSignal selectTournamentSignal { get; set; } = null!;
    [Inject] public GameDanceSkillItemBtnClickSignal danceSkillItemBtnClick { get; set; } = null!;
    [Inject] public ShowCameraEffectSignal showCameraEffectSignal { get; set; } = null!;
    [Inject] public CancleCameraEffectSignal cancleCameraEffectSignal { get; set; } = null!;

    // Set up in the scene.
    public Transform? CameraAnimRoot;
    public SceneObject? podium;
    public ContestStep startStep = ContestStep.SelectTournament;
    public SceneObject? flagsPanel;
    public SceneObject? teammateParent;
    public SceneObject? stageCollider;
    public Transform? borderParent;
    public SceneObject? _winnerLightEffect;
    public Camera? _UIRoot;
    public Vector3 originRotate = Vector3.Zero;
    public ShowDropRoseView? roseView;
    public SceneObject? previewButton;

    // State of the visit.
    public Camera? mainCamera;
    public bool recordTouch;
    public float recordView;
    public int recordSleepTimeOut;
    public Vector3 lastPos;
    public Vector3 lastRote;
    public bool todance;
    public bool haveClick;
    public List<string>? curShowCameraEffect;
#pragma warning restore IDE1006

    /// <summary>Makes the contest treat the device as a low-end one (a debug setting, for tests).</summary>
    public static bool ForceLowDevice { get; set; }

    /// <summary>True on a device too small for teammates and team choice; the desktop is not one unless forced.</summary>
    public static bool IsLowDevice => ForceLowDevice || ZVTool.IsLowDevice();


    private Routine? cameraMove;

    public override void OnRegister()
    {
        BackSceneID = ZuvoSceneID.Map;
        mainCamera = Camera.Main;
        recordTouch = Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = false;
        recordView = mainCamera?.FieldOfView ?? 60f;
        recordSleepTimeOut = Screen.SleepTimeout;
        Screen.SleepTimeout = SleepTimeout.NeverSleep;
        base.OnRegister();
    }

    public override void OnUnRegister()
    {
        Input.MultiTouchEnabled = recordTouch;
        Screen.SleepTimeout = recordSleepTimeOut;
        if (mainCamera is not null && IsAlive(mainCamera)) mainCamera.FieldOfView = recordView;
        base.OnUnRegister();
    }

    protected override void Start()
    {
        base.Start();
        // In a scene still being activated the camera may come alive after this controller registered.
        if (mainCamera is null && Camera.Main is { } found)
        {
            mainCamera = found;
            recordView = found.FieldOfView;
        }
        podium?.SetActive(false);
        if (mainCamera is not null)
        {
            mainCamera.Transform.LocalPosition = StartCameraPosition;
            mainCamera.Transform.LocalEulerAngles = StartCameraRotation;
        }
        _winnerLightEffect?.SetActive(false);
    }

    /// <summary>A tap on one of the scene's buttons, ignored while the touch gate is closed.</summary>
    public void OnButtonClick(string name)
    {
        if (ZuvoMainController.Instance is { TouchEnable: false }) return;
        OnButtonClickWithButtonName(name);
    }

    public override void AddListeners()
    {
        base.AddListeners();
        stepSignal.AddListener(PartyStepCommond);
        danceSkillItemBtnClick?.AddListener(OnSkillItemClick);
        talkDialogCloseSignal.AddListener(OnDialogClose);
        ContestLocator.Find<ZuvoPopupClosedSignal>()?.AddListener(OnPopupClose);
        if (finishedStarCompleteSignal is null) ContestLocator.Find<Shell.FinishedStarCompleteSignal>()?.AddListener(SceneComplete);
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        stepSignal?.RemoveListener(PartyStepCommond);
        danceSkillItemBtnClick?.RemoveListener(OnSkillItemClick);
        talkDialogCloseSignal?.RemoveListener(OnDialogClose);
        ContestLocator.Find<ZuvoPopupClosedSignal>()?.RemoveListener(OnPopupClose);
        if (finishedStarCompleteSignal is null) ContestLocator.Find<Shell.FinishedStarCompleteSignal>()?.RemoveListener(SceneComplete);
    }

    /// <summary>
    /// Loading has finished: the first step goes out. A player who has not chosen her country yet is asked first,
    /// since every contest is between countries.
    /// </summary>
    public override void OnLoadingFinished()
    {
        base.OnLoadingFinished();
        if (ContestLocator.Find<Shell.GameRecordStateModel>() is { FirstChooseCountry: true })
            ShowPopup(SelectCountryPopup.TemplatePath, null, IModalMaskType.Masked);
        // The tutorial's contest step introduces the contest and picks the first tournament.
        Shell.FTUEHooks.ProcessFTUE();
        HookRoutinePanel();
        stepSignal.Dispatch(startStep);
    }

    /// <summary>The step handler: a repeated step is ignored; otherwise the camera is given back its field of view and the step's reaction runs.</summary>
    public void PartyStepCommond(ContestStep step)
    {
        EngineConsole.Log("ContestStep : " + step);
        if (step == contestData.curDanceStep) return;
        contestData.curDanceStep = step;
        StopPreview();
        // The routine panel previews the routine with its own play button; the scene's preview makes way for it
        // while the panel shows, as the step row does.
        if ((step is ContestStep.DesignDance or ContestStep.DesignStage) && previewButton is not null && IsAlive(previewButton))
            previewButton.SetActive(step == ContestStep.DesignStage || SceneObject.FindFirst<Performance.GameDanceSelectDanceUIControl>(includeInactive: true) is null);
        if (mainCamera is not null) mainCamera.FieldOfView = recordView;
        switch (step)
        {
            case ContestStep.DesignStage:
                if (lastPos != Vector3.Zero) PlaceCamera(lastPos, lastRote);
                else PlaceCamera(DesignCameraPosition, DesignCameraRotation);
                break;
            case ContestStep.DesignDance:
                PlaceCamera(DanceCameraPosition, DanceCameraRotation);
                if (mainCamera is not null) mainCamera.FieldOfView = DesignDanceFieldOfView;
                break;
            case ContestStep.PlayDance:
                if (mainCamera is not null) mainCamera.FieldOfView = PlayDanceFieldOfView;
                break;
            case ContestStep.ViewVideo:
                ShowSoreViewPos();
                // Waits for her OK before the performance is watched.
                TalkControl()?.ShowTalk(ContestLocalization.Get("txt_ftue_referee_01"), DanceDialogType.DanceDialog_DanceVideo);
                break;
            case ContestStep.ShowFinalScore:
                ShowSoreViewPos();
                break;
            case ContestStep.SaveVideo:
                roseView?.ShowRoseEffectEvent();
                // The performance records' own save popup when the game has one, else the contest's plain one.
                ShowPopup(Resources.Exists(SaveVideoPopupPath) ? SaveVideoPopupPath : ContestPopupTemplates.SavePopup, null, IModalMaskType.NonMasked);
                break;
        }
        StepEntered?.Invoke(step);
    }

    /// <summary>Raised after the controller's own reaction to a new step, for the scene's views that answer it.</summary>
    public event Action<ContestStep>? StepEntered;

    public const string SaveVideoPopupPath = "Popup/SaveVideoPopup";
    public const string FinishedStarPopupPath = "FinishedStarPrefab";

    /// <summary>Opens a popup behind a camera effect, "3DRender" unless other render names are given; its close cancels the same list.</summary>
    public void ShowPopup(string path, List<string>? renderNames, IModalMaskType maskType)
    {
        renderNames ??= new List<string> { DefaultRenderName };
        curShowCameraEffect = renderNames;
        showCameraEffectSignal.Dispatch(renderNames);
        ZuvoMainController.ShowPopup(path, maskType, ZuvoAudioID.None);
    }

    /// <summary>The end of the visit has begun: every popup close from now on runs the next queued action.</summary>
    public bool GameIsOver;

    /// <summary>Actions waiting for the popup on screen to close.</summary>
    public Queue<Action>? OpenPopupQueue;

    /// <summary>Runs the action at once, or queues it while a popup is showing.</summary>
    public void AddEvent(Action action)
    {
        OpenPopupQueue ??= new Queue<Action>();
        if (ZuvoMainController.isPopupShowing) OpenPopupQueue.Enqueue(action);
        else action();
    }

    /// <summary>Ends the visit: the final popup when there is one, the rate-us popup unless she should not be asked, then the map.</summary>
    public void ShowGameOverPopup(string path)
    {
        GameIsOver = true;
        if (path.Length > 0) AddEvent(() => ShowPopup(path, null, IModalMaskType.NonMasked));
        bool askRateUs = !RateUsNeverShow;
        EngineConsole.Log("ContestSceneManager: rate-us " + (askRateUs ? "asked" : "not asked"));
        if (askRateUs) AddEvent(() => ShowPopup(ContestPopupTemplates.RateUsPopup, null, IModalMaskType.NonMasked));
        AddEvent(() => ZuvoMainController.EnterScene(ZuvoSceneID.Map));
    }

    /// <summary>The rate-us service; the game's unless set.</summary>
#pragma warning disable IDE1006
    public Publishing.IRateUsService? rateUsService { get; set; }
#pragma warning restore IDE1006

    /// <summary>True when the rate-us service would not ask now (or there is none).</summary>
    public bool RateUsNeverShow => (rateUsService ??= ContestLocator.Find<Publishing.IRateUsService>()) switch
    {
        Publishing.RateUsService service => service.NeverShow,
        { } other => !other.ShouldShowRateUs(),
        null => true,
    };

    /// <summary>A popup has closed: the end queue runs its next action, the result sequence moves on by its key, and the camera effect shown with it ends.</summary>
    public void OnPopupClose(string key)
    {
        roseView?.HideRoseEffect();
        if (GameIsOver && OpenPopupQueue is { Count: > 0 } queue && !ZuvoMainController.isPopupShowing) queue.Dequeue()();
        switch (key)
        {
            case "SaveVideo":
                stepSignal.Dispatch(ContestStep.ShowFinalScore);
                break;
            case "recordVideo":
                // The watched performance is over: on to the scores, with the stage's sound back.
                stepSignal.Dispatch(ContestStep.ShowFinalScore);
                ResumeSound();
                break;
            case "tournamentWin":
                if (contestData.IsFinalRound) stepSignal.Dispatch(ContestStep.GetPride);
                break;
        }
        if (curShowCameraEffect is { } list)
        {
            cancleCameraEffectSignal.Dispatch(list);
            curShowCameraEffect = null;
        }
    }

    /// <summary>The referee's bubble closed: after the line before the performance the stage falls quiet for it; the result's countdown leads to the scores.</summary>
    public void OnDialogClose(DanceDialogType type)
    {
        if (type == DanceDialogType.DanceDialog_DanceVideo) PauseSound();
        DialogClosed?.Invoke(type);
    }

    /// <summary>Raised when the referee's bubble has closed, for the match flow.</summary>
    public event Action<DanceDialogType>? DialogClosed;

    /// <summary>The referee's talk dialog, made by the match flow the first time she speaks.</summary>
#pragma warning disable IDE1006
    public Shell.GameTalkControl? talkControl;

    /// <summary>Whether a song of her own was playing when the music was last paused, so that the same one resumes.</summary>
    public bool m_CurPlayMusicSong;
#pragma warning restore IDE1006

    /// <summary>The referee's talk dialog, made on the scene's UI the first time it is needed; none when its template is missing.</summary>
    public Shell.GameTalkControl? TalkControl()
    {
        if (talkControl is null || !IsAlive(talkControl))
            talkControl = ContestCanvasTemplates.Create<Shell.GameTalkControl>(Shell.GameTalkTemplate.TemplatePath, _UIRoot);
        return talkControl;
    }

    /// <summary>Pauses the music and every sound of the main layer.</summary>
    public void PauseSound()
    {
        PauseBgMusic(true);
        ZuvoAudio.PauseSound(true);
    }

    /// <summary>Resumes what <see cref="PauseSound"/> paused.</summary>
    public void ResumeSound()
    {
        PauseBgMusic(false);
        ZuvoAudio.PauseSound(false);
    }

    /// <summary>Pauses or resumes her own song when one plays, else the stage's tune.</summary>
    public void PauseBgMusic(bool pause)
    {
        var music = ContestLocator.Find<MusicManager>();
        var design = GetComponent<ContestDesignStageControl>();
        if (pause)
        {
            m_CurPlayMusicSong = music?.MusicIsPlaying() ?? false;
            if (m_CurPlayMusicSong) music!.MusicPause();
            else ZuvoAudio.PauseOnTarget(design?.m_Scene_music, true);
        }
        else if (m_CurPlayMusicSong) music?.MusicPlay();
        else design?.PlayRecordMusic();
    }

    /// <summary>A named button of the game's own kind.</summary>
    public override void OnButtonClickWithButtonName(ZuvoUINormalButton button, string key) => OnButtonClickWithButtonName(key);

    /// <summary>The scene's named buttons.</summary>
    public virtual void OnButtonClickWithButtonName(string name)
    {
        switch (name)
        {
            case "ToSelectTeam":
                if (IsLowDevice) ZuvoMainController.EnterScene(BackSceneID);
                else stepSignal.Dispatch(ContestStep.SelectTournament);
                break;
            case "Home":
                if (contestData.FirstTimeFlowFinished) ZuvoMainController.EnterScene(BackSceneID);
                break;
            case "ToDesiginState":
                stepSignal.Dispatch(ContestStep.DesignStage);
                break;
            case "GotoSelectMove":
                stepSignal.Dispatch(ContestStep.DesignDance);
                break;
            case "ToDance":
                if (todance) return;
                todance = true;
                SaveSelectedSkills?.Invoke();
                ShowPopup(FinishedStarPopupPath, null, IModalMaskType.NonMasked);
                break;
            case "SkipDance":
                SkipDance?.Invoke();
                break;
            case "Pause":
                OpenPause?.Invoke();
                break;
            case "ShowCurSkill":
                PreviewSkill?.Invoke();
                break;
            case "winDebugButton":
            case "failDebugButton":
                DebugResult?.Invoke(name == "winDebugButton");
                break;
        }
    }

    /// <summary>Skips the rest of the match while it runs; set by the match flow.</summary>
    public Action? SkipDance { get; set; }

    /// <summary>Previews the routine panel's current skill; set by the routine panel.</summary>
    public Action? PreviewSkill { get; set; }

    /// <summary>Ends the match as won (true) or lost in debug builds; set by the match flow.</summary>
    public Action<bool>? DebugResult { get; set; }

    /// <summary>The application pauses (true) or resumes: a pause during the match opens the pause popup.</summary>
    public override void Pause(bool pausing)
    {
        if (pausing && contestData.curDanceStep == ContestStep.PlayDance) OpenPause?.Invoke();
    }

    /// <summary>Saves the routine panel's slotted skills into the contest data before the star sequence.</summary>
    public Action? SaveSelectedSkills { get; set; }

    /// <summary>The finished-star sequence has completed: the match starts.</summary>
    public override void SceneComplete() => stepSignal.Dispatch(ContestStep.PlayDance);

    /// <summary>The back key, by the current step.</summary>
    public override void OnBackButtonClick()
    {
        switch (contestData.curDanceStep)
        {
            case ContestStep.SelectTournament:
            case ContestStep.DesignStage:
                if (contestData.FirstTimeFlowFinished) ZuvoMainController.EnterScene(BackSceneID);
                break;
            case ContestStep.DesignDance:
                if (contestData.FirstTimeFlowFinished) stepSignal.Dispatch(ContestStep.DesignStage);
                break;
            case ContestStep.PlayDance:
                OpenPause?.Invoke();
                break;
            case ContestStep.ViewVideo:
                if (talkControl is { DialogIsShow: true } talk && IsAlive(talk)) talk.HideTalk();
                break;
        }
    }

    /// <summary>Opens the pause popup; the play-dance controls set it.</summary>
    public Action? OpenPause { get; set; }

    /// <summary>
    /// The stage design's camera for a category, only in the DesignStage step: the pose is remembered for the next
    /// entry and the camera glides there; a category without a pose leaves the camera and forgets the pose.
    /// </summary>
    public void OnSelectCategory(ContestCategory category)
    {
        if (contestData.curDanceStep != ContestStep.DesignStage) return;
        (Vector3 position, Vector3 rotation) = category switch
        {
            // Framed for this arena: the mat at the middle, the back wall with its ornaments behind her, the roof over both.
            ContestCategory.Wall => (new Vector3(-3f, 5.5f, 12f), new Vector3(8, 180, 0)),
            ContestCategory.Decorate => (new Vector3(-2.5f, 8.5f, 4f), new Vector3(-4, 180, 0)),
            ContestCategory.Floor => (new Vector3(-2.5f, 8f, 8f), new Vector3(38, 180, 0)),
            ContestCategory.Roof => (new Vector3(-3f, 3f, 12f), new Vector3(-22, 180, 0)),
            ContestCategory.Ribbon => (DesignCameraPosition, DesignCameraRotation),
            _ => (Vector3.Zero, Vector3.Zero),
        };
        lastPos = position;
        lastRote = rotation;
        if (position == Vector3.Zero || mainCamera is null) return;
        if (cameraMove is not null) StopRoutine(cameraMove);
        cameraMove = StartRoutine(MoveCamera(position, rotation));
    }

    private IEnumerator MoveCamera(Vector3 position, Vector3 rotation)
    {
        var t = mainCamera!.Transform;
        Vector3 fromPos = t.LocalPosition;
        Quaternion fromRot = t.LocalRotation, toRot = MathUtil.Euler(rotation);
        for (float time = 0; time < CategoryMoveSeconds; time += Time.DeltaTime)
        {
            float k = time / CategoryMoveSeconds;
            k = 1 - (1 - k) * (1 - k);
            t.LocalPosition = Vector3.Lerp(fromPos, position, k);
            t.LocalRotation = Quaternion.Slerp(fromRot, toRot, k);
            yield return null;
        }
        t.LocalPosition = position;
        t.LocalRotation = toRot;
        cameraMove = null;
    }

    private void PlaceCamera(Vector3 position, Vector3 rotation)
    {
        if (mainCamera is null) return;
        if (cameraMove is not null)
        {
            StopRoutine(cameraMove);
            cameraMove = null;
        }
        mainCamera.Transform.LocalPosition = position;
        mainCamera.Transform.LocalEulerAngles = rotation;
    }
}
