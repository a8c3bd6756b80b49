using System.Numerics;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Engine.Tests.Models;

/// <summary>Each hair style as the model tool writes it, seen from the cameras that look at her face.</summary>
public class HairCoverTests
{
    public static TheoryData<string> Styles() => new(Wardrobe.Items.Where(i => i.Category == "hair").Select(i => i.ModelPath));

    /// <summary>
    /// A sight line from outside that reaches the scalp through the hair must enter the hair through a side drawn
    /// towards the camera. One that crosses the hair only through sides turned away (which the renderer culls) is a
    /// slit of skin showing through it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Styles))]
    public void No_sight_line_from_the_front_or_the_sides_sees_the_scalp_through_a_slit_in_the_hair(string path)
    {
        var hair = Cast.All().Single(m => m.Path == path).Meshes.Single();
        var head = Cast.HeadSurface;
        var triangles = Triangles(hair);
        var target = FaceLayout.HeadCentre + new Vector3(0, 0.04f, 0);
        // Points of the scalp, a few across each triangle of the upper head, where the hair is; each with its normal.
        var scalp = new List<(Vector3 Point, Vector3 Normal)>();
        for (int t = 0; t < head.TriangleCount; t++)
        {
            if (head.Centroid(t).Y < FaceLayout.HeadCentre.Y) continue;
            int i = head.Triangles[t * 3], j = head.Triangles[t * 3 + 1], k = head.Triangles[t * 3 + 2];
            for (int u = 0; u <= 3; u++)
                for (int w = 0; u + w <= 3; w++)
                {
                    float a = u / 3f, b = w / 3f, c = 1 - a - b;
                    scalp.Add((head.Positions[i] * a + head.Positions[j] * b + head.Positions[k] * c,
                        Vector3.Normalize(head.Normals[i] * a + head.Normals[j] * b + head.Normals[k] * c)));
                }
        }
        var slits = new System.Collections.Concurrent.ConcurrentBag<string>();
        // The makeup chair's zoom, the salons' mirrors and the character choice: straight on, turned and from above.
        foreach (float yaw in (float[])[-45, 0, 45])
            foreach (float pitch in (float[])[0, 20])
            {
                var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180, -pitch * MathF.PI / 180, 0);
                var eye = target + Vector3.Transform(new Vector3(0, 0, 0.5f), turn);
                Parallel.ForEach(scalp, point =>
                {
                    var sight = point.Point - eye;
                    if (Vector3.Dot(point.Normal, sight) > -0.1f * sight.Length()) return;
                    bool culled = false;
                    foreach (var (a, b, c) in triangles)
                    {
                        if (!Crosses(eye, sight, a, b, c, out bool front)) continue;
                        if (front) return;
                        culled = true;
                    }
                    if (culled) slits.Add($"{point.Point} from yaw {yaw}, pitch {pitch}");
                });
            }
        Assert.True(slits.Count == 0, $"{path} shows the scalp through a slit at {slits.Count} points, such as {string.Join("; ", slits.Take(3))}");
    }

    /// <summary>
    /// The spa hides her hair under a towel cap, and the back of her head carries no hair: seen from the sides and from
    /// behind, every point of her head above the nape and behind her ears lies under the cap, so no bare scalp (with
    /// the face's own picture wrapped round it) and no corner of the cap shows.
    /// </summary>
    [Fact]
    public void The_spa_cap_hides_the_back_and_sides_of_her_head_from_every_side()
    {
        var towel = Cast.All().Single(m => m.Path == "role/towel/towel_001").Meshes.Single();
        var triangles = Triangles(towel);
        var head = Cast.HeadSurface;
        var c = FaceLayout.HeadCentre;
        var bare = new System.Collections.Concurrent.ConcurrentBag<string>();
        foreach (float yaw in (float[])[90, 135, 180, 225, 270])
        {
            var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180, 0, 0);
            var eye = c + Vector3.Transform(new Vector3(0, 0, 1f), turn);
            Parallel.For(0, head.Positions.Length, i =>
            {
                var p = head.Positions[i];
                // Behind the ears, above their lobes, and further back above the nape where the neck takes over.
                if (p.Z > c.Z - 0.03f || p.Y < c.Y - (p.Z < c.Z - 0.12f ? 0.1f : 0.05f)) return;
                // Her ears may show.
                var ear = (p - new Vector3(MathF.Sign(p.X) * 0.187f, c.Y - 0.012f, c.Z - 0.004f)) / new Vector3(0.05f, 0.065f, 0.06f);
                if (ear.Length() < 1) return;
                var sight = p - eye;
                if (Vector3.Dot(head.Normals[i], sight) > -0.1f * sight.Length()) return;
                foreach (var (a, b, t) in triangles)
                    if (Crosses(eye, sight, a, b, t, out _)) return;
                bare.Add($"{p} from yaw {yaw}");
            });
        }
        Assert.True(bare.Count == 0, $"{bare.Count} points of her bare head show beside or below the cap, such as {string.Join("; ", bare.Take(3))}");
    }

    /// <summary>
    /// The hair salon paints dye into a hair's texture where the brush meets it: a patch of the texture must belong to
    /// one place on the hair, or a stroke over her crown would also colour a braid, a bun or the ends behind her back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Styles))]
    public void Every_patch_of_the_texture_lies_on_one_place_of_the_hair(string path)
    {
        var hair = Cast.All().Single(m => m.Path == path).Meshes.Single();
        const int Cells = 32;
        var at = new List<Vector3>[Cells, Cells];
        foreach (var slot in hair.Triangles)
            for (int i = 0; i < slot.Count; i += 3)
            {
                var (ta, tb, tc) = (hair.Uv[slot[i]], hair.Uv[slot[i + 1]], hair.Uv[slot[i + 2]]);
                var middle = (hair.Positions[slot[i]] + hair.Positions[slot[i + 1]] + hair.Positions[slot[i + 2]]) / 3;
                var low = Vector2.Min(ta, Vector2.Min(tb, tc)) * Cells;
                var high = Vector2.Max(ta, Vector2.Max(tb, tc)) * Cells;
                for (int y = Math.Max(0, (int)low.Y); y <= Math.Min(Cells - 1, (int)high.Y); y++)
                    for (int x = Math.Max(0, (int)low.X); x <= Math.Min(Cells - 1, (int)high.X); x++)
                        if (Inside(new Vector2(x + 0.5f, y + 0.5f) / Cells, ta, tb, tc)) (at[x, y] ??= []).Add(middle);
            }
        var shared = new List<string>();
        for (int y = 0; y < Cells; y++)
            for (int x = 0; x < Cells; x++)
            {
                if (at[x, y] is not { } places) continue;
                float spread = places.Max(p => places.Max(q => Vector3.Distance(p, q)));
                // A bun's strands spiral round it: a patch may lie anywhere on one bun, a hand's width across.
                if (spread > 0.16f) shared.Add($"({x}, {y}) over {spread:F2} m");
            }
        Assert.True(shared.Count == 0, $"{path}: {shared.Count} texture patches lie on places far apart, such as {string.Join("; ", shared.Take(3))}");
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        float d1 = Side(a, b, p), d2 = Side(b, c, p), d3 = Side(c, a, p);
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    private static List<(Vector3, Vector3, Vector3)> Triangles(MeshPart part)
    {
        var list = new List<(Vector3, Vector3, Vector3)>();
        foreach (var slot in part.Triangles)
            for (int i = 0; i < slot.Count; i += 3)
                list.Add((part.Positions[slot[i]], part.Positions[slot[i + 1]], part.Positions[slot[i + 2]]));
        return list;
    }

    /// <summary>Whether the segment from <paramref name="from"/> along <paramref name="along"/> (short of its end) crosses the triangle, and from its front.</summary>
    private static bool Crosses(Vector3 from, Vector3 along, Vector3 a, Vector3 b, Vector3 c, out bool front)
    {
        front = false;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(along, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-14f) return false;
        var s = from - a;
        float u = Vector3.Dot(s, p) / det;
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, e1);
        float w = Vector3.Dot(along, q) / det;
        if (w < 0 || u + w > 1) return false;
        float t = Vector3.Dot(e2, q) / det;
        if (t <= 0 || t >= 0.999f) return false;
        front = Vector3.Dot(Vector3.Cross(e1, e2), along) < 0;
        return true;
    }
}
