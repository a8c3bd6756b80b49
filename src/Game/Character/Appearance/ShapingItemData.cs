namespace Gymnast.Character;

/// <summary>One button of the face-shaping menu.</summary>
public sealed class ShapingItemData
{
    public int m_Index;
    public ShapingCategory Category;
    public string[] m_IconPaths = [];
    public string m_TexturePath = "";
}
