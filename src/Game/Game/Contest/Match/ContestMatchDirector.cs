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
    public Transform? lead;
    public Transform? rival;
    public SceneObject[] canCleanedUI = Array.Empty<SceneObject>();
    public SceneObject? skipButton;
    public ContestEffectControl? effects;
#pragma warning restore IDE1006

    public ContestMatch? Match { get; private set; }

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
        rival?.SceneObject.SetActive(false);
        foreach (var part in new[] { turnPanel, talkBubble, versus?.SceneObject, myPanel?.SceneObject, rivalPanel?.SceneObject, scorePanel?.SceneObject, prizePanel?.panel })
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
        if (lead is not null) { lead.SceneObject.SetActive(true); lead.LocalPosition = Vector3.Zero; lead.LocalEulerAngles = Vector3.Zero; }
        manager!.stepSignal.Dispatch(ContestStep.SaveVideo);
    }

    private IEnumerator PlayDance()
    {
        var match = Match!.curRaceInfo;
        manager!.cancleCameraEffectSignal.Dispatch(new List<string> { ContestSceneManager.DefaultRenderName });
        yield return new WaitForSeconds(0.5f);
        bracket?.SetBarcketVisible(true);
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
        yield return Perform(lead, Skills());
        ShowEffects(false);
        // The picture of her performance is taken by the time it ends, so it never shows the rival or nothing.
        StopRoutine(shot);
        if (Data.m_CurVideoImage is null) TakePicture();
        if (!ContestSceneManager.IsLowDevice && rival is not null && match?.country2 is { } other)
        {
            yield return Turn(other);
            lead?.SceneObject.SetActive(false);
            yield return Perform(rival, (ContestLocator.Find<GameGlobalData>() is { ContestSkillItemList.Count: >= 8 } g ? g.GetRandomAnimData(2) : null)?.Count ?? 2);
            rival.SceneObject.SetActive(false);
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
        if (effects is null) return;
        effects.OnSelectEffect -= RecordEffect;
        if (frameCounter is not null) StopRoutine(frameCounter);
        frameCounter = null;
        if (effects.SceneObject.ActiveSelf != show) EngineConsole.Log($"ContestMatchDirector: effect panel {(show ? "in" : "away")} at frame {Time.FrameCount}");
        effects.SceneObject.SetActive(show);
        if (!show) return;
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

    private int Skills()
    {
        if (Data.m_SelectSkills.Count > 0) return Data.m_SelectSkills.Count;
        return 4;
    }

    private IEnumerator Turn(CountryInfo country)
    {
        if (turnPanel is null) yield break;
        turnFlag?.SetCountryInfo(country, false, false);
        if (turnName is not null) turnName.Value = ContestUi.CountryName(country);
        turnPanel.SetActive(true);
        yield return new WaitForSeconds(1.5f);
        turnPanel.SetActive(false);
    }

    /// <summary>One gymnast's routine: she walks onto the mat, poses, dances her skills (a leap and a spin each), and poses again.</summary>
    private IEnumerator Perform(Transform? gymnast, int skills)
    {
        if (gymnast is null) yield break;
        gymnast.SceneObject.SetActive(true);
        var camera = manager!.mainCamera?.Transform;
        for (float t = 0; t < WalkInSeconds; t += Time.DeltaTime)
        {
            float k = t / WalkInSeconds;
            gymnast.LocalPosition = new Vector3(0, 0.06f * MathF.Abs(MathF.Sin(k * 12f)), 3.2f * (1 - k));
            Orbit(camera, gymnast, 0.2f * (1 - k));
            yield return null;
        }
        gymnast.LocalPosition = Vector3.Zero;
        for (int s = 0; s < skills; s++)
        {
            float side = s % 2 == 0 ? 1 : -1;
            for (float t = 0; t < SkillSeconds; t += Time.DeltaTime)
            {
                float k = t / SkillSeconds;
                gymnast.LocalPosition = new Vector3(side * 0.6f * MathF.Sin(k * MathF.PI), 0.55f * MathF.Sin(k * MathF.PI), 0);
                gymnast.LocalEulerAngles = new Vector3(0, side * 360f * k, side * 12f * MathF.Sin(k * MathF.PI));
                Orbit(camera, gymnast, 0.35f * MathF.Sin((s + k) * 0.8f));
                yield return null;
            }
        }
        gymnast.LocalPosition = Vector3.Zero;
        gymnast.LocalEulerAngles = Vector3.Zero;
        Orbit(camera, gymnast, 0);
        yield return new WaitForSeconds(0.6f);
    }

    private static void Orbit(Transform? camera, Transform gymnast, float angle)
    {
        if (camera is null) return;
        var centre = gymnast.Position + new Vector3(0, 1f, 0);
        camera.Position = centre + new Vector3(3.4f * MathF.Sin(angle), 0.5f, 3.4f * MathF.Cos(angle));
        camera.LookAt(centre);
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

    /// <summary>The medal is in place: the trophy appears beside her, she dances her victory, and the visit ends 5 s later.</summary>
    public void ShowGetPrize()
    {
        var info = Data.GetTournameInfo(Data.CurrentSelectTournamet?.TournamentDatabaseIndex ?? -1);
        string path = "Prize/" + info.TournamentPrizeName;
        EngineConsole.Log("prize: " + path);
        Cup = ContestTrophy.Create(path, manager!.teammateParent?.Transform, info.TournamentTypeIndex);
        if (lead is not null) Cup.Transform.Position = lead.Position + new Vector3(0.75f, 0.9f, 0.3f);
        if (lead is not null) StartRoutine(Cheer(lead, true));
        StartRoutine(EndAfter(5f));
    }

    private IEnumerator EndAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        prizePanel?.panel?.SetActive(false);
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
