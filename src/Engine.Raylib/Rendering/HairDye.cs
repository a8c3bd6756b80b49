using System.Numerics;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The hue shift a material asks the scene shader for (a dyed hair): the dye's hue as a colour, the saturation
/// correction (below x it becomes z + s × y) and the lightness one (above x it becomes z + v × y).
/// </summary>
internal readonly record struct HairDye(Vector4 Hue, Vector3 Saturation, Vector3 Light)
{
    private static readonly int hueId = Shader.PropertyToID("_Hue");
    private static readonly int saturMinId = Shader.PropertyToID("_SaturMin");
    private static readonly int saturRatioId = Shader.PropertyToID("_SaturRatio");
    private static readonly int saturAddId = Shader.PropertyToID("_SaturAdd");
    private static readonly int lightMaxId = Shader.PropertyToID("_LightMax");
    private static readonly int lightRatioId = Shader.PropertyToID("_LightRatio");
    private static readonly int lightAddId = Shader.PropertyToID("_LightAdd");
    private static readonly int replaceHueId = Shader.PropertyToID("_ReplaceHue");

    /// <summary>
    /// The material's dye, or none: a material without "_Hue" is not dyed, and a dye that keeps the texture's own
    /// colours says so by "_ReplaceHue" 0 (without that flag a hue is a dye).
    /// </summary>
    public static HairDye? Of(Material material)
    {
        if (!material.HasProperty(hueId)) return null;
        if (material.HasProperty(replaceHueId) && material.GetFloat(replaceHueId) < 0.5f) return null;
        var hue = material.GetColor(hueId);
        return new HairDye(new Vector4(hue.R, hue.G, hue.B, hue.A),
            new Vector3(material.GetFloat(saturMinId), material.GetFloat(saturRatioId), material.GetFloat(saturAddId)),
            new Vector3(material.GetFloat(lightMaxId), material.GetFloat(lightRatioId), material.GetFloat(lightAddId)));
    }
}
