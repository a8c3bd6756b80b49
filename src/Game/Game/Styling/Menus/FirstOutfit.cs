using System.Collections;
using Gymnast.Character;
using Gymnast.Game.Shell;

namespace Gymnast.Game.Styling;

/// <summary>A gymnast who has never been dressed starts in her own outfit, so the player sees her hair and leotard.</summary>
public static class FirstOutfit
{
    /// <summary>Waits for her dress to be ready; when she wears no hair yet, puts her starting outfit on and then runs <paramref name="dressed"/>.</summary>
    public static IEnumerator DressWhenBare(ZuvoRoleEntity role, GameGlobalData? global, Action? dressed = null)
    {
        if (role.Dress is not { } dress || global is null) yield break;
        while (!dress.IsReady || dress.DressIsLoading) yield return null;
        if (dress.GetDressIdsByCategory("hair").Count > 0) yield break;
        var outfit = global.GetRolesOriginDress(GameRoleID.Zuvo);
        if (outfit.Count > 0) dress.AddDressItem([.. outfit], _ => dressed?.Invoke());
    }
}
