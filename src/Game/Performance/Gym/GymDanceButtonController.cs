/*
 * Drives the tap game through the signals on gymData. gymStartGameSignal launches the ribbon move
 * and the spawn loop; each press comes back through OnButtonClick, which adds score and gold and
 * checks whether the new gold total passes a mark. Passing a mark starts a timed handover to the
 * next move or, at the gold target, the closing sequence. Score reports arrive a frame after the
 * press, so the display can count up to a total that is already updated.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Performance;

/// <summary>
/// The tap game: spawns the buttons while the current move lets it, counts combo, score and Perfect presses, pays
/// gold per press, hands over from move to move as the gold rises and ends the game at the gold target.
/// </summary>
public class GymDanceButtonController : GameView
{
    public const string SingleTemplate = "Catwalk_Button_One";
    public const string DoubleTemplate = "Catwalk_Button_Double";
    /// <summary>
    /// The marks must rise in this order and stay below GymData.GoldTarget, because each handover
    /// ends the move started by the one before.
    /// </summary>
    public const int BalanceGold = 40;
    public const int TurnAfterGold = 70;

#pragma warning disable IDE1006
    [Inject] public GymData gymData { get; set; } = null!;
    /// <summary>The debug tools' push, bound only while they are on.</summary>
    public GMPushSignal? gmPushSignal { get; set; }

    public Transform? CombooButPanel;
    public SceneObject? CombooPanel, ScorePanel, PerfectPanel;
    public SceneObject? talk;

    public GymRibbonGame? ribbonGame;
    public GymBalanceGame? balanceGame;
    public GymTurnAfterGame? turnAfterGame;

    public GYMType curType;
    /// <summary>
    /// The number of presses offered so far, with a double button counting as two; it is the
    /// right-hand figure of the Perfect text.
    /// </summary>
    public int maxCount;
#pragma warning restore IDE1006

    private Routine? spawning, comboRefresh, perfectRefresh, scoreCount;
    private bool stopping;
    /// <summary>
    /// The score now on screen, which can trail gymData.ScoreNum while a count is running.
    /// </summary>
    private int shownScore;

    /// <summary>The spawn loop is running.</summary>
    public bool IsSpawning => spawning is { IsFinished: false };

    public override void AddListeners()
    {
        base.AddListeners();
        gymData.gymStartGameSignal.AddListener(StartGame);
        gymData.gymClickButtonSignal.AddListener(OnButtonClick);
        gymData.gymMissSignal.AddListener(OnButtonMiss);
        gymData.gymClickPerfectSignal.AddListener(OnClickPerfect);
        gymData.gymShowSendScoreSignal.AddListener(OnbuttonEffectOver);
        // The lookup may find nothing, in which case the game runs without the debug push.
        gmPushSignal ??= ViewBindings.Find<GMPushSignal>(context);
        gmPushSignal?.AddListener(HandleGmSignal);
    }

    public override void RemoveListeners()
    {
        // Removal can happen before injection has filled gymData, so it is tested first.
        if (gymData is not null)
        {
            gymData.gymStartGameSignal.RemoveListener(StartGame);
            gymData.gymClickButtonSignal.RemoveListener(OnButtonClick);
            gymData.gymMissSignal.RemoveListener(OnButtonMiss);
            gymData.gymClickPerfectSignal.RemoveListener(OnClickPerfect);
            gymData.gymShowSendScoreSignal.RemoveListener(OnbuttonEffectOver);
        }
        gmPushSignal?.RemoveListener(HandleGmSignal);
        base.RemoveListeners();
    }

    protected override void Start()
    {
        base.Start();
        // The chosen grade is cleared here, so it has to be set after Start and before
        // gymStartGameSignal.
        gymData.gymCrtGrade = GYMGrade.None;
        gymData.gameState = GYMGameState.None;
        gymData.CombooNum = gymData.ScoreNum = gymData.PerfectNum = 0;
        gymData.isCanCreateGymBtn = false;
        ribbonGame ??= GetComponent<GymRibbonGame>();
        balanceGame ??= GetComponent<GymBalanceGame>();
        turnAfterGame ??= GetComponent<GymTurnAfterGame>();
        RefreshTexts();
    }

    public void StartGame()
    {
        // A repeated start signal during play would launch the ribbon move twice and run two spawn
        // loops.
        if (gymData.gameState == GYMGameState.Start) return;
        gymData.gameState = GYMGameState.Start;
        curType = GYMType.Ribbon;
        CoreLogger.LogNotice(nameof(GymDanceButtonController), $"gym game started on {gymData.gymCrtGrade}");
        ribbonGame?.LaunchGame();
        spawning = StartRoutine(SpawnLoop());
    }

    private IEnumerator SpawnLoop()
    {
        while (gymData.goldScore < GymData.GoldTarget)
        {
            // While the game is paused or the move holds buttons back, the loop stays alive and
            // looks again each frame. The delay is read after each spawn, so a new delayTime
            // applies from the next button on.
            if (gymData.gameState == GYMGameState.Start && gymData.isCanCreateGymBtn)
            {
                RandomButton(gymData.gymCrtGrade);
                yield return new WaitForSeconds(gymData.delayTime);
            }
            else yield return null;
        }
    }

    /// <summary>Spawns a single or a double button by the grade's odds.</summary>
    public void RandomButton(GYMGrade grade)
    {
        var settings = GymGradeSettings.For(grade);
        GenerButton(settings.IsDouble(RandomSource.Range(0, 100)) ? ButtonType.Double : ButtonType.One, settings.RingSpeed);
    }

    public SceneObject? GenerButton(ButtonType kind, float speed)
    {
        bool single = kind == ButtonType.One;
        // Each half of a double can earn its own Perfect, so it adds two: after one single and two
        // doubles the text ends in /5.
        maxCount += single ? 1 : 2;
        var made = ZuvoLoad.Instantiate(Engine.Resources.Load<Template>(single ? SingleTemplate : DoubleTemplate), CombooButPanel, ZuvoLoad.TransStayOption.Non);
        if (made is not null)
        {
            if (single && made.GetComponent<DanceSceneButton>() is { } one)
            {
                one.SetButtonPosition(gymData.getDanceOneButtonData());
                one.SetAnimSpeed(speed);
            }
            else if (!single && made.GetComponent<DanceSceneDoubleButton>() is { } two)
            {
                two.setButtonPosition(gymData.getDanceTwoButtonData());
                two.SetAnimSpeed(speed);
            }
        }
        SetText(PerfectPanel, PerfectText);
        return made;
    }

    /// <summary>
    /// Runs for each press, whatever its grade, and once per half of a double.
    /// </summary>
    public void OnButtonClick(int score, Vector3 position)
    {
        gymData.CombooNum++;
        gymData.ScoreNum += score;
        StopRoutine(comboRefresh);
        // The text is built when the routine runs, a frame later, so a miss in the same frame
        // shows the combo as 0 rather than the old count.
        comboRefresh = StartRoutine(NextFrame(() => SetText(CombooPanel, gymData.CombooNum.ToString(CultureInfo.InvariantCulture))));
        int gold = GymGradeSettings.For(gymData.gymCrtGrade).DrawGold();
        int before = gymData.goldScore;
        // The marks are tested against the total before this gold is added. One draw can pass a
        // mark without landing on it, so a test for equality would not do.
        if (Crosses(before, gold, BalanceGold)) StartRoutine(StartBanlance());
        if (Crosses(before, gold, TurnAfterGold)) StartRoutine(StartTurnAfter());
        if (Crosses(before, gold, GymData.GoldTarget)) StopGame();
        gymData.goldScore += gold;
        gymData.gymGenerateStarSignal.Dispatch(gold, position);
    }

    /// <summary>Whether adding the gold lifts the total to the mark or past it.</summary>
    private static bool Crosses(int before, int gold, int mark) => before <= mark - 1 && before + gold > mark - 1;

    public void OnButtonMiss()
    {
        gymData.CombooNum = 0;
        RefreshTexts();
    }

    public void OnClickPerfect()
    {
        gymData.PerfectNum++;
        StopRoutine(perfectRefresh);
        perfectRefresh = StartRoutine(NextFrame(() => SetText(PerfectPanel, PerfectText)));
    }

    public void OnbuttonEffectOver(int score)
    {
        // Misses report 0 and leave the total unchanged, so they must not interrupt a count
        // already running.
        if (score <= 0) return;
        StopRoutine(scoreCount);
        // Counting starts from the number on screen, so an interrupted count goes on without a
        // jump: from 100 to 150, the half-way value is 125.
        int from = shownScore, to = gymData.ScoreNum;
        scoreCount = StartRoutine(GymTween.Run(0.3f, k => ShowScore((int)(from + (to - from) * k))));
    }

    /// <summary>
    /// Ends the game at any gold total, through the same once-only guard as a normal finish.
    /// </summary>
    public void HandleGmSignal() => StopGame();

    private IEnumerator StartBanlance()
    {
        ribbonGame?.OverGame();
        // The wait lets the ribbon move play its ending before its component is destroyed and the
        // balance move takes over the gymnast.
        yield return new WaitForSeconds(6.57f);
        if (ribbonGame is not null) Destroy(ribbonGame);
        curType = GYMType.Balance;
        balanceGame?.LaunchGame();
    }

    private IEnumerator StartTurnAfter()
    {
        // Same handover as from ribbon to balance: end the old move, wait, remove its component,
        // then build the next.
        balanceGame?.TerminateGame();
        yield return new WaitForSeconds(3f);
        if (balanceGame is not null) Destroy(balanceGame);
        curType = GYMType.TurnAfter;
        turnAfterGame?.OnBuildGame();
    }

    /// <summary>Ends the game once: the finish is recorded at once, the win and the closing dialogue follow.</summary>
    public void StopGame()
    {
        // The closing sequence needs the turn-after component for its ending, so nothing happens
        // without a live one, and stopping is then left unset.
        if (stopping || !IsAlive(turnAfterGame)) return;
        stopping = true;
        StartRoutine(StopSequence(turnAfterGame));
    }

    private IEnumerator StopSequence(GymTurnAfterGame turnAfter)
    {
        gymData.gameState = GYMGameState.Over;
        // Spawning stops before the other listeners hear of the end, so no new button appears
        // during the finish.
        StopRoutine(spawning);
        gymData.gymStopGameSignal.Dispatch();
        turnAfter.OverGame();
        // Recorded when the game ends, not after the win: the finished-star popup may leave the scene before that.
        Contest.GameCenterData.Instance.AddGymCompleteTimes();
        GymShell.Increment(GymShell.GymKey);
        CoreLogger.LogNotice(nameof(GymDanceButtonController), $"gym game over, Gym {GymShell.GetInt(GymShell.GymKey)}");
        // Leaves time for the turn-after ending before its component goes and the win state is
        // played by name.
        yield return new WaitForSeconds(4.6f);
        Destroy(turnAfter);
        gymData.m_CharacterControl?.gymAnimtion?.animator?.Play("gym_win", 0, 0f);
        CoreLogger.LogNotice(nameof(GymDanceButtonController), "gym_win");
        yield return new WaitForSeconds(2f);
        // The dialogue slides in only when ProcessFTUE returns false; ToNextStep is called a frame
        // later in both cases, without waiting for the 0.8 second slide.
        if (!GymShell.ProcessFTUE() && talk is not null)
            StartRoutine(GymTween.LocalMove(talk.Transform, talk.Transform.LocalPosition with { Y = 0 }, 0.8f));
        yield return null;
        GymShell.ToNextStep();
    }

    private string PerfectText => $"{gymData.PerfectNum}/{maxCount}";

    private void RefreshTexts()
    {
        SetText(CombooPanel, gymData.CombooNum.ToString(CultureInfo.InvariantCulture));
        ShowScore(gymData.ScoreNum);
        SetText(PerfectPanel, PerfectText);
    }

    private void ShowScore(int value)
    {
        // Recorded on each step of a count, so a new count can pick up from here.
        shownScore = value;
        SetText(ScorePanel, value.ToString(CultureInfo.InvariantCulture));
    }

    private static void SetText(SceneObject? panel, string value)
    {
        // Inactive children are searched too, so a hidden panel is already up to date when it
        // appears; a missing panel or text is skipped.
        if (panel?.GetComponentInChildren<Text>(includeInactive: true) is { } text) text.Value = value;
    }

    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }
}
