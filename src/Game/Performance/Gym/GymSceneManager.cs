/*
 * Runs the tap game's scene from opening to teardown. Start shows the grade popup; the choice
 * comes back through gymSelectGrade to SelectGradeHandler, which sets the tempo and opens the
 * how-to-play popup, and closing that one reaches OnPopupClose, which dispatches
 * gymStartGameSignal. From then on setIsPause moves gameState between Start and Stop, along with
 * the time scale, the audio and the pause panel. The injected gymData holds the state shared with
 * the popups, so it must be filled before AddListeners and Start run.
 */
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Performance;

/// <summary>
/// The gym scene's manager: sets the gymnast up, offers the grade and how-to-play popups, starts the tap game,
/// pauses and resumes it, and leaves. A player who never finished the gym cannot leave by the back key.
/// </summary>
public class GymSceneManager : GameGenericSceneBase
{
    private static readonly EngineColor Dimmed = new(0.5f, 0.5f, 0.5f, 1f);

#pragma warning disable IDE1006
    [Inject] public GymData gymData { get; set; } = null!;

    public SceneObject? m_PausePanle;
    public SceneObject? btnHome;
    public SceneObject? btnPause;
    public ZuvoUINormalButton? m_backButton;
    public GymCharacterController? characterController;
    /// <summary>The gymnast the scene dresses, handed to the character controller.</summary>
    public SceneObject? gymnast;
    public ZuvoSceneID dialogButtonId = ZuvoSceneID.Map;

    /// <summary>
    /// Set by the first grade signal and not cleared here, so a second signal can neither change
    /// the tempo nor reopen the popup.
    /// </summary>
    public bool isSHowHowToPlay;
    /// <summary>
    /// The last request passed to setIsPause, kept even when gameState did not allow the change;
    /// gameState tells whether the game is really stopped.
    /// </summary>
    public bool mCurrentPause;
#pragma warning restore IDE1006

    /// <summary>
    /// Jackets switched off here, remembered so that PlayEnd can switch them on again.
    /// </summary>
    private readonly List<SceneObject> hiddenJackets = [];
    private ZuvoPopupClosedSignal? popupClosed;

    public override void AddListeners()
    {
        base.AddListeners();
        popupClosed = ViewBindings.Find<ZuvoPopupClosedSignal>(context);
        popupClosed?.AddListener(OnPopupClose);
        gymData.gymSelectGrade.AddListener(SelectGradeHandler);
        gymData.gymStopGameSignal.AddListener(StopGame);
    }

    public override void RemoveListeners()
    {
        popupClosed?.RemoveListener(OnPopupClose);
        // The property is null until injection fills it, so a teardown before that skips the
        // signals.
        if (gymData is not null)
        {
            gymData.gymSelectGrade.RemoveListener(SelectGradeHandler);
            gymData.gymStopGameSignal.RemoveListener(StopGame);
        }
        base.RemoveListeners();
    }

    protected override void Start()
    {
        base.Start();
        // The panel is hidden by a zero scale, not by deactivating it, and setIsPause shows it by
        // scale too.
        if (m_PausePanle is not null) m_PausePanle.Transform.LocalScale = Vector3.Zero;
        btnHome?.SetActive(GymShell.CurStoryID > 1);
        btnPause?.SetActive(false);
        gymData.InitGymData();
        ZuvoMainController.ShowPopup(GymSelectGraderPopupView.TemplateName, IModalMaskType.NonMasked, ZuvoAudioID.None);
        // None keeps setIsPause from stopping anything while the popups are up, as it only moves
        // between Start and Stop.
        gymData.gameState = GYMGameState.None;
        Input.MultiTouchEnabled = true;
        // A missing game record reads as 0, so the back button is locked then too.
        if (GymShell.GetInt(GymShell.GymKey) < 1 && m_backButton is not null)
        {
            foreach (var image in m_backButton.SceneObject.GetComponentsInChildren<Image>(includeInactive: true)) image.Color = Dimmed;
            m_backButton.Enabled = false;
        }
    }

    public override void initCharacter()
    {
        base.initCharacter();
        if (characterController is null) return;
        // Her own gymnast from the role control; the scene's dressed stand-in only where no role control exists.
        if (CurRole is { } own)
        {
            characterController.Init(own);
            StartRoutine(StartingOutfit.DressWhenReady(own, GlobalData as GameGlobalData));
            StartRoutine(HideJacketsAsDressed(own.SceneObject));
        }
        else if (gymnast is not null) characterController.Init(gymnast);
        else return;
        gymData.m_CharacterControl = characterController;
        // Catches what is worn already; only her own role also gets the repeated watch.
        HideJackets(characterController.role);
    }

    /// <summary>Her clothes arrive over a few frames as they load: jackets among them are hidden as they come.</summary>
    private System.Collections.IEnumerator HideJacketsAsDressed(SceneObject role)
    {
        for (int frame = 0; frame < JacketWatchFrames && IsAlive(role); frame++)
        {
            if (frame % 10 == 0) HideJackets(role);
            yield return null;
        }
    }

