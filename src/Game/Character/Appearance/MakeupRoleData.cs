namespace Gymnast.Character;

/// <summary>The texture index chosen per makeup category (eyebrow, eye colour), for the buttons that mark the chosen item.</summary>
public sealed class MakeupRoleData
{
    private static MakeupRoleData? s_instance;

    public readonly Dictionary<ZuvoMakeupCategory, int> m_SavaData = new();

    public static MakeupRoleData Instance => s_instance ??= new MakeupRoleData();

    /// <summary>Forgets the run's record (tests).</summary>
    public static void ResetStatics() => s_instance = null;

    public void SetData(ZuvoMakeupCategory category, int index) => m_SavaData[category] = index;

    public void SetData(ZuvoMakeupItemData item) => SetData(item.Category, item.m_Index);

    /// <summary>Only eyebrow and eye colour are marked as chosen.</summary>
    public bool ContainsData(ZuvoMakeupCategory category, int index) =>
        category is ZuvoMakeupCategory.Eyebrow or ZuvoMakeupCategory.Eyecolor && m_SavaData.TryGetValue(category, out int saved) && saved == index;

    public bool ContainsData(ZuvoMakeupItemData? item) => item is not null && ContainsData(item.Category, item.m_Index);

    public int GetTextureIndex(ZuvoMakeupCategory category) => m_SavaData.GetValueOrDefault(category, -1);
}
