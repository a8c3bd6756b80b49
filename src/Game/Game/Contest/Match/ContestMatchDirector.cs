using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Performance;
using Gymnast.Game.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Contest;

/// <summary>
/// Plays a contest match on the stage: the bracket, the versus intro, her routine and the rival's, the referee's
/// countdown, the score bars filling into the totals, the result with the bracket's update, and after a won final the
/// prize ceremony on the podium. The rules it plays out are <see cref="ContestMatch"/>'s.
/// </summary>
public class ContestMatchDirector : Behaviour
{
    public const float SkillSeconds = 1.4f;
    public const float WalkInSeconds = 1.5f;
    public const float PanelSlideSeconds = 0.4f;

#pragma warning disable IDE1006
    public ContestSceneManager? manager;
    public BarcketPanelControl? bracket;
    public VSPanelControl? versus;
    public SceneObject? turnPanel;
    public Text? turnName;
    public CountryItem? turnFlag;
    public ScorePanelControl? scorePanel;
    public RectTransform? myPanel;
    public RectTransform? rivalPanel;
    public ScoreProgressControl[] myBars = Array.Empty<ScoreProgressControl>();
    public ScoreProgressControl[] rivalBars = Array.Empty<ScoreProgressControl>();
    public SceneObject? talkBubble;
    public Text? talkText;
    public PrizePanelControl? prizePanel;
    public SceneObject[] canCleanedUI = Array.Empty<SceneObject>();
    public SceneObject? skipButton;
    public ContestEffectControl? effects;
    public ContestPlayDanceUIControl? playDanceUi;
#pragma warning restore IDE1006

    public ContestMatch? Match { get; private set; }

    /// <summary>Her gymnast on the stage, the lead the scene controller borrows from her character.</summary>
    public Transform? lead => manager?._mainGymnastControl?.Transform;

    /// <summary>The rival country's gymnast, once the match has made her.</summary>
    public Transform? rival => manager?._opponentGymnast?.Transform;

    /// <summary>The trophy put up in the ceremony.</summary>
    public SceneObject? Cup { get; private set; }

    private Routine? matchRoutine;
    private ContestData Data => manager!.contestData;

