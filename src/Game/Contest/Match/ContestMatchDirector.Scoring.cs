using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Contest;

// The end of a round: the referee's countdown, the score bars filling into both totals, and the result with both
// teams' reactions, the win or fail popup and the bracket's update.
public partial class ContestMatchDirector
{
    /// <summary>
    /// The referee says the scores are coming and counts 3, 2, 1 in her talk dialog (made the first time she speaks);
    /// once the dialog has closed the round is scored, once.
    /// </summary>
    private IEnumerator Referee()
    {
        var m = manager!;
        if (m.TalkControl() is not { } talk)
        {
            CalculateScore();
            yield break;
        }
        void Closed(DanceDialogType type)
        {
            if (type != DanceDialogType.DanceDialog_DanceResult) return;
            m.DialogClosed -= Closed;
            EngineConsole.Log("ContestMatchDirector: the referee's talk dialog closed");
            if (Match is { HaveCalculateScore: false }) CalculateScore();
        }
        m.DialogClosed += Closed;
        EngineConsole.Log("ContestMatchDirector: the referee's talk dialog opens");
        talk.ShowTalk(ContestLocalization.Get("txt_ftue_referee_02"), DanceDialogType.DanceDialog_DanceResult);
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
        // Each bar panel rests at its laid-out place while it is read, and comes in from, and goes back to, a place
        // PanelTravel further out towards its own side of the screen.
        var mine = myPanel?.AnchoredPosition ?? Vector2.Zero;
        var theirs = rivalPanel?.AnchoredPosition ?? Vector2.Zero;
        yield return VSPanelControl.Slide(PanelSlideSeconds, k =>
        {
            if (myPanel is not null) myPanel.AnchoredPosition = new Vector2(mine.X - PanelTravel * (1 - k), mine.Y);
            if (rivalPanel is not null) rivalPanel.AnchoredPosition = new Vector2(theirs.X + PanelTravel * (1 - k), theirs.Y);
        });
        yield return new WaitForSeconds(PanelSettleSeconds);
        // Each team turns to look at its own panel as the bars fill.
        var m = manager!;
        EngineConsole.Log($"ContestMatchDirector: the scores come in at frame {Time.FrameCount}");
        foreach (var gymnast in Shown(m._mainGymnastControl, m._myTeammateRoles)) gymnast.PlayLookRight();
        foreach (var gymnast in Shown(m._opponentGymnast, m._opponentTeammateRoles)) gymnast.PlayLookLeft();
        var (to1, to2) = SparkTargets();
        var myBars = _myScorePanel?.ProgressArray ?? [];
        var rivalBars = _opponentScorePanel?.ProgressArray ?? [];
        for (int i = 0; i < 3; i++)
        {
            if (i < myBars.Length) StartRoutine(myBars[i].Play(match.PlayerScores[i], to1));
            if (i < rivalBars.Length) StartRoutine(rivalBars[i].Play(match.RivalScores[i], to2));
            yield return new WaitForSeconds(1.3f);
            if (scorePanel is not null) yield return scorePanel.ScoreAnim(match.PlayerScores[i], match.RivalScores[i]);
        }
        yield return VSPanelControl.Slide(PanelSlideSeconds, k =>
        {
            if (myPanel is not null) myPanel.AnchoredPosition = new Vector2(mine.X - PanelTravel * k, mine.Y);
            if (rivalPanel is not null) rivalPanel.AnchoredPosition = new Vector2(theirs.X + PanelTravel * k, theirs.Y);
        });
        // Slid back they would still show at the screen's edges: they leave, and wait at their places for the next match.
        myPanel?.SceneObject.SetActive(false);
        rivalPanel?.SceneObject.SetActive(false);
        if (myPanel is not null) myPanel.AnchoredPosition = mine;
        if (rivalPanel is not null) rivalPanel.AnchoredPosition = theirs;
        yield return new WaitForSeconds(PanelSettleSeconds);
        yield return ShowResultEffect();
    }

    /// <summary>Where the score sparks fly, in world space: onto her total and onto the rival's.</summary>
    public (Vector3 Mine, Vector3 Theirs) SparkTargets() =>
        (scorePanel?.CountryOnePos?.Position ?? Vector3.Zero, scorePanel?.CountryTwoPos?.Position ?? Vector3.Zero);

