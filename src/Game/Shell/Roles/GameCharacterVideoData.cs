namespace Gymnast.Shell;

/// <summary>The gymnast of a performance record: what she wore, her makeup, her look and her country.</summary>
public class GameCharacterVideoData
{
#pragma warning disable IDE1006
    public List<string>? m_CurPlayerDressData;
    public List<GameCharacterMakeupData>? m_CurPlayerMakeupData;
    public GameRoleDB? m_CurRoleData;
    public string? CountryCode;
#pragma warning restore IDE1006
}
