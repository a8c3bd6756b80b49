using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// A flared skirt that hangs from the waist: its band hugs the body all round (fitted to the body's own surface at
/// that height), it widens and ripples towards the hem, and it has an inside, so it never shows a hole from below.
/// Its hem leans on the thighs a little, so a step carries it along.
/// </summary>
public static class Skirt
{
    /// <param name="top">Height of the waistband.</param>
    /// <param name="bottom">Height of the hem.</param>
    /// <param name="flare">How much wider than the waist the hem is.</param>
    /// <param name="ripple">How deep the folds round the hem are.</param>
    public static void Add(MeshPart part, Figure figure, float top, float bottom, float flare, float ripple, int folds, int segments = 40, int rings = 6, int slot = 0, float legShare = 0.3f)
    {
        var waist = new float[segments + 1];
        for (int i = 0; i <= segments; i++) waist[i] = Girth(figure, top, Theta(i, segments)) + 0.007f;
        float Radius(int i, float t) => waist[(i % segments + segments) % segments] + flare * MathF.Pow(t, 0.55f) + ripple * MathF.Sin(folds * Theta(i, segments)) * t;
        Vector3 At(int i, float t, float inset)
        {
            float a = Theta(i, segments);
            return new Vector3(MathF.Sin(a) * (Radius(i, t) - inset), top + (bottom - top) * t, MathF.Cos(a) * (Radius(i, t) - inset));
        }
        Influence[] Weights(int i, float t)
        {
            float a = Theta(i, segments), s = MathF.Sin(a);
            float share = legShare * t;
            if (share <= 0) return [new(Rig.Pelvis, 1)];
            return [new(Rig.Pelvis, 1 - share), new(Rig.Side('L', "Thigh"), share * (1 + s) / 2), new(Rig.Side('R', "Thigh"), share * (1 - s) / 2)];
        }
        foreach (var (inset, facing) in new[] { (0f, 1f), (0.002f, -1f) })
        {
            var index = new int[rings + 1, segments + 1];
            for (int j = 0; j <= rings; j++)
            {
                float t = j / (float)rings;
                for (int i = 0; i <= segments; i++)
                {
                    var p = At(i, t, inset);
                    var du = At(i + 1, t, inset) - At(i - 1, t, inset);
                    var dv = At(i, Math.Min(1, t + 0.05f), inset) - At(i, Math.Max(0, t - 0.05f), inset);
                    var n = Vector3.Normalize(Vector3.Cross(dv, du)) * facing;
                    if (Vector3.Dot(n, new Vector3(p.X, 0, p.Z)) * facing < 0) n = -n;
                    index[j, i] = part.Add(p, n, new Vector2(i / (float)segments * 5f / 6f, 1 - t), Weights(i, t));
                }
            }
            for (int j = 0; j < rings; j++)
                for (int i = 0; i < segments; i++)
                {
                    part.Triangle(index[j, i], index[j + 1, i], index[j + 1, i + 1], slot);
                    part.Triangle(index[j, i], index[j + 1, i + 1], index[j, i + 1], slot);
                }
        }
        // The waistband folds in to the skin, the hem joins outside and inside.
        for (int i = 0; i < segments; i++)
        {
            Band(part, At(i, 0, 0), At(i + 1, 0, 0), At(i + 1, 0, 0.008f), At(i, 0, 0.008f), Vector3.UnitY, Weights(i, 0), slot);
            Band(part, At(i, 1, 0), At(i + 1, 1, 0), At(i + 1, 1, 0.002f), At(i, 1, 0.002f), -Vector3.UnitY, Weights(i, 1), slot);
        }
    }

    private static float Theta(int i, int segments) => i / (float)segments * 2 * MathF.PI;

    private static void Band(MeshPart part, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Influence[] skin, int slot)
    {
        int ia = part.Add(a, normal, new(0, 1), skin), ib = part.Add(b, normal, new(0, 1), skin);
        int ic = part.Add(c, normal, new(0, 1), skin), id = part.Add(d, normal, new(0, 1), skin);
        part.Triangle(ia, ib, ic, slot);
        part.Triangle(ia, ic, id, slot);
    }

    /// <summary>How far out from the body's middle its surface lies at a height, in the direction of an angle round it (0 ahead).</summary>
    public static float Girth(Figure figure, float y, float angle)
    {
        var d = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
        var centre = new Vector3(0, y, 0);
        float r = 0;
        while (r < 0.3f && figure.Body.Field(centre + d * r) < 0) r += 0.002f;
        float inside = r - 0.002f, outside = r;
        for (int k = 0; k < 20; k++)
        {
            float mid = (inside + outside) / 2;
            if (figure.Body.Field(centre + d * mid) < 0) inside = mid; else outside = mid;
        }
        return (inside + outside) / 2;
    }
}
