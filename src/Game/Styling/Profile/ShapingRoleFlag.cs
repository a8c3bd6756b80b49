using Gymnast.Character;
using Gymnast.Engine;

namespace Gymnast.Styling;

/// <summary>Puts a country's flag on what the gymnast wears: her flag items and the flag panels of her top.</summary>
public static class ShapingRoleFlag
{
    public static void Put(ZuvoRoleEntity role, string flagPath)
    {
        if (role.Dress is not { } dress || Resources.Load<Texture2D>(flagPath) is not { } flag) return;
        foreach (var category in new[] { "flag", "armflag" })
            if (FirstRenderer(dress, category) is { } renderer) renderer.Material.SetTexture("_MainTex", flag);
        if (FirstRenderer(dress, "top") is { } top && top.Materials is { Length: >= 3 } materials && materials[1] is not null)
        {
            materials[1].SetTexture("_MainTex", flag);
            materials[2].SetTexture("_MainTex", flag);
        }
    }

    private static SkinnedMeshRenderer? FirstRenderer(ZuvoRoleDress dress, string category) =>
        dress.GetDressItemsByCategory(category).FirstOrDefault()?.ItemRenderers?.FirstOrDefault();
}
