using System.Numerics;

namespace Gymnast.Engine;

/// <summary>The shapes of generated meshes.</summary>
public enum PrimitiveType { Sphere, Capsule, Cylinder, Cube, Plane, Quad }

/// <summary>
/// Generated meshes, each new on every call: a unit cube, a sphere of diameter 1, a capsule and a cylinder
/// 2 high and 1 wide along Y, a 10 × 10 plane in XZ facing up, and a unit quad in XY facing −Z.
/// </summary>
public static class PrimitiveMeshes
{
    public static Mesh Create(PrimitiveType type) => type switch
    {
        PrimitiveType.Sphere => Sphere(),
        PrimitiveType.Capsule => Capsule(),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Plane => Plane(),
        PrimitiveType.Quad => Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>A 1 × 1 quad centred on the origin in the XY plane, facing −Z (towards a camera in front of it); uv (0, 0) at its lower left.</summary>
    public static Mesh Quad()
    {
        var b = new MeshBuilder();
        b.Face(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, Vector2.One);
        return b.ToMesh("Quad");
    }

    /// <summary>A cube of side 1 centred on the origin; each face has the whole texture.</summary>
    public static Mesh Cube()
    {
        var b = new MeshBuilder();
        b.Face(new Vector3(0, 0, -0.5f), -Vector3.UnitZ, Vector3.UnitY, Vector2.One);
        b.Face(new Vector3(0, 0, 0.5f), Vector3.UnitZ, Vector3.UnitY, Vector2.One);
        b.Face(new Vector3(-0.5f, 0, 0), -Vector3.UnitX, Vector3.UnitY, Vector2.One);
        b.Face(new Vector3(0.5f, 0, 0), Vector3.UnitX, Vector3.UnitY, Vector2.One);
        b.Face(new Vector3(0, 0.5f, 0), Vector3.UnitY, Vector3.UnitZ, Vector2.One);
        b.Face(new Vector3(0, -0.5f, 0), -Vector3.UnitY, -Vector3.UnitZ, Vector2.One);
        return b.ToMesh("Cube");
    }

    /// <summary>A 10 × 10 plane in XZ facing +Y, of <paramref name="cells"/> × <paramref name="cells"/> squares; u runs along +X, v along +Z.</summary>
    public static Mesh Plane(int cells = 10)
    {
        cells = Math.Max(1, cells);
        var b = new MeshBuilder();
        for (int j = 0; j <= cells; j++)
            for (int i = 0; i <= cells; i++)
            {
                float u = (float)i / cells, v = (float)j / cells;
                b.Add(new Vector3(u * 10 - 5, 0, v * 10 - 5), Vector3.UnitY, new Vector2(u, v));
            }
        int row = cells + 1;
        for (int j = 0; j < cells; j++)
            for (int i = 0; i < cells; i++)
            {
                int p00 = j * row + i, p10 = p00 + 1, p01 = p00 + row, p11 = p01 + 1;
                b.Triangle(p00, p01, p11);
                b.Triangle(p00, p11, p10);
            }
        return b.ToMesh("Plane");
    }

    /// <summary>A sphere of radius 0.5; u runs around (from +X towards +Z), v from the bottom pole to the top.</summary>
    public static Mesh Sphere(int segments = 24, int rings = 16)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var profile = new List<MeshBuilder.ProfilePoint>();
        for (int r = 0; r <= rings; r++)
        {
            float theta = r * MathF.PI / rings;
            float sin = r == 0 || r == rings ? 0 : MathF.Sin(theta), cos = -MathF.Cos(theta);
            profile.Add(new(sin * 0.5f, cos * 0.5f, sin, cos, (float)r / rings));
        }
        var b = new MeshBuilder();
        b.Lathe(profile, segments);
        return b.ToMesh("Sphere");
    }

    /// <summary>A capsule 2 high with radius 0.5 along Y: a cylinder of height 1 between two half spheres.</summary>
    public static Mesh Capsule(int segments = 24, int rings = 16)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings / 2 * 2);
        var profile = new List<MeshBuilder.ProfilePoint>();
        for (int r = 0; r <= rings; r++)
        {
            float theta = r * MathF.PI / rings;
            float sin = r == 0 || r == rings ? 0 : MathF.Sin(theta), cos = -MathF.Cos(theta);
            // The equator ring appears twice, once per half sphere, with the straight part between.
            if (r * 2 == rings) profile.Add(new(0.5f, -0.5f, 1, 0, 0.25f));
            float offset = r * 2 < rings ? -0.5f : 0.5f;
            float y = cos * 0.5f + offset;
            profile.Add(new(sin * 0.5f, y, sin, cos, (y + 1f) / 2f));
        }
        var b = new MeshBuilder();
        b.Lathe(profile, segments);
        return b.ToMesh("Capsule");
    }

    /// <summary>A cylinder 2 high with radius 0.5 along Y, with flat caps.</summary>
    public static Mesh Cylinder(int segments = 24)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        b.Lathe([new(0.5f, -1, 1, 0, 0), new(0.5f, 1, 1, 0, 1)], segments);
        b.Disc(1, 0.5f, segments, facingUp: true);
        b.Disc(-1, 0.5f, segments, facingUp: false);
        return b.ToMesh("Cylinder");
    }
}
