using Gymnast.Character;
using Gymnast.Shell;

namespace Gymnast.Salon;

/// <summary>What the salons do alike to the gymnast they receive.</summary>
public static class SalonRole
{
    /// <summary>A gymnast who has never been dressed wears her starting outfit, not her bare body; her hair stays as it is.</summary>
    public static void DressStartingOutfit(ZuvoRoleEntity? role, GameGlobalData? global)
        => StartingOutfit.Dress(role, global, id => !id.StartsWith("hair_", StringComparison.Ordinal));
}
