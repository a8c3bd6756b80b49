using System.Numerics;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Salon;

/// <summary>The salon's buttons: the bar's category discs and the list's item tiles, each with its picture.</summary>
public static class NailSceneArt
{
    public static readonly EngineColor Tile = new(1f, 1f, 1f, 0.95f), Ink = new(0.55f, 0.2f, 0.5f), ClearInk = new(0.95f, 0.3f, 0.4f);

    public static readonly Dictionary<NailCategory, string> Captions = new()
    {
        [NailCategory.Shape] = "Shape", [NailCategory.Polish] = "Polish", [NailCategory.Pattern] = "Pattern",
        [NailCategory.Ring] = "Ring", [NailCategory.Bracelets] = "Bracelet",
    };

    public const string CategoryTemplate = "UI/button/NailCategoryButton", ClearTemplate = "UI/button/NailClearButton";

    /// <summary>The list tiles' templates, one for each kind of item and one for the clear tool.</summary>
    public static readonly string[] ItemTemplates =
    [
        "UI/button/NailShapeButton", "UI/button/NailPolishButton", "UI/button/NailPatternButton", "UI/button/NailringButton",
        "UI/button/NailAccessoryButton", "UI/button/NailRhinestoneButton", "UI/button/NailItemButton", ClearTemplate,
    ];

    /// <summary>The bar's disc and the list's tiles as templates; each is filled in for its category or item when placed.</summary>
    public static void RegisterTemplates()
    {
        if (Engine.Resources.Exists(CategoryTemplate)) return;
        Engine.Resources.RegisterTemplate(CategoryTemplate, CategoryTemplateBuild);
        foreach (var path in ItemTemplates) Engine.Resources.RegisterTemplate(path, () => ItemTemplateBuild(path));
    }

