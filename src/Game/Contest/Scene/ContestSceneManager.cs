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
    /// <summary>The render names of the camera effect the newest open popup was shown with, or none.</summary>
    public List<string>? curShowCameraEffect => shownEffects.Count > 0 ? shownEffects.Peek() : null;
#pragma warning restore IDE1006

    /// <summary>Makes the contest treat the device as a low-end one (a debug setting, for tests).</summary>
    public static bool ForceLowDevice { get; set; }

    /// <summary>True on a device too small for teammates and team choice; the desktop is not one unless forced.</summary>
    public static bool IsLowDevice => ForceLowDevice || ZVTool.IsLowDevice();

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
        // Still under the loading screen: the tutorial's first dialog comes up the moment loading ends.
        Shell.ZuvoStoryDialogManager.WarmBoxes();
        // The reporter opens and closes the contest's steps in the tutorial: the model and camera that film the reporter are made now.
        Shell.ZuvoStoryDialogManager.PrepareSpeaker(Shell.GameRoleID.Report);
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
                // A skill previewed a moment ago may still be flying the camera and dancing her.
                Performance.GameCameraAniControl.ClearCameraAnim();
                if (lastPos != Vector3.Zero) PlaceCamera(lastPos, lastRote);
                else PlaceCamera(DesignCameraPosition, DesignCameraRotation);
                StandLeadReady(flower: false);
                break;
            case ContestStep.DesignDance:
                StandLeadReady(flower: true);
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

    /// <summary>Her height on the mat while she designs her show.</summary>
    public const float DesignStandHeight = 0.04f;

    /// <summary>She stands ready on her spot with her prop, whatever she was dancing: the design steps show her so.</summary>
    private void StandLeadReady(bool flower)
    {
        if (_mainGymnastControl is not { } lead || !IsAlive(lead)) return;
        lead.Prop?.SetActive(true);
        PlayerRole?.SceneObject.SetActive(true);
        lead.SetFlowerEnable(flower);
        lead.ResetPosition();
        lead.Transform.LocalPosition = lead.Transform.LocalPosition with { Y = DesignStandHeight };
        lead.Play(contestData.StandBy);
    }

    /// <summary>Raised after the controller's own reaction to a new step, for the scene's views that answer it.</summary>
    public event Action<ContestStep>? StepEntered;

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

    /// <summary>
    /// The back key, by the current step: from the tournament choice and the stage design back to the map, from the
    /// routine panel back to the stage design. In her first contest as in every later one: a key that did nothing
    /// there would leave a child no way back out of the tutorial's contest.
    /// </summary>
    public override void OnBackButtonClick()
    {
        switch (contestData.curDanceStep)
        {
            case ContestStep.SelectTournament:
            case ContestStep.DesignStage:
                ZuvoMainController.EnterScene(BackSceneID);
                break;
            case ContestStep.DesignDance:
                stepSignal.Dispatch(ContestStep.DesignStage);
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
}
