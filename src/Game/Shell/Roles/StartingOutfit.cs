using System.Collections;
using Gymnast.Character;

namespace Gymnast.Shell;

/// <summary>The outfit a gymnast starts in, put on her the first time a scene receives her undressed.</summary>
public static class StartingOutfit
{
    /// <summary>
    /// A gymnast who wears nothing beyond her body (a first start) puts on her starting outfit, leaving off the items
    /// <paramref name="take"/> refuses; her dress record then keeps it. False when she was dressed already.
    /// </summary>
    public static bool Dress(ZuvoRoleEntity? role, GameGlobalData? global, Func<string, bool>? take = null, Action? dressed = null)
    {
        if (role?.Dress is not { } dress || global?.roleStateModel is not { } roles) return false;
        var body = new HashSet<string>(role.RoleHolder?.basicItemIds ?? ["head", "body"]) { role.RoleHolder?.boneItemId ?? "player" };
        if (dress.GetAllDressIds().Any(id => !body.Contains(id))) return false;
        var outfit = global.GetRolesOriginDress(roles.curGameRoleId).Where(id => take?.Invoke(id) ?? true).ToList();
        if (outfit.Count == 0) return false;
        dress.AddDressItem(outfit, _ => dressed?.Invoke());
        return true;
    }

    /// <summary>As <see cref="Dress"/>, once her body is put together and no dress is loading.</summary>
    public static IEnumerator DressWhenReady(ZuvoRoleEntity role, GameGlobalData? global, Func<string, bool>? take = null, Action? dressed = null)
    {
        while (Engine.EngineObject.IsAlive(role) && role.Dress is { } d && (!d.IsReady || d.DressIsLoading)) yield return null;
        if (Engine.EngineObject.IsAlive(role)) Dress(role, global, take, dressed);
    }
}
