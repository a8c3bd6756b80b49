using Gymnast.Data;

namespace Gymnast.Shell;

/// <summary>The record "GameRoleState": the role played, the preset and current look of each role, and free per-role texts.</summary>
public class GameRoleStateData : IStateData
{
    public const string StateName = "GameRoleState";

#pragma warning disable IDE1006
    public GameRoleID curGameRoleId = GameRoleID.Zuvo;
    public string curRoleId = "Zuvo";
    /// <summary>The current look of each role, at most one per role.</summary>
    public List<GameRoleDB> roleDB = new();
    /// <summary>The preset look of each selectable role.</summary>
    public List<GameRoleDB> roleBaiscDB = new();
    /// <summary>The look shown while a role is being chosen.</summary>
    public GameRoleDB selectRoleDB = new();
    public Dictionary<string, string> roleDataDic = new();
#pragma warning restore IDE1006

    public string GetStateName() => StateName;

    public string ToLogString() => "GameRoleStateData";

    public override string ToString() => StateName;

    /// <summary>A copy of every value, the look lists and the table included (null ones, as a server row may give them, as empty).</summary>
    public IStateData Clone() => new GameRoleStateData
    {
        curGameRoleId = curGameRoleId,
        curRoleId = curRoleId,
        roleDB = RecordLists.CopyOf(roleDB, static r => r.Clone()),
        roleBaiscDB = RecordLists.CopyOf(roleBaiscDB, static r => r.Clone()),
        selectRoleDB = selectRoleDB?.Clone() ?? new GameRoleDB(),
        roleDataDic = roleDataDic is null ? new() : new Dictionary<string, string>(roleDataDic),
    };
}