    protected override void Start()
    {
        base.Start();
        if (manager is null) return;
        Match = new ContestMatch(Data, ContestLocator.Find<CareerDataStateModel>(), ContestLocator.Find<GameGlobalData>(),
            ContestLocator.Find<GameRecordStateModel>(), ContestLocator.Find<ProgressData>());
        manager.StepEntered += OnStep;
        manager.SkipDance = SkipDance;
        manager.DebugResult = GameDebugContorl;
        manager.OpenPause ??= PausePopup.CreatePapupPopup;
        manager.selectTournamentSignal.AddListener(OnSureTournamentInfo);
        foreach (var part in new[] { turnPanel, talkBubble, versus?.SceneObject, myPanel?.SceneObject, rivalPanel?.SceneObject, scorePanel?.SceneObject, prizePanel?.mainPanel })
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

    /// <summary>A tournament was confirmed: find her match and show it on the score panel and the bracket.</summary>
    public void OnSureTournamentInfo()
    {
        if (Match is null || !Match.SetCurRoundCountryInfo()) return;
        scorePanel?.InitScoreUI(Match.curRaceInfo!);
        manager?.InitFlags();
        if (ContestLocator.Find<CareerDataStateModel>()?.CurrentSelectTournamet is { } t) bracket?.InitUI(t, Data);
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
    }

    /// <summary>Stops the match where it is; the result goes on from the save popup.</summary>
    public void SkipDance()
    {
        if (matchRoutine is null) return;
        StopRoutine(matchRoutine);
        matchRoutine = null;
        FinishPlay();
    }

    private void FinishPlay()
    {
        ShowEffects(false);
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

    private IEnumerator PlayDance()
    {
        var match = Match!.curRaceInfo;
        manager!.cancleCameraEffectSignal.Dispatch(new List<string> { ContestSceneManager.DefaultRenderName });
        yield return new WaitForSeconds(0.5f);
        bracket?.SetBarcketVisible(true);
        if (Data.selectNewTournamet) bracket?.ShowRound1Anim(Data);
        manager.StartStaging(manager.CreateTempRole());
        yield return new WaitForSeconds(Data.selectNewTournamet ? 4f : 2f);
        bracket?.SetBarcketVisible(false);
        yield return new WaitForSeconds(0.5f);
        if (versus is not null && match is not null)
        {
            versus.SceneObject.SetActive(true);
            yield return versus.ShowCountry(match, Match.inRoundIndex);
            yield return new WaitForSeconds(1.5f);
            versus.SceneObject.SetActive(false);
        }
        var shot = StartRoutine(ScreenShoot());
        ShowEffects(true);
        yield return PlayDanceFlow(Data.m_SelectSkills.Cast<GameSkillsData?>().ToList(), manager._myTeammateRoles, manager._mainGymnastControl);
        ShowEffects(false);
        // The picture of her performance is taken by the time it ends, so it never shows the rival or nothing.
        StopRoutine(shot);
        if (Data.m_CurVideoImage is null) TakePicture();
        if (!ContestSceneManager.IsLowDevice && manager._opponentGymnast is { } theirs && match?.country2 is { } other)
        {
            yield return Turn(other);
            lead?.SceneObject.SetActive(false);
            var skills = ContestLocator.Find<GameGlobalData>() is { ContestSkillItemList.Count: >= 8 } g ? g.GetRandomAnimData(2) : [];
            yield return PlayDanceFlow(skills.Cast<GameSkillsData?>().ToList(), manager._opponentTeammateRoles, theirs);
            theirs.SceneObject.SetActive(false);
        }
        else yield return new WaitForSeconds(1f);
        matchRoutine = null;
        FinishPlay();
    }

    /// <summary>Frames since her routine began, the time stamp of the effects she fires.</summary>
    public int RoutineFrames { get; private set; }

    private Routine? frameCounter;

    /// <summary>Slides the effect panel in while she dances and stamps each effect she fires by the routine's frame.</summary>
    private void ShowEffects(bool show)
    {
        if (show) playDanceUi?.ShowProgress(Data.m_SelectSkills.Count);
        else playDanceUi?.HideProgress();
        if (effects is null) return;
        effects.OnSelectEffect -= RecordEffect;
        if (frameCounter is not null) StopRoutine(frameCounter);
        frameCounter = null;
        if (effects.SceneObject.ActiveSelf != show) EngineConsole.Log($"ContestMatchDirector: effect panel {(show ? "in" : "away")} at frame {Time.FrameCount}");
        effects.SceneObject.SetActive(show);
        if (!show) return;
        effects.role = lead;
        effects.effectParent = manager?.teammateParent?.Transform;
        effects.OnSelectEffect += RecordEffect;
        frameCounter = StartRoutine(CountFrames());
    }

    private IEnumerator CountFrames()
    {
        RoutineFrames = 0;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            RoutineFrames++;
        }
    }

    private void RecordEffect(ContestCategory category, int index) =>
        Data.CurPlayerEffectData.Add(new GameSceneEffectData(RoutineFrames, category, index));

    public const int PictureWidth = 870;
    public const float PictureHeight = 520.5f;

    /// <summary>Takes the performance picture a random 2 to 10 s into her routine.</summary>
    private IEnumerator ScreenShoot()
    {
        Data.m_CurVideoImage = null;
        yield return new WaitForSeconds(RandomSource.Range(2f, 10f));
        TakePicture();
    }

    private void TakePicture()
        => Data.m_CurVideoImage = ZVShot.GetScreenShotWithRect(new Rect(0, 0, PictureWidth, PictureHeight), manager!.mainCamera, TextureFormat.RGB24);

    private IEnumerator Turn(CountryInfo country)
    {
        if (playDanceUi is null) yield break;
        playDanceUi.SetTurnPanelEnable(true, country);
        yield return new WaitForSeconds(1.5f);
        playDanceUi.SetTurnPanelEnable(false, null);
    }

    /// <summary>
    /// One country's performance: the lead and her teammates walk onto the mat, she strikes a start pose, dances
    /// her skills (the group routine in the middle of hers) and ends in a pose.
    /// </summary>
    private IEnumerator PlayDanceFlow(List<GameSkillsData?> skills, DummyGymnastControl[]? teammates, MainGymnastControl? actor)
    {
        if (actor is null) yield break;
        var m = manager!;
        var cloth = ContestLocator.Find<GameGlobalData>()?.DressClothStateSignal;
        actor.ResetPosition();
        actor.SetFlowerEnable(false);
        actor.SceneObject.SetActive(true);
        actor.Transform.LocalPosition = Vector3.Zero;
        actor.Transform.LocalEulerAngles = Vector3.Zero;
        cloth?.Dispatch();
        foreach (var mate in teammates ?? []) mate?.SceneObject.SetActive(true);
        m.UpdateCameraAnimPos(actor.Transform);
        EngineConsole.Log("ContestMatchDirector: " + (ReferenceEquals(actor, m._mainGymnastControl) ? "she" : "the rival") + " walks in");
        GameCameraAniControl.CreateCameraAnim(ContestSceneManager.CameraFolder + "camera@camera_admission01", m.CameraAnimRoot);
        actor.Enter2Walk();
        foreach (var mate in teammates ?? []) mate?.Enter2Walk();
        yield return ContestSceneManager.showWakInAnim(m.walkInAnim1, teammates, actor);
        cloth?.Dispatch();
        GameCameraAniControl.CreateCameraAnim(ContestSceneManager.CameraFolder + "camera@camera_admission02", m.CameraAnimRoot);
        actor.Walk2Stop();
        foreach (var mate in teammates ?? []) mate?.Walk2Stop();
        yield return ContestSceneManager.showWakInAnim(m.walkInAnim2, teammates, actor);
        foreach (var mate in teammates ?? []) mate?.SceneObject.SetActive(false);
        actor.SetFlowerEnable(true);
        m.UpdateCameraAnimPos(actor.Transform);
        yield return new WaitForSeconds(m.PlayRandomStartAnim(actor));
        m.UpgradeStandPosition(actor);
        yield return m.ShowSlectAnim(skills, teammates, actor);
        actor.SceneObject.SetActive(true);
        actor.SetFlowerEnable(false);
        actor.ResetPosition();
        m.UpdateCameraAnimPos(actor.Transform);
        yield return new WaitForSeconds(m.PlayRandomEndAnim(actor));
        GameCameraAniControl.ClearCameraAnim();
    }

    /// <summary>The referee counts down 3, 2, 1 in her bubble, then the scores come.</summary>
    private IEnumerator Referee()
    {
        if (talkBubble is not null && talkText is not null)
        {
            talkBubble.SetActive(true);
            foreach (var n in new[] { "3", "2", "1" })
            {
                talkText.Value = "The judges' scores in... " + n;
                yield return new WaitForSeconds(1f);
            }
            talkBubble.SetActive(false);
        }
        CalculateScore();
    }

    /// <summary>Decides and books the round, then shows the scores.</summary>
    public void CalculateScore()
    {
        var match = Match!;
        match.HaveCalculateScore = true;
        match.DecideScores();
        match.CalculateTournamentRound();
        StartRoutine(ShowScorePanel());
        match.Finish();
    }

    private IEnumerator ShowScorePanel()
    {
        var match = Match!;
        scorePanel?.SceneObject.SetActive(true);
        myPanel?.SceneObject.SetActive(true);
        rivalPanel?.SceneObject.SetActive(true);
        var mine = myPanel?.AnchoredPosition ?? Vector2.Zero;
        var theirs = rivalPanel?.AnchoredPosition ?? Vector2.Zero;
        yield return VSPanelControl.Slide(PanelSlideSeconds, k =>
        {
            if (myPanel is not null) myPanel.AnchoredPosition = new Vector2(-1300 + (mine.X + 1300) * k, mine.Y);
            if (rivalPanel is not null) rivalPanel.AnchoredPosition = new Vector2(1300 + (theirs.X - 1300) * k, theirs.Y);
        });
        yield return new WaitForSeconds(0.2f);
        var to1 = scorePanel?.CountryOnePos?.AnchoredPosition ?? Vector2.Zero;
        var to2 = scorePanel?.CountryTwoPos?.AnchoredPosition ?? Vector2.Zero;
        for (int i = 0; i < 3; i++)
        {
            if (i < myBars.Length) StartRoutine(myBars[i].Play(match.PlayerScores[i], to1 - (myPanel?.AnchoredPosition ?? Vector2.Zero)));
            if (i < rivalBars.Length) StartRoutine(rivalBars[i].Play(match.RivalScores[i], to2 - (rivalPanel?.AnchoredPosition ?? Vector2.Zero)));
            yield return new WaitForSeconds(1.3f);
            if (scorePanel is not null) yield return scorePanel.ScoreAnim(match.PlayerScores[i], match.RivalScores[i]);
        }
        yield return new WaitForSeconds(1f);
        yield return ShowResultEffect();
    }

    /// <summary>The result: both teams react, the win or fail popup, the bracket's update, then the end of the visit or the prize.</summary>
    public IEnumerator ShowResultEffect()
    {
        bool won = Data.ThisRoundWin;
        if (won) PlayDanceCommonTool.Instance.PlayWinAnim(manager!._mainGymnastControl, manager._myTeammateRoles);
        else PlayDanceCommonTool.Instance.PlayFailAnim(manager!._mainGymnastControl, manager._myTeammateRoles);
        if (lead is not null) StartRoutine(Cheer(lead, won));
        yield return new WaitForSeconds(2f);
        manager!.ShowPopup(won ? ContestPopupTemplates.WinPopup : ContestPopupTemplates.FailPopup, null, IModalMaskType.NonMasked);
        yield return new WaitForSeconds(3f);
        myPanel?.SceneObject.SetActive(false);
        rivalPanel?.SceneObject.SetActive(false);
        scorePanel?.SceneObject.SetActive(false);
        bracket?.SetBarcketVisible(true);
        yield return new WaitForSeconds(0.4f);
        if (bracket is not null) yield return bracket.UpgradeUI(Match!.inRoundIndex, Data);
        yield return new WaitForSeconds(2f);
        bracket?.SetBarcketVisible(false);
        yield return new WaitForSeconds(0.5f);
        if (!won) manager.ShowGameOverPopup(ContestPopupTemplates.TournamentLosePopup);
        else if (!Data.IsFinalRound) manager.ShowGameOverPopup(ContestPopupTemplates.TournamentWinPopup);
        else manager.ShowPopup(ContestPopupTemplates.TournamentGetPrizePopup, new List<string> { "UIRender" }, IModalMaskType.NonMasked);
    }

    private static IEnumerator Cheer(Transform gymnast, bool won)
    {
        for (float t = 0; t < 2f; t += Time.DeltaTime)
        {
            gymnast.LocalPosition = won ? new Vector3(0, 0.3f * MathF.Abs(MathF.Sin(t * 6f)), 0) : Vector3.Zero;
            gymnast.LocalEulerAngles = won ? Vector3.Zero : new Vector3(12f * MathF.Min(1, t), 0, 0);
            yield return null;
        }
        gymnast.LocalPosition = Vector3.Zero;
        gymnast.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>The prize ceremony: the podium, the camera on the champion, and the medal panel.</summary>
    public IEnumerator ShowGetPride()
    {
        manager!.podium?.SetActive(true);
        manager.SetPodiumTeam();
        if (lead is not null)
        {
            lead.LocalPosition = new Vector3(0, 0.32f, 0);
            lead.LocalEulerAngles = Vector3.Zero;
        }
        if (manager.mainCamera?.Transform is { } cam)
        {
            var from = cam.Position;
            var fromRot = cam.Rotation;
            var toRot = MathUtil.Euler(new Vector3(6.5f, 180f, 0f));
            var to = new Vector3(0, 1.32f, 3.01f);
            for (float t = 0; t < 2f; t += Time.DeltaTime)
            {
                float k = t / 2f;
                cam.Position = Vector3.Lerp(from, to, k);
                cam.Rotation = Quaternion.Slerp(fromRot, toRot, k);
                yield return null;
            }
            cam.Position = to;
            cam.Rotation = toRot;
        }
        prizePanel?.ShowMedal(ShowGetPrize);
    }

    /// <summary>
    /// Where the trophy stands from her feet: on the podium at her side, a little towards the ceremony's camera (which
    /// looks down -z), so it is seen whole and clear of her and her cheers.
    /// </summary>
    public static readonly Vector3 CupBeside = new(0.42f, 0f, 0.3f);

    /// <summary>The medal is in place: the trophy appears beside her, she dances her victory, and the visit ends 5 s later.</summary>
    public void ShowGetPrize()
    {
        var info = Data.GetTournameInfo(Data.CurrentSelectTournamet?.TournamentDatabaseIndex ?? -1);
        string path = "Prize/" + info.TournamentPrizeName;
        EngineConsole.Log("prize: " + path);
        Cup = ContestTrophy.Create(path, manager!.teammateParent?.Transform, info.TournamentTypeIndex);
        if (lead is not null) Cup.Transform.Position = lead.Position + CupBeside;
        if (lead is not null) StartRoutine(Cheer(lead, true));
        manager.ShowAllTeammateAnim(Data.TeammateWinAnimationDatas, LeadWinAnimation(info.DatabaseIndex));
        StartRoutine(EndAfter(5f));
    }

    /// <summary>Debug: the prize of a database tournament beside her, and the victory animation of that index.</summary>
    public void TestGetPrize(int tournamentIndex)
    {
        var info = Data.GetTournameInfo(tournamentIndex);
        Cup = ContestTrophy.Create("Prize/" + info.TournamentPrizeName, manager!.teammateParent?.Transform, info.TournamentTypeIndex);
        if (manager.PlayerRole is not { } role) return;
        Cup.Transform.Position = role.Transform.Position + CupBeside;
        role.Animation?.Play(LeadWinAnimation(tournamentIndex) ?? new ZVAnimationData("c_group_win", "", WrapMode.Once));
    }

    /// <summary>Her own victory dance for the last tournaments (7 and 8, and 9); none for the others, which keep the group's.</summary>
    private ZVAnimationData? LeadWinAnimation(int tournamentIndex)
        => tournamentIndex > 8 ? Data.mainRoleWinAnimation3 : tournamentIndex > 6 ? Data.mainRoleWinAnimation2 : null;

    private IEnumerator EndAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        prizePanel?.mainPanel?.SetActive(false);
        manager!.ShowGameOverPopup("");
    }

    /// <summary>A debug result: the round is decided and the bracket advanced without scores, and she goes back to the map.</summary>
    public void GameDebugContorl(bool win)
    {
        if (manager!.haveClick || Match is null) return;
        manager.haveClick = true;
        Match.DebugResult(win);
        ZuvoMainController.EnterScene(ZuvoSceneID.Map);
    }
}
