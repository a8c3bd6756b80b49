/*
 * Builds the score popup's object tree in code and registers it, with the card sparkle, as
 * builders looked up by name. Build lays out the panel, then Bar and Card make the score rows and
 * judge cards, and their components go into the popup's arrays. FinalScorePopup later walks those
 * arrays by index to animate them, so the order made here is the order in which bars fill and
 * judges score.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Util.Values;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>The final-score popup and the sparkle of a judge's card, as templates.</summary>
public static class FinalScoreTemplates
{
    /// <summary>
    /// The three bar tables are read with one index and must keep equal length and order; callers
    /// pass barScores in this order too.
    /// </summary>
    private static readonly string[] BarNames = { "Style", "Fitness", "Floor" };
    private static readonly string[] BarKeys = { "txt_contest_score_style", "txt_contest_score_fitness", "txt_contest_score_floor" };
    private static readonly EngineColor[] BarColours = { ContestUi.Pink, ContestUi.Mint, ContestUi.Sky };
    private static readonly string[] JudgeFaces = { "50head/07", "50head/22", "50head/41" };

    /// <summary>
    /// Captions are localised and faces loaded when Build runs, not here at registration.
    /// </summary>
    public static void Register()
    {
        FrameworkTemplate.Register(FinalScorePopup.TemplatePath, Build);
        Resources.RegisterTemplate(ShowNpcMedal.EffectTemplate, Sparkle);
    }

    public static SceneObject Build()
    {
        var root = UiKit.Fill(FinalScorePopup.TemplatePath, null);
        var obj = root.SceneObject;
        // Inactive until the end of Build, so the popup does not go live with its fields still
        // unset.
        obj.SetActive(false);
        obj.AddComponent<AppModalView>();
        var popup = obj.AddComponent<FinalScorePopup>();
        var panel = UiKit.Box("ScaleParent", root, Vector2.Zero, new Vector2(1300, 940));
        popup.m_ScaleParent = panel.SceneObject;
        UiKit.RoundedImage(panel, UiKit.Panel, 60);
        // The whole panel is the skip button: its key reaches the popup, which jumps to the final
        // state. The images laid over it switch RaycastTarget off so that they do not catch the
        // tap.
        var skip = panel.SceneObject.AddComponent<ZuvoUINormalButton>();
        skip.ButtonKey = FinalScorePopup.SkipKey;
        skip.pressScale = new ZuvoOptionalFloatProperty(1f);
        var band = UiKit.Box("Band", panel, new Vector2(0, 420), new Vector2(820, 120));
        UiKit.RoundedImage(band, ContestUi.Gold, 55).RaycastTarget = false;
        ContestUi.Caption("Title", band, Vector2.Zero, new Vector2(800, 110), ContestLocalization.Get("txt_contest_finalscore_title"), 58, EngineColor.White);

        // Rows sit 90 apart going down, at y 280, 190 and 100; being 80 high, they leave gaps of
        // 10.
        popup.allProgress = BarNames.Select((name, i) => Bar(panel, i, BarColours[i], new Vector2(0, 280 - i * 90))).ToArray();
        // Cards stand at x -380, 0 and 380. JudgeFaces needs an entry for each judge, or Card
        // indexes past its end.
        popup.medalImages = Enumerable.Range(0, JudgeBands.JudgeCount).Select(i => Card(panel, i, new Vector2(-380 + i * 380, -120))).ToArray();

        var fans = UiKit.Box("Fans", panel, new Vector2(0, -370), new Vector2(520, 110));
        UiKit.RoundedImage(fans, new EngineColor(1f, 0.9f, 0.95f), 50).RaycastTarget = false;
        ContestUi.Caption("Heart", fans, new Vector2(-190, 0), new Vector2(90, 100), "\u2665", 70, ContestUi.Pink);
        popup.totalScoreText = ContestUi.Caption("totalScore", fans, new Vector2(40, 0), new Vector2(380, 100), "", 66, UiKit.Title);

        var fireworks = UiKit.Box("fireWork", panel, Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<RankFireworks>();
        fireworks.area = new Vector2(1100, 700);
        popup.fireWork = fireworks;
        // Built at full size; the popup's Init shrinks it to zero, and it returns when the count
        // ends or is skipped.
        var close = UiKit.Box("close", panel, new Vector2(600, 420), new Vector2(120, 120));
        UiKit.CaptionButton(close, "\u00d7", UiKit.CloseFace, 80).OnClick.AddListener(popup.CloseBtnClick);
        popup.closeButton = close.SceneObject;
        obj.SetActive(true);
        return obj;
    }

    private static ScoreProgress Bar(RectTransform panel, int i, EngineColor colour, Vector2 centre)
    {
        var row = UiKit.Box("bar_" + BarNames[i], panel, centre, new Vector2(1100, 80));
        ContestUi.Caption("Kind", row, new Vector2(-420, 0), new Vector2(240, 70), ContestLocalization.Get(BarKeys[i]), 42, UiKit.Title).Alignment = TextAnchor.MiddleLeft;
        var back = UiKit.Box("processBg", row, new Vector2(40, 0), new Vector2(620, 48));
        UiKit.RoundedImage(back, new EngineColor(0.88f, 0.84f, 0.95f), 24).RaycastTarget = false;
        var fill = UiKit.RoundedImage(UiKit.Box("process", back, Vector2.Zero, new Vector2(620, 48)), colour, 24);
        fill.RaycastTarget = false;
        // A filled image draws just a share of its width, so the bar can grow without being
        // resized.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var bar = row.SceneObject.AddComponent<ScoreProgress>();
        bar.progressImage = fill;
        bar.scoreText = ContestUi.Caption("Text", row, new Vector2(450, 0), new Vector2(200, 70), "", 44, UiKit.Body);
        // The row index doubles as the enum value, so reordering the bars changes the type each
        // one carries.
        bar.scoreType = (ScoreType)i;
        return bar;
    }

    private static ShowNpcMedal Card(RectTransform panel, int i, Vector2 centre)
    {
        var holder = UiKit.Box("Judge_" + i, panel, centre, new Vector2(300, 340));
        var card = UiKit.Box("mainPanel", holder, Vector2.Zero, new Vector2(300, 340));
        UiKit.RoundedImage(card, new EngineColor(0.93f, 0.89f, 1f), 44).RaycastTarget = false;
        var ring = UiKit.Box("faceRing", card, new Vector2(0, 70), new Vector2(150, 150));
        UiKit.RoundedImage(ring, EngineColor.White, 75).RaycastTarget = false;
        var face = UiKit.Box("medalImage", ring, Vector2.Zero, new Vector2(136, 136)).SceneObject.AddComponent<Image>();
        face.Sprite = Resources.Load<Sprite>(JudgeFaces[i]);
        face.RaycastTarget = false;
        var plate = UiKit.Box("scorePlate", card, new Vector2(0, -90), new Vector2(220, 100));
        UiKit.RoundedImage(plate, EngineColor.White, 30).RaycastTarget = false;
        var score = ContestUi.Caption("myScoreNum", plate, Vector2.Zero, new Vector2(210, 96), "", 72, UiKit.Title);
        // Hung on the holder rather than the card, so it can be shown or hidden apart from
        // mainPanel. At y 175 and 64 high it spans 143 to 207, straddling the card's top edge at
        // 170.
        var badge = UiKit.Box("perfectTips", holder, new Vector2(0, 175), new Vector2(230, 64));
        UiKit.RoundedImage(badge, ContestUi.Gold, 30).RaycastTarget = false;
        ContestUi.Caption("Text", badge, Vector2.Zero, new Vector2(220, 60), ContestLocalization.Get("txt_contest_finalscore_perfect"), 40, EngineColor.White);
        var medal = holder.SceneObject.AddComponent<ShowNpcMedal>();
        medal.mainPanel = card.SceneObject;
        medal.medalImage = face;
        medal.myScoreNum = score;
        medal.perfectTips = badge.SceneObject;
        return medal;
    }

    /// <summary>
    /// Uses the same name as its registration, so the two stay in step through one constant.
    /// </summary>
    public static SceneObject Sparkle() => RankFireworks.Template(ShowNpcMedal.EffectTemplate, new Vector2(120, 60), 1, 10, 150);
}
