using System.Collections;
using Gymnast.Character;
using Gymnast.Game.Shell;

namespace Gymnast.Game.Styling;

/// <summary>A gymnast who has never been dressed starts in her own outfit, so the player sees her hair and leotard.</summary>
public static class FirstOutfit
{
    /// <summary>Waits for her dress to be ready; when she wears only her body, puts her starting outfit on and then runs <paramref name="dressed"/>.</summary>
    public static IEnumerator DressWhenBare(ZuvoRoleEntity role, GameGlobalData? global, Action? dressed = null)
        => StartingOutfit.DressWhenReady(role, global, dressed: dressed);
}
