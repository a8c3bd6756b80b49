namespace Gymnast.Data;

/// <summary>The item keys released by a rewarded video during this run, without duplicates; kept in memory only.</summary>
public sealed class ButtonStateData
{
    private static ButtonStateData? _instance;
    private readonly List<string> m_ReleaseItemList = new();

    public static ButtonStateData Instance => _instance ??= new ButtonStateData();

    /// <summary>Forgets the instance (tests).</summary>
    public static void ResetInstance() => _instance = null;

    public void AddRelease(string key)
    {
        if (!m_ReleaseItemList.Contains(key)) m_ReleaseItemList.Add(key);
    }

    public bool IsReleased(string key) => m_ReleaseItemList.Contains(key);

    public void RemoveRelease(string key) => m_ReleaseItemList.Remove(key);

    public void Clear() => m_ReleaseItemList.Clear();
}
