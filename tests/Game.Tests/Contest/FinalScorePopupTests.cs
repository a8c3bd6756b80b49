/*
 * Covers the final score of a show: how a total becomes three judges' scores, how a card displays
 * one, and how the popup plays, skips and closes. JudgeBands works without a scene, a card is
 * tested on a template built alone, and the popup tests go through Open, which builds the world
 * first. The popup has two phases, parted by haveShowFinalScore: while it is false the back key
 * finishes the show, and afterwards it closes the popup.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class FinalScorePopupTests
{
    /// <summary>
    /// Band and draw both count, so a higher total does not by itself bring more tens: 224 with a
    /// draw of 8 gives one, 250 with a draw of 1 gives none.
    /// </summary>
    [Theory]
    // total, r: the sure tens each band adds for a draw r of 1 to 10
    [InlineData(199, 10, 0)]
    [InlineData(200, 7, 0)]
    [InlineData(224, 8, 1)]
    [InlineData(225, 2, 0)]
    [InlineData(249, 3, 1)]
    [InlineData(249, 10, 2)]
    [InlineData(250, 1, 0)]
    [InlineData(274, 7, 2)]
    [InlineData(274, 10, 3)]
    [InlineData(275, 1, 1)]
    [InlineData(300, 4, 2)]
    [InlineData(300, 8, 3)]
    public void EachBandGuaranteesItsTens(int total, int r, int tens) => Assert.Equal(tens, JudgeBands.PerfectTens(total, r));

    [Theory]
    [InlineData(0, 149, 5f, 9.9f)]
    [InlineData(3, 175, 7f, 9.9f)]
    [InlineData(9, 250, 9f, 10f)]
    [InlineData(4, 275, 9.5f, 10f)]
    public void ThreeJudgesAlwaysScoreInsideTheirBand(int seed, int total, float low, float high)
    {
        // Seeding makes the 50 runs repeatable. The bounds are inclusive, and an upper bound of
        // 9.9 means that those totals may not produce a ten.
        RandomSource.InitState(seed);
        for (int run = 0; run < 50; run++)
        {
            var scores = JudgeBands.CalculateScore(total);
            Assert.Equal(3, scores.Count);
            Assert.All(scores, s => Assert.InRange(s, low, high));
        }
    }

    [Theory]
    [InlineData(10f, "10.0", true)]
    [InlineData(9.9f, "9.9", false)]
    [InlineData(12f, "10.0", true)]
    [InlineData(-1f, "0.0", false)]
    public void ACardShowsItsScoreWithOneDecimalAndTheBadgeOnlyForATen(float score, string shown, bool badge)
    {
        var card = FinalScoreTemplates.Build().GetComponentInChildren<ShowNpcMedal>()!;
        // The badge is switched off first, so finding it on afterwards can only be the work of
        // ShowMedalNoAnim. Scores outside 0 to 10 are clamped: 12 reads as 10.0 and earns the
        // badge, -1 reads as 0.0.
        card.perfectTips!.SetActive(false);

        card.ShowMedalNoAnim(score);

        Assert.Equal(shown, card.myScoreNum!.Value);
        Assert.Equal(badge, card.perfectTips.ActiveSelf);
    }

    private static (ContestWorld, FinalScorePopup) Open(int total, int fans)
    {
        var w = new ContestWorld();
        var popup = FinalScorePopup.Open(total, fans, 80, 70, 90)!;
        w.Core.Steps(2);
        return (w, popup);
    }

    [Fact]
    public void TheShowEndsWithEveryCardTheBarsAndTheFansCountedThenTheCloseButton()
    {
        var (w, popup) = Open(300, 640);
        w.Core.Steps(330);

        Assert.True(popup.haveShowFinalScore);
        Assert.Equal("+640", popup.totalScoreText!.Value);
        Assert.Equal(new[] { 80f, 70f, 90f }, popup.allProgress.Select(b => b.Value));
        Assert.All(popup.medalImages, m => Assert.Equal(System.Numerics.Vector3.One, m.mainPanel!.Transform.LocalScale));
        // IndexOf gives -1 when no judge scored a ten, and the array access would then throw, so
        // this line depends on a total as high as 300.
        Assert.True(popup.medalImages[popup.randomNpcScore.IndexOf(10f)].perfectTips!.ActiveSelf);
        Assert.True(popup.haveShowPefectEffect);
        Assert.Equal(1f, popup.closeButton!.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void TheBackKeySkipsToTheEndFirstAndClosesTheSecondTime()
    {
        var (w, popup) = Open(100, 0);
        w.Core.Steps(25);
        Assert.False(popup.haveShowFinalScore);

        Assert.True(popup.HandleBackButtonPress());
        Assert.True(popup.haveShowFinalScore);
        // The slice drops the leading plus sign. The popup was opened with 0 fans, yet the number
        // it shows lies between 500 and 999.
        Assert.InRange(int.Parse(popup.totalScoreText!.Value[1..]), 500, 999);
        Assert.All(popup.medalImages, m => Assert.Equal(ShowNpcMedal.Written(popup.randomNpcScore[Array.IndexOf(popup.medalImages, m)]), m.myScoreNum!.Value));
        Assert.False(popup.haveShowPefectEffect);
        // A repeated call after the end must change nothing that matters: the next back press
        // still closes the popup.
        popup.ShowFinalScore();

        Assert.True(popup.HandleBackButtonPress());
        w.Core.Steps(30);
        // The variable still refers to the popup after it is destroyed, so IsAlive is asked
        // instead of comparing with null.
        Assert.False(EngineObject.IsAlive(popup));
    }

    [Fact]
    public void WhileTouchesAreClosedTheBackKeyIsSwallowed()
    {
        var (w, popup) = Open(100, 0);
        ZuvoMainController.Instance!.TouchEnable = false;

        // True means that the key was consumed, not that it did something: the show has not been
        // skipped.
        Assert.True(popup.HandleBackButtonPress());
        Assert.False(popup.haveShowFinalScore);
        ZuvoMainController.Instance.TouchEnable = true;
        w.Core.Steps(1);
    }
}
