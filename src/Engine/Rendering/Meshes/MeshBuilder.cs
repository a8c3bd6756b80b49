using System.Numerics;

namespace Gymnast.Engine;

/// <summary>Collects vertices and triangles for the generated meshes.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> triangles = new();

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c) => triangles.AddRange([a, b, c]);

    /// <summary>
    /// A rectangle seen from the side <paramref name="normal"/> points to, with <paramref name="up"/> as the
    /// viewer's up: u runs to the viewer's right, v upwards.
    /// </summary>
    public void Face(Vector3 center, Vector3 normal, Vector3 up, Vector2 size)
    {
        var right = Vector3.Cross(up, -normal) * (size.X / 2);
        var u = up * (size.Y / 2);
        int bl = Add(center - right - u, normal, new Vector2(0, 0));
        int br = Add(center + right - u, normal, new Vector2(1, 0));
        int tl = Add(center - right + u, normal, new Vector2(0, 1));
        int tr = Add(center + right + u, normal, new Vector2(1, 1));
        Triangle(bl, tl, tr);
        Triangle(bl, tr, br);
    }

    /// <summary>A point of a profile turned around the Y axis: ring radius, height, the normal's outward and upward parts, and v.</summary>
    public readonly record struct ProfilePoint(float Radius, float Y, float NormalOut, float NormalUp, float V);

    /// <summary>Turns a profile (from the bottom up) around the Y axis into a surface facing outwards.</summary>
    public void Lathe(IReadOnlyList<ProfilePoint> profile, int segments)
    {
        int first = positions.Count;
        foreach (var p in profile)
            for (int s = 0; s <= segments; s++)
            {
                float phi = s * MathF.Tau / segments;
                float cos = MathF.Cos(phi), sin = MathF.Sin(phi);
                var n = new Vector3(cos * p.NormalOut, p.NormalUp, sin * p.NormalOut);
                Add(new Vector3(cos * p.Radius, p.Y, sin * p.Radius), Vector3.Normalize(n), new Vector2((float)s / segments, p.V));
            }
        int stride = segments + 1;
        for (int k = 0; k + 1 < profile.Count; k++)
            for (int s = 0; s < segments; s++)
            {
                int a = first + k * stride + s, b = a + stride, c = b + 1, d = a + 1;
                // At a pole one of the two triangles has collapsed to a line.
                if (profile[k + 1].Radius > 0) Triangle(a, b, c);
                if (profile[k].Radius > 0) Triangle(a, c, d);
            }
    }

    /// <summary>A flat disc at height <paramref name="y"/> facing up (or down), textured by its plan view.</summary>
    public void Disc(float y, float radius, int segments, bool facingUp)
    {
        var n = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        int center = Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = positions.Count;
        for (int s = 0; s <= segments; s++)
        {
            float phi = s * MathF.Tau / segments;
            float x = MathF.Cos(phi), z = MathF.Sin(phi);
            Add(new Vector3(x * radius, y, z * radius), n, new Vector2(x * 0.5f + 0.5f, z * 0.5f + 0.5f));
        }
        for (int s = 0; s < segments; s++)
        {
            if (facingUp) Triangle(center, first + s + 1, first + s);
            else Triangle(center, first + s, first + s + 1);
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh { Name = name, Vertices = positions.ToArray(), Normals = normals.ToArray(), Uv = uvs.ToArray() };
        mesh.Triangles = triangles.ToArray();
        return mesh;
    }
}
