/*
 * Checks the score bars of the final verdict, both counting up and cut short. The first test runs
 * one bar's SetProgress routine frame by frame in a bare CoreWorld; the second opens the whole
 * popup and skips it while the first bar is in mid-count.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Contest;

public class ScoreProgressTests
{
    private static ScoreProgress Bar() => FinalScoreTemplates.Build().GetComponentInChildren<ScoreProgress>()!;

    [Theory]
    // score, frames at 30 fps the count takes (score ÷ 100 s), the number it ends on
    [InlineData(80f, 24, "80")]
    [InlineData(25f, 8, "25")]
    [InlineData(50.6f, 15, "51")]
    public void TheBarCountsUpAtAHundredPointsASecondPulsingThenRestsOnTheRoundedScore(float score, int frames, string shown)
    {
        var world = new CoreWorld();
        var bar = Bar();
        Assert.Equal(("0", 0f), (bar.scoreText!.Value, bar.progressImage!.FillAmount));

        var run = bar.StartRoutine(bar.SetProgress(score));
        var seen = new List<string>();
        float biggest = 0;
        // Stops one frame short of the expected length: 80 points take 0.8 s, or 24 frames, so
        // after 23 the routine must still run.
        for (int f = 0; f < frames - 1; f++)
        {
            world.Steps(1);
            seen.Add(bar.scoreText.Value);
            biggest = Math.Max(biggest, bar.scoreText.Transform.LocalScale.X);
        }
        Assert.False(run.IsFinished);
        Assert.All(seen, s => Assert.True(int.TryParse(s, out _), s));
        Assert.InRange(biggest, 1.1f, 1.2f);

        // Three spare steps cover fractions of a frame: 50.6 points take 15.18 frames.
        world.Steps(3);
        Assert.True(run.IsFinished);
        Assert.Equal((shown, Vector3.One), (bar.scoreText.Value, bar.scoreText.Transform.LocalScale));
        // Only the text is rounded: 50.6 shows "51" while the fill stays at 0.506.
        Assert.Equal(score / 100f, bar.progressImage.FillAmount, 4);
    }

    [Fact]
    public void SkippingTheVerdictMidCountPutsEveryBarOnItsScoreAtRest()
    {
        var w = new ContestWorld();
        var popup = FinalScorePopup.Open(300, 640, 80, 70, 90)!;
        var first = popup.allProgress[0];
        // Steps until the count has reached 20 and the text is off its normal size, so that the
        // skip lands inside a pulse. The limit of 60 frames ends the loop if that never happens,
        // and the two checks below then fail.
        for (int f = 0; f < 60 && (first.Value < 20 || first.scoreText!.Transform.LocalScale == Vector3.One); f++) w.Core.Steps(1);
        Assert.InRange(first.Value, 20f, 79f);
        Assert.NotEqual(Vector3.One, first.scoreText!.Transform.LocalScale);

        popup.ShowFinalScore();
        w.Core.Steps(40);

        Assert.Equal(new[] { "80", "70", "90" }, popup.allProgress.Select(b => b.scoreText!.Value));
        Assert.Equal(new[] { 0.8f, 0.7f, 0.9f }, popup.allProgress.Select(b => MathF.Round(b.progressImage!.FillAmount, 3)));
        Assert.All(popup.allProgress, b => Assert.Equal(Vector3.One, b.scoreText!.Transform.LocalScale));
    }
}