    /// <summary>A team's gymnasts that are on the stage: the lead, then her shown teammates.</summary>
    private static IEnumerable<DummyGymnastControl> Shown(MainGymnastControl? lead, DummyGymnastControl[]? team) =>
        (team ?? []).Prepend(lead).Where(g => g is not null && IsAlive(g) && g.SceneObject.ActiveSelf)!;

    public const string CelebrateSound = "sound_effect/celabrate_sfx_1";
    public const string RegretSound = "sound_effect/lose_regret_2";

    /// <summary>Where the winner light stands over the line-up, x along the line: over her team when she won, over the rival's when not.</summary>
    public static float WinnerLightX(bool won) => won ? ContestSceneManager.MainTeamScorePosition.X : ContestSceneManager.OpponentTeamScorePosition.X;

    /// <summary>Starts the result straight away, for a score count that ends somewhere other than the scoring routine.</summary>
    public void OnShowScoreOver() => StartRoutine(ShowResultEffect());

    /// <summary>The result: both teams react, the win or fail popup, the bracket's update, then the end of the visit or the prize.</summary>
    public IEnumerator ShowResultEffect()
    {
        bool won = Data.ThisRoundWin;
        var m = manager!;
        EngineConsole.Log($"ContestMatchDirector: the round is {(won ? "won" : "lost")} at frame {Time.FrameCount}");
        if (m._winnerLightEffect is { } light)
        {
            light.Transform.LocalPosition = light.Transform.LocalPosition with { X = WinnerLightX(won) };
            light.SetActive(true);
        }
        var tool = PlayDanceCommonTool.Instance;
        if (won)
        {
            tool.PlayWinAnim(m._mainGymnastControl, m._myTeammateRoles);
            tool.PlayFailAnim(m._opponentGymnast, m._opponentTeammateRoles);
            ZuvoAudio.PlaySound(CelebrateSound, false);
            ZuvoAudio.PlaySound(ZVRandom.Bool() ? ApplauseSound : HandclapSound, false);
        }
        else
        {
            tool.PlayFailAnim(m._mainGymnastControl, m._myTeammateRoles);
            tool.PlayWinAnim(m._opponentGymnast, m._opponentTeammateRoles);
            ZuvoAudio.PlaySound(RegretSound, false);
        }
        if (lead is not null) StartRoutine(Cheer(lead, won));
        if (rival is { } theirs && theirs.SceneObject.ActiveSelf) StartRoutine(Cheer(theirs, !won));
        yield return new WaitForSeconds(3f);
        manager!.ShowPopup(won ? ContestPopupTemplates.WinPopup : ContestPopupTemplates.FailPopup, null, IModalMaskType.NonMasked);
        yield return new WaitForSeconds(3f);
        myPanel?.SceneObject.SetActive(false);
        rivalPanel?.SceneObject.SetActive(false);
        scorePanel?.SceneObject.SetActive(false);
        bracket?.SetBarcketVisible(true);
        yield return new WaitForSeconds(0.4f);
        if (bracket is not null) yield return bracket.UpgradeUI(Match!.inRoundIndex);
        yield return new WaitForSeconds(2f);
        bracket?.SetBarcketVisible(false);
        yield return new WaitForSeconds(0.5f);
        if (!won) manager.ShowGameOverPopup(ContestPopupTemplates.TournamentLosePopup);
        else if (!Data.IsFinalRound) manager.ShowGameOverPopup(ContestPopupTemplates.TournamentWinPopup);
        else manager.ShowPopup(ContestPopupTemplates.TournamentGetPrizePopup, new List<string> { "UIRender" }, IModalMaskType.NonMasked);
    }

    /// <summary>A winner hops where she stands, a loser hangs her head a little; both end where and as they began.</summary>
    private static IEnumerator Cheer(Transform gymnast, bool won)
    {
        var at = gymnast.LocalPosition;
        var facing = gymnast.LocalEulerAngles;
        for (float t = 0; t < 2f; t += Time.DeltaTime)
        {
            gymnast.LocalPosition = won ? at + new Vector3(0, 0.3f * MathF.Abs(MathF.Sin(t * 6f)), 0) : at;
            gymnast.LocalEulerAngles = won ? facing : facing + new Vector3(12f * MathF.Min(1, t), 0, 0);
            yield return null;
        }
        gymnast.LocalPosition = at;
        gymnast.LocalEulerAngles = facing;
    }
}
