/*
 * Supplies the fixed table from which GameMapUIController.InitChildButton fills the sub-menu
 * buttons.
 */
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>The six entries of the beauty sub-menu, in menu order.</summary>
public class GameMapData
{
#pragma warning disable IDE1006
    /// <summary>
    /// Entries pair with the controller's m_childButton list by index, so order and count must
    /// match; on a different count the controller logs an error and initialises none of them.
    /// </summary>
    public readonly List<GameMapButtonData> m_childButtonDataList = new()
    {
        Entry(ZuvoSceneID.Dressup, "icon_outfit", "txt_outfit", "", ""),
        Entry(ZuvoSceneID.HairSalon, "icon_hair", "txt_hair", "", ""),
        Entry(ZuvoSceneID.Makeup, "icon_makeup", "txt_makeup", "", ""),
        Entry(ZuvoSceneID.Spa, "icon_spa", "txt_spa", "icon_spa01", "txt_spa01"),
        Entry(ZuvoSceneID.NailSalon, "icon_nail", "txt_nail", "", ""),
        Entry(ZuvoSceneID.CoverShoot, "icon_interview", "txt_interview", "icon_interview01", "txt_interview01"),
    };
#pragma warning restore IDE1006

    /// <summary>
    /// Takes bare sprite names, which InitButton later turns into paths, and gives each entry the
    /// same two backgrounds.
    /// </summary>
    private static GameMapButtonData Entry(ZuvoSceneID scene, string icon, string label, string lockIcon, string lockLabel) => new()
    {
        m_sceneID = scene, m_icon = icon, m_label = label, m_lockIcon = lockIcon, m_lockLabel = lockLabel,
        m_bg = "map_btn_menu_blue_bg", m_lockBg = "map_btn_menu_grey_bg",
    };
}
