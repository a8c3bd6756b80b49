/*
 * Supplies the makeup menu with its categories and with the items of each, whose icon and texture
 * paths are worked out from naming patterns and the counts in the current makeup catalogue.
 * Categories are built in the constructor and items on the first request; both are then kept, so a
 * later catalogue change does not reach lists already built. A category carries one of two kinds
 * of paint data: brush and mask for painted makeup, or a texture swap for eyebrows and eye colour.
 */
using Gymnast.GameFramework;
using System.Numerics;
using Gymnast.Character;

namespace Gymnast.Styling;

/// <summary>The game's makeup content: the menu's categories in order, and the items of each, as many as the makeup catalogue lists.</summary>
public sealed class GameMakeupData : IZuvoMakeupData
{
    public const string BrushPath = "brush/brush";

    private List<ZuvoMakeupCategoryData>? m_CategoryList;
    private Dictionary<ZuvoMakeupCategory, List<ZuvoMakeupItemData>>? m_ItemDatas;

    public GameMakeupData() => m_CategoryList = BuildCategories();

    /// <summary>
    /// Callers get the kept list itself, so a change they make to it is seen by later callers.
    /// </summary>
    public List<ZuvoMakeupCategoryData> GetCategoryList() => m_CategoryList ??= BuildCategories();

    /// <summary>
    /// Null for Lipgloss and Eyeline, which have items but no entry in the menu's list.
    /// </summary>
    public ZuvoMakeupCategoryData? GetCategoryData(ZuvoMakeupCategory category) => GetCategoryList().Find(c => c.Category == category);

    public List<ZuvoMakeupItemData>? GetItemList(ZuvoMakeupCategory category)
    {
        // The first request builds the lists of all categories, so the catalogue must be ready by
        // then.
        m_ItemDatas ??= BuildItems();
        // A category missing from the table gives null, whereas one with a count of zero gives an
        // empty list.
        return m_ItemDatas.GetValueOrDefault(category);
    }

    /// <summary>
    /// An empty name means the main texture, as it does in FaceTextureReset.Put. The two layer
    /// names must stay equal to that class's constants, or painting and cleaning would reach
    /// different textures.
    /// </summary>
    public string GetMaterialProperty(ZuvoMakeupPaintLayer layer) => layer switch
    {
        ZuvoMakeupPaintLayer.Head_Layer1 => "_LayerTex1",
        ZuvoMakeupPaintLayer.Head_Layer2 => "_LayerTex2",
        _ => "",
    };

    /// <summary>
    /// The tag "cheek" gives the mask "mask/cheek_mask"; an empty tag, as Painting has, leaves the
    /// mask path empty.
    /// </summary>
    public static ZuvoMakeupCategoryPaintData_PaintTexture CreatePaintData_PaintTexture(string maskTag, Vector2 brushSize, int paintLayerId, bool blendColor, bool faceToCamera) => new()
    {
        paintBrushPath = BrushPath,
        paintMaskPath = string.IsNullOrEmpty(maskTag) ? "" : "mask/" + maskTag + "_mask",
        BrushSize = brushSize,
        paintLayerId = paintLayerId,
        paintBlendColor = blendColor,
        faceToCameraWhenPaint = faceToCamera,
    };

    /// <summary>
    /// Of the painted categories in the menu, only Cheek falls through to the smaller brush.
    /// </summary>
    public static Vector2 GetPaintSize(ZuvoMakeupCategory category) => category switch
    {
        ZuvoMakeupCategory.Eyelash or ZuvoMakeupCategory.Eyeshadow or ZuvoMakeupCategory.Lipgloss or ZuvoMakeupCategory.Lipstick or ZuvoMakeupCategory.Painting => new Vector2(40, 40),
        _ => new Vector2(32, 32),
    };

    /// <summary>The menu grid of a category's items: one column of 168-wide cells, their height by category.</summary>
    public static GridInfo GetGridInfo(ZuvoMakeupCategory category)
    {
        // A row takes height plus spacing: 135 for Lipstick, 170 for Cheek. Eyeshadow, Eyelash,
        // Eyebrow and Eyecolor use the last case, 140 a row.
        var (height, spacing) = category switch
        {
            ZuvoMakeupCategory.Eyeline => (115, 0),
            ZuvoMakeupCategory.Lipgloss => (118, 20),
            ZuvoMakeupCategory.Lipstick => (135, 0),
            ZuvoMakeupCategory.Cheek or ZuvoMakeupCategory.Painting => (160, 10),
            _ => (130, 10),
        };
        return new GridInfo(new Gymnast.Engine.UI.RectOffset(0, 0, 25, 25), new Vector2(168, height), new Vector2(0, spacing));
    }

