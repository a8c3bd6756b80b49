using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Contest;

/// <summary>
/// Plays a contest match on the stage: the bracket, the versus intro, her routine and the rival's, the referee's
/// countdown, the score bars filling into the totals, the result with the bracket's update, and after a won final the
/// prize ceremony on the podium. The rules it plays out are <see cref="ContestMatch"/>'s.
/// </summary>
public partial class ContestMatchDirector : Behaviour
{
    public const float SkillSeconds = 1.4f;
    public const float WalkInSeconds = 1.5f;
    public const float PanelSlideSeconds = 0.4f;
    public const float PanelSettleSeconds = 0.2f;

    /// <summary>How far a score bar panel slides in to its place and back out.</summary>
    public const float PanelTravel = 300f;

#pragma warning disable IDE1006
    public ContestSceneManager? manager;
    public BarcketPanelControl? bracket;
    public VSPanelControl? versus;
    public SceneObject? turnPanel;
    public Text? turnName;
    public CountryItem? turnFlag;
    public ScorePanelControl? scorePanel;
    public SkillPanelControl? _myScorePanel;
    public SkillPanelControl? _opponentScorePanel;
    public PrizePanelControl? prizePanel;
    public SceneObject[] canCleanedUI = Array.Empty<SceneObject>();
    public SceneObject? skipButton;
    public ContestEffectControl? effects;
    public ContestPlayDanceUIControl? playDanceUi;
    public RectTransform? pauseButton;
#pragma warning restore IDE1006

    public ContestMatch? Match { get; private set; }

    /// <summary>Her panel of score bars, slid in from the left while the scores come in.</summary>
    public RectTransform? myPanel => _myScorePanel?.SceneObject.RectTransform;

    /// <summary>The rival's panel of score bars, slid in from the right.</summary>
    public RectTransform? rivalPanel => _opponentScorePanel?.SceneObject.RectTransform;

    /// <summary>Her gymnast on the stage, the lead the scene controller borrows from her character.</summary>
    public Transform? lead => manager?._mainGymnastControl?.Transform;

    /// <summary>The rival country's gymnast, once the match has made her.</summary>
    public Transform? rival => manager?._opponentGymnast?.Transform;

    /// <summary>The trophy put up in the ceremony.</summary>
    public SceneObject? Cup
    {
        get => manager?.cup;
        // Kept on the scene controller, whose character clean-up takes it down with the other gymnasts.
        private set { if (manager is not null) manager.cup = value; }
    }

    private Routine? matchRoutine;
    private Routine? shotRoutine;
    private ContestData Data => manager!.contestData;

    protected override void Start()
    {
        base.Start();
        // Under the loading screen.
        CrowdSounds = LoadCrowdSounds();
        if (manager is null) return;
        Match = new ContestMatch(Data, ContestLocator.Find<CareerDataStateModel>(), ContestLocator.Find<GameGlobalData>(),
            ContestLocator.Find<GameRecordStateModel>(), ContestLocator.Find<ProgressData>());
        manager.StepEntered += OnStep;
        manager.SkipDance = SkipDance;
        manager.DebugResult = GameDebugContorl;
        manager.OpenPause ??= PausePopup.CreatePapupPopup;
        manager.selectTournamentSignal.AddListener(OnSureTournamentInfo);
        foreach (var part in new[] { turnPanel, versus?.SceneObject, myPanel?.SceneObject, rivalPanel?.SceneObject, scorePanel?.SceneObject, prizePanel?.mainPanel })
            part?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (manager is not null)
        {
            manager.StepEntered -= OnStep;
            manager.selectTournamentSignal?.RemoveListener(OnSureTournamentInfo);
        }
        base.OnDestroy();
    }

    /// <summary>A tournament was confirmed: find her match and show it on the score panel; the bracket draws itself.</summary>
    public void OnSureTournamentInfo()
    {
        if (Match is null || !Match.SetCurRoundCountryInfo()) return;
        scorePanel?.InitScoreUI(Match.curRaceInfo!);
        manager?.InitFlags();
    }

