using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;

namespace Gymnast.Salon;

/// <summary>The 21 hair dyes, applied as hue-shift parameters of the hair material.</summary>
public sealed class HairColorData
{
    private static HairColorData? s_instance;

    public static HairColorData Instance => s_instance ??= new HairColorData();

    public static void ResetStatics() => s_instance = null;

    public readonly string[] ParticleColors =
    [
        "973D00", "CD2A06", "8A5500", "816131", "5B7F13", "166E1B", "0CD606", "06D1B7", "065F76", "0250BC", "081ACF",
        "4603CF", "501BF4", "C90DE7", "790759", "BF1038", "DD072E", "d9d636", "cac9de", "491800", "000000",
    ];

    public readonly List<HairPaintingData> paintingDatas = Build();

    public HairPaintingData? GetPaintData(int dye) => dye is >= 1 and <= 21 ? paintingDatas[dye - 1] : null;

    /// <summary>The colour of the automatic colouring's burst for a dye, or white for a dye outside the table.</summary>
    public Color ParticleColor(int dye) =>
        dye is >= 1 and <= 21 && ColorUtility.TryParseHtmlString("#" + ParticleColors[dye - 1], out var c) ? c : Color.White;

    /// <summary>Dyes the first hair the character wears.</summary>
    public void SetHairMaterial(ZuvoRoleEntity role, int dye)
    {
        var hair = role.Dress?.GetDressItemsByCategory("hair").FirstOrDefault()?.ItemRenderers?.FirstOrDefault();
        var row = paintingDatas.Find(d => d.index == dye);
        if (hair is null || row is null) return;
        Apply(hair.Material, row);
    }

    /// <summary>Dyes one renderer; dye 1 keeps the texture's own colours.</summary>
    public void SetHairMaterial(Renderer renderer, HairPaintingData? row)
    {
        if (row is null || row.index == 1) return;
        Apply(renderer.Material, row);
    }

    private static void Apply(Material material, HairPaintingData row)
    {
        // The shader shifts the hue only at 1: a dye that keeps the texture's own colours must say so, or hue 0
        // would turn every strand red.
        material.SetFloat("_ReplaceHue", row.replaceHue ? 1f : 0f);
        material.SetColor("_Hue", HueColor(row.hue / 359f));
        material.SetFloat("_SaturMin", row.saturationFix.X);
        material.SetFloat("_SaturRatio", row.saturationFix.Y);
        material.SetFloat("_SaturAdd", row.saturationFix.Z);
        material.SetFloat("_LightMax", row.lightFix.X);
        material.SetFloat("_LightRatio", row.lightFix.Y);
        material.SetFloat("_LightAdd", row.lightFix.Z);
        // The hair takes the colour of the swatch she picked, not only its hue.
        material.SetColor("_DyeColor", HairSalonContent.DyeSwatch(row.index));
    }

    /// <summary>The colour of a hue (0 to 1) at full saturation and value.</summary>
    public static Color HueColor(float h)
    {
        float x = h * 6;
        float r = Math.Clamp(MathF.Abs(x - 3) - 1, 0, 1), g = Math.Clamp(2 - MathF.Abs(x - 2), 0, 1), b = Math.Clamp(2 - MathF.Abs(x - 4), 0, 1);
        return new Color(r, g, b, 1);
    }

    private static List<HairPaintingData> Build()
    {
        float[] hues = [0, 11, 26, 36, 80, 98, 118, 172, 192, 214, 234, 259, 271, 291, 316, 333, 348, 58, 241, 20, 21];
        var rows = hues.Select((h, i) => new HairPaintingData { hue = h, index = i + 1, replaceHue = i != 0 }).ToList();
        (rows[3].saturationFix, rows[3].lightFix) = (new Vector3(1.1f, 1, -0.2f), new Vector3(0.4f, 0.9f, -0.05f));
        (rows[18].saturationFix, rows[18].lightFix) = (new Vector3(1.1f, 0.06f, 0.01f), new Vector3(0.9f, 0.9f, 0.1f));
        (rows[19].saturationFix, rows[19].lightFix) = (new Vector3(1.1f, 1, 0.01f), new Vector3(0.1f, 0.5f, 0));
        (rows[20].saturationFix, rows[20].lightFix) = (new Vector3(1.1f, 0.01f, 0.01f), new Vector3(0.01f, 0.5f, -0.26f));
        return rows;
    }
}
