using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>One clothing tab of the dress-up menus: its icons and backgrounds, item template, grid and pose.</summary>
public sealed class ZuvoDressupCategoryData
{
#pragma warning disable IDE1006
    public string CategoryID = "";
    public string m_IconNormalPath = "";
    public string m_IconSelectedPath = "";
    public string m_BGNormalPath = "";
    public string m_BGSelectPath = "";
    public string m_ItemPrefabsPath = "";
    public GridInfo m_ItemGridInfo;
    public ZVAnimationData? m_Animation;
#pragma warning restore IDE1006
}
