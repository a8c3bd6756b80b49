using Gymnast.Engine;

namespace Gymnast.Shell;

// The role tables: the roles' config ids and names, the preset looks, the starting dresses, and each role's saved
// current look, made from her preset the first time, with the copy that moves one look onto another.
public partial class GameGlobalData
{
    private void InitPlayer()
    {
        m_RoleIDDic[GameRoleID.Zuvo] = "zuvo";
        m_RoleIDDic[GameRoleID.Diana] = "Diana";
        m_RoleIDDic[GameRoleID.EVA] = "EVA";
        m_RoleIDDic[GameRoleID.San] = "San";
        m_RoleIDDic[GameRoleID.Report] = "Report";
        m_RoleIDDic[GameRoleID.Coach] = "Boy";
        m_MainRoleNames = [(GameRoleID.Zuvo, "Zuvo"), (GameRoleID.Diana, "Diana"), (GameRoleID.EVA, "EVA"), (GameRoleID.San, "San")];
    }

    /// <summary>The preset looks, added only while the preset list is empty; the next save of the role record stores them.</summary>
    private void InitRoleData()
    {
        if (roleStateModel is not { } roles || roles.roleBaiscDB.Count > 0) return;
        roles.roleBaiscDB.Add(Preset(GameRoleID.Zuvo, 1, 0, 1, 1, 0, 2, 4, -1));
        roles.roleBaiscDB.Add(Preset(GameRoleID.EVA, 6, 7, 3, 0, 2, 5, 5, 16));
        roles.roleBaiscDB.Add(Preset(GameRoleID.Diana, 7, 9, 0, 5, 5, 0, 2, 21));
        roles.roleBaiscDB.Add(Preset(GameRoleID.San, 10, 0, 5, 2, 0, 2, 4, 1));
    }

    /// <summary>
    /// The name each girl goes by wherever she is shown: the character choice's labels, her preset look (so the map,
    /// ranking and profile after a choice) and a dialog's name plate. Null for a role that is not one of the girls.
    /// </summary>
    public static string? PresetName(GameRoleID role) => role switch
    {
        GameRoleID.Zuvo => "Ava",
        GameRoleID.EVA => "Mary",
        GameRoleID.Diana => "Judi",
        GameRoleID.San => "Cate",
        _ => null,
    };

    private static GameRoleDB Preset(GameRoleID role, int eyeball, int eyebrow, int skin, int face, int eye, int nose, int mouth, int hair) =>
        new() { roleID = role, name = PresetName(role)!, eyeball = eyeball, eyebrow = eyebrow, skincolor = skin, facesize = face, eyesize = eye, nosesie = nose, mouthsize = mouth, hairColorIndex = hair };

    private void InitRolesOriginDress()
    {
        RoleDressDic[GameRoleID.Zuvo] = ["leotards_001_001", "hair_004_001"];
        RoleDressDic[GameRoleID.EVA] = ["leotards_009_004", "hair_006_001"];
        RoleDressDic[GameRoleID.Diana] = ["leotards_014_004", "hair_007_001"];
        RoleDressDic[GameRoleID.San] = ["leotards_018_004", "hair_008_001"];
    }

    public static GameRoleID GetRoleId() => GameRoleID.Zuvo;

    /// <summary>The selectable gymnasts in display order with their names.</summary>
    public List<(GameRoleID Role, string Name)> MainRoleNames => m_MainRoleNames;

    /// <summary>The role's asset-configuration role id; null (logged) for a role without one.</summary>
    public string? GetRoleConfigID(GameRoleID role)
    {
        if (m_RoleIDDic.TryGetValue(role, out var id)) return id;
        EngineConsole.Error($"{GetType().Name}->GetRoleConfigID: role id [{role}] NOT configured! ");
        return null;
    }

    /// <summary>The role's starting dress item ids (the table's own list), or a new empty list.</summary>
    public List<string> GetRolesOriginDress(GameRoleID role) => RoleDressDic.TryGetValue(role, out var ids) ? ids : [];

    public GameRoleDB curRoleInfos => roleInfos(GameRoleID.Zuvo);

    /// <summary>The role's current look; the first time a copy of its preset (defaults without one), stored and saved.</summary>
    public GameRoleDB roleInfos(GameRoleID role)
    {
        var roles = roleStateModel;
        if (roles?.roleDB.Find(r => r.roleID == role) is { } found) return found;
        var look = new GameRoleDB();
        if (roles?.roleBaiscDB.Find(r => r.roleID == role) is { } preset) SetRoleDB(look, preset);
        else look.roleID = role;
        if (roles is null) return look;
        roles.roleDB.Add(look);
        roles.PublicSave();
        return look;
    }

    /// <summary>
    /// The role's preset look; with <paramref name="isCreate"/> the current look is reset to a copy of it (not
    /// saved). A role without a preset answers null and nothing changes.
    /// </summary>
    public GameRoleDB? roleBasicInfos(GameRoleID role, bool isCreate)
    {
        var roles = roleStateModel;
        var preset = roles?.roleBaiscDB.Find(r => r.roleID == role);
        if (!isCreate || preset is null || roles is null) return preset;
        var look = roles.roleDB.Find(r => r.roleID == role) ?? new GameRoleDB();
        roles.roleDB.Remove(look);
        SetRoleDB(look, preset);
        roles.roleDB.Add(look);
        return preset;
    }

    public static void SetRoleDB(GameRoleDB target, GameRoleDB source)
    {
        target.roleID = source.roleID;
        target.name = source.name;
        target.CopyLookFrom(source);
        target.headsize = 0;
    }

    public void SaveRoleInfos() => roleStateModel?.PublicSave();
}
