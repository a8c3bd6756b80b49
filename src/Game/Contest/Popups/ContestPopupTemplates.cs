/*
 * Builds the contest's popups in code and registers them as templates under the paths they are
 * opened by. Register hands Resources one builder per row of the Looks table, and each builder
 * runs Build, which turns its row into a panel with band, texts, buttons and a popup component.
 * The buttons get only names here; ContestPopup finds "close" and "rate" by those names in Init
 * and hooks them up. Register also sets up the stage, design panel, effect and canvas templates
 * and her animator.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>The popups of a contest visit, as templates: round won or lost, tournament won or lost, the prize, a locked card, rate-us.</summary>
public static class ContestPopupTemplates
{
    public const string WinPopup = "Popup/WinPopup";
    public const string FailPopup = "Popup/FailPopup";
    public const string TournamentWinPopup = "Popup/TournamentWinPopup";
    public const string TournamentLosePopup = "Popup/TournamentLosePopup";
    public const string TournamentGetPrizePopup = "Popup/TournamentGetPrizePopup";
    public const string TournamentLockPopup = "Popup/TournamentLockPopup";
    public const string RateUsPopup = "Panel_RateUSPop";
    public const string SavePopup = "Popup/ContestSavePopup";
    public const string GetPrizeKey = "tournamentWin";
    public const float ResultCloseSeconds = 2.5f;

    // Title and body are read as "txt_contest_popup_{Text}_title" and "_body", the caption by its own key.
    private sealed record Look(string Key, string Text, EngineColor Band, string Icon, float AutoClose, bool Button, string Caption = "txt_contest_popup_ok");

    /// <summary>
    /// Keyed by template path, while the Key inside each row becomes the popup's m_PopupKey and
    /// picks special parts in Build. A row without a button needs an AutoClose above 0, or only the
    /// back key would close it; with 0 the popup waits for an answer.
    /// </summary>
    private static readonly Dictionary<string, Look> Looks = new()
    {
        [WinPopup] = new("win", "win", ContestUi.Gold, "\u2605", ResultCloseSeconds, false),
        [FailPopup] = new("fail", "fail", ContestUi.Sky, "\u2601", ResultCloseSeconds, false),
        [TournamentWinPopup] = new("roundWin", "roundwin", ContestUi.Mint, "", ResultCloseSeconds, true),
        [TournamentLosePopup] = new("tournamentLose", "lose", ContestUi.Lilac, "\u263a", 0, true),
        [TournamentGetPrizePopup] = new(GetPrizeKey, "champion", ContestUi.Gold, "\u2606", 0, true, "txt_contest_popup_prize"),
        [TournamentLockPopup] = new("tournamentLock", "lock", ContestUi.Lilac, "\u2716", 0, true),
        [SavePopup] = new("SaveVideo", "save", ContestUi.Pink, "", 0, true),
        // Its key is the name it opens by, so the tutorial's wait on that name hears it open and close.
        [RateUsPopup] = new(RateUsPopup, "rateus", ContestUi.Pink, "\u2605\u2605\u2605\u2605\u2605", 0, true, "txt_contest_popup_later"),
    };

    /// <summary>
    /// The pause popup has its own builder and no row in Looks, so its path is appended here.
    /// </summary>
    public static IEnumerable<string> Paths => Looks.Keys.Append(PausePopup.TemplatePath);

    public static void Register()
    {
        // Build sits inside the lambda, so the localized texts are looked up when the template is
        // built, not at registration.
        foreach (var (path, look) in Looks) Resources.RegisterTemplate(path, () => Build(look, path == RateUsPopup));
        Resources.RegisterTemplate(PausePopup.TemplatePath, PausePopup.Build);
        ContestStageTemplates.Register();
        ContestDesignPanel.RegisterTemplates();
        ContestEffectTemplates.Register();
        ContestCanvasTemplates.Register();
        // Her own character's animator for the visit: the performance states over her clips.
        Resources.Register<RuntimeAnimatorController>(ContestSceneManager.BaseAnimator, () => Performance.PerformanceAnimators.Build(ContestSceneManager.BaseAnimator));
        // The achievements popup replaces the map's titled stand-in of the same name.
        Resources.RegisterTemplate(AchievementPopup.TemplatePath, AchievementPopup.Build);
    }

    private static SceneObject Build(Look look, bool rateUs)
    {
        var root = UiKit.Fill(look.Key + "Popup", null);
        var obj = root.SceneObject;
        // Stays inactive until the tree is complete, so the popup goes live with its key, timer
        // and scale parent already set.
        obj.SetActive(false);
        obj.AddComponent<AppModalView>();
        // Chosen by the row's Key, not its path: changing "roundWin" in Looks alone would lose the
        // trophy and fireworks.
        bool tournamentWin = look.Key == "roundWin";
        var popup = tournamentWin ? obj.AddComponent<TournamentWinPopup>() : obj.AddComponent<ContestPopup>();
        popup.m_PopupKey = look.Key;
        popup.autoCloseSeconds = look.AutoClose;
        popup.isRateUs = rateUs;
        var panel = UiKit.Box("ScaleParent", root, Vector2.Zero, new Vector2(980, 640));
        popup.m_ScaleParent = panel.SceneObject;
        UiKit.RoundedImage(panel, UiKit.Panel, 60);
        var band = UiKit.Box("Band", panel, new Vector2(0, 220), new Vector2(900, 150));
        UiKit.RoundedImage(band, look.Band, 56);
        UiKit.Label(band, ContestLocalization.Get($"txt_contest_popup_{look.Text}_title"), 72, EngineColor.White, bold: true);
        ContestUi.Caption("Icon", panel, new Vector2(0, 60), new Vector2(800, 140), look.Icon, 110, look.Band);
        ContestUi.Caption("Body", panel, new Vector2(0, -80), new Vector2(880, 150), ContestLocalization.Get($"txt_contest_popup_{look.Text}_body"), 44, UiKit.Body);
        // Rate-us moves "close" to x 220 to leave room for "rate" at -220: at 360 wide they span
        // 40 to 400 and -400 to -40, 80 apart.
        if (look.Button)
            UiKit.CaptionButton(UiKit.Box("close", panel, new Vector2(rateUs ? 220 : 0, -230), new Vector2(360, 120)), ContestLocalization.Get(look.Caption), rateUs ? UiKit.CloseFace : ContestUi.Pink, 54);
        if (look.Key == "SaveVideo")
        {
            // The save popup shows her performance picture in place of the icon.
            var frame = UiKit.Box("Picture", panel, new Vector2(0, 70), new Vector2(270, 160));
            // Only the frame is made here; ContestPopup.ShowPopup fills in the texture, or hides
            // the frame when there is no picture.
            popup.picture = frame.SceneObject.AddComponent<RawImage>();
            popup.picture.RaycastTarget = false;
        }
        // This row's icon is empty, so the trophy takes the icon's place at y 60.
        if (popup is Contest.TournamentWinPopup won) Contest.TournamentWinPopup.Decorate(won, panel);
        if (rateUs)
            UiKit.CaptionButton(UiKit.Box("rate", panel, new Vector2(-220, -230), new Vector2(360, 120)), ContestLocalization.Get("txt_contest_popup_rate"), ContestUi.Gold, 54);
        obj.SetActive(true);
        return obj;
    }
}
