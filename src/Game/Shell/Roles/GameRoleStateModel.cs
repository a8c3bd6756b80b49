using Gymnast.Data;

namespace Gymnast.Shell;

/// <summary>The role look record's model; the lists are changed in place by their users, who then save.</summary>
public class GameRoleStateModel : StateModel<GameRoleStateData>
{
    private GameRoleStateData D => _data ??= new GameRoleStateData();

    public override bool ValidateInit()
    {
        RecordFallback.Ensure(ref _data, GetType().Name, "role record");
        return true;
    }

#pragma warning disable IDE1006
    public List<GameRoleDB> roleDB => D.roleDB;
    public List<GameRoleDB> roleBaiscDB => D.roleBaiscDB;
    public GameRoleDB selectRoleDB => D.selectRoleDB;
    public Dictionary<string, string> roleDataDic => D.roleDataDic;

    /// <summary>The role played; every write saves, also of the same value.</summary>
    public GameRoleID curGameRoleId
    {
        get => D.curGameRoleId;
        set
        {
            D.curGameRoleId = value;
            Save();
        }
    }

    public string curRoleId
    {
        get => D.curRoleId;
        set
        {
            D.curRoleId = value;
            Save();
        }
    }
#pragma warning restore IDE1006

    /// <summary>Sets or replaces the role's text and saves.</summary>
    public void UpdateRoleData(string roleKey, string text)
    {
        D.roleDataDic[roleKey] = text;
        Save();
    }

    public bool PublicSave() => Save();
}
