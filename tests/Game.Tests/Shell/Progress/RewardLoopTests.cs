/*
 * Checks how coin values reach the gold score bar and how an award is divided into coins.
 * GameWithBar builds a bar by hand inside a running game, Arrive dispatches the signal that a
 * landed coin sends, and game.Steps then advances frames so the fill can animate. The signal and
 * the bar meet through ZuvoRoot, so the game must exist before Arrive is called.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Shell.Progress;

public class RewardLoopTests
{
    /// <summary>
    /// The root is inactive while the component is added, so the bar has its fill, label and coin
    /// before it is first activated. The two steps let it start before a test reads it.
    /// </summary>
    private static (FrameworkGame Game, GoldScoreBarView Bar, Image Fill, Text Label) GameWithBar()
    {
        var game = new FrameworkGame();
        var root = UiKit.Fill("Bar", ZuvoMainController.Canvas_UI?.Transform);
        var fill = UiKit.Box("Fill", root, default, new System.Numerics.Vector2(400, 40)).SceneObject.AddComponent<Image>();
        fill.Type = ImageType.Filled;
        var label = UiKit.Label(UiKit.Box("Score", root, default, new System.Numerics.Vector2(200, 40)), "", 30, UiKit.Body);
        var coin = UiKit.Box("Coin", root, default, new System.Numerics.Vector2(40, 40)).SceneObject;
        root.SceneObject.SetActive(false);
        var bar = root.SceneObject.AddComponent<GoldScoreBarView>();
        bar.Progress = fill.SceneObject;
        bar.TextScore = label;
        bar.TargetGold = coin;
        root.SceneObject.SetActive(true);
        game.Steps(2);
        return (game, bar, fill, label);
    }

    private static void Arrive(params int[] values)
    {
        foreach (var v in values) ZuvoRoot.GetInstance<GoldFlyToScoreBarFinishSignal>().Dispatch(v);
    }

    [Fact]
    public void Five_coins_of_one_award_of_17_fill_the_bar_to_17()
    {
        var (game, bar, fill, label) = GameWithBar();
        Assert.Equal("0/100", label.Value);
        // 17 does not divide by 5, so four coins carry 17 / 4 = 4 each and the last takes the
        // remaining 1.
        Assert.Equal(new[] { 4, 4, 4, 4, 1 }, GameGenerateStarView.CoinValues(5, 17));
        Arrive(GameGenerateStarView.CoinValues(5, 17));
        game.Steps(60);
        Assert.Equal(17f, bar.value);
        Assert.Equal("17/100", label.Value);
        Assert.InRange(fill.FillAmount, 0.17f, 0.176f);
        Assert.Equal(0, bar.PopupsOpened);
    }

    [Fact]
    public void One_arrival_of_17_fills_in_25_frames_by_a_25th()
    {
        var (game, bar, fill, _) = GameWithBar();
        Arrive(17);
        // The step is fixed on arrival: 0.17 / 25 = 0.0068 per frame. After 24 frames the fill is
        // about 0.1632, and the 25th reaches 0.17.
        Assert.Equal(0.0068f, bar.add_off, 5);
        game.Steps(24);
        Assert.True(fill.FillAmount < 0.17f);
        game.Steps(1);
        Assert.Equal(0.17f, fill.FillAmount, 4);
    }

    [Fact]
    public void A_full_bar_stops_at_100_opens_one_popup_and_only_pulses_afterwards()
    {
        var (game, bar, fill, label) = GameWithBar();
        // 60 + 60 would be 120, so the second arrival crosses the limit and the value must stop at
        // 100.
        Arrive(60, 60);
        game.Steps(200);
        Assert.Equal(100f, bar.value);
        Assert.Equal(1f, fill.FillAmount);
        Assert.Equal("100/100", label.Value);
        Assert.Equal(1, bar.PopupsOpened);
        Arrive(10);
        game.Steps(2);
        Assert.NotEqual(System.Numerics.Vector3.One, bar.TargetGold!.Transform.LocalScale);
        game.Steps(30);
        Assert.Equal((100f, 1f, 1), (bar.value, fill.FillAmount, bar.PopupsOpened));

        ZuvoRoot.GetInstance<GoldScoreBarResetSignal>().Dispatch();
        Assert.Equal(("0/100", 0f, 0f), (label.Value, fill.FillAmount, bar.value));
    }

    /// <summary>
    /// An even division gives equal coins. Otherwise all but the last share by count - 1: 35 over 3
    /// gives 35 / 2 = 17 twice, then 1.
    /// </summary>
    [Theory]
    [InlineData(5, 20, new[] { 4, 4, 4, 4, 4 })]
    [InlineData(3, 35, new[] { 17, 17, 1 })]
    [InlineData(1, 25, new[] { 25 })]
    public void An_award_is_split_over_its_coins(int count, int value, int[] coins)
        => Assert.Equal(coins, GameGenerateStarView.CoinValues(count, value));
}
