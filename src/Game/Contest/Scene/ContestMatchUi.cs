/*
 * Builds the match's overlay panels in code under one canvas root and hands them to the match
 * director, so no prefab holds their layout. Build is the entry point: it lets ContestSelectionUi
 * make the choice screens, then makes the bracket, the versus intro, the turn banner and the score
 * panels. Each builder follows one pattern: make the boxes, add the control component, then fill
 * the control's fields with the pieces just made. The class keeps no state of its own between
 * calls; everything built is reached through the director or the returned control.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>The contest's overlays: the tournament and team choice, the bracket, the versus intro, the turn banner, and the score panels.</summary>
public static class ContestMatchUi
{
    /// <summary>
    /// Localization keys for the three bars of a skill panel, top to bottom. SkillPanel reads
    /// indices 0 to 2, so a shorter array would throw, and reordering it moves the captions without
    /// moving the bars the control indexes.
    /// </summary>
    public static readonly string[] ScoreKinds = { "txt_contest_score_style", "txt_contest_score_fitness", "txt_contest_score_floor" };

    /// <summary>
    /// The root must already hold the button named "Pause", which ContestScene makes before it
    /// calls this. The director's reference comes from a search by that name, so renaming the
    /// button leaves pauseButton null without an error here.
    /// </summary>
    public static void Build(RectTransform root, ContestSceneManager manager, ContestMatchDirector director, ContestSelectTournamentControl select)
    {
        ContestSelectionUi.Build(root, manager, select);
        director.bracket = Bracket(root);
        director.versus = VersusPanel(root);
        Turn(root, director);
        Scores(root, director);
        // The play-dance controls and the medal panel are canvases of their own, made when the match needs them.
        director.pauseButton = root.FindDeep("Pause") as RectTransform;
        // The hook is static and outlives the scene, so ??= sets it only when it is empty:
        // building the contest again keeps the handler already there.
        CountryItem.PlaySoundOnTarget ??= (target, sound, loop) => ZuvoAudio.PlayOnTarget(target, sound, loop);
    }

    /// <summary>Cells of the routine's progress strip: one per slot of the routine panel.</summary>
    public const int RoutineCells = 4;

    /// <summary>
    /// The shade and the main panel are siblings under a full-size holder, and the control gets a
    /// reference to each, so it can treat the two apart. The title starts empty.
    /// </summary>
    private static BarcketPanelControl Bracket(RectTransform root)
    {
        var holder = UiKit.Fill("BarcketPanel", root);
        var mask = UiKit.Fill("mask", holder);
        mask.SceneObject.AddComponent<Image>().Color = ContestUi.Shade;
        var main = UiKit.Box("mainPanel", holder, Vector2.Zero, new Vector2(1700, 900));
        UiKit.RoundedImage(main, UiKit.Panel, 60).RaycastTarget = false;
        // Centred at y 370 and 120 high, the band spans 310 to 430, just inside the panel's top
        // edge at 450.
        var band = UiKit.Box("TitleBand", main, new Vector2(0, 370), new Vector2(1200, 120));
        UiKit.RoundedImage(band, ContestUi.Gold, 50).RaycastTarget = false;
        var bracket = holder.SceneObject.AddComponent<BarcketPanelControl>();
        bracket.title = ContestUi.Caption("title", band, Vector2.Zero, new Vector2(1160, 110), "", 56, EngineColor.White);
        bracket.barcketParent = UiKit.Box("barcketParent", main, new Vector2(0, -40), new Vector2(1600, 720));
        bracket.mainPanel = main;
        bracket._maskTransform = mask.SceneObject;
        return bracket;
    }

    /// <summary>The versus intro: the two flags, the V and S of the logo, the round and the first team's banner.</summary>
    public static VSPanelControl VersusPanel(RectTransform root)
    {
        var holder = UiKit.Fill("VSPanel", root);
        var vs = holder.SceneObject.AddComponent<VSPanelControl>();
        var band = UiKit.Box("Band", holder, new Vector2(0, 60), new Vector2(1920, 420));
        band.SceneObject.AddComponent<Image>().Color = new EngineColor(0.42f, 0.18f, 0.55f, 0.85f);
        // The assignment above yields the colour, not the image, so the component is fetched again
        // to stop the band from taking taps.
        band.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        // The first team's banner unrolls from where her shrunken flag comes to rest, so the flag sits on its left end.
        var turn = UiKit.Box("turnInfoBg", holder, new Vector2(360, VSPanelControl.FlagY), new Vector2(760, 160));
        UiKit.RoundedImage(turn, ContestUi.Pink, 70).RaycastTarget = false;
        vs._turnInfoBg = turn.SceneObject;
        // The text box is narrower than its 760 banner and shifted right by 20: it spans -290 to
        // 330 within -380 to 380, leaving 90 free at the left end, where the flag rests.
        vs._turnInfoText = ContestUi.Caption("turnInfoText", turn, new Vector2(20, 0), new Vector2(620, 150), "", 64, EngineColor.White);
        // At 420 wide and centred on -300 and 300, the flags end at -90 and 90, which leaves a gap
        // of 180 about the middle.
        vs.countryImage1 = ContestUi.Flag("countryImage1", holder, new Vector2(-300, VSPanelControl.FlagY), new Vector2(420, 280));
        vs.countryImage2 = ContestUi.Flag("countryImage2", holder, new Vector2(300, VSPanelControl.FlagY), new Vector2(420, 280));
        vs.letterV = ContestUi.Caption("V", holder, new Vector2(-VSPanelControl.LetterX, 22), new Vector2(160, 220), "V", 200, ContestUi.Gold).RectTransform;
        vs.letterS = ContestUi.Caption("S", holder, new Vector2(VSPanelControl.LetterX, -28), new Vector2(160, 220), "S", 200, ContestUi.Pink).RectTransform;
        // No wider than 480, so that waiting at x -1200 it stays wholly off the screen.
        var round = UiKit.Box("Round", holder, new Vector2(0, VSPanelControl.RoundY), new Vector2(480, 130));
        UiKit.RoundedImage(round, ContestUi.Gold, 60).RaycastTarget = false;
        vs._roundText = ContestUi.Caption("Text", round, Vector2.Zero, new Vector2(460, 120), "", 72, EngineColor.White);
        // Checking that width: at x -1200 the box's right edge is -1200 + 240 = -960, the left
        // edge of a 1920 wide screen.
        vs.roundBox = round;
        return vs;
    }

    /// <summary>
    /// Hands the director the flag, the name and the banner's object separately; the flag comes
    /// back through the out parameter because the control keeps only its icon image.
    /// </summary>
    private static void Turn(RectTransform root, ContestMatchDirector director)
    {
        var banner = TurnBanner(root, out var flag);
        director.turnFlag = flag;
        director.turnName = banner.turnName;
        director.turnPanel = banner.SceneObject;
    }

    /// <summary>The banner of the team about to perform: its flag on the left, its name sliding in.</summary>
    public static TurnPanelControl TurnBanner(RectTransform root, out CountryItem flag)
    {
        var turn = UiKit.Box("TurnPanel", root, new Vector2(0, 300), new Vector2(1000, 180));
        UiKit.RoundedImage(turn, ContestUi.Sky, 80).RaycastTarget = false;
        flag = ContestUi.Flag("countryImage", turn, new Vector2(-360, 0), BarcketPanelControl.FlagSize);
        var banner = turn.SceneObject.AddComponent<TurnPanelControl>();
        // Built at NameToX, the place where the slide ends, so the name is laid out correctly even
        // before it has moved.
        banner.turnName = ContestUi.Caption("turnName", turn, new Vector2(TurnPanelControl.NameToX, 0), new Vector2(640, 150), "", 64, EngineColor.White);
        // The banner shares the flag item's own image, so a change to that image shows through
        // both.
        banner._countryImage = flag.countyIcon;
        return banner;
    }

    /// <summary>
    /// The two skill panels mirror each other at x -560 and 560. Each is 640 wide, so they leave
    /// -240 to 240 clear, and their top edge at y 160 stays below the score panel's bottom edge at
    /// 290.
    /// </summary>
    private static void Scores(RectTransform root, ContestMatchDirector director)
    {
        director.scorePanel = ScorePanel(root);
        director._myScorePanel = SkillPanel(root, "myScorePanel", new Vector2(-560, -80), ContestUi.Pink);
        director._opponentScorePanel = SkillPanel(root, "opponentScorePanel", new Vector2(560, -80), ContestUi.Sky);
    }

    /// <summary>The match score panel: both flags and their running totals, with the anchors the score sparks fly to.</summary>
    public static ScorePanelControl ScorePanel(RectTransform root)
    {
        // Wide enough to cover the stage's row of banners behind it, so no flag peeks out at its ends.
        var panel = UiKit.Box("ScorePanel", root, new Vector2(0, 400), new Vector2(960, 220));
        UiKit.RoundedImage(panel, UiKit.Panel, 70).RaycastTarget = false;
        var score = panel.SceneObject.AddComponent<ScorePanelControl>();
        score.countImage1 = ContestUi.Flag("countImage1", panel, new Vector2(-330, 0), new Vector2(180, 120));
        score.countImage2 = ContestUi.Flag("countImage2", panel, new Vector2(330, 0), new Vector2(180, 120));
        score.countryScore1 = ContestUi.Caption("countryScore1", panel, new Vector2(-120, 0), new Vector2(220, 150), "0", 96, ContestUi.Pink);
        score.countryScore2 = ContestUi.Caption("countryScore2", panel, new Vector2(120, 0), new Vector2(220, 150), "0", 96, ContestUi.Sky);
        score._scoreEffect1 = ContestUi.Sparkles(ScorePanelControl.EffectName, score.countryScore1.Transform, ContestUi.Gold);
        score._scoreEffect2 = ContestUi.Sparkles(ScorePanelControl.EffectName, score.countryScore2.Transform, ContestUi.Gold);
        ContestUi.Caption("colon", panel, Vector2.Zero, new Vector2(60, 150), ":", 90, UiKit.Title);
        // These anchors hang from the root, not the panel, so they repeat its position: panel (0,
        // 400) plus score (-120, 0) gives (-120, 400). Moving the panel or its totals means moving
        // these too.
        score.CountryOnePos = UiKit.Box("CountryOnePos", root, new Vector2(-120, 400), new Vector2(10, 10));
        score.CountryTwoPos = UiKit.Box("CountryTwoPos", root, new Vector2(120, 400), new Vector2(10, 10));
        return score;
    }

    /// <summary>
    /// Makes one team's panel of three progress bars; the fill colour tells the teams apart and
    /// also tints the burst.
    /// </summary>
    private static SkillPanelControl SkillPanel(RectTransform root, string name, Vector2 centre, EngineColor fillColour)
    {
        var panel = UiKit.Box(name, root, centre, new Vector2(640, 480));
        UiKit.RoundedImage(panel, new EngineColor(1f, 0.97f, 0.985f, 0.94f), 56).RaycastTarget = false;
        var bars = new ScoreProgressControl[3];
        for (int i = 0; i < 3; i++)
        {
            // Rows are centred at y 150, 0 and -150; being 130 high, they stand 20 apart.
            var row = UiKit.Box("bar" + i, panel, new Vector2(0, 150 - i * 150), new Vector2(580, 130));
            ContestUi.Caption("Kind", row, new Vector2(-160, 35), new Vector2(260, 60), ContestLocalization.Get(ScoreKinds[i]), 40, UiKit.Title).Alignment = TextAnchor.MiddleLeft;
            var back = UiKit.Box("processBg", row, new Vector2(-30, -25), new Vector2(480, 46));
            // A radius of 23 is half the height of 46, which gives the track fully round ends; the
            // fill uses the same radius to match.
            UiKit.RoundedImage(back, new EngineColor(0.88f, 0.84f, 0.95f), 23).RaycastTarget = false;
            var fill = UiKit.Box("process", back, Vector2.Zero, new Vector2(480, 46));
            var fillImage = UiKit.RoundedImage(fill, fillColour, 23);
            fillImage.RaycastTarget = false;
            // Replaces the size given above with anchors: the fill takes the track's full height,
            // and its width is the track's width times AnchorMax.X, because SizeDelta is zero. It
            // starts at 0; an AnchorMax.X of 0.5 would make it 240 of 480.
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = new Vector2(0, 1);
            fill.SizeDelta = Vector2.Zero;
            fill.AnchoredPosition = Vector2.Zero;
            var bar = row.SceneObject.AddComponent<ScoreProgressControl>();
            bar._processIamge = fillImage;
            bar._processText = ContestUi.Caption("Text", row, new Vector2(150, 35), new Vector2(260, 60), "0/100", 40, UiKit.Body);
            var icon = UiKit.Box("Icon", row, new Vector2(230, -25), new Vector2(70, 70));
            // The spark is a child of the icon box at its centre, so local position zero is its
            // home however far it flies. The star hangs under it and is hidden with it until the
            // spark is switched on.
            var spark = UiKit.Box("Icon_fly", icon, Vector2.Zero, new Vector2(70, 70));
            UiKit.Glyph(UiKit.Box("Star", spark, Vector2.Zero, new Vector2(70, 70)), "\u2605", 64, ContestUi.Gold);
            bar._tailEffect = ContestUi.Sparkles(ScoreProgressControl.TrailName, spark, ContestUi.Gold);
            bar._boomEffect = ContestUi.Sparkles(ScoreProgressControl.BoomName, spark, fillColour, burst: 30);
            spark.SceneObject.SetActive(false);
            bar._flyIcon = spark;
            // Called only after the image, text, effects and icon are assigned, so the control has
            // its pieces when it sets the starting value.
            bar.SetProgress(0);
            bars[i] = bar;
        }
        var skills = panel.SceneObject.AddComponent<SkillPanelControl>();
        // The array keeps the order of ScoreKinds, so index 0 is the top bar; code that feeds
        // scores in must use the same order.
        skills._progressArray = bars;
        return skills;
    }
}
