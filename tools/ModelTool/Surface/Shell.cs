using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Clothes as shells over a body: the part of the body's surface a garment covers (cut cleanly where its cover
/// function crosses 0), lifted off the skin along the normals and skinned like the skin under it, so it bends with
/// the body and never sinks into it. Its openings get a hem that folds back down to the skin, so no gap shows.
/// </summary>
public static class Shell
{
    /// <param name="cover">Positive where the garment covers the body, about the distance to its edge.</param>
    /// <param name="lift">How far off the skin the cloth sits at a point.</param>
    /// <param name="chart">The texture chart for a point by the body's piece there; by default the piece's own (trunk, arms, legs).</param>
    /// <param name="hem">Whether the openings fold down to the skin; a cut-out piece of the skin itself (no lift) needs none.</param>
    public static void Add(MeshPart part, SkinnedSurface body, Func<Vector3, float> cover, Func<Vector3, float> lift, int slot = 0, Func<string, Vector3, Chart>? chart = null, bool hem = true)
    {
        chart ??= (piece, _) => Chart.For(piece);
        var field = body.Body.Field;
        var pos = new List<Vector3>(body.Positions);
        var skin = new List<Influence[]>(body.Skin);
        var side = body.Positions.Select(cover).ToList();
        var cut = new Dictionary<long, int>();
        var triangles = new List<int>();

        int Cut(int a, int b)
        {
            long key = (long)Math.Min(a, b) << 32 | (uint)Math.Max(a, b);
            if (cut.TryGetValue(key, out int made)) return made;
            float t = side[a] / (side[a] - side[b]);
            var p = Sdf.Project(field, Vector3.Lerp(pos[a], pos[b], t));
            pos.Add(p);
            skin.Add(Blend(skin[a], skin[b], t));
            side.Add(0);
            return cut[key] = pos.Count - 1;
        }

        Span<int> poly = stackalloc int[4];
        for (int t = 0; t < body.TriangleCount; t++)
        {
            int count = 0;
            for (int c = 0; c < 3; c++)
            {
                int a = body.Triangles[t * 3 + c], b = body.Triangles[t * 3 + (c + 1) % 3];
                bool inA = side[a] >= 0, inB = side[b] >= 0;
                if (inA) poly[count++] = a;
                if (inA != inB) poly[count++] = Cut(a, b);
            }
            for (int k = 1; k + 1 < count; k++) triangles.AddRange([poly[0], poly[k], poly[k + 1]]);
        }

        var normals = pos.Select(p => Sdf.Normal(field, p)).ToArray();
        var lifted = pos.Select((p, i) => p + normals[i] * lift(p)).ToArray();

        // Each triangle takes the chart of its middle; a vertex gets a copy per chart (and per side of a chart's seam).
        var copies = new Dictionary<(int Vertex, string Chart, bool Wrapped), int>();
        var first = new Dictionary<int, int>();
        Span<float> angle = stackalloc float[3];
        Span<int> corner = stackalloc int[3];
        for (int t = 0; t < triangles.Count; t += 3)
        {
            var middle = (pos[triangles[t]] + pos[triangles[t + 1]] + pos[triangles[t + 2]]) / 3;
            var ch = chart(body.Body.Parts[body.Body.Owner(middle)].Name, middle);
            for (int c = 0; c < 3; c++) angle[c] = ch.Angle(pos[triangles[t + c]]);
            bool seam = MathF.Max(angle[0], MathF.Max(angle[1], angle[2])) - MathF.Min(angle[0], MathF.Min(angle[1], angle[2])) > MathF.PI;
            for (int c = 0; c < 3; c++)
            {
                int v = triangles[t + c];
                bool wrapped = seam && angle[c] < 0;
                if (!copies.TryGetValue((v, ch.Name, wrapped), out int i))
                {
                    copies[(v, ch.Name, wrapped)] = i = part.Add(lifted[v], normals[v], ch.Uv(pos[v], wrapped ? angle[c] + 2 * MathF.PI : angle[c]), skin[v]);
                    first.TryAdd(v, i);
                }
                corner[c] = i;
            }
            part.Triangle(corner[0], corner[1], corner[2], slot);
        }

        // The hem: every edge used by one triangle only folds down to just above the skin. Its wall faces the way
        // the edge leaves the triangle that owns it (the triangles run counter-clockwise seen from outside), not the
        // way its corners' normals lean: where a cut edge zigzags the two disagree, and a wall turned by its normals
        // would face inwards, be culled and leave a slit of skin showing through the cloth.
        var uses = new Dictionary<long, (int A, int B, int Count)>();
        for (int t = 0; t < triangles.Count; t += 3)
            for (int c = 0; c < 3; c++)
            {
                int a = triangles[t + c], b = triangles[t + (c + 1) % 3];
                long key = (long)Math.Min(a, b) << 32 | (uint)Math.Max(a, b);
                uses[key] = uses.TryGetValue(key, out var u) ? (u.A, u.B, u.Count + 1) : (a, b, 1);
            }
        if (!hem) return;
        var hems = new Dictionary<int, (int Top, int Foot)>();
        foreach (var (a, b, count) in uses.Values)
        {
            if (count != 1) continue;
            var (ta, fa) = Hem(a);
            var (tb, fb) = Hem(b);
            Wall(ta, fb, tb);
            Wall(ta, fa, fb);
        }

        void Wall(int a, int b, int c)
        {
            var face = Vector3.Cross(part.Positions[b] - part.Positions[a], part.Positions[c] - part.Positions[a]);
            if (face.LengthSquared() >= 1e-18f) part.Triangles[slot].AddRange([a, b, c]);
        }

        (int Top, int Foot) Hem(int v)
        {
            if (hems.TryGetValue(v, out var made)) return made;
            // Outwards over the edge: against the cover's gradient, along the skin.
            var g = Sdf.Gradient(cover, pos[v], 1e-3f);
            var n = normals[v];
            var away = -(g - n * Vector3.Dot(g, n));
            away = away.LengthSquared() < 1e-12f ? n : Vector3.Normalize(away);
            // The fold starts from the cloth's own edge vertex, so it rounds off the edge without a vertex of its own.
            int top = first[v];
            int foot = part.Add(pos[v] + n * lift(pos[v]) * 0.15f, away, part.Uv[top], skin[v]);
            return hems[v] = (top, foot);
        }
    }

    private static Influence[] Blend(Influence[] a, Influence[] b, float t)
    {
        var sum = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var (bone, w) in a) sum[bone] = sum.GetValueOrDefault(bone) + w * (1 - t);
        foreach (var (bone, w) in b) sum[bone] = sum.GetValueOrDefault(bone) + w * t;
        var top = sum.OrderByDescending(kv => kv.Value).Take(4).ToArray();
        float total = top.Sum(kv => kv.Value);
        return top.Select(kv => new Influence(kv.Key, kv.Value / total)).ToArray();
    }
}
