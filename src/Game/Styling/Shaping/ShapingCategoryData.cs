using Gymnast.Character;

namespace Gymnast.Styling;

/// <summary>One tab of the face-shaping menus: its icons and the template of its items.</summary>
public sealed class ShapingCategoryData
{
#pragma warning disable IDE1006
    public ShapingCategory Category;
    public string m_IconNormalPath = "";
    public string m_IconSelectedPath = "";
    public string m_ItemPrefabsPath = "";
#pragma warning restore IDE1006
}
