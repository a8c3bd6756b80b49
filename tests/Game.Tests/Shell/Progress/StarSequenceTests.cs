/*
 * Follows a finished star from coin awards to saved progress. The theories pin the static rules of
 * GameFinishedStarView, ProgressBarControl and GameGenerateStarView; the facts run a whole game,
 * where GenerateStarSingal makes coins, their value fills the bar, the star window opens, and
 * FinishedStarCompleteSignal marks its end. Models and signals come from ZuvoRoot, so each test
 * creates its FrameworkGame before asking for them. Expected skill values are computed before the
 * sequence changes the record.
 */
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Shell.Progress;

public class StarSequenceTests
{
    /// <summary>
    /// The rows show the raise shrinking with the level: 0.5 at level 1, 0.45 at level 2, 0.15 at
    /// levels 8 and 12. A sum of 1 or more moves up a level and keeps the rest: 0.8 + 0.5 = 1.3
    /// becomes level 2 with 0.3. The analytics text holds a whole percent without padding, so 0.05
    /// reads as 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0.4f, 1, 0.9f, "Level_1_Skill_90")]
    [InlineData(1, 0.8f, 2, 0.3f, "Level_2_Skill_30")]
    [InlineData(2, 0.0f, 2, 0.45f, "Level_2_Skill_45")]
    [InlineData(8, 0.1f, 8, 0.25f, "Level_8_Skill_25")]
    [InlineData(12, 0.9f, 13, 0.05f, "Level_13_Skill_5")]
    public void ARaiseAddsLessPerLevelAndCarriesIntoTheNext(int level, float progress, int newLevel, float newProgress, string value)
    {
        var (l, p) = GameFinishedStarView.Raise(level, progress);
        Assert.Equal(newLevel, l);
        Assert.Equal(newProgress, p, 4);
        Assert.Equal(value, GameFinishedStarView.ProgressValue(l, p));
    }

    /// <summary>
    /// Spa and NailSalon share one skill, as do Gym and Clinic. A scene that raises no skill gives
    /// -1, and -1 in turn gives a null key, so callers must expect both.
    /// </summary>
    [Theory]
    [InlineData(ZuvoSceneID.Spa, 0, "Style")]
    [InlineData(ZuvoSceneID.NailSalon, 0, "Style")]
    [InlineData(ZuvoSceneID.Gym, 1, "Skills")]
    [InlineData(ZuvoSceneID.Clinic, 1, "Skills")]
    [InlineData(ZuvoSceneID.Contest, 2, "Dance")]
    [InlineData(ZuvoSceneID.Shaping, -1, null)]
    [InlineData(ZuvoSceneID.CoverShoot, -1, null)]
    public void EachSceneRaisesItsSkillUnderItsAnalyticsKey(ZuvoSceneID scene, int skill, string? key)
    {
        Assert.Equal(skill, GameFinishedStarView.SkillIndexOf(scene));
        Assert.Equal(key, GameFinishedStarView.AnalyticsKeyOf(skill));
    }

    /// <summary>
    /// The percent is cut down, not rounded: 2 of 3 is 66.67 and shows 66. A maximum of zero gives
    /// 0 instead of a division by zero, even when the current value is 2.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 33)]
    [InlineData(2, 3, 66)]
    [InlineData(3, 3, 100)]
    [InlineData(0, 0, 0)]
    [InlineData(2, 0, 0)]
    public void TheStarBarShowsAWholePercentAndNothingWithoutAMaximum(int current, int maximum, int percent)
        => Assert.Equal(percent, ProgressBarControl.Percent(current, maximum));

    /// <summary>
    /// The count is first held between 1 and the band, then the value is split: 7 coins for 31
    /// become 5, four carrying 31 / 4 = 7 and the last 3. A last coin may be worth 0, as with 10
    /// over 3, so that the sum stays exact.
    /// </summary>
    [Theory]
    [InlineData(4, 25, 5, new[] { 8, 8, 8, 1 })]
    [InlineData(3, 10, 5, new[] { 5, 5, 0 })]
    [InlineData(3, 30, 5, new[] { 10, 10, 10 })]
    [InlineData(0, 20, 5, new[] { 20 })]
    [InlineData(9, 40, 5, new[] { 8, 8, 8, 8, 8 })]
    [InlineData(7, 31, 5, new[] { 7, 7, 7, 7, 3 })]
    public void ACoinRequestIsBoundedToTheBandAndKeepsItsValue(int count, int value, int band, int[] coins)
    {
        Assert.Equal(coins, GameGenerateStarView.CoinValues(count, value, band));
        Assert.Equal(value, coins.Sum());
    }

