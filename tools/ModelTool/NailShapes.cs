using System.Numerics;

namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;

/// <summary>
/// The nail shapes, one model per shape letter and finger: "nail/shape/nail_{a..f}_{01..05}" (a round, b square,
/// c oval, d almond, e stiletto, f ballerina), each sized to its finger, and "nail/collide/nail_…" thicker, coarser
/// slabs of the same outline that the open hand is hit-tested against. A model sits at its nail node: the nail's
/// base two fifths of the nail bed above the origin, its length down -Y, its face towards -Z, lying on the skin of the
/// back of the finger (round its width and over the rounding of its tip). The shape carries three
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
        float width = finger.NailRadius * 1.62f, bed = finger.Bed;
        float free = letter switch { 'a' => 0.08f, 'b' => 0.08f, 'c' => 0.25f, 'd' => 0.4f, 'e' => 0.7f, _ => 0.5f };
        return (width, bed * (1 + free));
    }

    /// <summary>Half the nail's width at <paramref name="t"/> (0 base, 1 tip) as a share of the full half width.</summary>
    public static float HalfWidth(char letter, float t, float width, float length)
    {
        // The base is rounded, as a nail is at its cuticle.
        float cuticle = 1 - Math.Min(t / 0.22f, 1);
        float basis = 0.45f + 0.55f * MathF.Sqrt(1 - cuticle * cuticle);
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
        for (int slot = 0; slot < 3; slot++) Layer(part, letter, finger, 0.0005f + slot * 0.00015f, 20, 12, slot);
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

    /// <summary>
    /// One sheet of the outline, <paramref name="lift"/> above the finger's skin: laid on the skin of the finger's
    /// back and over the rounding of its tip until the skin falls away more steeply than <see cref="MaxSlope"/>, and
    /// on from there straight, as a nail grows past the tip.
    /// </summary>
    private static void Layer(MeshPart part, char letter, HandRig.Finger finger, float lift, int rows, int columns, int slot, bool underside = false)
    {
        var (width, length) = Size(letter, finger);
        var index = new int[rows + 1, columns + 1];
        // Down the middle of the nail: how far it lies on the skin, and the slope it runs on at from there.
        float leaveAt = float.MaxValue, run = 0;
        float? before = null;
        for (int j = 0; j <= rows * 4; j++)
        {
            float y = finger.Bed * 0.4f - length * j / (rows * 4f), step = length / (rows * 4f);
            var skin = SkinUnder(finger, 0, y);
            float fall = skin is { } under && before is { } z ? (under.Z - z) / step : float.MaxValue;
            if (j > 0 && fall > MaxSlope)
            {
                leaveAt = y + step;
                run = skin is null ? Math.Clamp(run, 0, MaxSlope) : MaxSlope;
                break;
            }
            if (j > 0) run = fall;
            before = skin?.Z;
        }
        var left = new (float Z, Vector3 Normal)[columns + 1];
        for (int j = 0; j <= rows; j++)
        {
            float t = j / (float)rows;
            float half = width / 2 * HalfWidth(letter, t, width, length);
            float y = finger.Bed * 0.4f - length * t;
            for (int i = 0; i <= columns; i++)
            {
                float s = i / (float)columns * 2 - 1;
                float x = half * s;
                // On the skin, or past where the middle leaves it, straight on from the column's point there.
                var (z, n) = y >= leaveAt ? SkinUnder(finger, x, y) ?? left[i] : (left[i].Z + (leaveAt - y) * run, left[i].Normal);
                if (y >= leaveAt) left[i] = SkinUnder(finger, x, leaveAt) ?? (z, n);
                index[j, i] = part.Add(new Vector3(x, y, z) + n * lift, underside ? -n : n, new Vector2((s + 1) / 2, t), Rig.Root);
            }
        }
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < columns; i++)
            {
                part.Triangle(index[j, i], index[j + 1, i], index[j + 1, i + 1], slot);
                part.Triangle(index[j, i], index[j + 1, i + 1], index[j, i + 1], slot);
            }
    }

    /// <summary>How steeply a nail may follow the skin down over the rounding of the tip before it runs on straight.</summary>
    private const float MaxSlope = 0.45f;

    /// <summary>
    /// The skin of the finger's back under a point of the nail node's frame (x across, y along): its depth below the
    /// node and its outward normal, found by closing in on the skin from above along the node's -Z; none past the tip.
    /// </summary>
    private static (float Z, Vector3 Normal)? SkinUnder(HandRig.Finger finger, float x, float y)
    {
        var frame = finger.Frame;
        Vector3 At(float z) => finger.NailAt + Vector3.Transform(new Vector3(x, y, z), frame);
        float outside = -0.003f, inside = finger.NailRadius;
        if (NailHand.Skin(At(inside)) > 0) return null;
        for (int step = 0; step < 24; step++)
        {
            float mid = (outside + inside) / 2;
            if (NailHand.Skin(At(mid)) > 0) outside = mid;
            else inside = mid;
        }
        float z = (outside + inside) / 2;
        var normal = Vector3.Transform(Sdf.Normal(NailHand.Skin, At(z)), Quaternion.Inverse(frame));
        return (z, Vector3.Normalize(normal));
    }
}
