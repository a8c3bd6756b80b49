/*
 * Supplies the face-shaping menus with their tabs, items and grid layout. The three collections
 * are built on first request by the getters and then kept, so callers share the same lists and
 * changes to them persist. Shape and skin items come from fixed counts, whereas eyebrow and eye
 * colour items are counted from the makeup catalogue and carry a texture path. A caller therefore
 * picks between GetItemList and GetMakeupItemList according to the tab.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>
/// The face-shaping catalogue: the seven tabs in menu order and their items. The eye and mouth lists run from the
/// largest look down while their icons count up; eyebrows and eye colours are texture items.
/// </summary>
public class ShapingData
{
    public const string ShapingItemTemplate = "perfabs/Shaping_Item";
    public const string EyebrowItemTemplate = "prefabs/Makeup_Item_Eyebrow";
    public const string EyecolorItemTemplate = "prefabs/Makeup_Item_EyeColor";

#pragma warning disable IDE1006
    /// <summary>
    /// Null means not built yet; the getters test for it, here and in the two dictionaries below.
    /// </summary>
    public List<ShapingCategoryData>? m_ShapingCategoryList;
    public Dictionary<ShapingCategory, List<ShapingItemData>>? m_ShapingItemDatas;
    public Dictionary<ZuvoMakeupCategory, List<ZuvoMakeupItemData>>? m_MakeupItemDatas;
#pragma warning restore IDE1006

    public List<ShapingCategoryData> GetCategoryList()
    {
        if (m_ShapingCategoryList is null) InitCategoryData();
        return m_ShapingCategoryList!;
    }

    /// <summary>
    /// Builds the tabs if needed; a category without a tab gives null.
    /// </summary>
    public ShapingCategoryData? GetCategoryData(ShapingCategory category) => GetCategoryList().Find(c => c.Category == category);

    /// <summary>
    /// Null for eyebrows and eye colours, which have no entry here and are served by
    /// GetMakeupItemList.
    /// </summary>
    public List<ShapingItemData>? GetItemList(ShapingCategory category)
    {
        if (m_ShapingItemDatas is null) InitItemData();
        return m_ShapingItemDatas!.GetValueOrDefault(category);
    }

    /// <summary>
    /// Eyebrow gets the eyebrow list and any other category the eye colour list, so check the tab
    /// before calling.
    /// </summary>
    public List<ZuvoMakeupItemData> GetMakeupItemList(ShapingCategory category)
    {
        if (m_MakeupItemDatas is null) InitMakeupItemData();
        return m_MakeupItemDatas![category == ShapingCategory.Eyebrow ? ZuvoMakeupCategory.Eyebrow : ZuvoMakeupCategory.Eyecolor];
    }

    /// <summary>
    /// The layout is the same for all tabs; the category has no effect on it.
    /// </summary>
    public GridInfo GetGridInfo(ShapingCategory category) => new(new RectOffset(0, 0, 20, 20), new Vector2(120, 160), new Vector2(0, 10));

    /// <summary>
    /// Appends to an existing list instead of replacing it, so GetCategoryList calls it only while
    /// the list is null.
    /// </summary>
    public void InitCategoryData()
    {
        m_ShapingCategoryList ??= [];
        m_ShapingCategoryList.AddRange(
        [
            Category(ShapingCategory.Eyebrow, "icon_eyebrows", EyebrowItemTemplate),
            Category(ShapingCategory.Eyecolor, "icon_coloreye", EyecolorItemTemplate),
            Category(ShapingCategory.Eye, "icon_eye", ShapingItemTemplate),
            Category(ShapingCategory.Face, "icon_faceshapes", ShapingItemTemplate),
            Category(ShapingCategory.Mouth, "icon_mouth", ShapingItemTemplate),
            Category(ShapingCategory.Nose, "icon_nose", ShapingItemTemplate),
            Category(ShapingCategory.Skin, "icon_skin", ShapingItemTemplate),
        ]);
    }

    /// <summary>
    /// The selected icon shares the normal icon's path plus "_xz", so both sprites must exist under
    /// that naming.
    /// </summary>
    private static ShapingCategoryData Category(ShapingCategory category, string icon, string template) => new()
    {
        Category = category,
        m_IconNormalPath = "Sprite/Category/" + icon,
        m_IconSelectedPath = "Sprite/Category/" + icon + "_xz",
        m_ItemPrefabsPath = template,
    };

    /// <summary>
    /// Replaces the whole dictionary, so lists handed out earlier are no longer the ones kept here.
    /// </summary>
    public void InitItemData()
    {
        m_ShapingItemDatas = new()
        {
            [ShapingCategory.Eye] = Items(ShapingCategory.Eye, 6, downward: true, "Sprite/eye/eye_{0:D3}"),
            [ShapingCategory.Face] = Items(ShapingCategory.Face, 6, downward: false, "Sprite/face/face_{0:D3}"),
            [ShapingCategory.Mouth] = Items(ShapingCategory.Mouth, 6, downward: true, "Sprite/mouth/mouth_{0:D3}"),
            [ShapingCategory.Nose] = Items(ShapingCategory.Nose, 6, downward: false, "Sprite/nose/nose_{0:D3}"),
            [ShapingCategory.Skin] = Items(ShapingCategory.Skin, 8, downward: false, "Sprite/skin/skin_{0:D3}"),
        };
    }

    /// <summary>
    /// Icons are numbered from 1 and indexes from 0. With six items, downward pairs icon 001 with
    /// index 5 and icon 006 with index 0, while upward pairs 001 with 0 and 006 with 5. The six
    /// indexes match the shape range 0 to 5 of GameMorphController, so a different count must be
    /// changed there too.
    /// </summary>
    private static List<ShapingItemData> Items(ShapingCategory category, int count, bool downward, string icon) =>
        Enumerable.Range(1, count).Select(k => new ShapingItemData
        {
            m_Index = downward ? count - k : k - 1,
            Category = category,
            m_IconPaths = [string.Format(icon, k)],
        }).ToList();

    /// <summary>
    /// The catalogue's counts are read at this moment; if it changes later, the lists stay as they
    /// are until this runs again. Index 0 goes with icon and texture number 001.
    /// </summary>
    public void InitMakeupItemData()
    {
        m_MakeupItemDatas = new()
        {
            [ZuvoMakeupCategory.Eyebrow] = MakeupItems(ZuvoMakeupCategory.Eyebrow, "Sprite/eyebrow/eyebrow_{0:D3}", "texture/eyebrow/eyebrow_{0:d3}"),
            [ZuvoMakeupCategory.Eyecolor] = MakeupItems(ZuvoMakeupCategory.Eyecolor, "Sprite/eyecolor/coloreye_{0:d3}", "texture/eye/eye_{0:d3}"),
        };
    }

    /// <summary>A texture tab's items, as many as the makeup catalogue lists for its category.</summary>
    private static List<ZuvoMakeupItemData> MakeupItems(ZuvoMakeupCategory category, string icon, string texture) =>
        Enumerable.Range(0, MakeupCatalogue.Current.Count(category)).Select(i => new ZuvoMakeupItemData
        {
            m_Index = i,
            Category = category,
            m_IconPaths = [string.Format(icon, i + 1)],
            m_TexturePath = string.Format(texture, i + 1),
        }).ToList();
}
