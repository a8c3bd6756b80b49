/*
 * Builds the tables the dress-up menus read: the poses, the tab records that point at them, and a
 * map from scene to dress scene id. The constructor fills them in one pass, with the poses first
 * because a tab record keeps a reference to its pose. Tabs are then looked up by their string id.
 * A tab's cell layout is worked out while its record is built, through a virtual method that a
 * subclass can replace.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>The dress-up content: the six clothing tabs, the dress scene each scene lists its items under, and the poses with their voices.</summary>
public class ZuvoDressupData
{
    public const string ItemTemplate = "prefabs/Dressup_Item";
    public const string ItemNormalTemplate = "prefabs/Dressup_Item_normal";
    public const string BgNormal = "Category/btn_item_normal";
    public const string BgFocus = "Category/btn_item_focus";

#pragma warning disable IDE1006
    public ZVAnimationData CA_Dressup_Standby = null!;
    public ZVAnimationData CA_Dressup_Pose1 = null!;
    public ZVAnimationData CA_Dressup_Pose2 = null!;
    public ZVAnimationData CA_Dressup_Pose3 = null!;
    public ZVAnimationData CA_Dressup_top = null!;
    public ZVAnimationData CA_Dressup_buttom = null!;
    public List<ZuvoDressupCategoryData> m_CategoryList = [];
    public Dictionary<ZuvoSceneID, string> m_SceneIDs = [];
#pragma warning restore IDE1006

    /// <summary>
    /// An override of GetGridInfo is called from here, before the subclass's constructor body has
    /// run, so it must not rely on anything set there.
    /// </summary>
    public ZuvoDressupData() => InitDressupData();

    private void InitDressupData()
    {
        CA_Dressup_Standby = new ZVAnimationData("com_standby", "", WrapMode.Once);
        CA_Dressup_Pose1 = new ZVAnimationData("du_pose01", "voice/player@du_pose01", WrapMode.Once);
        CA_Dressup_Pose2 = new ZVAnimationData("du_pose02", "voice/player@du_pose02", WrapMode.Once);
        CA_Dressup_Pose3 = new ZVAnimationData("du_pose03", "voice/player@du_pose03", WrapMode.Once);
        CA_Dressup_top = new ZVAnimationData("du_top", "voice/player@du_top", WrapMode.Once);
        // The state keeps its old spelling; its voice clip is spelled properly.
        CA_Dressup_buttom = new ZVAnimationData("du_buttom", "voice/player@du_bottom", WrapMode.Once);
        // Dressup is the one scene entered here; GetSceneID gives null for a scene without an
        // entry.
        m_SceneIDs[ZuvoSceneID.Dressup] = "common";
        m_CategoryList =
        [
            Category("leotards", "icon_leotards", ItemTemplate, CA_Dressup_top),
            Category("skirts", "icon_skirt", ItemNormalTemplate, CA_Dressup_buttom),
            Category("tights", "icon_leggings", ItemTemplate, CA_Dressup_buttom),
            Category("jacket", "icon_jacket", ItemTemplate, CA_Dressup_top),
            Category("accessories", "icon_accessories", ItemNormalTemplate, CA_Dressup_top),
            Category("suit", "icon_locked_by_achievements", ItemTemplate, CA_Dressup_top),
        ];
    }

    /// <summary>
    /// Both icon paths come from one name: "icon_skirt" gives "Sprite/Category/icon_skirt" and, for
    /// the selected look, "Sprite/Category/icon_skirt_xz". The id goes to GetGridInfo too, so
    /// renaming "skirts" would also change its cell height.
    /// </summary>
    private ZuvoDressupCategoryData Category(string id, string icon, string template, ZVAnimationData pose) => new()
    {
        CategoryID = id,
        m_IconNormalPath = "Sprite/Category/" + icon,
        m_IconSelectedPath = "Sprite/Category/" + icon + "_xz",
        m_BGNormalPath = BgNormal,
        m_BGSelectPath = BgFocus,
        m_ItemPrefabsPath = template,
        m_ItemGridInfo = GetGridInfo(id),
        m_Animation = pose,
    };

    /// <summary>
    /// The match is exact and case-sensitive; an unknown id gives null.
    /// </summary>
    public ZuvoDressupCategoryData? GetCategoryData(string categoryId) => m_CategoryList.Find(c => c.CategoryID == categoryId);

    public string? GetSceneID(ZuvoSceneID sceneId) => m_SceneIDs.GetValueOrDefault(sceneId);

    /// <summary>Skirts sit in lower cells; every other tab's cells are square.</summary>
    public virtual GridInfo GetGridInfo(string categoryId) =>
        new(new RectOffset(0, 0, 25, 25), new Vector2(150, categoryId == "skirts" ? 140 : 150), new Vector2(0, 15));
}
