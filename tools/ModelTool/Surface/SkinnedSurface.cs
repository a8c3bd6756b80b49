using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// A meshed soft body: positions on its surface with smooth normals (the field's gradient) and skin weights, and the
/// renderer each triangle belongs to. Its pieces are cut out as mesh parts whose shared edges have identical
/// vertices, so the renderers meet without a crack, and clothes are made as shells over it.
/// </summary>
public sealed class SkinnedSurface
{
    public SkinnedSurface(SoftBody body, Vector3[] positions, int[] triangles)
    {
        Body = body;
        Positions = positions;
        Triangles = triangles;
        Normals = new Vector3[positions.Length];
        Skin = new Influence[positions.Length][];
        Parallel.For(0, positions.Length, v =>
        {
            Normals[v] = Sdf.Normal(body.Field, positions[v]);
            Skin[v] = body.Weights(positions[v]);
        });
        Regions = new string[triangles.Length / 3];
        for (int t = 0; t < Regions.Length; t++) Regions[t] = body.Region(Centroid(t));
    }

    public SoftBody Body { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Influence[][] Skin { get; }
    public int[] Triangles { get; }

    /// <summary>The renderer each triangle is drawn in.</summary>
    public string[] Regions { get; }

    public int TriangleCount => Regions.Length;

    public Vector3 Centroid(int t) => (Positions[Triangles[t * 3]] + Positions[Triangles[t * 3 + 1]] + Positions[Triangles[t * 3 + 2]]) / 3;

    /// <summary>The triangles of one renderer as a mesh part of its own, textured by <paramref name="uv"/>.</summary>
    public MeshPart Part(string region, MaterialBlueprint material, Func<Vector3, Vector2> uv, Func<Vector3, Vector2>? uv2 = null, Func<Vector3, bool>? keep = null, string? name = null)
    {
        var part = new MeshPart(name ?? region, material) { HasOwnUv2 = uv2 is not null };
        var made = new Dictionary<int, int>();
        Span<int> corner = stackalloc int[3];
        for (int t = 0; t < TriangleCount; t++)
        {
            if (Regions[t] != region || keep is not null && !keep(Centroid(t))) continue;
            for (int c = 0; c < 3; c++)
            {
                int v = Triangles[t * 3 + c];
                if (!made.TryGetValue(v, out int i)) made[v] = i = part.Add(Positions[v], Normals[v], uv(Positions[v]), Skin[v], uv2?.Invoke(Positions[v]));
                corner[c] = i;
            }
            part.Triangle(corner[0], corner[1], corner[2]);
        }
        return part;
    }
}