    private void OnStep(ContestStep step)
    {
        switch (step)
        {
            case ContestStep.PlayDance:
                UpdateSceneAssets();
                matchRoutine = StartRoutine(PlayDance());
                break;
            case ContestStep.ShowFinalScore:
                StartRoutine(Referee());
                break;
            case ContestStep.GetPride:
                StartRoutine(ShowGetPride());
                break;
        }
    }

    private void UpdateSceneAssets()
    {
        foreach (var ui in canCleanedUI) if (IsAlive(ui)) Destroy(ui);
        canCleanedUI = Array.Empty<SceneObject>();
        if (Match is not null) Match.CanClearStar = true;
        skipButton?.SetActive(true);
        manager?.PlayerRole?.Animation?.SetAnimatorController(PerformanceAnimatorName);
        if (playDanceUi is null || !IsAlive(playDanceUi)) CreatePlayDanceUi();
        // The stage, the squads and the overlays are all made now: collect here, where a pause goes unseen, and not in her routine.
        CollectAndHandBack();
    }

    /// <summary>
    /// A full collection that also hands the free heap space back to the system, rather than keeping it for the next
    /// allocations: the match holds its biggest heap while the show plays and the ceremony comes, and a frame of it
    /// allocates nothing, so what the loading left free would sit unused. Some ten milliseconds more than a plain one.
    /// </summary>
    private static void CollectAndHandBack() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>Her animator for the match; a low-end device gets the lighter one.</summary>
    public static string PerformanceAnimatorName => ContestSceneManager.IsLowDevice ? "contest_animator_low" : "contest_animator";

    /// <summary>Makes the play-dance controls under the UI camera and hooks them to the scene's pause button, banners and effect panel.</summary>
    public ContestPlayDanceUIControl? CreatePlayDanceUi()
    {
        var overlay = ContestCanvasTemplates.Create<ContestPlayDanceUIControl>(ContestCanvasTemplates.PlayDance, manager?._UIRoot);
        playDanceUi = overlay;
        if (overlay is null) return null;
        if (manager is not null) manager.SetProgress = overlay.SetProgress;
        overlay.pauseButton = pauseButton;
        overlay._vsPanelControl = versus;
        overlay._turnPanelControl = turnPanel?.GetComponent<TurnPanelControl>();
        overlay.selectEffectPanel = effects?.Transform as RectTransform;
        overlay.effectControl = effects;
        return overlay;
    }

    /// <summary>Stops the match where it is; the result goes on from the save popup.</summary>
    public void SkipDance()
    {
        if (matchRoutine is null) return;
        StopRoutine(matchRoutine);
        matchRoutine = null;
        manager?.Choreography.Stop();
        // Skipping ends her performance too: the picture is taken now if its moment has not come yet.
        StopShot();
        if (Data.m_CurVideoImage is null) TakePicture();
        FinishPlay();
    }

    private void FinishPlay()
    {
        ShowEffects(false);
        playDanceUi?.HideProgress();
        manager!.cancleCameraEffectSignal.Dispatch(Render3D);
        skipButton?.SetActive(false);
        versus?.SceneObject.SetActive(false);
        turnPanel?.SetActive(false);
        rival?.SceneObject.SetActive(false);
        foreach (var mate in (manager!._myTeammateRoles ?? []).Concat(manager._opponentTeammateRoles ?? [])) mate?.SceneObject.SetActive(false);
        GameCameraAniControl.ClearCameraAnim();
        if (manager._mainGymnastControl is { } her)
        {
            her.SceneObject.SetActive(true);
            her.ResetPosition();
            her.Transform.LocalPosition = Vector3.Zero;
            her.Transform.LocalEulerAngles = Vector3.Zero;
        }
        manager.stepSignal.Dispatch(ContestStep.SaveVideo);
    }

