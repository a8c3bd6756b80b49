/*
 * Tests the panels shown between the dances: the running totals, the score bars with their flying
 * sparks, the versus intro and the sparkle effects. Simple cases host one component in a bare
 * CoreWorld and fill its fields by hand, while the cases about positions use the real contest
 * scene. Animations are routines that advance only when the world steps, 30 to the second, so step
 * counts stand for times.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Contest;

public class MatchPanelTests
{
    private static Text NewText() => new SceneObject("t", rectTransform: true).AddComponent<Text>();

    /// <summary>
    /// The world is made before the panel is hosted, and it is returned because the routines move
    /// only through its Steps.
    /// </summary>
    private static (CoreWorld World, ScorePanelControl Panel) Panel()
    {
        var world = new CoreWorld();
        var panel = CoreWorld.Host<ScorePanelControl>();
        panel.countryScore1 = NewText();
        panel.countryScore2 = NewText();
        return (world, panel);
    }

    [Fact]
    public void ScoreAnimCountsEachTotalAtFiftyAPointsASecondAndEndsWithTheLongerCount()
    {
        var (world, panel) = Panel();
        bool ended = false;
        // At 50 points a second, 80 takes 1.6 s and 90 takes 1.8 s. The two counts run side by
        // side, so the routine lasts 1.8 s, not 3.4 s.
        panel.StartRoutine(Run(panel.ScoreAnim(80, 90), () => ended = true));

        world.Steps(49);   // 1.63 s: the first count is done, the second still runs.
        Assert.Equal(("80", false), (panel.countryScore1!.Value, ended));
        Assert.NotEqual("90", panel.countryScore2!.Value);
        world.Steps(7);    // past 1.8 s
        Assert.Equal(("80", "90", true), (panel.countryScore1.Value, panel.countryScore2.Value, ended));
        Assert.Equal((80, 90), (panel._score1, panel._score2));
    }

    [Fact]
    public void InitScoreUIStartsTheTotalsAgainSoASecondMatchDoesNotCountOn()
    {
        var (world, panel) = Panel();
        // Totals left over from an earlier match. If InitScoreUI kept them, the counts would end
        // at 246 and 249 instead of 10 and 20.
        panel._score1 = 236;
        panel._score2 = 229;

        panel.InitScoreUI(new TournamentInfo());
        panel.StartRoutine(panel.ScoreAnim(10, 20));
        world.Steps(30);

        Assert.Equal(("10", "20"), (panel.countryScore1!.Value, panel.countryScore2!.Value));
    }

    [Fact]
    public void AddScoreCountsOnItsOwnAndEachCallCountsOnFromTheLastTotals()
    {
        var (world, panel) = Panel();

        // AddScore starts the count itself and returns the running routine, unlike ScoreAnim,
        // which the caller has to start.
        var first = panel.AddScore(30, 40);
        world.Steps(9);    // 0.3 s of the 0.8 s count: under way, not jumped to the end
        // After 0.3 s at 50 points a second the count stands near 15, strictly between 0 and the
        // final 30.
        Assert.InRange(int.Parse(panel.countryScore1!.Value), 1, 29);
        world.Steps(20);
        Assert.True(first.IsFinished);
        // Counts on from 30 and 40, so the results are 30 + 20 and 40 + 10, both 50. The longer
        // part takes 0.4 s, and 15 steps give 0.5 s.
        var second = panel.AddScore(20, 10);
        world.Steps(15);
        Assert.True(second.IsFinished);

        Assert.Equal(("50", "50"), (panel.countryScore1.Value, panel.countryScore2!.Value));
        Assert.Equal((50, 50), (panel._score1, panel._score2));
    }

    /// <summary>
    /// 74.9 shows as 74: the fraction is cut off, not rounded, so a bar cannot claim a point that
    /// was not reached.
    /// </summary>
    [Theory]
    [InlineData(75f, "75/100")]
    [InlineData(74.9f, "74/100")]
    [InlineData(0f, "0/100")]
    public void AScoreBarShowsTheWholePartOutOfAHundred(float value, string shown)
    {
        _ = new CoreWorld();
        var bar = CoreWorld.Host<ScoreProgressControl>();
        bar._processText = NewText();
        bar.SetProgress(value);
        Assert.Equal(shown, bar._processText.Value);
    }

    [Fact]
    public void AScoreBarFillsTrailingSparklesThenItsSparkFliesToTheTotalShrinksAwayAndBursts()
    {
        var world = new CoreWorld();
        var bar = CoreWorld.Host<ScoreProgressControl>();
        bar._processText = NewText();
        var spark = new SceneObject("Icon_fly", rectTransform: true).RectTransform!;
        // Starts hidden, so finding it active later proves that Play itself switched it on.
        spark.SceneObject.SetActive(false);
        bar._flyIcon = spark;
        bar._tailEffect = ContestUi.Sparkles("trail", spark, ContestUi.Gold);
        bar._boomEffect = ContestUi.Sparkles("boom", spark, ContestUi.Gold, burst: 10);
        var target = new System.Numerics.Vector3(300, 120, 0);

        var run = bar.StartRoutine(bar.Play(75, target));
        world.Steps(25);   // 0.83 s
        Assert.Equal(("75/100", true, true), (bar._processText.Value, spark.SceneObject.ActiveSelf, bar._tailEffect.IsPlaying));
        world.Steps(17);   // past the 0.5 s flight
        Assert.True(run.IsFinished);
        Assert.Equal(target, spark.Position);
        Assert.Equal(0f, spark.LocalScale.X, 3);
        // IsEmitting is the right question for the trail: it stops producing sparkles at once,
        // while those already born may still be fading.
        Assert.Equal((false, true), (bar._tailEffect.IsEmitting, bar._boomEffect.IsPlaying));
    }

    [Fact]
    public void EverySparkOfBothScorePanelsLandsOnItsOwnTotal()
    {
        var g = ContestWorld.EnterAsReturningPlayer();
        var director = SceneObject.FindFirst<ContestMatchDirector>(includeInactive: true)!;
        // Activates the panels before the targets are taken and before routines are started on
        // their bars.
        foreach (var part in new[] { director.scorePanel!.SceneObject, director.myPanel!.SceneObject, director.rivalPanel!.SceneObject }) part.SetActive(true);
        var (mine, theirs) = director.SparkTargets();
        var totals = new[] { director.scorePanel!.countryScore1!.Transform.Position, director.scorePanel.countryScore2!.Transform.Position };
        var sides = new[] { (director._myScorePanel!.ProgressArray, mine, totals[0]), (director._opponentScorePanel!.ProgressArray, theirs, totals[1]) };

        foreach (var (bars, target, total) in sides)
        {
            // Without this, a panel that lost its bars would pass the loop below unchecked.
            Assert.NotEmpty(bars);
            foreach (var bar in bars)
            {
                var run = bar.StartRoutine(bar.Play(60, target));
                g.StepUntil(() => run.IsFinished, "the spark of " + bar.SceneObject.Name);
                var landed = bar._flyIcon!.Position;
                // Allows less than one unit on either axis and ignores depth.
                Assert.True(Math.Abs(landed.X - total.X) < 1 && Math.Abs(landed.Y - total.Y) < 1,
                    $"{bar.Transform.Parent!.SceneObject.Name}/{bar.SceneObject.Name}'s spark landed at {landed}, its total is at {total}");
            }
        }
    }

    [Fact]
    public void TheVersusIntroEndsWithTheFirstFlagShrunkBesideTheFirstTeamsBannerAndTheRestGone()
    {
        var g = ContestWorld.EnterAsReturningPlayer();
        var vs = SceneObject.FindFirst<VSPanelControl>(includeInactive: true)!;
        vs.SceneObject.SetActive(true);
        var match = new TournamentInfo { country1 = new CountryInfo("JP", false), country2 = new CountryInfo("FR", false) };
        var flag1 = vs.countryImage1!.SceneObject.RectTransform!;
        var flag2 = vs.countryImage2!.SceneObject.RectTransform!;

        var run = vs.StartRoutine(vs.ShowCountry(match, 2));
        g.Steps(18);   // 0.6 s: the flags meet in the middle
        Assert.Equal((-120f, 120f), (flag1.AnchoredPosition.X, flag2.AnchoredPosition.X));
        Assert.Equal(VSPanelControl.RoundCaption(2), vs._roundText!.Value);
        // Comparing with RoundCaption alone would still pass if that method dropped the number, so
        // the ending is checked separately.
        Assert.EndsWith(" 2", vs._roundText.Value);
        g.StepUntil(() => run.IsFinished, "the intro");
        // The intro routine has ended, but small movements it started may still be settling, so
        // the final state is read a little later.
        g.Steps(20);

        Assert.Equal((false, false, false), (flag2.SceneObject.ActiveSelf, vs.letterV!.SceneObject.ActiveSelf, vs.roundBox!.SceneObject.ActiveSelf));
        Assert.Equal(-50f, flag1.AnchoredPosition.X, 3);
        Assert.Equal(0.4f, flag1.LocalScale.X, 3);
        Assert.Equal((true, 1f), (vs._turnInfoBg!.ActiveSelf, vs._turnInfoBg.Transform.LocalScale.Y));
        Assert.Equal((20f, "Japan"), (vs._turnInfoText!.RectTransform!.AnchoredPosition.X, vs._turnInfoText.Value));
    }

    /// <summary>
    /// Wraps a routine so that a test can tell when it is over: yielding the inner one makes the
    /// engine finish it before done is called.
    /// </summary>
    private static System.Collections.IEnumerator Run(System.Collections.IEnumerator inner, Action done)
    {
        yield return inner;
        done();
    }

    /// <summary>
    /// The spread in the first case is half of the shorter side, 150 / 2 = 75. With nothing to fit,
    /// that would be 0, so the minimum takes over.
    /// </summary>
    [Theory]
    [InlineData(220f, 150f, 75f)] // a score total: sparks over the whole of its digits
    [InlineData(0f, 0f, ContestUi.MinSparkleSpread)] // nothing to fit: a small spread, still not one point
    public void SparklesAreBornAllOverWhatTheyDecorate(float width, float height, float spread)
    {
        var world = new CoreWorld();
        var parent = new SceneObject("Total", rectTransform: true).RectTransform!;
        parent.SizeDelta = new System.Numerics.Vector2(width, height);
        var sparkles = ContestUi.Sparkles("Effect", parent, ContestUi.Gold, burst: 200);
        // With no speed the particles stay where they were born, so their distance from the centre
        // measures the birth area and not their flight.
        sparkles.StartSpeed = 0f;
        sparkles.Play();
        world.Steps(2);

        float farthest = 0;
        foreach (var p in sparkles.Particles) farthest = MathF.Max(farthest, new System.Numerics.Vector2(p.Position.X, p.Position.Y).Length());
        Assert.Equal(200, sparkles.ParticleCount);
        // For a spread of 75 the farthest of the 200 must lie between 45 and 75.01. The lower
        // bound catches sparkles born in one spot, the upper one those born outside the area.
        Assert.InRange(farthest, spread * 0.6f, spread + 0.01f);
    }
}
