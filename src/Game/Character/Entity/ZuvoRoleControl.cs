using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Character;

/// <summary>
/// Makes roles from the role holders of the character asset configuration, and keeps the long-lived ones (the
/// player's gymnast and her team) under their role key as children of its own object.
/// </summary>
public class ZuvoRoleControl : GameView
{
    private readonly Dictionary<string, ZuvoRoleEntity> roles = new(StringComparer.Ordinal);

#pragma warning disable IDE1006
    [Inject] public ZuvoAssetControl? assetControl { get; set; }
#pragma warning restore IDE1006

    [Inject] public ZuvoDressStateModel? DressStateModel { get; set; }

    /// <summary>The role the current scene works on; set by scene code.</summary>
    public ZuvoRoleEntity? CurRole { get; set; }

    private ZuvoAssetControl? AssetControl => assetControl ??= ZuvoRoot.TryGetInstance<ZuvoAssetControl>();

    private ZuvoDressStateModel? StateModel => DressStateModel ??= ZuvoRoot.TryGetInstance<ZuvoDressStateModel>();

    public static string GetRoleKey(string roleId, string roleName) => string.Format("{0}|{1}", roleId, roleName);

    /// <summary>
    /// The role kept under the key, created under this object when absent. A creation that fails keeps nothing,
    /// so a later call tries again.
    /// </summary>
    public ZuvoRoleEntity? GetOrCreateMainRole(string roleId, string roleName, bool recordDress)
    {
        string key = GetRoleKey(roleId, roleName);
        if (roles.TryGetValue(key, out var kept) && IsAlive(kept)) return kept;
        var role = CreateTempRole(roleId, roleName, Transform, recordDress);
        if (role is null) roles.Remove(key);
        else roles[key] = role;
        return role;
    }

    /// <summary>A new role that this control does not keep, or null when no role holder answers for the id.</summary>
    public ZuvoRoleEntity? CreateTempRole(string roleId, string roleName, Transform? parent, bool recordDress)
    {
        if (AssetControl?.ConfigHolder?.GetRoleHolder(roleId) is not { } holder)
        {
            EngineConsole.Error($"{GetType().Name}->CreateTempRole: can NOT found role holder for role id {roleId}");
            return null;
        }
        var role = ZuvoLoad.InstantiateOrCreate<ZuvoRoleEntity>((Template?)null, parent, ZuvoLoad.TransStayOption.Non);
        role.SceneObject.Name = roleName;
        role.roleControl = this;
        role.IsDressRecordActive = recordDress;
        role.DressRecordKey = GetRoleKey(roleId, roleName);
        role.Init(holder);
        return role;
    }

    public bool DestoryMainRole(string roleKey)
    {
        if (!roles.Remove(roleKey, out var role)) return false;
        if (IsAlive(role)) Destroy(role.SceneObject);
        return true;
    }

    public bool DestoryMainRole(string roleId, string roleName) => DestoryMainRole(GetRoleKey(roleId, roleName));

    /// <summary>The items the role would start in: its recorded dress, else its holder's basic items, else null.</summary>
    public List<string>? GetRoleInitDressItemIds(string roleId, string roleName)
    {
        if (StateModel?.GetRoleDressItems(GetRoleKey(roleId, roleName)) is { Count: > 0 } recorded) return recorded;
        return AssetControl?.ConfigHolder?.GetRoleHolder(roleId)?.basicItemIds;
    }
}
