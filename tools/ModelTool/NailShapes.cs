using System.Numerics;

namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;

/// <summary>
/// The nail shapes, one model per shape letter and finger: "nail/shape/nail_{a..f}_{01..05}" (a round, b square,
/// c oval, d almond, e stiletto, f ballerina), each sized to its finger, and "nail/collide/nail_…" thicker, coarser
/// slabs of the same outline that the open hand is hit-tested against. A model sits at its nail node: the nail's
/// base two fifths of the nail bed above the origin, its length down -Y, its face towards -Z, curved round the finger. The shape carries three
/// layers of the same outline in three material slots (base, pattern, rhinestone), each a hair above the one before;
/// u runs across the nail and v from its base to its tip, so a texture fills it.
/// </summary>
public static class NailShapes
{
    public const string Letters = "abcdef";

    public static IEnumerable<ModelBlueprint> All()
    {
        foreach (char letter in Letters)
            foreach (var finger in HandRig.Fingers)
            {
                yield return Shape(letter, finger);
                yield return Collide(letter, finger);
            }
    }

    /// <summary>The nail's width and its length beyond the base for a shape on a finger.</summary>
    public static (float Width, float Length) Size(char letter, HandRig.Finger finger)
    {
        float width = finger.Radius * 1.7f, bed = finger.Bed;
        float free = letter switch { 'a' => 0.12f, 'b' => 0.12f, 'c' => 0.3f, 'd' => 0.45f, 'e' => 0.75f, _ => 0.55f };
        return (width, bed * (1 + free));
    }

    /// <summary>Half the nail's width at <paramref name="t"/> (0 base, 1 tip) as a share of the full half width.</summary>
    public static float HalfWidth(char letter, float t, float width, float length)
    {
        float basis = 0.82f + 0.18f * Shapes.SmoothStep(0f, 0.18f, t);
        float Cap(float capLength)
        {
            float start = 1 - Math.Min(0.9f, capLength / length);
            if (t <= start) return 1f;
            float k = (t - start) / (1 - start);
            return MathF.Sqrt(Math.Max(0, 1 - k * k));
        }
        float tip = letter switch
        {
            'a' => Cap(width * 0.5f),
            'b' => t < 0.97f ? 1f : 0.75f + 0.25f * Cap(width * 0.06f),
            'c' => Cap(width * 0.85f),
            'd' => t < 0.4f ? 1f : MathF.Pow(Math.Max(0, 1 - MathF.Pow((t - 0.4f) / 0.6f, 2f)), 0.75f),
            'e' => t < 0.3f ? 1f : Math.Max(0.02f, 1 - (t - 0.3f) / 0.7f),
            _ => t < 0.35f ? 1f : 1 - 0.5f * (t - 0.35f) / 0.65f,
        };
        return basis * Math.Max(0.02f, tip);
    }

    private static ModelBlueprint Shape(char letter, HandRig.Finger finger)
    {
        string name = $"nail_{letter}_{finger.Number:D2}";
        var spec = new ModelBlueprint("nail/shape/" + name, name);
        var part = new MeshPart(name,
            new MaterialBlueprint(name + "_base", Rgb(255, 226, 218)),
            new MaterialBlueprint(name + "_pattern", new Vector4(1, 1, 1, 0), Transparent: true),
            new MaterialBlueprint(name + "_rhinestone", new Vector4(1, 1, 1, 0), Transparent: true));
        for (int slot = 0; slot < 3; slot++) Layer(part, letter, finger, 0.0005f + slot * 0.00015f, 14, 8, slot);
        spec.Meshes.Add(part);
        return spec;
    }

    private static ModelBlueprint Collide(char letter, HandRig.Finger finger)
    {
        string name = $"nail_{letter}_{finger.Number:D2}";
        var spec = new ModelBlueprint("nail/collide/" + name, name);
        var part = new MeshPart(name, new MaterialBlueprint(name + "_collide", Rgb(255, 255, 255)));
        Layer(part, letter, finger, 0.0012f, 6, 4, 0);
        Layer(part, letter, finger, -0.0004f, 6, 4, 0, underside: true);
        spec.Meshes.Add(part);
        return spec;
    }

    /// <summary>One sheet of the outline, <paramref name="lift"/> above the finger's surface.</summary>
    private static void Layer(MeshPart part, char letter, HandRig.Finger finger, float lift, int rows, int columns, int slot, bool underside = false)
    {
        var (width, length) = Size(letter, finger);
        // A little flatter than the finger, so its edges stay clear of the skin.
        float r = finger.Radius * 1.6f;
        var index = new int[rows + 1, columns + 1];
        for (int j = 0; j <= rows; j++)
        {
            float t = j / (float)rows;
            float half = width / 2 * HalfWidth(letter, t, width, length);
            for (int i = 0; i <= columns; i++)
            {
                float s = i / (float)columns * 2 - 1;
                float x = half * s;
                // The nail follows the finger's round back, then runs on straight past the tip.
                float sink = r - MathF.Sqrt(Math.Max(0, r * r - x * x));
                var p = new Vector3(x, finger.Bed * 0.4f - length * t, sink - lift);
                var n = Vector3.Normalize(new Vector3(-x / r, 0, -MathF.Sqrt(Math.Max(0.05f, 1 - x * x / (r * r)))));
                index[j, i] = part.Add(p, underside ? -n : n, new Vector2((s + 1) / 2, t), Rig.Root);
            }
        }
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < columns; i++)
            {
                part.Triangle(index[j, i], index[j + 1, i], index[j + 1, i + 1], slot);
                part.Triangle(index[j, i], index[j + 1, i + 1], index[j, i + 1], slot);
            }
    }
}