    [Fact]
    public void ThreeAwardsFillTheBarAndTheSequenceSavesTheStarAndTheSkill()
    {
        // A folder of its own lets the second game below read back what this one saved, without
        // meeting saves from other runs.
        string folder = Path.Combine(Path.GetTempPath(), "gymnast-star-" + Guid.NewGuid().ToString("N"));
        try
        {
            var game = new FrameworkGame(dataFolder: folder);
            game.Enter(ZuvoSceneID.Spa);
            var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
            int stars = record.currentStar;
            // Raise only calculates, so the expected level and progress are taken from the record
            // now, before the sequence overwrites them.
            var raised = GameFinishedStarView.Raise(record.styleLevel, record.styleProgress);
            var spawner = SceneObject.FindFirst<GameGenerateStarView>()!;
            int completes = 0;
            ZuvoRoot.GetInstance<FinishedStarCompleteSignal>().AddListener(() => completes++);
            var award = ZuvoRoot.GetInstance<GenerateStarSingal>();
            for (int i = 0; i < 3; i++) award.Dispatch(3, 35);
            game.Steps(10);
            // Three awards of 35 already make 105, past the bar's 100. The fourth must leave
            // allValue at 105 rather than bring it to 140.
            award.Dispatch(3, 35);
            Assert.Equal(105, spawner.allValue);

            // The coins collect themselves; the bar fills, and the window runs its sequence to the end.
            game.StepUntil(() => SceneObject.FindFirst<GameFinishedStarView>() is not null, "the finished star");
            // The star and the finished scene are already recorded when the window is found, while
            // the skill is checked only after the sequence has ended.
            Assert.Equal(stars + 1, record.currentStar);
            Assert.Equal([ZuvoSceneID.Spa], ZuvoRoot.GetInstance<ProgressData>().SceneFinishStar);
            float opened = Time.Now;
            game.StepUntil(() => completes == 1, "the end of the sequence");
            Assert.InRange(Time.Now - opened, 4.0f, 5.0f);
            // The extra frames give the window time to go away and would also reveal a second
            // completion, which the count of 1 below rules out.
            game.Steps(30);
            Assert.Null(SceneObject.FindFirst<GameFinishedStarView>());
            Assert.True(SceneObject.Find("nextButton")!.ActiveSelf);
            Assert.Equal(raised, (record.styleLevel, record.styleProgress));
            Assert.Equal(1, completes);

            // A second game on the same folder acts as a restart. The record is fetched again from
            // ZuvoRoot because the earlier variable still refers to the first game's model.
            var again = new FrameworkGame(dataFolder: folder);
            var reopened = ZuvoRoot.GetInstance<GameRecordStateModel>();
            Assert.Equal((stars + 1, raised.Level, raised.Progress), (reopened.currentStar, reopened.styleLevel, reopened.styleProgress));
            GC.KeepAlive(again);
        }
        finally
        {
            // A folder that is still in use raises an IOException here. It is swallowed so that
            // the cleanup cannot replace the result of the test itself.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void APopupOverTheStarHoldsItUpButTheStarStillEndsOnceAndRaisesTheSkillOnce()
    {
        var game = new FrameworkGame();
        game.Enter(ZuvoSceneID.Spa);
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        var raised = GameFinishedStarView.Raise(record.styleLevel, record.styleProgress);
        int completes = 0;
        ZuvoRoot.GetInstance<FinishedStarCompleteSignal>().AddListener(() => completes++);
        var award = ZuvoRoot.GetInstance<GenerateStarSingal>();
        for (int i = 0; i < 4; i++) award.Dispatch(3, 35);
        game.StepUntil(() => SceneObject.FindFirst<GameFinishedStarView>() is not null, "the finished star");
        var star = SceneObject.FindFirst<GameFinishedStarView>()!;
        // The star's sequence takes at least four seconds of game time in the test above, so it is
        // still under way when the notice covers it.
        game.Steps(40);

        // A locked suit tapped meanwhile: its notice opens over the star, which waits hidden behind it.
        ZuvoMainController.ShowPopup(Gymnast.Contest.ViewAchievementsPopup.TemplatePath, Gymnast.Presentation.IModalMaskType.NonMasked, ZuvoAudioID.None);
        // Long enough to show that the sequence is held rather than merely slow: the star is
        // inactive and has not completed. Closing the notice lets it go on.
        game.Steps(200);
        Assert.False(star.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, completes);

        SceneObject.FindFirst<Gymnast.Contest.ViewAchievementsPopup>()!.GetComponent<Gymnast.Presentation.AppModalView>()!.Close();
        game.StepUntil(() => completes == 1, "the star's end after the notice");
        // Running on after the end makes a repeated completion or a second raise visible in the
        // two assertions that follow.
        game.Steps(60);
        Assert.Equal(1, completes);
        Assert.Equal(raised, (record.styleLevel, record.styleProgress));
    }

    [Fact]
    public void ASweepTakesEveryWaitingCoinAndACoinWithoutTheIconStillPays()
    {
        var game = new FrameworkGame();
        game.Enter(ZuvoSceneID.Spa);
        var bar = SceneObject.FindFirst<GoldScoreBarView>()!;
        ZuvoRoot.GetInstance<GenerateStarSingal>().Dispatch(4, 20);
        // The coins need these frames to appear and settle. Status 0 is the waiting state the
        // sweep must find them in; after the sweep each must be at 1.
        game.Steps(75);
        var coins = SceneObject.FindAll<GameGoldMoveView>();
        Assert.Equal(4, coins.Count);
        Assert.All(coins, c => Assert.Equal(0, c.curStatusIndex));
        Assert.Equal(2, coins.Count(c => c.isLeft)); // the third and fourth face the other way

        // A finger pressed left of the coins and swept along their row to past the last one.
        var centres = coins.Select(c => { var k = c.SceneObject.RectTransform!.GetWorldCorners(); return (k[0] + k[2]) / 2; }).ToList();
        float y = centres[0].Y, from = centres.Min(p => p.X) - 150, to = centres.Max(p => p.X) + 150;
        // Input is scheduled by absolute frame number, starting with the next frame. The 41 moves
        // fill start + 1 to start + 41 and the release comes at start + 43, so the 46 steps below
        // cover the whole gesture.
        int start = Time.FrameCount + 1;
        game.Input.Press(start, new System.Numerics.Vector2(from, y));
        for (int i = 0; i <= 40; i++) game.Input.Move(start + 1 + i, new System.Numerics.Vector2(from + (to - from) * i / 40f, y));
        game.Input.Release(start + 43);
        game.Steps(46);
        Assert.All(coins, c => Assert.Equal(1, c.curStatusIndex));
        game.Steps(60);
        // Four coins of 20 / 4 = 5 each have paid in full.
        Assert.Equal(20f, bar.value);

        // Renaming the icon makes the lookup by TargetName fail. The coin must still add its 10 to
        // the 20 already there and then remove itself.
        SceneObject.Find(GameGoldMoveView.TargetName)!.Name = "elsewhere";
        ZuvoRoot.GetInstance<GenerateStarSingal>().Dispatch(1, 10);
        game.Steps(20);
        SceneObject.FindFirst<GameGoldMoveView>()!.FlyToTarget();
        game.Steps(40);
        Assert.Equal(30f, bar.value);
        Assert.Null(SceneObject.FindFirst<GameGoldMoveView>());
    }

    [Fact]
    public void ACoinTwinklesWhenItStartsToShakeAndTheTwinkleIsDrawnAboveTheInterface()
    {
        var game = new FrameworkGame();
        game.Enter(ZuvoSceneID.Spa);
        ZuvoRoot.GetInstance<GenerateStarSingal>().Dispatch(1, 10);
        var coin = SceneObject.FindFirst<GameGoldMoveView>()!;
        game.StepUntil(() => coin.playShakePos, "the coin starts to shake");
        game.Steps(2);
        Assert.True(coin.starPar!.ParticleCount > 0);
        // Shown counts the images drawn for the particles, so equality means that no live particle
        // is left without one.
        Assert.Equal(coin.starPar.ParticleCount, coin.starPar.GetComponent<UiParticleImages>()!.Shown);
    }

    [Fact]
    public void WithoutAStatusIconOrASkillTheSequenceStillAwardsTheStarAndEnds()
    {
        // No scene is entered, which leaves both the status icon and the skill absent. Line by
        // line, the test confirms the missing icon first, since the case would prove nothing with
        // one present.
        var game = new FrameworkGame();
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        int stars = record.currentStar;
        var style = (record.styleLevel, record.styleProgress);
        int completes = 0;
        ZuvoRoot.GetInstance<FinishedStarCompleteSignal>().AddListener(() => completes++);
        Assert.Null(SceneObject.Find(GameGoldMoveView.TargetName));

        ZuvoMainController.ShowPopup(GameFinishedStarView.TemplatePath, Gymnast.Presentation.IModalMaskType.NonMasked, ZuvoAudioID.None);
        game.StepUntil(() => completes == 1, "the end of the sequence");

        // The star count cannot exceed its capacity, so a record that starts full is expected to
        // stay at maxStar.
        Assert.Equal(Math.Min(stars + 1, record.maxStar), record.currentStar);
        Assert.Equal(style, (record.styleLevel, record.styleProgress));
        // An exception inside the sequence may be logged instead of reaching the test, so the log
        // is searched as well.
        Assert.DoesNotContain(game.W.Lines, l => l.Text.Contains("Exception", StringComparison.Ordinal));
    }
}
