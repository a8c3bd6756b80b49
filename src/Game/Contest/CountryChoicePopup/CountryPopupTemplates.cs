/*
 * Builds the scene objects for the country list, its rows and its confirmation, and registers the
 * builders under the paths by which the popups and rows are later loaded. Both popups are
 * assembled inactive, have their references set, and are then activated. The list is built without
 * rows: it receives Row as its factory, and SelectCountryPopup calls that as rows are needed.
 * Popup code finds the buttons by object name, so the names given here are part of the contract.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>The country list popup and its confirmation, as templates.</summary>
public static class CountryPopupTemplates
{
    public static readonly Vector2 PanelSize = new(1040, 980);
    public static readonly Vector2 ViewSize = new(900, 690);
    public static readonly Vector2 RowSize = new(860, 76);
    /// <summary>
    /// Sets both the content's height and the number of rows the popup will make. The popup fills
    /// row k from entry k of the country table, and a row with no entry there stays blank and
    /// ignores taps.
    /// </summary>
    public const int RowCount = 194;
    private const int PanelRadius = 60, ViewRadius = 40, RowRadius = 30;
    public const string RowTemplatePath = "SelectCountryItemButton";

    // Deep enough that the white names and the chosen row's yellow name read on them.
    private static readonly EngineColor RowNormal = new(0.45f, 0.28f, 0.72f);
    private static readonly EngineColor RowFocus = new(0.8f, 0.1f, 0.4f);
    private static readonly EngineColor RowChosenText = new(1f, 0.96f, 0.45f);
    private static readonly EngineColor ViewFace = new(0.93f, 0.89f, 1f);
    private static readonly EngineColor OkFace = new(0.4f, 0.78f, 0.45f);

    /// <summary>
    /// Has to run before a list makes its first row, because Row uses the loaded row template
    /// without a null check.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(SelectCountryPopup.TemplatePath, BuildCountryList);
        Resources.RegisterTemplate(ConfirmSelectCountryPopup.TemplatePath, BuildConfirm);
        Resources.RegisterTemplate(CountryItemButtton.TemplatePath, CountryItemButtton.Build);
        Resources.RegisterTemplate(RowTemplatePath, BuildRow);
    }

    /// <summary>
    /// Makes the list's large rounded faces (its panel and viewport) ahead, so the frame the list opens in does not
    /// paint them; they are kept once made.
    /// </summary>
    public static void WarmFaces()
    {
        RoundedTexture.Of((int)PanelSize.X, (int)PanelSize.Y, PanelRadius);
        RoundedTexture.Of((int)ViewSize.X, (int)ViewSize.Y, ViewRadius);
        // The row face is warmed too, with the same size and radius BuildRow draws it at.
        RoundedTexture.Of((int)RowSize.X, (int)RowSize.Y, RowRadius);
    }

    public static SceneObject BuildCountryList()
    {
        var root = UiKit.Fill("SelectCountryPopup", null);
        var obj = root.SceneObject;
        // Kept inactive until the references below are set, so that nothing started by activation
        // meets a half-wired popup.
        obj.SetActive(false);
        obj.AddComponent<AppModalView>();
        var popup = obj.AddComponent<SelectCountryPopup>();
        var panel = UiKit.Box("ScaleParent", root, Vector2.Zero, PanelSize);
        UiKit.RoundedImage(panel, UiKit.Panel, PanelRadius);
        popup.m_ScaleParent = panel.SceneObject;
        UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 410), new Vector2(900, 110)), GameLocalization.Get("txt_country_choose"), 64, UiKit.Title, bold: true);

        var view = UiKit.Box("Viewport", panel, new Vector2(0, 15), ViewSize);
        UiKit.RoundedImage(view, ViewFace, ViewRadius);
        view.SceneObject.AddComponent<Mask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = view;
        var content = new SceneObject("content", rectTransform: true).RectTransform!;
        content.SetParent(view, worldPositionStays: false);
        // Anchored and pivoted at the top centre, so offset 0 shows the first row and a growing Y
        // scrolls down, as the popup's ScrollTarget assumes.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        // 194 rows of 81 plus 10 give 15724. The last row, k = 193, starts 15638 down and is 76
        // high, so it ends at 15714 with 10 to spare.
        content.SizeDelta = new Vector2(ViewSize.X, RowCount * SelectCountryPopup.RowStep + 10);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        popup.content = content;
        popup.m_ScrollRect = scroll;
        popup.m_RowFactory = Row;
        popup.m_RowCount = RowCount;

        // SelectCountryPopup.Init looks up "SelectOk" and "Close" by name and skips a missing one
        // silently, so a renamed button would do nothing when tapped.
        var ok = UiKit.Box("SelectOk", panel, new Vector2(0, -410), new Vector2(380, 110));
        UiKit.CaptionButton(ok, GameLocalization.Get("txt_prompt_button_ok"), OkFace, 56);
        var close = UiKit.Box("Close", panel, new Vector2(PanelSize.X / 2 - 50, PanelSize.Y / 2 - 50), new Vector2(110, 110));
        UiKit.CaptionButton(close, "\u00d7", UiKit.CloseFace, 72);
        // A child of the root rather than of the panel, since the panel is what flies here and
        // shrinks to zero on closing.
        popup.m_EndPos = UiKit.Box("EndPos", root, new Vector2(-820, 440), new Vector2(10, 10));
        obj.SetActive(true);
        return obj;
    }

    /// <summary>Row k of the list, made from the row template and placed under the content.</summary>
    private static SelectCountryItemButton Row(RectTransform content, int k)
    {
        var row = Resources.Load<Template>(RowTemplatePath)!.Instantiate(content);
        row.Name = "SelectCountryItemButton_" + k;
        // k counts from 0: row 0 sits at -5 and row 2 at -167. The step of 81 against a height of
        // 76 leaves a gap of 5.
        row.RectTransform!.AnchoredPosition = new Vector2(0, -SelectCountryPopup.RowStep * k - 5);
        return row.GetComponent<SelectCountryItemButton>()!;
    }

    public static SceneObject BuildRow()
    {
        var row = new SceneObject("SelectCountryItemButton", rectTransform: true).RectTransform!;
        row.AnchorMin = row.AnchorMax = row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = RowSize;
        var bg = UiKit.RoundedImage(row, RowNormal, RowRadius);
        row.SceneObject.AddComponent<Button>().TargetGraphic = bg;
        var flag = UiKit.Box("Flag", row, new Vector2(-345, 0), new Vector2(96, 64)).SceneObject.AddComponent<Image>();
        // Lets a tap on the flag reach the row's background, which is the button's target graphic.
        flag.RaycastTarget = false;
        // Starts in the chosen colour on purpose: SelectCountryItemButton.Awake copies
        // m_selectColor from this text, and Init then turns the text white. A white text here
        // would leave the chosen row's name white as well.
        var text = UiKit.Label(UiKit.Box("Name", row, new Vector2(70, 0), new Vector2(680, 70)), "", 40, RowChosenText, bold: true);
        text.Alignment = TextAnchor.MiddleLeft;
        var item = row.SceneObject.AddComponent<SelectCountryItemButton>();
        item.m_BgImage = bg;
        item.m_FlagImage = flag;
        item.m_CountryText = text;
        item.m_Normal = RowNormal;
        item.m_Focus = RowFocus;
        item.m_selectColor = RowChosenText;
        return row.SceneObject;
    }

    public static SceneObject BuildConfirm()
    {
        var root = UiKit.Fill("SelectCountryConfirmPopup", null);
        var obj = root.SceneObject;
        obj.SetActive(false);
        obj.AddComponent<AppModalView>();
        var confirm = obj.AddComponent<ConfirmSelectCountryPopup>();
        var panel = UiKit.Box("Panel", root, Vector2.Zero, new Vector2(920, 540));
        confirm.m_ScaleParent = panel.SceneObject;
        UiKit.RoundedImage(panel, UiKit.Panel, 56);
        UiKit.Label(UiKit.Box("Question", panel, new Vector2(0, 100), new Vector2(820, 220)),
            GameLocalization.Get("txt_country_change_body"), 52, UiKit.Title, bold: true);
        // ConfirmSelectCountryPopup.Init hooks its actions to the exact names "confirm" and
        // "cancel", so they must match here.
        UiKit.CaptionButton(UiKit.Box("confirm", panel, new Vector2(-200, -150), new Vector2(320, 120)), GameLocalization.Get("txt_yes"), OkFace, 56);
        UiKit.CaptionButton(UiKit.Box("cancel", panel, new Vector2(200, -150), new Vector2(320, 120)), GameLocalization.Get("txt_no"), UiKit.CloseFace, 56);
        obj.SetActive(true);
        return obj;
    }
}
