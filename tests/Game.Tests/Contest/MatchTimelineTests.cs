using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class MatchTimelineTests
{
    /// <summary>What the match shows, as it changes, stamped with the seconds since the match began.</summary>
    private sealed class Timeline
    {
        public readonly List<(string What, double At)> Events = [];
        private readonly Dictionary<string, string> last = [];

        public void Watch(string what, string state, double at)
        {
            if (last.TryGetValue(what, out var before) && before == state) return;
            last[what] = state;
            Events.Add((what + " " + state, at));
        }

        public double First(string what, double after = -1) =>
            Events.FirstOrDefault(e => e.What == what && e.At > after) is { What: not null } e ? e.At : throw new Xunit.Sdk.XunitException($"never saw '{what}' after {after:0.00}: " + string.Join(", ", Events.Select(x => $"{x.What}@{x.At:0.00}")));
    }

    /// <summary>Her first contest from its card to "Dance!", with the contest data set up first when asked.</summary>
    private static (FrameworkGame Game, ContestSceneManager Manager, ContestMatchDirector Director) StartFirstContest(Action<ContestData>? before = null)
    {
        var g = new FrameworkGame(before: ContestWorld.ResetContest);
        ZuvoRoot.GetInstance<GameRecordStateModel>().FirstChooseCountry = false;
        g.Enter(ZuvoSceneID.Contest);
        g.Steps(5);
        var select = SceneObject.FindFirst<ContestSelectTournamentControl>()!;
        var manager = SceneObject.FindFirst<ContestSceneManager>()!;
        manager.rateUsService = new Gymnast.Publishing.NullRateUsService();
        select.OnSelectTournament(select.Cards[0]);
        before?.Invoke(manager.contestData);
        manager.OnButtonClickWithButtonName("ToDance");
        return (g, manager, SceneObject.FindFirst<ContestMatchDirector>()!);
    }

    [Fact]
    public void AResumedTournamentsBracketStaysUpTwoSecondsBeforeTheVersusPanel()
    {
        var (g, manager, director) = StartFirstContest(data => data.selectNewTournamet = false);
        var data = manager.contestData;
        g.StepUntil(() => data.curDanceStep == ContestStep.PlayDance, "the match");
        double t0 = Time.NowAsDouble;
        var line = new Timeline();
        g.StepUntil(() => director.versus!.SceneObject.ActiveSelf, "the versus panel", () =>
            line.Watch("bracket", director.bracket!.mainPanel!.AnchoredPosition.Y > BarcketPanelControl.HiddenY + 1 ? "up" : "down", Time.NowAsDouble - t0));
        double versus = Time.NowAsDouble - t0;

        Assert.Equal(line.First("bracket up") + 0.5 + 2 + 0.5, versus, 0.15);
    }

    [Fact]
    public void TheMatchOpensOnTheArenaThenShowsBracketVersusHerRoutineAndTheRivalsTurnAtTheirTimes()
    {
        var (g, manager, director) = StartFirstContest();
        var data = manager.contestData;
        g.StepUntil(() => data.curDanceStep == ContestStep.PlayDance, "the match");
        double t0 = Time.NowAsDouble;
        var blur = manager.mainCamera!.SceneObject.GetComponent<CameraBlurEffect>()!;
        var line = new Timeline();
        g.StepUntil(() => data.curDanceStep == ContestStep.SaveVideo, "the save popup", () =>
        {
            double at = Time.NowAsDouble - t0;
            line.Watch("path", GameCameraAniControl.cameraControl?.SceneObject.Name.Replace("(Clone)", "") ?? "none", at);
            line.Watch("bracket", director.bracket!.mainPanel!.AnchoredPosition.Y > BarcketPanelControl.HiddenY + 1 ? "up" : "down", at);
            line.Watch("versus", director.versus!.SceneObject.ActiveSelf ? "on" : "off", at);
            line.Watch("turn", director.turnPanel!.ActiveSelf ? "on" : "off", at);
            line.Watch("blur", blur.FXexecture ? "on" : "off", at);
            line.Watch("her", director.lead!.SceneObject.ActiveSelf ? "on" : "off", at);
            line.Watch("rival", director.rival?.SceneObject.ActiveSelf == true ? "on" : "off", at);
        });
        double end = Time.NowAsDouble - t0;

        // The arena from above to applause, her hidden; the bracket after 3 s, up for the new tournament's 4 s.
        Assert.Equal(0, line.First("path camera@camera_start"), 1);
        Assert.Equal(0, line.First("her off"), 1);
        double bracket = line.First("bracket up");
        Assert.Equal(3.0, bracket, 0.15);
        // The versus intro behind the soft stage for 6 s, then her walk-in on a sharp stage with the start path gone.
        double versus = line.First("versus on");
        Assert.Equal(bracket + 0.5 + 4 + 0.5, versus, 0.15);
        Assert.Equal(versus, line.First("blur on"), 0.1);
        double walk = line.First("path camera@camera_admission01");
        Assert.Equal(versus + 6, walk, 0.15);
        Assert.Equal(walk, line.First("versus off", versus), 0.1);
        Assert.Equal(walk, line.First("blur off", versus), 0.1);
        Assert.Equal(walk, line.First("her on", versus), 0.1);

        // Her routine ends on the wide path; half a second on she goes and the stage softens, the rival's turn a second
        // later, and 1.5 s on the rival walks in on a sharp stage.
        double over = line.First("path camera@camera_start", walk);
        Assert.Equal(over + 0.5, line.First("her off", walk), 0.1);
        Assert.Equal(over + 0.5, line.First("blur on", walk), 0.1);
        double turn = line.First("turn on");
        Assert.Equal(over + 1.5, turn, 0.1);
        Assert.Equal(turn + 1.5, line.First("turn off", turn), 0.1);
        Assert.Equal(turn + 1.5, line.First("blur off", turn), 0.1);
        Assert.Equal(turn + 1.5, line.First("rival on"), 0.1);
        Assert.Equal(turn + 1.5, line.First("path camera@camera_admission01", turn), 0.1);

        // She is gone, the wide path once more, and the save popup a second later.
        double gone = line.First("rival off", turn + 1.5);
        Assert.Equal(gone, line.First("path camera@camera_start", gone - 0.01), 0.1);
        Assert.Equal(gone + 1, end, 0.15);
        Assert.DoesNotContain(g.W.Lines, l => l.Level == LogLevel.Exception);
    }

    private static string? Playing(DummyGymnastControl? gymnast) => gymnast?.Role?.Animation?.CurrAnimData?.AnimName;

    [Theory]
    [InlineData(null)]
    [InlineData("group routine of team")]
    [InlineData("ContestSceneManager: skill 1")]
    public void TheTeamsWatchTheirPanelsTheWinnersAreLitAndCheerAndTheSquadMountsThePodiumWithoutProps(string? skipAfter)
    {
        // Skipping in the middle of her team's group routine or of her last skill: two skills, so that it comes between them.
        var (g, manager, director) = StartFirstContest(skipAfter is not null ? data => data.m_SelectSkills.AddRange(ZuvoRoot.GetInstance<GameGlobalData>().ContestSkillItemList.Take(2)) : null);
        if (skipAfter is not null)
        {
            g.StepUntil(() => g.W.Logged(skipAfter), skipAfter);
            // Far enough in that the group routine has carried her teammates out to their spots.
            g.Steps(110);
            manager.OnButtonClickWithButtonName("SkipDance");
        }
        g.StepUntil(() => FirstContestTests.Popup("SaveVideo") is not null, "the save popup");
        g.Steps(30);
        FirstContestTests.Popup("SaveVideo")!.CloseBtnClick();

        // While the bars fill, her team looks right at her panel and the rival's team left at theirs.
        var looks = new HashSet<string>();
        var light = manager._winnerLightEffect!;
        var outOfLine = new List<string>();
        g.StepUntil(() => light.ActiveSelf, "the winner light", () =>
        {
            // While the bars fill she and her teammates stand in one line, she in its middle, none in front of it by the panels.
            // Where each one is seen: her skeleton, which the clips move, not just the role that carries it.
            var her = manager.PlayerRole!.Transform.FindDeep("Bip001")!.Position;
            var mates = manager._myTeammateRoles!.Select(m => m.Role!.Transform.FindDeep("Bip001")!.Position).ToList();
            if (director.myPanel!.SceneObject.ActiveSelf && (mates.Any(p => MathF.Abs(p.Z - her.Z) > 0.01f) || her.X < mates.Min(p => p.X) || her.X > mates.Max(p => p.X)))
                outOfLine.Add($"{her} by {string.Join(" ", mates)}");
            foreach (var mate in manager._myTeammateRoles!.Prepend(manager._mainGymnastControl)) looks.Add("her team " + Playing(mate));
            foreach (var mate in manager._opponentTeammateRoles!.Prepend(manager._opponentGymnast)) looks.Add("rivals " + Playing(mate));
        });
        Assert.Contains("her team look_right", looks);
        Assert.Contains("rivals look_left", looks);
        Assert.DoesNotContain("her team look_left", looks);
        Assert.DoesNotContain("rivals look_right", looks);

        Assert.Empty(outOfLine);

        // Her first contest is won: the light stands over her team, which cheers, while the rival's team is sad.
        g.Steps(2);
        Assert.Equal(director.lead!.LocalPosition.X, light.Transform.LocalPosition.X, 0.01);
        Assert.Equal(("score_win01", "score_fail01"), (Playing(manager._mainGymnastControl), Playing(manager._opponentGymnast)));
        Assert.All(manager._opponentTeammateRoles!, mate => Assert.StartsWith("score_fail", Playing(mate)));

        g.StepUntil(() => FirstContestTests.Popup(ContestPopupTemplates.GetPrizeKey) is not null, "the champion popup");
        g.Steps(30);
        FirstContestTests.Popup(ContestPopupTemplates.GetPrizeKey)!.CloseBtnClick();
        var blur = manager.mainCamera!.SceneObject.GetComponent<CameraBlurEffect>()!;
        g.StepUntil(() => manager.contestData.curDanceStep == ContestStep.GetPride, "the ceremony");
        g.Steps(2);
        Assert.True(blur.FXexecture);
        Assert.False(light.ActiveSelf);
        var squad = manager._myTeammateRoles!.Select(m => (m.Transform.LocalPosition.X, m.Transform.LocalPosition.Y, m.Prop?.ActiveSelf ?? false));
        // She on the champion's step, two teammates on the third to her left and two on the second to her right.
        Assert.Equal([(-1f, 0.18f, false), (-0.5f, 0.18f, false), (0.5f, 0.24f, false), (1f, 0.24f, false)], squad);
        Assert.Equal(new System.Numerics.Vector3(0, 0.32f, 0), director.lead!.LocalPosition);

        // The dance controls go with the camera's glide; the stage is sharp again 2 s after the medal came.
        g.StepUntil(() => director.prizePanel?.mainPanel?.ActiveSelf == true, "the medal panel");
        Assert.Null(director.playDanceUi);
        Assert.True(blur.FXexecture);
        g.Steps(62);
        Assert.False(blur.FXexecture);
        Assert.DoesNotContain(g.W.Lines, l => l.Level == LogLevel.Exception);
    }

    private static bool AllShown(DummyGymnastControl[]? team) => team is { Length: > 0 } && team.All(m => m.SceneObject.ActiveSelf);

    [Fact]
    public void HerTeamStaysOnTheMatUntilTheGroupRoutineEndsAndTheRivalsTeamThroughTheRivalsRoutine()
    {
        // Two skills: the group routine comes after the first.
        var (g, manager, director) = StartFirstContest(data => data.m_SelectSkills.AddRange(ZuvoRoot.GetInstance<GameGlobalData>().ContestSkillItemList.Take(2)));
        var data = manager.contestData;
        g.StepUntil(() => data.curDanceStep == ContestStep.PlayDance, "the match");
        double t0 = Time.NowAsDouble;
        var line = new Timeline();
        void Watch()
        {
            double at = Time.NowAsDouble - t0;
            string path = GameCameraAniControl.cameraControl?.SceneObject.Name.Replace("(Clone)", "") ?? "none";
            line.Watch("path", path.StartsWith("camera@group", StringComparison.Ordinal) && path.EndsWith("_out", StringComparison.Ordinal) ? "group out" : path, at);
            line.Watch("routine", director.effects!.SceneObject.ActiveSelf ? "on" : "off", at);
            line.Watch("her team", AllShown(manager._myTeammateRoles) ? "on" : "off", at);
            line.Watch("rival team", AllShown(manager._opponentTeammateRoles) ? "on" : "off", at);
            line.Watch("rival", director.rival?.SceneObject.ActiveSelf == true ? "on" : "off", at);
        }
        // Her routine with the group in it runs longer than one wait allows.
        g.StepUntil(() => director.effects!.SceneObject.ActiveSelf, "her skills", Watch);
        g.StepUntil(() => director.turnPanel!.ActiveSelf, "the rival's turn", Watch);
        g.StepUntil(() => data.curDanceStep == ContestStep.SaveVideo, "the save popup", Watch);

        // Her team walks in with her and is still there when her skills begin, gone once the group routine has left.
        double walk = line.First("path camera@camera_admission01");
        double hers = line.First("her team on");
        Assert.Equal(walk, hers, 0.1);
        double routine = line.First("routine on");
        double groupOut = line.First("path group out");
        double gone = line.First("her team off", hers);
        Assert.True(gone > routine && gone >= groupOut, $"her team left at {gone:0.00}, her routine began at {routine:0.00}, the group's exit at {groupOut:0.00}");

        // The rival's team walks in with the rival and stays until the rival has danced and left the mat.
        double theirs = line.First("rival team on");
        Assert.Equal(line.First("rival on"), theirs, 0.1);
        Assert.True(line.First("rival team off", theirs) >= line.First("rival off", theirs) - 0.05);
    }

    [Fact]
    public void HerEffectsAreStampedInFramesFromTheStartOfHerSkillsAndOnlyWhileTheyRun()
    {
        var (g, manager, director) = StartFirstContest();
        var data = manager.contestData;
        var effects = director.effects!;
        g.StepUntil(() => g.W.Logged("she walks in"), "her walk-in");
        g.Steps(2);
        // During the walk-in the panel is away: a press then is no part of her routine.
        effects.OnItemClick(ContestCategory.SceneEffect, 1);
        g.StepUntil(() => effects.SceneObject.ActiveSelf, "her skills");
        g.Steps(12);
        effects.OnItemClick(ContestCategory.BodyEffect, 2);
        g.StepUntil(() => director.turnPanel!.ActiveSelf, "the rival's turn");
        effects.OnItemClick(ContestCategory.SceneLight, 3);

        var stamp = Assert.Single(data.CurPlayerEffectData);
        Assert.Equal((ContestCategory.BodyEffect, 2), (stamp.m_EffectCategory, stamp.m_Index));
        Assert.InRange(stamp.m_Time, 11, 13);
    }

    private static string Bracket(CareerDataStateModel career) => string.Join(" | ", career.CareerTournamentDatas.Select(t =>
        t.Winner?.countryCode + ": " + string.Join(" / ", new[] { t.Round1Info, t.Round2Info, t.Round3Info }.Select(r =>
            string.Join(",", r.Select(m => $"{m.country1?.countryCode}-{m.country2?.countryCode}={m.WinnerIndex}"))))));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADebugResultOnceTheMatchIsScoredLeavesTheBracketAsTheScoresLeftItAndStaysInTheContest(bool win)
    {
        var (g, manager, director) = StartFirstContest();
        g.StepUntil(() => manager.contestData.curDanceStep == ContestStep.PlayDance, "the match");
        manager.OnButtonClickWithButtonName("SkipDance");
        director.CalculateScore();
        var career = ZuvoRoot.GetInstance<CareerDataStateModel>();
        string scored = Bracket(career);
        string scene = g.ActiveScene;

        director.GameDebugContorl(win);
        g.Steps(20);

        Assert.Equal(scored, Bracket(career));
        Assert.Equal(scene, g.ActiveScene);
    }

    [Fact]
    public void TheRefereesTalkDialogSaysHerLineCountsThreeTwoOneAndOnlyItsCloseScoresTheRoundOnce()
    {
        var (g, manager, director) = StartFirstContest();
        g.StepUntil(() => manager.contestData.curDanceStep == ContestStep.PlayDance, "the match");
        manager.OnButtonClickWithButtonName("SkipDance");
        manager.stepSignal.Dispatch(ContestStep.ShowFinalScore);
        var talk = Assert.IsType<GameTalkControl>(manager.talkControl);
        Assert.Equal(GameLocalization.Get("txt_ftue_referee_02"), talk.m_Talk_01!.Value);

        bool closed = false, scoredEarly = false;
        manager.DialogClosed += _ => closed = true;
        var digits = new List<string>();
        g.StepUntil(() => closed, "the referee's close", () =>
        {
            if (talk.m_Talk_02!.Value is { Length: > 0 } d && (digits.Count == 0 || digits[^1] != d)) digits.Add(d);
            scoredEarly |= !closed && director.Match!.HaveCalculateScore;
        });
        Assert.Equal(["3", "2", "1"], digits);
        Assert.False(scoredEarly);
        Assert.True(director.Match!.HaveCalculateScore);

        // A second close (the back key's hide) books nothing more.
        var career = ZuvoRoot.GetInstance<CareerDataStateModel>();
        string scored = Bracket(career);
        talk.HideTalk();
        g.Steps(60);
        Assert.Equal(scored, Bracket(career));
        Assert.Equal(1, g.W.Count("the scores come in"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void HerOwnSongPlaysForHerRoutineUnlessItStreamsWithoutTheInternet(bool streaming, bool hers)
    {
        var (g, _, _) = StartFirstContest(data =>
        {
            data.havePickedSong = true;
            data.pickedSongInfo = Gymnast.Presentation.MusicSongInfo.Create("song-7", streaming);
        });
        g.StepUntil(() => g.W.Logged("she walks in"), "her walk-in");

        Assert.Equal(hers, g.W.Logged("her own song song-7"));
    }

    [Fact]
    public void SkippingHerRoutineBeforeItsPictureWasTakenStillLeavesThePictureForTheSavePopup()
    {
        var (g, manager, _) = StartFirstContest();
        g.StepUntil(() => g.W.Logged("she walks in"), "her walk-in");
        g.Steps(3);
        Assert.Null(manager.contestData.m_CurVideoImage);

        manager.OnButtonClickWithButtonName("SkipDance");

        Assert.NotNull(manager.contestData.m_CurVideoImage);
        Assert.Equal(ContestStep.SaveVideo, manager.contestData.curDanceStep);
    }

    [Fact]
    public void SkippingHerWalkOnStopsTheCameraWalkingWithHer()
    {
        var (g, manager, _) = StartFirstContest();
        g.StepUntil(() => g.W.Logged("she walks in"), "her walk-in");
        g.Steps(3);

        manager.OnButtonClickWithButtonName("SkipDance");
        var root = manager.CameraAnimRoot!;
        var before = root.Position;
        manager.PlayerRole!.Transform.Position += new System.Numerics.Vector3(3, 0, 3);
        g.Steps(30);

        Assert.Equal(before, root.Position);
    }
}
