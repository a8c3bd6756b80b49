using System.Numerics;
using System.Runtime.CompilerServices;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The hair dye a material asks the scene shader for. With a swatch colour ("_DyeColor") the hair takes that colour,
/// its strands as much lighter or darker than it as they are than the texture's <see cref="Mean"/> brightness; without
/// one, the dye's hue as a colour replaces the texture's hue, with a saturation correction (below x it becomes
/// z + s × y) and a lightness one (above x it becomes z + v × y).
/// </summary>
internal readonly record struct HairDye(Vector4 Hue, Vector3 Saturation, Vector3 Light, Vector4? Colour = null, float Mean = 0.5f)
{
    private static readonly int hueId = Shader.PropertyToID("_Hue");
    private static readonly int dyeColorId = Shader.PropertyToID("_DyeColor");
    private static readonly int saturMinId = Shader.PropertyToID("_SaturMin");
    private static readonly int saturRatioId = Shader.PropertyToID("_SaturRatio");
    private static readonly int saturAddId = Shader.PropertyToID("_SaturAdd");
    private static readonly int lightMaxId = Shader.PropertyToID("_LightMax");
    private static readonly int lightRatioId = Shader.PropertyToID("_LightRatio");
    private static readonly int lightAddId = Shader.PropertyToID("_LightAdd");
    private static readonly int replaceHueId = Shader.PropertyToID("_ReplaceHue");
    private static readonly ConditionalWeakTable<Texture2D, StrongBox<(int Version, float Mean)>> means = new();

    /// <summary>
    /// The material's dye, or none: a material without "_Hue" is not dyed, and a dye that keeps the texture's own
    /// colours says so by "_ReplaceHue" 0 (without that flag a hue is a dye).
    /// </summary>
    public static HairDye? Of(Material material)
    {
        if (!material.HasProperty(hueId)) return null;
        if (material.HasProperty(replaceHueId) && material.GetFloat(replaceHueId) < 0.5f) return null;
        var hue = material.GetColor(hueId);
        Vector4? colour = null;
        if (material.HasProperty(dyeColorId))
        {
            var c = material.GetColor(dyeColorId);
            colour = new Vector4(c.R, c.G, c.B, c.A);
        }
        return new HairDye(new Vector4(hue.R, hue.G, hue.B, hue.A),
            new Vector3(material.GetFloat(saturMinId), material.GetFloat(saturRatioId), material.GetFloat(saturAddId)),
            new Vector3(material.GetFloat(lightMaxId), material.GetFloat(lightRatioId), material.GetFloat(lightAddId)),
            colour, colour is null ? 0.5f : MeanBrightness(material.MainTexture));
    }

    /// <summary>The mean brightness of a texture's opaque pixels (worked out once per version); 0.5 for none.</summary>
    public static float MeanBrightness(Texture? texture)
    {
        if (texture is not Texture2D t || !EngineObject.IsAlive(t) || !t.IsReadable) return 0.5f;
        var box = means.GetOrCreateValue(t);
        if (box.Value.Version == t.Version && box.Value.Mean > 0) return box.Value.Mean;
        double sum = 0, weight = 0;
        foreach (var p in t.PixelData)
        {
            double a = p.A / 255.0;
            sum += a * (0.299 * p.R + 0.587 * p.G + 0.114 * p.B) / 255.0;
            weight += a;
        }
        float mean = weight > 0 ? (float)(sum / weight) : 0.5f;
        box.Value = (t.Version, Math.Max(mean, 0.05f));
        return box.Value.Mean;
    }
}
