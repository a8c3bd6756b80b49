using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Salon;

/// <summary>
/// Where the washing spots go: spread evenly over the part of her hair the camera sees, as it is drawn in this frame.
/// The hair's surface facing the camera is marked cell by cell on the screen, and the marked cells are shared out
/// among the spots, each spot at the middle of its share.
/// </summary>
public static class HairSpotLayout
{
    /// <summary>The side of a screen cell, as a share of the screen's height.</summary>
    public const float CellShare = 1f / 90;

    /// <summary>
    /// Screen points (counted from the bottom) for <paramref name="count"/> spots over the hair that shows in front of
    /// <paramref name="others"/> (her head and body), or an empty list when the camera sees too little of it.
    /// </summary>
    public static List<Vector2> Spots(Renderer hair, IEnumerable<Renderer> others, Camera camera, int count)
    {
        var cells = VisibleCells(hair, others, camera, out var inner);
        if (cells.Count < count) return [];
        return Share(cells, inner.Count > 0 ? inner : cells, count);
    }

    /// <summary>
    /// The middles of the screen cells where the hair is the nearest surface facing the camera: each surface's points
    /// are marked in the cells they fall in, the nearest point of a cell winning it.
    /// </summary>
    private static List<Vector2> VisibleCells(Renderer hair, IEnumerable<Renderer> others, Camera camera, out List<Vector2> inner)
    {
        float cell = Math.Max(2f, Screen.Height * CellShare);
        var nearest = new Dictionary<(int, int), (float Depth, bool Hair)>();
        void Mark(Renderer renderer, bool isHair)
        {
            var (points, normals) = Posed(renderer);
            var eye = camera.Transform.Position;
            for (int i = 0; i < points.Length; i++)
            {
                var p = points[i];
                if (Vector3.Dot(normals[i], eye - p) <= 0) continue; // it faces away
                var s = camera.WorldToScreenPoint(p);
                if (s.Z <= 0 || s.X < 0 || s.Y < 0 || s.X >= Screen.Width || s.Y >= Screen.Height) continue;
                var key = ((int)(s.X / cell), (int)(s.Y / cell));
                if (!nearest.TryGetValue(key, out var known) || s.Z < known.Depth) nearest[key] = (s.Z, isHair);
            }
        }
        Mark(hair, true);
        foreach (var other in others) Mark(other, false);
        bool HairAt(int x, int y) => nearest.TryGetValue((x, y), out var c) && c.Hair;
        var cells = new List<Vector2>();
        inner = new List<Vector2>();
        foreach (var ((x, y), (_, isHair)) in nearest)
        {
            if (!isHair) continue;
            // A stray cell, where a point of the hair's inside shows through a gap in her face, is no place to wash.
            int next = 0;
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                    if ((dx != 0 || dy != 0) && HairAt(x + dx, y + dy)) next++;
            if (next >= 3) cells.Add(new Vector2((x + 0.5f) * cell, (y + 0.5f) * cell));
            if (next == 8) inner.Add(new Vector2((x + 0.5f) * cell, (y + 0.5f) * cell));
        }
        // In a fixed order, so the same hair always gets the same spots.
        cells.Sort((a, b) => a.Y != b.Y ? b.Y.CompareTo(a.Y) : a.X.CompareTo(b.X));
        return cells;
    }

    /// <summary>
    /// The top of the hair on the screen as it is drawn now: for each column of cells (x / cell), the highest screen
    /// point (counted from the bottom) of the hair in it.
    /// </summary>
    public static Dictionary<int, float> TopEdge(Renderer hair, Camera camera, out float cell)
    {
        cell = Math.Max(2f, Screen.Height * CellShare);
        var top = new Dictionary<int, float>();
        var (points, _) = Posed(hair);
        foreach (var p in points)
        {
            var s = camera.WorldToScreenPoint(p);
            if (s.Z <= 0) continue;
            int column = (int)MathF.Floor(s.X / cell);
            if (!top.TryGetValue(column, out float y) || s.Y > y) top[column] = s.Y;
        }
        return top;
    }

    /// <summary>The hair's points and normals in the world, in her pose of this frame when it is skinned.</summary>
    private static (Vector3[] Points, Vector3[] Normals) Posed(Renderer hair)
    {
        Mesh? mesh = hair switch
        {
            SkinnedMeshRenderer s when s.SharedMesh is { } rest => Baked(s, rest),
            MeshRenderer m => m.SharedMesh,
            _ => null,
        };
        if (mesh is null) return ([], []);
        var points = mesh.Vertices;
        var normals = mesh.Normals;
        if (normals.Length != points.Length) normals = new Vector3[points.Length];
        var matrix = hair.Transform.LocalToWorldMatrix;
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = Vector3.Transform(points[i], matrix);
            normals[i] = Vector3.TransformNormal(normals[i], matrix);
        }
        if (hair is SkinnedMeshRenderer) EngineObject.Destroy(mesh);
        return (points, normals);
    }

    private static Mesh Baked(SkinnedMeshRenderer hair, Mesh rest)
    {
        var posed = new Mesh { Name = rest.Name + "_posed" };
        hair.BakeMesh(posed);
        return posed;
    }

    /// <summary>
    /// Shares the cells out among <paramref name="count"/> spots (k-means from well-spread starts) and answers each
    /// share's middle, moved to the nearest of the <paramref name="inner"/> cells, from the top of the hair down.
    /// </summary>
    private static List<Vector2> Share(List<Vector2> cells, List<Vector2> inner, int count)
    {
        var centres = new List<Vector2> { cells[0] };
        while (centres.Count < count)
        {
            // The next start is the cell farthest from every start so far.
            Vector2 far = cells[0];
            float best = -1;
            foreach (var c in cells)
            {
                float d = float.MaxValue;
                foreach (var s in centres) d = MathF.Min(d, Vector2.DistanceSquared(c, s));
                if (d > best) (best, far) = (d, c);
            }
            centres.Add(far);
        }
        var sums = new Vector2[count];
        var counts = new int[count];
        for (int round = 0; round < 12; round++)
        {
            Array.Clear(sums);
            Array.Clear(counts);
            foreach (var c in cells)
            {
                int nearest = 0;
                for (int k = 1; k < count; k++)
                    if (Vector2.DistanceSquared(c, centres[k]) < Vector2.DistanceSquared(c, centres[nearest])) nearest = k;
                sums[nearest] += c;
                counts[nearest]++;
            }
            for (int k = 0; k < count; k++)
                if (counts[k] > 0) centres[k] = sums[k] / counts[k];
        }
        // A spot sits well inside the hair: a share that wraps round her face, or lies along an edge, has its
        // middle off the hair or on its rim, so the spot goes to the nearest cell with hair all round it.
        for (int k = 0; k < count; k++)
        {
            var on = inner[0];
            foreach (var c in inner)
                if (Vector2.DistanceSquared(c, centres[k]) < Vector2.DistanceSquared(on, centres[k])) on = c;
            centres[k] = on;
        }
        centres.Sort((a, b) => a.Y != b.Y ? b.Y.CompareTo(a.Y) : a.X.CompareTo(b.X));
        return centres;
    }
}