    private static List<ZuvoMakeupCategoryData> BuildCategories()
    {
        // Eyebrow and Eyecolor share this one object, so a change made through either shows in
        // both.
        var swap = new ZuvoMakeupCategoryPaintData_ChangeTexture();
        ZuvoMakeupCategoryData Painted(ZuvoMakeupCategory category, string icon, string template, ZuvoMakeupPaintLayer layer, string maskTag, int canvasLayer) =>
            Category(category, icon, template, layer, CreatePaintData_PaintTexture(maskTag, GetPaintSize(category), canvasLayer, false, true));
        // The order here is the order GetCategoryList returns. Lipstick and Painting both target
        // Head_Layer1 and are told apart by canvas layer, 0 and 1.
        return
        [
            Painted(ZuvoMakeupCategory.Eyeshadow, "icon_eyeshadow", "Makeup_Item_EyeShadow", ZuvoMakeupPaintLayer.Head_Layer2, "Eyeshadow", 0),
            Painted(ZuvoMakeupCategory.Eyelash, "icon_eyelash", "Makeup_Item_EyeLash", ZuvoMakeupPaintLayer.EyeLash, "Eyelash", 0),
            Painted(ZuvoMakeupCategory.Lipstick, "icon_lipstick", "Makeup_Item_Lipstick", ZuvoMakeupPaintLayer.Head_Layer1, "lipstick", 0),
            Painted(ZuvoMakeupCategory.Cheek, "icon_cheek", "Makeup_Item_Cheek", ZuvoMakeupPaintLayer.Head, "cheek", 0),
            Painted(ZuvoMakeupCategory.Painting, "icon_painting", "Makeup_Item_Painting", ZuvoMakeupPaintLayer.Head_Layer1, "", 1),
            Category(ZuvoMakeupCategory.Eyebrow, "icon_eyebrows", "Makeup_Item_Eyebrow", ZuvoMakeupPaintLayer.EyeBrow, swap),
            Category(ZuvoMakeupCategory.Eyecolor, "icon_coloreye", "Makeup_Item_EyeColor", ZuvoMakeupPaintLayer.Eye, swap),
        ];
    }

    /// <summary>
    /// "icon_cheek" becomes "Sprite/Category/icon_cheek", with "_xz" added for the selected look,
    /// and the template gains the "prefabs/" prefix.
    /// </summary>
    private static ZuvoMakeupCategoryData Category(ZuvoMakeupCategory category, string icon, string template, ZuvoMakeupPaintLayer layer, ZuvoMakeupCategoryPaintData paint) => new()
    {
        Category = category,
        m_IconNormalPath = "Sprite/Category/" + icon,
        m_IconSelectedPath = "Sprite/Category/" + icon + "_xz",
        m_ItemPrefabsPath = "prefabs/" + template,
        PaintData = paint,
        PaintLayer = layer,
    };

    /// <summary>
    /// Some categories pass one icon pattern and others two, so the length of m_IconPaths must be
    /// checked before its second entry is read. D3 and d3 format alike.
    /// </summary>
    private static Dictionary<ZuvoMakeupCategory, List<ZuvoMakeupItemData>> BuildItems() => new()
    {
        [ZuvoMakeupCategory.Cheek] = Items(ZuvoMakeupCategory.Cheek, "texture/cheek/cheek_{0:D3}", "Sprite/cheek/cheek_{0:D2}", "Sprite/cheek/cheek_brush_{0:D2}"),
        [ZuvoMakeupCategory.Lipgloss] = Items(ZuvoMakeupCategory.Lipgloss, "texture/lipgloss/lipgloss_{0:D3}", "Sprite/lipgloss/lipgloss_{0:D2}", "Sprite/lipgloss/lipgloss1_{0:D2}"),
        [ZuvoMakeupCategory.Lipstick] = Items(ZuvoMakeupCategory.Lipstick, "texture/lipstick/lipstick_{0:D3}", "Sprite/lipstick/lipstick{0:D2}"),
        [ZuvoMakeupCategory.Painting] = Items(ZuvoMakeupCategory.Painting, "texture/painting/painting_{0:D3}", "Sprite/painting/painting{0:D2}", "Sprite/painting/makeup_painting_brush_{0:D3}"),
        [ZuvoMakeupCategory.Eyebrow] = Items(ZuvoMakeupCategory.Eyebrow, "texture/eyebrow/eyebrow_{0:d3}", "Sprite/eyebrow/facemorph_eyebrow_{0:D3}"),
        [ZuvoMakeupCategory.Eyecolor] = Items(ZuvoMakeupCategory.Eyecolor, "texture/eye/eyecolor_{0:d3}", "Sprite/eyecolor/facemorph_eyecolor_{0:d3}"),
        [ZuvoMakeupCategory.Eyelash] = Items(ZuvoMakeupCategory.Eyelash, "texture/eyelash/eyelash_{0:d3}", "Sprite/eyelash/eyelash{0:d2}", "Sprite/eyelash/eyelash_brush_{0:d3}"),
        [ZuvoMakeupCategory.Eyeline] = Items(ZuvoMakeupCategory.Eyeline, "texture/eyeline/eyeline_{0:d3}", "Sprite/eyeline/eyeline{0:d2}"),
        [ZuvoMakeupCategory.Eyeshadow] = Items(ZuvoMakeupCategory.Eyeshadow, "texture/eyeshadow/eyeshadow_{0:d3}", "Sprite/eyeshadow/eyeshadow_{0:D2}", "Sprite/eyeshadow/eyeshadow_brush_{0:D2}"),
    };

    /// <summary>
    /// Indexes and ids count from 0 but paths from 1: the first Cheek item has id "Cheek_0",
    /// texture "texture/cheek/cheek_001" and icons "Sprite/cheek/cheek_01" and
    /// "Sprite/cheek/cheek_brush_01". A negative count would make Range throw.
    /// </summary>
    private static List<ZuvoMakeupItemData> Items(ZuvoMakeupCategory category, string texture, params string[] icons) =>
        Enumerable.Range(0, MakeupCatalogue.Current.Count(category)).Select(i => new ZuvoMakeupItemData
        {
            m_Index = i,
            Category = category,
            m_IconPaths = icons.Select(p => string.Format(p, i + 1)).ToArray(),
            m_TexturePath = string.Format(texture, i + 1),
            m_id = category + "_" + i,
        }).ToList();
}