    /// <summary>
    /// Counted in frames, not seconds: about 5 s at 60 frames a second, with a look at frames 0,
    /// 10, 20 up to 290.
    /// </summary>
    private const int JacketWatchFrames = 300;

    private void HideJackets(SceneObject? role)
    {
        if (role is not null && role.ActiveInHierarchy) HideJacketsUnder(role);
    }

    /// <summary>Walks her active tree without building a list: this runs every few frames while she dresses.</summary>
    private void HideJacketsUnder(SceneObject obj)
    {
        var transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            // Inactive children are skipped, so a jacket already hidden is not added to the list
            // again.
            if (child.ActiveSelf) HideJacketsUnder(child);
        }
        // Needs both a skinned mesh and the name, in any letter case; a plain parent or bone named
        // after a jacket stays on.
        if (obj.GetComponent<SkinnedMeshRenderer>() is not null && obj.Name.Contains("jacket", StringComparison.OrdinalIgnoreCase))
            HideJacket(obj);
    }

    /// <summary>Hides a jacket dressed after the scene started.</summary>
    public void HideJacket(SceneObject jacket)
    {
        jacket.SetActive(false);
        hiddenJackets.Add(jacket);
    }

    public void SelectGradeHandler()
    {
        if (isSHowHowToPlay) return;
        isSHowHowToPlay = true;
        var settings = GymGradeSettings.For(gymData.gymCrtGrade);
        gymData.DoubleButtonRatio = settings.DoubleButtonRatio;
        gymData.delayTime = settings.DelayTime;
        ZuvoMainController.ShowPopup(GymHowToPlayPopupView.TemplateName, IModalMaskType.NonMasked, ZuvoAudioID.None);
    }

    public void OnPopupClose(string key)
    {
        // Other popups' closings arrive on the same signal and must not start the game.
        if (key != GymHowToPlayPopupView.Key) return;
        btnHome?.SetActive(false);
        btnPause?.SetActive(GymShell.CurStoryID > 1);
        gymData.gymStartGameSignal.Dispatch();
    }

    public void StopGame()
    {
        btnHome?.SetActive(GymShell.CurStoryID > 1);
        btnPause?.SetActive(false);
    }

    /// <summary>
    /// Acts only on a real change: pausing needs Start and resuming needs Stop. A pause asked for
    /// in None or Over just sets mCurrentPause.
    /// </summary>
    public void setIsPause(bool pause)
    {
        mCurrentPause = pause;
        if (pause && gymData.gameState == GYMGameState.Start)
        {
            if (m_PausePanle is not null) m_PausePanle.Transform.LocalScale = Vector3.One;
            gymData.gameState = GYMGameState.Stop;
            Time.TimeScale = 0f;
            ZuvoAudio.PauseAll(true);
        }
        else if (!pause && gymData.gameState == GYMGameState.Stop)
        {
            if (m_PausePanle is not null) m_PausePanle.Transform.LocalScale = Vector3.Zero;
            gymData.gameState = GYMGameState.Start;
            Time.TimeScale = 1f;
            ZuvoAudio.PauseAll(false);
        }
    }

    /// <summary>
    /// Only ever pauses. When focus returns the game stays stopped until the player resumes it.
    /// </summary>
    public void ApplicationPause(bool pause)
    {
        if (pause && !ZuvoMainController.isPopupShowing && !mCurrentPause) setIsPause(true);
    }

    protected override void OnApplicationFocus(bool focused) => ApplicationPause(!focused);

    public override void OnButtonClickWithButtonName(ZuvoUINormalButton button, string key)
    {
        base.OnButtonClickWithButtonName(button, key);
        switch (key)
        {
            case "GymBtnPause":
                setIsPause(true);
                break;
            case "GymBtnPlay":
                setIsPause(false);
                break;
            case "GymBtnHome":
                // Resuming first restores the audio and sets gameState back to Start, so Over has
                // to be written after it.
                setIsPause(false);
                gymData.gameState = GYMGameState.Over;
                Time.TimeScale = 1f;
                OnBackButtonClick();
                break;
            case "DialogButton":
                ZuvoMainController.EnterScene(dialogButtonId);
                break;
        }
    }

    /// <summary>
    /// While the pause button shows, back toggles the pause. Otherwise it reaches the base only
    /// once a gym game has been finished; before that the press ends here.
    /// </summary>
    public override bool OnBackButtonPress()
    {
        if (btnPause is { ActiveInHierarchy: true })
        {
            if (mCurrentPause) setIsPause(false);
            else ApplicationPause(true);
            return true;
        }
        if (GymShell.GetInt(GymShell.GymKey) > 0) return base.OnBackButtonPress();
        return true;
    }

    public override void PlayEnd()
    {
        Input.MultiTouchEnabled = false;
        characterController = null;
        gymData.gameState = GYMGameState.Over;
        if (mCurrentPause) ZuvoAudio.PauseAll(false);
        // A jacket may have been destroyed with its model since it was hidden, so each is checked
        // before it is touched.
        foreach (var jacket in hiddenJackets) if (IsAlive(jacket)) jacket.SetActive(true);
        hiddenJackets.Clear();
        base.PlayEnd();
    }
}
