using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Shell;

/// <summary>
/// What an activity's screen carries of the reward loop: the gold bar at the top, the coin spawner with its
/// "Anchor_Bottom", and, on the screens still to be built, a "Coins" button that awards 20 gold in 5 coins.
/// </summary>
public static class ActivityRewardKit
{
    public const string CoinsButton = "CoinsButton";

    /// <summary>Where the gold bar stands on a screen with a back button in the top left corner: right of it, so its coin stays in sight.</summary>
    public static readonly Vector2 GoldBarBesideBack = new(-330, 470);

    /// <summary>Moves an activity's gold bar right of the back button in the top left corner.</summary>
    public static void BesideBackButton(GoldScoreBarView bar)
    {
        if (bar.SceneObject.RectTransform is { } rect) rect.AnchoredPosition = GoldBarBesideBack;
    }

    /// <summary>
    /// Adds the reward loop to an activity's canvas. <paramref name="coinBand"/>, when given, replaces the bottom
    /// band's five spans where coins land, for a screen whose subject fills the middle of the bottom edge.
    /// </summary>
    public static GoldScoreBarView AddTo(RectTransform canvas, bool coinsButton, Vector2[]? coinBand = null)
    {
        var bottom = UiKit.Box(GameGenerateStarView.CoinParent, canvas, new Vector2(0, -470), Vector2.Zero);
        var coins = bottom.SceneObject.AddComponent<GameGenerateStarView>();
        if (coinBand is not null) coins.starRange = coinBand;

        var bar = GoldBar(canvas, new Vector2(-520, 470));

        if (coinsButton)
        {
            var button = UiKit.CaptionButton(UiKit.Box(CoinsButton, canvas, new Vector2(0, -330), new Vector2(460, 130)), GameLocalization.Get("txt_coins"), new EngineColor(0.98f, 0.7f, 0.2f), 56);
            button.OnClick.AddListener(() =>
            {
                if (ZuvoMainController.Instance is { TouchEnable: true }) ZuvoRoot.TryGetInstance<GenerateStarSingal>()?.Dispatch(5, 20);
            });
        }
        return bar;
    }

    /// <summary>The gold bar: a track that fills towards 100 with its label, and the status icon "statesIcon" the coins fly into.</summary>
    public static GoldScoreBarView GoldBar(Transform parent, Vector2 at)
    {
        var host = UiKit.Box("GoldScoreBar", parent, at, new Vector2(760, 110));
        host.SceneObject.SetActive(false);
        UiKit.RoundedImage(host, new EngineColor(1f, 1f, 1f, 0.9f), 55);
        var back = UiKit.Box("Back", host, new Vector2(40, 0), new Vector2(560, 44));
        UiKit.RoundedImage(back, new EngineColor(0.88f, 0.82f, 0.92f), 22).RaycastTarget = false;
        var fillRt = UiKit.Box("Progress", back, Vector2.Zero, new Vector2(560, 44));
        var fill = UiKit.RoundedImage(fillRt, new EngineColor(1f, 0.78f, 0.2f), 22);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var label = UiKit.Label(UiKit.Box("Score", back, Vector2.Zero, new Vector2(300, 44)), "", 32, UiKit.Title, bold: true);
        var coin = UiKit.Box(GameGoldMoveView.TargetName, host, new Vector2(-310, 0), new Vector2(96, 96));
        var coinImage = coin.SceneObject.AddComponent<Image>();
        coinImage.Sprite = ResourceManager.Load<Sprite>("Texture/map_coin");
        coinImage.RaycastTarget = false;
        var bar = host.SceneObject.AddComponent<GoldScoreBarView>();
        bar.Progress = fillRt.SceneObject;
        bar.TextScore = label;
        bar.TargetGold = coin.SceneObject;
        host.SceneObject.SetActive(true);
        return bar;

    }

    /// <summary>The template "Gold": a holder with the coin "Gold" that pops in, shakes and flies to the gold bar.</summary>
    public static SceneObject BuildCoin()
    {
        var holder = UiKit.Box(GameGenerateStarView.CoinTemplate, null, Vector2.Zero, new Vector2(120, 120));
        var rt = UiKit.Box(GameGenerateStarView.CoinChild, holder, Vector2.Zero, new Vector2(120, 120));
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = ResourceManager.Load<Sprite>("Texture/map_coin");
        var anim = rt.SceneObject.AddComponent<Animation>();
        anim.PlayAutomatically = false;
        foreach (var clip in new[] { "GoldMove", "GoldPunch" })
            if (Engine.Resources.Load<AnimationClip>("Animation/" + clip) is { } c) anim.AddClip(c, clip);
        var view = rt.SceneObject.AddComponent<GameGoldMoveView>();
        view.starPar = RewardParticles.CoinTwinkle(rt, "StarPar");
        return holder.SceneObject;
    }
}
