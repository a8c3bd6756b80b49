namespace Gymnast.Character;

/// <summary>One makeup item: its icons and the texture it paints or swaps in.</summary>
public sealed class ZuvoMakeupItemData
{
    public int m_Index;
    public ZuvoMakeupCategory Category;
    public string[] m_IconPaths = [];
    public string m_TexturePath = "";
    public string m_id = "";

    public string ID => m_id;
}
