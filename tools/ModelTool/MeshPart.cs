using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The geometry of one drawn mesh while it is made: vertices with normals, two UV sets and up to two bones each,
/// triangles per material slot (counter-clockwise seen from outside, as glTF wants), and named shapes as offsets.
/// </summary>
public sealed class MeshPart
{
    public MeshPart(string name, params MaterialBlueprint[] materials)
    {
        Name = name;
        Materials = materials;
        Triangles = materials.Select(_ => new List<int>()).ToList();
    }

    public string Name { get; }

    /// <summary>Whether the mesh hangs loose and swings as cloth (a skirt).</summary>
    public bool Cloth { get; init; }
    public IReadOnlyList<MaterialBlueprint> Materials { get; }
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Vector2> Uv { get; } = [];
    public List<Vector2> Uv2 { get; } = [];
    /// <summary>Each vertex's bones and their weights, the heaviest first; up to four, adding up to 1.</summary>
    public List<Influence[]> Skin { get; } = [];
    public List<List<int>> Triangles { get; }
    public List<(string Name, Vector3[] Deltas)> Shapes { get; } = [];

    /// <summary>True when the mesh has a second UV set of its own (otherwise the first is written twice).</summary>
    public bool HasOwnUv2 { get; set; }

    public int Add(Vector3 position, Vector3 normal, Vector2 uv, string bone, string? other = null, float otherWeight = 0, Vector2? uv2 = null) =>
        Add(position, normal, uv, other is null || otherWeight <= 0 ? [new(bone, 1)] : [new(bone, 1 - otherWeight), new(other, otherWeight)], uv2);

    public int Add(Vector3 position, Vector3 normal, Vector2 uv, Influence[] skin, Vector2? uv2 = null)
    {
        Positions.Add(position);
        Normals.Add(Vector3.Normalize(normal));
        Uv.Add(uv);
        Uv2.Add(uv2 ?? uv);
        Skin.Add(skin);
        return Positions.Count - 1;
    }

    /// <summary>Adds a triangle to a material slot, turned so that it faces the way its vertices' normals point.</summary>
    public void Triangle(int a, int b, int c, int slot = 0)
    {
        var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        if (face.LengthSquared() < 1e-18f) return;
        var n = Normals[a] + Normals[b] + Normals[c];
        if (Vector3.Dot(face, n) < 0) (b, c) = (c, b);
        Triangles[slot].AddRange([a, b, c]);
    }

    /// <summary>Adds another part's vertices and triangles (its first material slot into this part's first).</summary>
    public void Append(MeshPart other)
    {
        int offset = Positions.Count;
        for (int v = 0; v < other.Positions.Count; v++) Add(other.Positions[v], other.Normals[v], other.Uv[v], other.Skin[v], other.Uv2[v]);
        foreach (var tris in other.Triangles)
            for (int i = 0; i < tris.Count; i += 3) Triangle(tris[i] + offset, tris[i + 1] + offset, tris[i + 2] + offset);
    }

    /// <summary>Adds a shape whose offset for each vertex comes from its rest position (and index).</summary>
    public void AddShape(string name, Func<Vector3, int, Vector3> offset) =>
        Shapes.Add((name, Positions.Select((p, i) => offset(p, i)).ToArray()));
}
