using System.Numerics;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// What a dissolving material asks the scene shader for: the noise threshold, which side of it shows, the rim's
/// colour and width (in noise units), how many noise blobs fit in one model unit, and whether the light shades it
/// ("_Unlit" 1 keeps a painted wall or a ceiling, which the sun hardly reaches, at its own bright colour).
/// </summary>
internal readonly record struct Dissolve(float Cutoff, bool Revert, Vector4 EdgeColor, float EdgeWidth, float NoiseScale, bool Lit = true)
{
    /// <summary>A warm, bright rim, so an item glows where it appears or melts away.</summary>
    public static readonly Vector4 DefaultEdge = new(1f, 0.93f, 0.55f, 1f);
    public const float DefaultEdgeWidth = 0.08f;
    public const float DefaultNoiseScale = 0.7f;

    private static readonly int cutoffId = Shader.PropertyToID("_Cutoff");
    private static readonly int revertId = Shader.PropertyToID("_Revert");
    private static readonly int edgeColorId = Shader.PropertyToID("_EdgeColor");
    private static readonly int edgeWidthId = Shader.PropertyToID("_EdgeWidth");
    private static readonly int noiseScaleId = Shader.PropertyToID("_NoiseScale");
    private static readonly int unlitId = Shader.PropertyToID("_Unlit");

    /// <summary>The material's dissolve, or none when it is not drawn with the dissolve shader.</summary>
    public static Dissolve? Of(Material material)
    {
        if (material.Shader.DrawnAs != Shader.Dissolve) return null;
        var edge = material.HasProperty(edgeColorId) ? material.GetColor(edgeColorId) : default(Color?);
        return new Dissolve(
            Math.Clamp(material.GetFloat(cutoffId), 0f, 1f),
            material.GetFloat(revertId) >= 0.5f,
            edge is { } e ? new Vector4(e.R, e.G, e.B, e.A) : DefaultEdge,
            material.HasProperty(edgeWidthId) ? MathF.Max(material.GetFloat(edgeWidthId), 0f) : DefaultEdgeWidth,
            material.HasProperty(noiseScaleId) && material.GetFloat(noiseScaleId) > 0f ? material.GetFloat(noiseScaleId) : DefaultNoiseScale,
            material.GetFloat(unlitId) < 0.5f);
    }
}
