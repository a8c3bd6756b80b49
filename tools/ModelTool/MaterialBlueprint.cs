using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// A material as the model names it: its colour, whether it blends by alpha, and the textures it names by resource
/// path per property ("_MainTex" and so on).
/// </summary>
public sealed record MaterialBlueprint(string Name, Vector4 Color, bool Transparent = false, IReadOnlyDictionary<string, string>? Textures = null)
{
    public static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
