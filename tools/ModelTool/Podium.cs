using System.Numerics;

namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;
using static TrophyParts;

/// <summary>
/// The winners' podium of the prize ceremony ("Contest_Scene/model/podium"): three bright steps side by side, the
/// champion's "1" in the middle and highest, "2" on the audience's left and "3" on its right, each with a big white
/// numeral on its front and a white lip along the top of its front. Units are the arena's metres; the podium stands on the floor
/// at the origin and faces +z, the audience. It is built as seen from the audience, with x to the audience's right:
/// the game mirrors x, which turns that into its own space, where the audience's right is -x.
/// </summary>
public static class Podium
{
    public const string Path = StageItems.Folder + "podium";

    /// <summary>Each step's left and right edges (as the audience sees them), height, and numeral.</summary>
    public static readonly (float Left, float Right, float Height, int Number)[] Steps =
    [
        (-1.32f, -0.3f, 0.24f, 2), (-0.3f, 0.3f, 0.32f, 1), (0.3f, 1.32f, 0.18f, 3),
    ];

    public const float HalfDepth = 0.42f;
    private const float Rim = 0.014f;

    /// <summary>How deep the arena's mat covers the podium's foot: the numerals sit on the front above it.</summary>
    private const float MatTop = 0.04f;
    private static readonly string Bone = Rig.Root;

    private static readonly Vector4[] Colours =
    [
        Rgb(255, 200, 40), Rgb(120, 190, 255), Rgb(255, 140, 170), Rgb(255, 255, 255),
    ];

    private const int White = 3;

    public static ModelBlueprint Build()
    {
        var spec = new ModelBlueprint(Path, "podium");
        var part = new MeshPart("podium", Colours.Select((c, i) => new MaterialBlueprint($"podium_{i}", c)).ToArray());
        foreach (var (left, right, height, number) in Steps)
        {
            int slot = number - 1;
            float middle = (left + right) / 2, half = (right - left) / 2;
            StageItems.Box(part, new Vector3(middle, height / 2, 0), new Vector3(half, height / 2, HalfDepth), slot);
            // A white lip along the top of the front, so each step stands out from the next.
            StageItems.Box(part, new Vector3(middle, height - Rim, HalfDepth), new Vector3(half + 0.004f, Rim, Rim), White);
            float face = height - 2 * Rim - MatTop;
            Numeral(part, number, new Vector3(middle, MatTop + face / 2, HalfDepth + 0.012f), face * 0.82f);
        }
        spec.Meshes.Add(part);
        return spec;
    }

    /// <summary>A numeral drawn with one rounded stroke on the front face, <paramref name="size"/> high, centred on <paramref name="at"/>.</summary>
    private static void Numeral(MeshPart part, int number, Vector3 at, float size)
    {
        float h = size / 2, w = size * 0.34f, stroke = size * 0.12f;
        var thick = new Vector2(0.01f, stroke);
        Vector3 P(float x, float y) => at + new Vector3(x, y, 0);
        void Stroke(Func<float, Vector3> path) => Sweep(part, path, _ => thick, Bone, steps: 24, around: 8, sideHint: _ => Vector3.UnitZ, slot: White);
        switch (number)
        {
            case 1:
                Stroke(t => Vector3.Lerp(P(0, -h), P(0, h), t));
                Stroke(t => Vector3.Lerp(P(0, h), P(-w * 0.8f, h * 0.55f), t));
                break;
            case 2:
                // The bowl over the top, down to the bottom left, and the foot along the bottom.
                Stroke(t =>
                {
                    float a = MathF.PI * (1.1f - 1.35f * t);
                    return P(w * MathF.Cos(a), h * 0.5f + h * 0.5f * MathF.Sin(a));
                });
                Stroke(t => Vector3.Lerp(P(w * MathF.Cos(-0.25f * MathF.PI), h * 0.5f + h * 0.5f * MathF.Sin(-0.25f * MathF.PI)), P(-w, -h), t));
                Stroke(t => Vector3.Lerp(P(-w, -h), P(w, -h), t));
                break;
            default:
                // Two bowls open to the left, meeting in the middle.
                foreach (float centre in (float[])[h * 0.5f, -h * 0.5f])
                    Stroke(t =>
                    {
                        float a = MathF.PI * (0.8f - 1.6f * t);
                        return P(w * MathF.Cos(a), centre + h * 0.5f * MathF.Sin(a));
                    });
                break;
        }
    }
}