    public const string ApplauseSound = PerformanceChoreography.ApplauseSound;
    public const string HandclapSound = PerformanceChoreography.HandclapSound;

    /// <summary>
    /// The crowd's applause and handclap, read from their files now: a show's first cheer then plays a clip already
    /// in memory instead of reading it mid-show. The caller holds them for as long as its shows can cheer.
    /// </summary>
    public static AudioClip?[] LoadCrowdSounds() =>
        [Resources.Load<AudioClip>(SoundMapping.GetSoundClipPathForEventType(ApplauseSound)),
         Resources.Load<AudioClip>(SoundMapping.GetSoundClipPathForEventType(HandclapSound))];

    /// <summary>The crowd's clips, held for the visit.</summary>
    public IReadOnlyList<AudioClip?> CrowdSounds { get; private set; } = [];
    public const string StartCameraPath = ContestSceneManager.CameraFolder + "camera@camera_start";
    public const float OpeningSeconds = 3f;
    public const float VersusSeconds = 6f;

    private List<string> Render3D => new() { ContestSceneManager.DefaultRenderName };

    /// <summary>
    /// The match: the arena from above to applause, the bracket, the versus intro behind a soft stage, her routine to
    /// her music, the rival's turn and routine, and on to the save popup.
    /// </summary>
    private IEnumerator PlayDance()
    {
        var m = manager!;
        var match = Match!.curRaceInfo;
        EngineConsole.Log($"ContestMatchDirector: the match opens at frame {Time.FrameCount}");
        ZuvoAudio.PlaySound(ApplauseSound, false);
        m.cancleCameraEffectSignal.Dispatch(Render3D);
        lead?.SceneObject.SetActive(false);
        GameCameraAniControl.CreateCameraAnim(StartCameraPath, m.CameraAnimRoot);
        yield return new WaitForSeconds(OpeningSeconds);
        bracket?.SetBarcketVisible(true);
        if (Data.selectNewTournamet) bracket?.ShowRound1Anim();
        m.StartStaging(m.CreateTempRole());
        yield return new WaitForSeconds(0.5f);
        yield return new WaitForSeconds(Data.selectNewTournamet ? 4f : 2f);
        bracket?.SetBarcketVisible(false);
        yield return new WaitForSeconds(0.5f);
        m.showCameraEffectSignal.Dispatch(Render3D);
        Routine? intro = null;
        if (versus is not null && match is not null)
        {
            versus.SceneObject.SetActive(true);
            intro = StartRoutine(versus.ShowCountry(match, Match.inRoundIndex));
        }
        yield return new WaitForSeconds(VersusSeconds);
        if (intro is not null) StopRoutine(intro);
        versus?.SceneObject.SetActive(false);
        GameCameraAniControl.ClearCameraAnim();
        PlayMatchMusic();
        turnPanel?.SetActive(false);
        m.cancleCameraEffectSignal.Dispatch(Render3D);
        yield return m.Choreography.DanceFlow(Data.m_SelectSkills.Cast<GameSkillsData?>().ToList(), m._myTeammateRoles, m._mainGymnastControl, () =>
        {
            playDanceUi?.ShowProgress(Data.m_SelectSkills.Count);
            ShowEffects(true);
            shotRoutine = StartRoutine(ScreenShoot());
        });
        // The picture of her performance is taken by the time it ends, so it never shows the rival or nothing.
        StopShot();
        if (Data.m_CurVideoImage is null) TakePicture();
        GameCameraAniControl.CreateCameraAnim(StartCameraPath, m.CameraAnimRoot);
        yield return new WaitForSeconds(0.5f);
        lead?.SceneObject.SetActive(false);
        playDanceUi?.HideProgress();
        ShowEffects(false);
        m.showCameraEffectSignal.Dispatch(Render3D);
        yield return new WaitForSeconds(1f);
        if (ContestSceneManager.IsLowDevice || m._opponentGymnast is not { } theirs)
            yield return new WaitForSeconds(1f);
        else
        {
            ZuvoAudio.PlaySound(ApplauseSound, false);
            if (match?.country2 is { } other) ShowTurn(other);
            yield return new WaitForSeconds(1.5f);
            turnPanel?.SetActive(false);
            m.cancleCameraEffectSignal.Dispatch(Render3D);
            GameCameraAniControl.ClearCameraAnim();
            var skills = ContestLocator.Find<GameGlobalData>() is { ContestSkillItemList.Count: >= 8 } g ? g.GetRandomAnimData(2) : [];
            yield return m.Choreography.DanceFlow(skills.Cast<GameSkillsData?>().ToList(), m._opponentTeammateRoles, theirs, null);
            yield return WaitForEndOfFrame.Instance;
            theirs.SceneObject.SetActive(false);
            ZuvoAudio.PlaySound(ApplauseSound, false);
            GameCameraAniControl.CreateCameraAnim(StartCameraPath, m.CameraAnimRoot);
            yield return new WaitForSeconds(1f);
        }
        matchRoutine = null;
        FinishPlay();
    }

