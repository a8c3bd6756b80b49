using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Game.Shell;

/// <summary>
/// The game's global data hub, one for the run: the role tables and starting dresses, on top of the framework's
/// scene bookkeeping and interstitial rule.
/// </summary>
public class GameGlobalData : ZuvoGlobalData
{
#pragma warning disable IDE1006
    public Dictionary<GameRoleID, string> m_RoleIDDic = [];
    public List<(GameRoleID Role, string Name)> m_MainRoleNames = [];
#pragma warning restore IDE1006

    /// <summary>The starting dress item ids of each selectable role.</summary>
    public Dictionary<GameRoleID, List<string>> RoleDressDic { get; } = [];

    public GameGlobalData()
    {
        InitPlayer();
        InitRolesOriginDress();
    }

    /// <summary>The selectable gymnasts in display order with their names.</summary>
    public List<(GameRoleID Role, string Name)> MainRoleNames => m_MainRoleNames;

    public static GameRoleID GetRoleId() => GameRoleID.Zuvo;

    private void InitPlayer()
    {
        m_RoleIDDic = new()
        {
            [GameRoleID.Zuvo] = "zuvo",
            [GameRoleID.Diana] = "Diana",
            [GameRoleID.EVA] = "EVA",
            [GameRoleID.San] = "San",
            [GameRoleID.Report] = "Report",
            [GameRoleID.Coach] = "Boy",
        };
        m_MainRoleNames = [(GameRoleID.Zuvo, "Zuvo"), (GameRoleID.Diana, "Diana"), (GameRoleID.EVA, "EVA"), (GameRoleID.San, "San")];
    }

    private void InitRolesOriginDress()
    {
        RoleDressDic[GameRoleID.Zuvo] = ["leotards_001_001", "hair_004_001"];
        RoleDressDic[GameRoleID.EVA] = ["leotards_009_004", "hair_006_001"];
        RoleDressDic[GameRoleID.Diana] = ["leotards_014_004", "hair_007_001"];
        RoleDressDic[GameRoleID.San] = ["leotards_018_004", "hair_008_001"];
    }

    /// <summary>The role's asset-configuration role id; null (logged) for a role without one.</summary>
    public string? GetRoleConfigID(GameRoleID role)
    {
        if (m_RoleIDDic.TryGetValue(role, out var id)) return id;
        EngineConsole.Error($"{GetType().Name}->GetRoleConfigID: role id [{role}] NOT configured! ");
        return null;
    }

    /// <summary>A copy of the role's starting dress item ids; empty for a role without one.</summary>
    public List<string> GetRolesOriginDress(GameRoleID role) => RoleDressDic.TryGetValue(role, out var ids) ? [.. ids] : [];
}
