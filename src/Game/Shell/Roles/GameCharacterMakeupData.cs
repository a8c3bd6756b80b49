using Gymnast.Character;

namespace Gymnast.Shell;

/// <summary>One makeup choice of a character: the category and the item's index within it.</summary>
public class GameCharacterMakeupData
{
#pragma warning disable IDE1006
    public ZuvoMakeupCategory m_CurMakeupCategory;
    public int m_Index;
#pragma warning restore IDE1006

    public GameCharacterMakeupData() { }

    public GameCharacterMakeupData(ZuvoMakeupCategory category, int index)
    {
        m_CurMakeupCategory = category;
        m_Index = index;
    }
}
