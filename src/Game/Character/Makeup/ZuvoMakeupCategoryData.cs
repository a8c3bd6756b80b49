namespace Gymnast.Character;

/// <summary>A makeup category: its icons, its item template and where and how it paints.</summary>
public sealed class ZuvoMakeupCategoryData
{
    public ZuvoMakeupCategory Category;
    public string m_IconNormalPath = "";
    public string m_IconSelectedPath = "";
    public string m_ItemPrefabsPath = "";
    public ZuvoMakeupCategoryPaintData? PaintData;
    public ZuvoMakeupPaintLayer PaintLayer;
}
