using Gymnast.Data;

namespace Gymnast.Shell;

/// <summary>The role look record's model; the lists are changed in place by their users, who then save.</summary>
public class GameRoleStateModel : StateModel<GameRoleStateData>
{
    private GameRoleStateData? _mended;

    /// <summary>The live record; one read from a row is first put right by <see cref="Mend"/>, once.</summary>
    private GameRoleStateData D
    {
        get
        {
            _data ??= new GameRoleStateData();
            if (!ReferenceEquals(_data, _mended))
            {
                Mend(_data);
                _mended = _data;
            }
            return _data;
        }
    }

    /// <summary>
    /// A row synced from the server may give a list, the look or the table as null, or a list with null entries; the
    /// role choice, the scenes and the rivals walk them without asking, so they read as empty, default and absent.
    /// </summary>
    private static void Mend(GameRoleStateData record)
    {
        record.roleDB = RecordLists.Mended(record.roleDB);
        record.roleBaiscDB = RecordLists.Mended(record.roleBaiscDB);
        record.selectRoleDB ??= new GameRoleDB();
        record.roleDataDic ??= new Dictionary<string, string>();
        record.curRoleId ??= "Zuvo";
    }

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
