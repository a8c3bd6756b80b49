using System.Numerics;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>
/// The stage design's screen: the panel on the right with its category row and item list, the button on to the
/// moves under it (left of the scene's Preview button), the home button at the top left; and the templates of the
/// category, item and own-music buttons.
/// </summary>
public static class ContestDesignPanel
{
    public const string AppleMusicTemplate = "AppleMusicButton";
    public const string CategoryBgSprite = "sprite/stage/category_bg";
    public const string SelectedMarkSprite = "sprite/stage/item_selected";

    /// <summary>Where the panel rests while shown, and how far to the right it waits while hidden.</summary>
    public static readonly Vector2 PanelCentre = new(505, 90);
    public static readonly Vector2 PanelSize = new(860, 550);
    public const float PanelHiddenOffset = 900f;

    /// <summary>The home button's rest at the top left, and its place off the left edge while hidden.</summary>
    public static readonly Vector2 HomeCentre = new(-875, 430);
    public const float HomeHiddenX = -1160f;

    public static readonly Vector2 CategoryCell = new(124, 110);
    public const float CategorySpacing = 8f;

    private static readonly EngineColor Ink = new(0.47f, 0.24f, 0.59f);

    private static readonly Dictionary<ContestCategory, string> CaptionKeys = new()
    {
        [ContestCategory.Ribbon] = "txt_stage_category_ribbon", [ContestCategory.Decorate] = "txt_stage_category_decor",
        [ContestCategory.Floor] = "txt_stage_category_floor", [ContestCategory.Music] = "txt_stage_category_music",
        [ContestCategory.Wall] = "txt_stage_category_wall", [ContestCategory.Roof] = "txt_stage_category_roof",
    };

    public static string Caption(ContestCategory category)
        => CaptionKeys.TryGetValue(category, out var key) ? GameLocalization.Get(key) : category.ToString();

    public static void RegisterTemplates()
    {
        Resources.RegisterTemplate(ContestCategoryButton.TemplatePath, CategoryButton);
        Resources.RegisterTemplate(ContestItemButton.TemplatePath, () => ItemButton("ContestItemButton", null));
        Resources.RegisterTemplate(AppleMusicTemplate, () => ItemButton(AppleMusicTemplate, "\u266b\n" + GameLocalization.Get("txt_stage_my_song")));
    }

    private static SceneObject CategoryButton()
    {
        var root = UiKit.Box("ContestCategoryButton", null, Vector2.Zero, CategoryCell);
        var button = root.SceneObject.AddComponent<ContestCategoryButton>();
        button.m_Bg = root.SceneObject.AddComponent<Image>();
        button.m_BgSprite = Resources.Load<Sprite>(CategoryBgSprite);
        button.m_BgSpriteSelected = Resources.Load<Sprite>(CategoryBgSprite + "_xz");
        // A tile without its picture still shows where to tap.
        if (button.m_BgSprite is null) button.m_Bg.Color = new EngineColor(0.93f, 0.87f, 1f);
        button.m_Icon = Picture("Icon", root, new Vector2(0, 12));
        button.m_IconSelected = Picture("IconSelected", root, new Vector2(0, 12));
        UiKit.Label(UiKit.Box("Caption", root, new Vector2(0, -38), new Vector2(120, 32)), "", 24, Ink, bold: true);
        return root.SceneObject;
    }

    private static SceneObject ItemButton(string name, string? caption)
    {
        var root = UiKit.Box(name, null, Vector2.Zero, new Vector2(110, 110));
        var button = root.SceneObject.AddComponent<ContestItemButton>();
        // A drag on an item scrolls the list; the items never leave it.
        button.m_EnableMove = false;
        // The whole cell takes the tap, though only the picture shows.
        root.SceneObject.AddComponent<Image>().Color = new EngineColor(1f, 1f, 1f, 0.01f);
        if (caption is null) button.m_Icon = Picture("Icon", root, Vector2.Zero);
        else
        {
            var face = UiKit.Box("Icon", root, Vector2.Zero, new Vector2(96, 130));
            UiKit.RoundedImage(face, ContestUi.Pink, 26).RaycastTarget = false;
            UiKit.Label(UiKit.Fill("Caption", face), caption, 26, EngineColor.White, bold: true);
        }
        var mark = UiKit.Fill("Selected", root);
        var ring = mark.SceneObject.AddComponent<Image>();
        ring.RaycastTarget = false;
        if (Resources.Load<Sprite>(SelectedMarkSprite) is { } sprite) ring.Sprite = sprite;
        else ring.Color = new EngineColor(1f, 0.8f, 0.2f, 0.5f);
        button.m_Selected = mark.SceneObject;
        mark.SceneObject.SetActive(false);
        var state = new SceneObject("StateControl", rectTransform: true);
        state.Transform.SetParent(root, worldPositionStays: false);
        button.m_StateControl = state.AddComponent<GameButtonStateControl>();
        return root.SceneObject;
    }

