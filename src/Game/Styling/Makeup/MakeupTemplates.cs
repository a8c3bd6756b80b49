/*
 * Builds the makeup menus' object trees in code and registers the builders with Resources under
 * template paths, so Register has to run before those paths are requested. Each builder follows
 * the same order: create the root, deactivate it, add children and components, wire the button's
 * fields, then activate and return it. The root's own image takes the pointer, while the pictures
 * on top have RaycastTarget off.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Styling;

/// <summary>
/// The makeup menus' templates: the category tab "prefabs/Makeup_Category" (with its video lock), one tool template
/// per category (menu picture, selection mark, the tool held while painting with its paint point and its rest and
/// drag poses) and the clear sponge "prefabs/makeup_item_clear".
/// </summary>
public static class MakeupTemplates
{
    public const string SelectedSprite = "Sprite/makeup/item_selected", ClearSprite = "Sprite/makeup/makeup_clear";
    public static readonly Vector2 TabSize = new(176, 150);

    /// <summary>Where the tool's tip sits in the held picture, and the picture's pose while it is dragged out.</summary>
    public static readonly Vector2 TipOffset = new(-50, 50);
    public static readonly Vector2 DragOffset = new(-50, 50);
    /// <summary>
    /// In degrees; Item converts it to radians for the quaternion, so 10 becomes about 0.175 around
    /// Z.
    /// </summary>
    public const float DragTilt = 10f;

    public static void Register()
    {
        Resources.RegisterTemplate(MakeupCategoryButton.TemplatePath, Tab);
        foreach (var category in new GameMakeupData().GetCategoryList())
        {
            // The lambda captures just this category value, one local per pass, so each path
            // builds the item of its own category.
            var c = category.Category;
            Resources.RegisterTemplate(category.m_ItemPrefabsPath, () => Item(c));
        }
        Resources.RegisterTemplate(MakeupClearButton.TemplatePath, Clear);
    }

    private static SceneObject Tab()
    {
        var root = UiKit.Box("Makeup_Category", null, Vector2.Zero, TabSize);
        // Stays inactive until the fields below are set, so the components do not start up half
        // wired.
        root.SceneObject.SetActive(false);
        var bg = root.SceneObject.AddComponent<Image>();
        var icon = UiKit.Box("Icon", root, Vector2.Zero, new Vector2(124, 124)).SceneObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        var tab = root.SceneObject.AddComponent<MakeupCategoryButton>();
        tab.m_CategoryBG = bg;
        tab.m_CategoryIcon = icon;
        tab.m_EnableMove = false;

        // Centred at (52, -44), the 72 by 50 box reaches x = 88, flush with the right edge of the
        // 176-wide tab, and y = -69, 6 units above its bottom.
        var lockBox = UiKit.Box("Lock", root, new Vector2(52, -44), new Vector2(72, 50));
        var badge = UiKit.RoundedImage(lockBox, new EngineColor(1f, 0.62f, 0.15f), 20);
        badge.RaycastTarget = false;
        UiKit.Label(UiKit.Fill("Play", lockBox), "▶", 34, EngineColor.White, bold: true);
        var state = lockBox.SceneObject.AddComponent<GameButtonStateControl>();
        state.m_GetFreeLabel = lockBox.SceneObject;
        root.SceneObject.SetActive(true);
        return root.SceneObject;
    }

    /// <summary>
    /// The root takes the category's grid cell size, whereas the pictures inside keep fixed sizes
    /// whatever the cell.
    /// </summary>
    private static SceneObject Item(ZuvoMakeupCategory category)
    {
        var grid = GameMakeupData.GetGridInfo(category);
        var root = UiKit.Box("Makeup_Item_" + category, null, Vector2.Zero, grid.cellSize);
        root.SceneObject.SetActive(false);
        // Alpha 0 keeps the cell invisible while still giving it a graphic that the pointer can
        // hit.
        root.SceneObject.AddComponent<Image>().Color = new EngineColor(1, 1, 1, 0);
        var selected = UiKit.Box("Selected", root, Vector2.Zero, new Vector2(140, 140));
        selected.SceneObject.AddComponent<Image>().Sprite = ResourceManager.Load<Sprite>(SelectedSprite);
        selected.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        selected.SceneObject.SetActive(false);

        var menuPicture = Picture("Icon", root, new Vector2(112, 112));
        var brush = UiKit.Box("DragBrush", root, Vector2.Zero, new Vector2(180, 180));
        var heldPicture = Picture("Tool", brush, new Vector2(180, 180));
        // A child of the brush, so the paint point follows the held picture through every move and
        // tilt.
        var tip = UiKit.Box("PaintPoint", brush, TipOffset, Vector2.One);
        // Both poses hang from the root rather than the brush, so moving the brush does not shift
        // them.
        var normal = UiKit.Box("NormalPose", root, Vector2.Zero, Vector2.One);
        var move = UiKit.Box("MovePose", root, DragOffset, Vector2.One);
        move.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, DragTilt * MathF.PI / 180f);

        // For these categories the held picture keeps its own sprite; for the rest,
        // MakeupToolPicture copies the menu sprite into it.
        bool twoPictures = category is ZuvoMakeupCategory.Cheek or ZuvoMakeupCategory.Lipgloss or ZuvoMakeupCategory.Painting
            or ZuvoMakeupCategory.Eyelash or ZuvoMakeupCategory.Eyeshadow;
        var button = root.SceneObject.AddComponent<MakeupItemButton>();
        // The menu shows the swatch; the held tool (a brush, or the lipstick itself) appears once it comes out.
        button.m_Icons = [menuPicture, heldPicture];
        button.m_Selected = selected.SceneObject;
        button.m_PaintTrans = tip;
        button.m_MoveTrans = move;
        button.m_NormalTrans = normal;
        button.m_DragBrush = brush;
        // MakeupToolPicture compares the current move type with this, so a drag of another type
        // leaves the swatch showing.
        button.m_DefaultDragType = DragMoveType.Horizontal;
        button.m_DragTrans = root;
        // Init immediately shows the menu picture and hides the held one, so the tool starts at
        // rest.
        brush.SceneObject.AddComponent<MakeupToolPicture>().Init(menuPicture, heldPicture, button, twoPictures);
        root.SceneObject.SetActive(true);
        return root.SceneObject;
    }

    private static SceneObject Clear()
    {
        var root = UiKit.Box("makeup_item_clear", null, Vector2.Zero, new Vector2(168, 130));
        root.SceneObject.SetActive(false);
        root.SceneObject.AddComponent<Image>().Color = new EngineColor(1, 1, 1, 0);
        var sponge = Picture("Sponge", root, new Vector2(116, 116));
        sponge.Sprite = ResourceManager.Load<Sprite>(ClearSprite);
        var button = root.SceneObject.AddComponent<MakeupClearButton>();
        button.m_DefaultDragType = DragMoveType.Horizontal;
        button.m_DragTrans = root;
        root.SceneObject.SetActive(true);
        return root.SceneObject;
    }

    /// <summary>
    /// Leaves the sprite unset: Clear assigns its own at once, while Item hands its pictures to the
    /// button.
    /// </summary>
    private static Image Picture(string name, Transform parent, Vector2 size)
    {
        var image = UiKit.Box(name, parent, Vector2.Zero, size).SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
