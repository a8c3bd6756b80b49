/*
 * Tests the replay director on a ReplayWorld, which supplies the records and the clock.
 * ShowVideo's last argument chooses between the full show, with its walks, cheers, group routine
 * and rival, and the shorter popup clip. The tests step the clock and read ShowSteps, the ordered
 * log of the steps begun so far, together with the director's roles, panels and effects. A full
 * show cleans up after itself when it ends, while a popup clip stays until CleanVideo is called.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.Performance;

namespace Gymnast.Game.Tests.Performance.Replay;

public sealed class ReplayTests
{
    [Fact]
    public void TheFullShowPlaysTheMatchInOrderAndCleansUp()
    {
        using var r = new ReplayWorld();
        r.Director.ShowVideo(ReplayWorld.Record(), " ", false);
        Assert.True(r.Director.m_IsVideoing);
        Assert.Equal(4, r.Director._myTeammateRoles.Count(t => t is not null));
        Assert.NotNull(r.Director._opponentGymnast);
        r.PlayOut();

        // Pose steps are dropped so that the list holds just the order of the show. The first
        // thirteen steps and the last two are compared; the rival's routine in between is left
        // open.
        var steps = r.Director.ShowSteps.Where(s => !s.StartsWith("pose", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            ["start", "versus round 2", "she walks in", "her routine of 4 skills", "skill 0 (0)", "skill 1 (1)", "cheer after skill 1", "group routine of team 1",
             "skill 2 (2)", "skill 3 (3)", "cheer after skill 3", "turn JP", "the rival walks in"],
            steps.Take(13));
        Assert.Equal(["applause", "end"], steps.TakeLast(2));
        // Cheers follow skills 1 and 3, the second of each pair, so the first skill gets none.
        Assert.DoesNotContain(steps, s => s == "cheer after skill 0");
        Assert.False(r.Director.m_IsVideoing);
        Assert.Null(r.Director._recordGymnastControl);
        Assert.False(r.Director.videoRoot!.SceneObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void EachTeamWalksOnWithItsLeadEveryGirlToAPlaceOfHerOwn()
    {
        using var r = new ReplayWorld();
        var d = r.Director;
        d.ShowVideo(ReplayWorld.Record(), " ", false);

        // Both leads and teams are read right after ShowVideo, so they must exist by then, even
        // though the rival walks on much later in the same show.
        foreach (var (walk, lead, team) in new[] { ("she walks in", d._recordGymnastControl!, d._myTeammateRoles), ("the rival walks in", d._opponentGymnast!, d._opponentTeammateRoles) })
        {
            // At most 200 seconds of frames, so a walk that never comes ends in a failed check and
            // not in an endless loop.
            for (int i = 0; i < 200 * 30 && !d.ShowSteps.Contains(walk); i++) r.W.Step();
            r.Wait(0.5);
            var squad = team.Prepend(lead).ToList();
            Assert.All(squad, g => Assert.True(g!.SceneObject.ActiveInHierarchy, walk + ": a girl of the squad is missing"));
            var spots = squad.Select(g => g!.Transform.Position).ToList();
            // Starting b after a compares each pair once: a squad of five has ten pairs. Index 0
            // in a message is the lead.
            for (int a = 0; a < spots.Count; a++)
                for (int b = a + 1; b < spots.Count; b++)
                    Assert.True(System.Numerics.Vector3.Distance(spots[a], spots[b]) > 0.8f, $"{walk}: girls {a} and {b} stand in one another");
        }
    }

    [Fact]
    public void TheVersusPanelTurnBannerAndScorePanelShowOnTheReplayScreenInTheirSteps()
    {
        using var r = new ReplayWorld();
        var d = r.Director;
        d.ShowVideo(ReplayWorld.Record(), " ", false);
        // A set, because a panel stays up for many frames and gives the same text each time. A
        // wrong country or caption in even one frame adds an extra entry and fails the comparison
        // at the end.
        var seen = new HashSet<string>();
        for (int i = 0; i < 200 * 30 && d.m_IsVideoing; i++)
        {
            r.W.Step();
            // The step just taken may have ended the show and cleaned it up, so the panels are no
            // longer compared with the last step.
            if (!d.m_IsVideoing) break;
            string step = d.ShowSteps[^1];
            bool versus = d._vsPanelControl!.SceneObject.ActiveInHierarchy, turn = d._turnPanelControl!.SceneObject.ActiveInHierarchy;
            // Equal in both directions: the panel must be up during its step and down in the
            // others.
            Assert.Equal(step.StartsWith("versus", StringComparison.Ordinal), versus);
            Assert.Equal(step.StartsWith("turn", StringComparison.Ordinal), turn);
            if (versus) seen.Add("versus " + d._vsPanelControl.countryImage1!._countryInfo?.countryCode + " " + d._vsPanelControl.countryImage2!._countryInfo?.countryCode + " " + d._vsPanelControl._roundText!.Value);
            if (turn) seen.Add("turn " + d._turnPanelControl.turnName!.Value);
            if (d._scorePanel!.SceneObject.ActiveInHierarchy) seen.Add("score " + d._scorePanel.countImage1!._countryInfo?.countryCode + " " + d._scorePanel.countImage2!._countryInfo?.countryCode);
        }
        string[] expected = ["versus FR JP " + VSPanelControl.RoundCaption(2), "score FR JP", "turn " + ContestUi.CountryName(new CountryInfo("JP", false))];
        Assert.Equal(expected.Order(), seen.Order());
        // After the show the panels still exist under a canvas but are hidden. Inactive parents
        // are included because the replay's root is switched off by then.
        foreach (var panel in new Behaviour[] { d._vsPanelControl!, d._turnPanelControl!, d._scorePanel! })
        {
            Assert.NotNull(panel.SceneObject.GetComponentInParent<Canvas>(includeInactive: true));
            Assert.False(panel.SceneObject.ActiveInHierarchy);
        }
    }

    /// <summary>
    /// The values 0 and 4 lie just outside the two ends of the valid range.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void AFormationOutsideOneToThreeHasNoTeammatesAndNoInterlude(int formation)
    {
        using var r = new ReplayWorld();
        r.Director.ShowVideo(ReplayWorld.Record(formation), " ", false);
        Assert.All(r.Director._myTeammateRoles, Assert.Null);
        r.PlayOut();
        Assert.DoesNotContain(r.Director.ShowSteps, s => s.StartsWith("group", StringComparison.Ordinal));
        Assert.Contains("end", r.Director.ShowSteps);
    }

    [Fact]
    public void OnALowDeviceOnlyThePlayerDancesAndTheShowEndsAfterHer()
    {
        using var r = new ReplayWorld(lowDevice: true);
        r.Director.ShowVideo(ReplayWorld.Record(), " ", false);
        // The rival and the team are not even created, so the show goes straight from the player's
        // routine to its end.
        Assert.Null(r.Director._opponentGymnast);
        Assert.All(r.Director._myTeammateRoles, Assert.Null);
        r.PlayOut();
        Assert.DoesNotContain(r.Director.ShowSteps, s => s.StartsWith("turn", StringComparison.Ordinal) || s.StartsWith("group", StringComparison.Ordinal));
        Assert.Equal("end", r.Director.ShowSteps[^1]);
    }

    [Fact]
    public void NoRecordAnEmptyTextOrAReplayAlreadyRunningIsIgnored()
    {
        using var r = new ReplayWorld();
        // The cast picks the overload that takes a record, since a bare null would fit the text
        // overload as well.
        r.Director.ShowVideo((GameVideoData?)null, " ", false);
        r.Director.ShowVideo("", " ", false);
        r.Director.ShowVideo("{broken", " ", false);
        Assert.False(r.Director.m_IsVideoing);
        var first = ReplayWorld.Record();
        r.Director.ShowVideo(first, "first", false);
        // Sent while the first replay is running; both the record and the clip name must stay
        // those of the first.
        r.Director.ShowVideo(ReplayWorld.Record(2), "second", false);
        Assert.Same(first, r.Director.recordVideoData);
        Assert.Equal("first", r.Director.ClipName);
    }

    /// <summary>
    /// Mat and wall are decided separately: a recorded wall alone leaves the mat standing. The
    /// third row shows that a floor name is not enough by itself, since gym_stage_009 and an empty
    /// name leave both plain parts up, just as an empty list does.
    /// </summary>
    [Theory]
    // The recorded floor and wall lie in the planes of the plain mat and wall, which would show through in stripes.
    [InlineData(new[] { "Contest_Scene/gym_stage_002", "Contest_Scene/gym_wall_003", "Contest_Scene/gym_roof_001" }, false, false)]
    [InlineData(new[] { "Contest_Scene/gym_wall_004" }, true, false)]
    [InlineData(new[] { "Contest_Scene/gym_stage_009", "" }, true, true)]
    [InlineData(new string[0], true, true)]
    public void ThePlainMatAndWallStandOnlyWhereTheRecordBringsNoneOfItsOwn(string[] stage, bool mat, bool wall)
    {
        using var r = new ReplayWorld();
        ContestStageTemplates.Register();
        var record = ReplayWorld.Record();
        record.m_CurSceneData!.m_CurDanceStageData = stage;
        r.Director.ShowVideo(record, " ", false);
        r.W.Step();
        Assert.Equal((mat, wall), (r.Director.plainMat!.ActiveSelf, r.Director.plainWall!.ActiveSelf));
    }

    [Fact]
    public void ThePopupClipStopsAfterFifteenSecondsAndStaysUntilCleaned()
    {
        using var r = new ReplayWorld();
        int played = 0, finished = 0;
        r.Director.RecordVideoPlay += () => played++;
        r.Director.RecordVideoFinish += () => finished++;
        // Twelve skills make the routine long enough for the time limit to end it, and not the
        // lack of skills.
        r.Director.ShowVideo(ReplayWorld.Record(skills: 12), "rival", true);
        Assert.Null(r.Director._opponentGymnast);
        Assert.True(r.Director._recordGymnastControl!.SceneObject.ActiveSelf);
        // At 14.8 seconds the clip is still running, and at 15.3 it has finished, which places the
        // limit between the two checks. The finish event does not end the replay state; that takes
        // CleanVideo.
        r.Wait(14.8);
        Assert.Equal((1, 0), (played, finished));
        r.Wait(0.5);
        Assert.Equal(1, finished);
        Assert.True(r.Director.m_IsVideoing);
        r.Director.CleanVideo();
        Assert.False(r.Director.m_IsVideoing);
    }

    [Fact]
    public void APopupClipPlayedAgainCheersOnlyItsOwnSkills()
    {
        using var r = new ReplayWorld();
        var d = r.Director;
        d.ShowVideo(ReplayWorld.Record(skills: 12), "rival", true);
        // Waits for the step to appear in the log, for at most ten seconds, so the replay below
        // starts while skill 1 is still going.
        for (int i = 0; i < 30 * 10 && !d.ShowSteps.Contains("skill 1 (1)"); i++) r.W.Step();
        r.Wait(0.5);

        d.PlayDance(); // the vote popup's replay button, before skill 1's cheer
        // Taken after the restart, so only steps logged from here on are checked. The 1.5 seconds
        // end before the new run reaches a skill 1 cheer of its own, so a cheer found here would
        // belong to the run that was cut off.
        int from = d.ShowSteps.Count;
        r.Wait(1.5);

        Assert.DoesNotContain("cheer after skill 1", d.ShowSteps.Skip(from));
    }

    [Fact]
    public void APopupClipCutOffOrPlayedAgainLeavesNoJumpSoundTrackerBehind()
    {
        using var r = new ReplayWorld();
        // Counts inactive trackers as well, so one that was switched off but left in place is
        // still found.
        int Trackers() => r.Director.SceneObject.GetComponentsInChildren<FootSoundControl>(includeInactive: true).Count;
        r.Director.ShowVideo(ReplayWorld.Record(skills: 12), "rival", true);
        r.Wait(1);
        Assert.Equal(1, Trackers());
        r.Director.PlayDance(); // the vote popup's replay button
        r.Wait(1);
        Assert.Equal(1, Trackers());
        // Runs past the clip's fifteen seconds, so the cleaning is checked after a finished run,
        // and the earlier restart covers a run cut short.
        r.Wait(15.5);
        r.Director.CleanVideo();
        r.W.Step();
        Assert.Equal(0, Trackers());
    }

    [Fact]
    public void AReplayWhoseSetUpFailsHalfWayIsLoggedAndCleanedSoTheNextOnePlays()
    {
        using var r = new ReplayWorld();
        // The template throws while the stage is being built, in the middle of ShowVideo. The call
        // must still return normally, with the error in the log and the half-made replay cleared.
        Resources.RegisterTemplate("Test/BrokenStage", () => throw new InvalidOperationException("stage failed"));
        var broken = ReplayWorld.Record();
        broken.m_CurSceneData!.m_CurDanceStageData = ["Test/BrokenStage"];

        r.Director.ShowVideo(broken, " ", false);
        Assert.False(r.Director.m_IsVideoing);
        Assert.Null(r.Director._recordGymnastControl);
        Assert.False(r.Director.videoRoot!.SceneObject.ActiveSelf);
        Assert.Contains(r.W.Lines, l => l.Level == LogLevel.Exception && l.Text.Contains("stage failed"));

        // A complete second show proves that the failure left nothing behind that blocks a start,
        // such as the running flag, which makes ShowVideo ignore new requests.
        r.Director.ShowVideo(ReplayWorld.Record(), " ", false);
        Assert.True(r.Director.m_IsVideoing);
        r.PlayOut();
        Assert.Equal("end", r.Director.ShowSteps[^1]);
    }

    [Fact]
    public void HandEffectsReplaceEachOtherAndOtherEffectsShowOnce()
    {
        using var r = new ReplayWorld();
        var path = ContestCategory.BodyEffect.GetItemScenePrefabsName(1);
        var path2 = ContestCategory.BodyEffect.GetItemScenePrefabsName(2);
        var scene = ContestCategory.SceneEffect.GetItemScenePrefabsName(3);
        // Each object is named after its own path, so the children of the effect root can be told
        // apart by name.
        foreach (var p in new[] { path, path2, scene }) Resources.RegisterTemplate(p, () => new SceneObject(p));
        r.Director.ShowVideo(ReplayWorld.Record(), " ", true);
        // Two different body effects leave just the second, and the same scene effect shown twice
        // leaves one, so four calls end in two objects.
        r.Director.OnShowEffect(ContestCategory.BodyEffect, 1);
        r.Director.OnShowEffect(ContestCategory.BodyEffect, 2);
        r.Director.OnShowEffect(ContestCategory.SceneEffect, 3);
        r.Director.OnShowEffect(ContestCategory.SceneEffect, 3);
        // The replaced effect must be gone one step later, when the children are read.
        r.W.Step();
        var shown = r.Director.effectRoot!.Children.Select(c => c.SceneObject.Name).ToList();
        Assert.Equal([path2, scene], shown);
    }

    [Fact]
    public void RecordedEffectsFireAtTheirFramesOnePerFrame()
    {
        using var r = new ReplayWorld();
        var a = ContestCategory.SceneEffect.GetItemScenePrefabsName(1);
        var b = ContestCategory.SceneEffect.GetItemScenePrefabsName(2);
        Resources.RegisterTemplate(a, () => new SceneObject(a));
        Resources.RegisterTemplate(b, () => new SceneObject(b));
        // Both effects are due at frame 3, so the second has to wait for the following frame.
        var effects = new List<GameSceneEffectData> { new(3, ContestCategory.SceneEffect, 1), new(3, ContestCategory.SceneEffect, 2) };
        r.Director.ShowVideo(ReplayWorld.Record(effects: effects), " ", true);
        // Steps until the first effect appears, ten frames at most, so the test does not depend on
        // which step counts as frame 3.
        for (int i = 0; i < 10 && r.Director.effectRoot!.ChildCount == 0; i++) r.W.Step();
        Assert.Single(r.Director.effectRoot!.Children);
        r.W.Step();
        Assert.Equal(2, r.Director.effectRoot.Children.Count);
    }

    [Fact]
    public void AMissingSkillIsSkippedInThePopupRunAsInTheFullShow()
    {
        using var r = new ReplayWorld();
        var record = ReplayWorld.Record(skills: 3);
        // The gap lies between two good skills, so the run has to pass over it to go on.
        record.m_CurSceneData!.m_CurPlayerSkillData![1] = null!;
        r.Director.ShowVideo(record, "rival", true);
        r.Wait(6);
        Assert.True(r.Director.m_IsVideoing);
        Assert.DoesNotContain(r.W.Lines, l => l.Level == LogLevel.Exception);
    }

    /// <summary>
    /// Each row holds the recorded outfit, the player's outfit and the one expected on the rival.
    /// In the last row the player wears leotards_014_004, which is Diana's, so her outfit is passed
    /// over and San's is taken. An empty recorded list counts as none, like null.
    /// </summary>
    public static TheoryData<string[]?, string[], string[]> OpponentOutfits => new()
    {
        // A recorded outfit is kept as it is.
        { ["leotards_020_001"], ["leotards_001_001", "hair_004_001"], ["leotards_020_001"] },
        // None recorded: the first other gymnast's outfit, skipping one that shares an item with the player's.
        { null, ["body", "leotards_001_001", "hair_004_001"], ["leotards_014_004", "hair_007_001"] },
        { [], ["leotards_014_004", "hair_006_001"], ["leotards_018_004", "hair_008_001"] },
    };

    [Theory, MemberData(nameof(OpponentOutfits))]
    public void AnOpponentWithoutARecordedOutfitNeverWearsThePlayers(string[]? recorded, string[] player, string[] worn)
    {
        // Filled by hand with three outfits, which is enough for OpponentDress: it is static and
        // takes all it needs as arguments, so no replay has to run.
        var global = new Gymnast.Shell.GameGlobalData();
        global.RoleDressDic[Gymnast.Shell.GameRoleID.EVA] = ["leotards_009_004", "hair_006_001"];
        global.RoleDressDic[Gymnast.Shell.GameRoleID.Diana] = ["leotards_014_004", "hair_007_001"];
        global.RoleDressDic[Gymnast.Shell.GameRoleID.San] = ["leotards_018_004", "hair_008_001"];

        Assert.Equal(worn, GameRecordManage.OpponentDress(recorded?.ToList(), [.. player], global));
    }
}