    private static Image Picture(string name, RectTransform parent, Vector2 at)
    {
        var image = UiKit.Box(name, parent, at, new Vector2(76, 76)).SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Builds the stage design's screen under the canvas and hands its parts to the view.</summary>
    public static void Build(RectTransform root, ContestDesignStageControl design, ContestMatchDirector director)
    {
        var panel = UiKit.Box("designStageMainUIPanel", root, PanelCentre, PanelSize);
        UiKit.RoundedImage(panel, new EngineColor(1f, 0.97f, 0.985f, 0.92f), 50);
        float top = PanelSize.Y / 2;
        UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, top - 28), new Vector2(800, 50)), GameLocalization.Get("txt_stage_design_title"), 38, UiKit.Title, bold: true);
        design.m_ScrollCategory = List("m_ScrollCategory", panel, new Vector2(0, top - 112), new Vector2(820, 118), horizontal: true);
        var categories = design.m_ScrollCategory.GridGroup!;
        categories.CellSize = CategoryCell;
        categories.Spacing = new Vector2(CategorySpacing, 0);
        categories.Constraint = GridConstraint.FixedRowCount;
        categories.ConstraintCount = 1;
        design.m_ScrollItem = List("m_ScrollItem", panel, new Vector2(0, -88), new Vector2(820, 364), horizontal: false);

        // Under the panel and left of the scene's Preview button, so the two never cover each other.
        var next = UiKit.CaptionButton(UiKit.Box("nextStepButton", panel, new Vector2(-135, -top - 58), new Vector2(300, 100)), GameLocalization.Get("txt_contest_step_moves") + " \u25b6", ContestUi.Pink, 40);
        next.OnClick.AddListener(() => design.manager!.OnButtonClick("GotoSelectMove"));
        next.SceneObject.SetActive(false);
        design.nextStepButton = next;
        design.designStageMainUIPanel = panel.SceneObject;

        var home = UiKit.CaptionButton(UiKit.Box("designHomeButton", root, HomeCentre, new Vector2(130, 130)), "\u2302", UiKit.CloseFace, 70);
        home.OnClick.AddListener(() => design.manager!.OnButtonClick("Home"));
        design.homeButton = home.SceneObject;
        design.OnSelectCategory = button => design.manager?.OnSelectCategory(button.category);
        design.UpdateRibbon = index => director.manager?._mainGymnastControl?.UpdateProp(index);
        panel.SceneObject.SetActive(false);
        home.SceneObject.SetActive(false);
    }

    /// <summary>A masked scroll view over a grid, with the list control that fills and sizes it.</summary>
    private static GameFramework.ZuvoScrollControl List(string name, RectTransform parent, Vector2 centre, Vector2 size, bool horizontal)
    {
        var view = UiKit.Box(name, parent, centre, size);
        view.SceneObject.SetActive(false);
        view.SceneObject.AddComponent<Image>().Color = new EngineColor(1f, 1f, 1f, 0.01f);
        view.SceneObject.AddComponent<Mask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        scroll.Viewport = view;
        var content = new SceneObject("Grid", rectTransform: true).RectTransform!;
        content.SetParent(view, worldPositionStays: false);
        content.AnchorMin = content.AnchorMax = content.Pivot = horizontal ? new Vector2(0.5f, 0.5f) : new Vector2(0.5f, 1f);
        content.SizeDelta = size;
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.ChildAlignment = horizontal ? TextAnchor.MiddleCenter : TextAnchor.UpperCenter;
        grid.Constraint = GridConstraint.FixedColumnCount;
        scroll.Content = content;
        var control = view.SceneObject.AddComponent<GameFramework.ZuvoScrollControl>();
        // Set at once: the scene is laid out before the list wakes.
        control.m_ScrollRect = scroll;
        control.m_GridGroup = grid;
        view.SceneObject.SetActive(true);
        return control;
    }
}