    private static string TemplateName(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static SceneObject CategoryTemplateBuild()
    {
        var root = UiKit.Box(TemplateName(CategoryTemplate), null, Vector2.Zero, new Vector2(170, 150));
        var bg = UiKit.RoundedImage(root, NailCategoryButton.Face, 50);
        var icon = UiKit.Box("Icon", root, new Vector2(0, 18), new Vector2(92, 92)).SceneObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        var button = root.SceneObject.AddComponent<NailCategoryButton>();
        button.m_Bg = bg;
        button.m_Icon = icon;
        // The video badge in the corner, shown while a video would open the category.
        var lockBox = UiKit.Box("Lock", root, new Vector2(60, 48), new Vector2(64, 46));
        UiKit.RoundedImage(lockBox, new EngineColor(1f, 0.62f, 0.15f), 18).RaycastTarget = false;
        UiKit.Label(UiKit.Fill("Play", lockBox), "\u25b6", 30, EngineColor.White, bold: true);
        lockBox.SceneObject.AddComponent<GameButtonStateControl>().m_GetFreeLabel = lockBox.SceneObject;
        return root.SceneObject;
    }

    /// <summary>A bar disc for the category: its picture above its name (the name alone, in the middle, without a picture).</summary>
    public static NailCategoryButton CategoryButton(RectTransform parent, NailCategory category, Vector2 at)
    {
        RegisterTemplates();
        var root = ZuvoLoad.Instantiate(CategoryTemplate, parent, ZuvoLoad.TransStayOption.Non)!.RectTransform!;
        root.SceneObject.Name = category.GetName();
        root.AnchoredPosition = at;
        var button = root.SceneObject.GetComponent<NailCategoryButton>()!;
        button.m_Category = category;
        var sprite = Engine.Resources.Load<Sprite>(category.GetCategorySpritePath(false));
        if (sprite is null) button.m_Icon?.SceneObject.SetActive(false);
        else if (button.m_Icon is { } icon) icon.Sprite = sprite;
        var caption = sprite is null ? UiKit.Fill("Caption", root) : UiKit.Box("Caption", root, new Vector2(0, -50), new Vector2(170, 40));
        UiKit.Label(caption, Captions.GetValueOrDefault(category, category.ToString()), sprite is null ? 34 : 28, Ink, bold: true);
        if (sprite is null) button.m_Icon = null;
        return button;
    }

    /// <summary>The clear tool's picture, the same at the end of every list.</summary>
    public const string ClearSprite = "UI/nail_item/nail_clear";

    /// <summary>Where the brush pictures have their tip, as a share of the picture from its lower left (as the texture tool draws them).</summary>
    public static readonly Vector2 BrushTip = new(0.12f, 0.12f);

    /// <summary>The size the brush is shown at while painting.</summary>
    public const float BrushSize = 120f;

    /// <summary>The cell a tile is made for; the list sizes it to its own.</summary>
    public const float TemplateCell = 88f;

    /// <summary>Each list template's own kind of tile.</summary>
    private static NailItemButton AddMember(SceneObject root, string path) => TemplateName(path) switch
    {
        "NailShapeButton" => root.AddComponent<NailShapeButton>(),
        "NailPolishButton" => root.AddComponent<NailPolishButton>(),
        "NailPatternButton" => root.AddComponent<NailPatternButton>(),
        "NailringButton" => root.AddComponent<NailRingButton>(),
        "NailAccessoryButton" => root.AddComponent<NailAccessoryButton>(),
        "NailRhinestoneButton" => root.AddComponent<NailRhinestoneButton>(),
        "NailClearButton" => root.AddComponent<NailClearButton>(),
        _ => root.AddComponent<NailItemButton>(),
    };

    /// <summary>
    /// A tile: its face stays in the list while what is under "Drag" is pulled out sideways and follows the finger.
    /// Items put on by their picture probe at its place; the brush of a paint and the clear tool work at their tips.
    /// </summary>
    private static SceneObject ItemTemplateBuild(string path)
    {
        var root = UiKit.Box(TemplateName(path), null, Vector2.Zero, new Vector2(TemplateCell, TemplateCell));
        UiKit.RoundedImage(root, Tile, (int)(TemplateCell / 4));
        var drag = UiKit.Box("Drag", root, Vector2.Zero, new Vector2(TemplateCell, TemplateCell));
        var icon = UiKit.Fill("Icon", drag);
        var button = AddMember(root.SceneObject, path);
        button.m_Icon = icon;
        button.m_DragTrans = drag;
        button.m_EnableBackAnimation = false;
        // The list scrolls up and down; an item comes out of it sideways, towards the hand.
        button.m_DefaultDragType = DragMoveType.Horizontal;
        switch (button)
        {
            case NailPolishButton polish:
                // The brush is held with its tip where the finger paints.
                var held = (new Vector2(0.5f, 0.5f) - BrushTip) * BrushSize;
                polish.m_DragPos = UiKit.Box("DragPos", drag, held, Vector2.One);
                polish.m_DefaultPos = UiKit.Box("DefaultPos", drag, held, Vector2.One);
                var tool = UiKit.Box("Tool", drag, held, new Vector2(BrushSize, BrushSize));
                var brush = UiKit.Fill("Brush", tool).SceneObject.AddComponent<Image>();
                brush.RaycastTarget = false;
                polish.m_Tool = brush;
                polish.m_PaintTrans = UiKit.Box("PaintPos", tool, (BrushTip - new Vector2(0.5f, 0.5f)) * BrushSize, Vector2.One);
                tool.SceneObject.SetActive(false);
                break;
            case NailClearButton clear:
                clear.m_DragPos = UiKit.Box("DragPos", drag, Vector2.Zero, Vector2.One);
                clear.m_DefaultPos = UiKit.Box("DefaultPos", drag, Vector2.Zero, Vector2.One);
                clear.m_PaintTrans = UiKit.Box("PaintPos", icon, Vector2.Zero, Vector2.One);
                break;
            case NailAccessoryButton:
                break;
            default:
                button.m_IconPos = UiKit.Box("IconPos", drag, Vector2.Zero, Vector2.One);
                break;
        }
        return root.SceneObject;
    }

    /// <summary>A list tile for the item (or the clear tool of its category), named for it.</summary>
    public static NailItemButton ItemButton(RectTransform parent, NailItemData item, bool clear)
    {
        var button = clear ? NailItemButton.CreateClearButton(item, parent) : NailItemButton.Create(item, parent);
        button.SceneObject.Name = clear ? "NailClearButton_" + item.category : item.key;
        return button;
    }

    /// <summary>The item's picture on its tile, or one drawn for it when the list has none.</summary>
    public static void ShowItemPicture(NailItemButton button)
    {
        if (button.m_Data is not { } item || button.m_Icon is not RectTransform picture) return;
        if (LoadSprite(item.GetIconPath()) is { } sprite) Show(picture, sprite);
        else Face(picture, item, TemplateCell);
    }

    public static void ShowClearPicture(NailItemButton button)
    {
        if (button.m_Icon is not RectTransform picture) return;
        if (LoadSprite(ClearSprite) is { } sprite) Show(picture, sprite);
        else UiKit.Label(UiKit.Fill("Caption", picture), "X", 56, ClearInk, bold: true);
    }

    /// <summary>The paint's brush; without its picture the tile's own picture is dragged instead.</summary>
    public static void ShowBrush(NailPolishButton button)
    {
        if (button.m_Data is not { } item || button.m_Tool is not { } tool) return;
        if (LoadSprite(item.GetToolPath()) is { } brush) tool.Sprite = brush;
        else button.m_Tool = null;
    }

    /// <summary>A list picture by its path; a missing one is logged, and the caller draws the item its own way.</summary>
    private static Sprite? LoadSprite(string path)
    {
        var sprite = Engine.Resources.Load<Sprite>(path);
        if (sprite is null) Core.CoreLogger.LogWarning(nameof(NailSceneArt), $"sprite {path} is missing, the tile draws its own picture");
        return sprite;
    }

    private static void Show(RectTransform box, Sprite sprite)
    {
        var image = box.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
    }

    /// <summary>The item's picture: a nail outline for shapes, its texture for paints and patterns, metal and stones for jewellery.</summary>
    private static void Face(RectTransform icon, NailItemData item, float cell)
    {
        float inner = cell * 0.78f;
        switch (item.category)
        {
            case NailCategory.Shape:
                var (_, width, height) = ZVNailControl.Shapes[item.texture_index - 1];
                var size = new Vector2(inner * width * 0.7f, inner * height / 0.032f);
                int radius = item.texture_index is 2 or 6 ? 6 : (int)(size.X / 2);
                UiKit.RoundedImage(UiKit.Box("Nail", icon, Vector2.Zero, size), new EngineColor(1f, 0.6f, 0.72f), radius).RaycastTarget = false;
                break;
            case NailCategory.Ring or NailCategory.Bracelets:
                int k = item.texture_index - 1;
                var band = UiKit.Box("Band", icon, Vector2.Zero, new Vector2(inner, inner * (item.category == NailCategory.Ring ? 1f : 0.6f)));
                UiKit.RoundedImage(band, ZVNailControl.Metals[k % ZVNailControl.Metals.Length], (int)(band.SizeDelta.Y / 2)).RaycastTarget = false;
                var hole = UiKit.Box("Hole", band, Vector2.Zero, band.SizeDelta * 0.6f);
                UiKit.RoundedImage(hole, Tile, (int)(hole.SizeDelta.Y / 2)).RaycastTarget = false;
                var stone = UiKit.Box("Stone", band, new Vector2(0, band.SizeDelta.Y * 0.38f), new Vector2(inner * 0.3f, inner * 0.3f));
                UiKit.RoundedImage(stone, ZVNailControl.Stones[k % ZVNailControl.Stones.Length], (int)(inner * 0.15f)).RaycastTarget = false;
                break;
            default:
                var picture = UiKit.Box("Picture", icon, Vector2.Zero, new Vector2(inner, inner));
                var image = picture.SceneObject.AddComponent<Image>();
                image.Texture = NailArt.For(item.category, item.texture_index, item.category == NailCategory.Polish ? item.sort_index : -1);
                image.RaycastTarget = false;
                break;
        }
    }

    /// <summary>A little white camera: body, lens and flash.</summary>
    public static void CameraIcon(RectTransform button)
    {
        UiKit.RoundedImage(UiKit.Box("Body", button, new Vector2(0, -6), new Vector2(76, 52)), EngineColor.White, 12).RaycastTarget = false;
        UiKit.RoundedImage(UiKit.Box("Top", button, new Vector2(-12, 24), new Vector2(30, 14)), EngineColor.White, 5).RaycastTarget = false;
        UiKit.RoundedImage(UiKit.Box("Lens", button, new Vector2(0, -6), new Vector2(34, 34)), new EngineColor(0.45f, 0.75f, 1f), 17).RaycastTarget = false;
        UiKit.RoundedImage(UiKit.Box("Glass", button, new Vector2(0, -6), new Vector2(18, 18)), new EngineColor(0.2f, 0.35f, 0.6f), 9).RaycastTarget = false;
    }

    /// <summary>A magnifying glass: the close-up of a finger.</summary>
    public static SceneObject MagnifierIcon(RectTransform button)
    {
        var root = UiKit.Fill("Finger", button);
        var handle = UiKit.Box("Handle", root, new Vector2(20, -20), new Vector2(16, 46));
        UiKit.RoundedImage(handle, EngineColor.White, 8).RaycastTarget = false;
        handle.LocalEulerAngles = new Vector3(0, 0, 45);
        UiKit.RoundedImage(UiKit.Box("Rim", root, new Vector2(-8, 8), new Vector2(60, 60)), EngineColor.White, 30).RaycastTarget = false;
        UiKit.RoundedImage(UiKit.Box("Glass", root, new Vector2(-8, 8), new Vector2(40, 40)), new EngineColor(0.75f, 0.9f, 1f), 20).RaycastTarget = false;
        return root.SceneObject;
    }

    /// <summary>A little hand: back to the whole hand.</summary>
    public static SceneObject HandIcon(RectTransform button)
    {
        var root = UiKit.Fill("Hand", button);
        UiKit.RoundedImage(UiKit.Box("Palm", root, new Vector2(0, -14), new Vector2(54, 50)), EngineColor.White, 22).RaycastTarget = false;
        for (int i = 0; i < 4; i++)
            UiKit.RoundedImage(UiKit.Box("Finger" + i, root, new Vector2(-19 + i * 12.5f, 22), new Vector2(11, 34)), EngineColor.White, 5).RaycastTarget = false;
        var thumb = UiKit.Box("Thumb", root, new Vector2(30, -6), new Vector2(12, 30));
        UiKit.RoundedImage(thumb, EngineColor.White, 6).RaycastTarget = false;
        thumb.LocalEulerAngles = new Vector3(0, 0, -40);
        return root.SceneObject;
    }
}
