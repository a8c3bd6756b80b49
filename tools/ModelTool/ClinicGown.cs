using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The clinic's patient gown, a shirt with short sleeves and a knee-length skirt over her clothes, each in the
/// colours and pattern of its cloth row in the category files (the rows cut as the "clinic gown"). The texture tool
/// paints their cloth and icons as it does the wardrobe's.
/// </summary>
public static class ClinicGown
{
    public const string CutName = "clinic gown";

    public static Outfit Top => Piece("top");
    public static Outfit Skirt => Piece("skirts");
    public static IReadOnlyList<Outfit> Outfits => [Top, Skirt];

    private static Outfit Piece(string category) =>
        Wardrobe.Cut(CutName).Where(i => i.Category == category).ToList() is [var one] ? one
            : throw new InvalidDataException($"the gown's {category} is one item of the {category} category file with a cloth row cut as the \"{CutName}\"");

    public static IEnumerable<ModelBlueprint> All()
    {
        var figure = Figure.Girl;
        var top = new ModelBlueprint(Top.ModelPath, Top.Id);
        var shirt = new MeshPart(Top.Id, Cloth("fabric_gown_top", Top));
        Shell.Add(shirt, figure.Surface, Garments.Top(figure, 0.795f, 0.5f, 0.4f, 0.012f), _ => Garments.GownLift, chart: Garments.Charts(false, legs: false));
        top.Meshes.Add(shirt);
        yield return top;

        var skirt = new ModelBlueprint(Skirt.ModelPath, Skirt.Id);
        var cloth = new MeshPart(Skirt.Id, Cloth("fabric_gown_skirt", Skirt)) { Cloth = true };
        ModelTool.Skirt.Add(cloth, figure, 0.575f, 0.28f, 0.07f, 0.006f, 10);
        skirt.Meshes.Add(cloth);
        yield return skirt;
    }

    /// <summary>The gown's cloth; named apart from the gown's id, which skin tones would take for skin.</summary>
    private static MaterialBlueprint Cloth(string name, Outfit item) =>
        new(name, Vector4.One, Textures: new Dictionary<string, string> { ["_MainTex"] = item.TexturePath });
}