    /// <summary>
    /// Her music for the routine: the song she picked herself when there is one it can play (a streaming song needs
    /// the internet), else the tune the stage design chose, resumed.
    /// </summary>
    private void PlayMatchMusic()
    {
        bool online = ContestLocator.Find<Online.NetworkCheck>()?.HasInternetConnection() ?? false;
        if (Data is { havePickedSong: true, pickedSongInfo: { } song } && (online || !song.IsSongFromAppleMusic)
            && ContestLocator.Find<MusicManager>() is { } music)
        {
            EngineConsole.Log("ContestMatchDirector: her own song " + song.SongId);
            music.MusicSetLoop(true);
            music.MusicPlayBySongInfo(song);
            return;
        }
        ZuvoAudio.PauseOnTarget(manager!.SceneObject.GetComponent<ContestDesignStageControl>()?.m_Scene_music, false);
    }

    /// <summary>Puts the effect panel up while she dances, the effects landing on her and her team; the routine's overlay stamps them.</summary>
    private void ShowEffects(bool show)
    {
        if (effects is null) return;
        if (effects.SceneObject.ActiveSelf != show) EngineConsole.Log($"ContestMatchDirector: effect panel {(show ? "in" : "away")} at frame {Time.FrameCount}");
        effects.SceneObject.SetActive(show);
        if (!show) return;
        effects.effectParent = manager?.teammateParent?.Transform;
    }

    public const int PictureWidth = 870;
    public const float PictureHeight = 520.5f;

    /// <summary>Takes the performance picture a random 2 to 10 s into her routine.</summary>
    private IEnumerator ScreenShoot()
    {
        Data.m_CurVideoImage = null;
        yield return new WaitForSeconds(RandomSource.Range(2f, 10f));
        TakePicture();
    }

    private void StopShot()
    {
        if (shotRoutine is not null) StopRoutine(shotRoutine);
        shotRoutine = null;
    }

    private void TakePicture()
        => Data.m_CurVideoImage = ZVShot.GetScreenShotWithRect(new Rect(0, 0, PictureWidth, PictureHeight), manager!.mainCamera, TextureFormat.RGB24);

    private void ShowTurn(CountryInfo country)
    {
        playDanceUi?.SetTurnPanelEnable(true, country);
    }

    /// <summary>A debug result: the round is decided and the bracket advanced without scores, and she goes back to the map.</summary>
    public void GameDebugContorl(bool win)
    {
        // Once scored the bracket has moved on already; a late debug result would advance it a second time.
        if (manager!.haveClick || Match is null || Match.HaveCalculateScore) return;
        manager.haveClick = true;
        Match.DebugResult(win);
        ZuvoMainController.EnterScene(ZuvoSceneID.Map);
    }
}
