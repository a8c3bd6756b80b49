using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// The triangles of a mesh, placed by the object's transform. Rays hit front faces only (those wound clockwise as
/// seen by the ray); a hit answers both texture-coordinate sets, interpolated from the triangle's corners.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] world = [];
    private MeshCollider? worldOwner;
    private Bounds worldBounds;
    private Mesh? cachedMesh;
    private int cachedVersion = -1;
    private Matrix4x4 cachedMatrix;
    private bool mirrored;

    /// <summary>The mesh whose triangles are hit; shared, never copied.</summary>
    public Mesh? SharedMesh { get; set; }

    public override Bounds Bounds
    {
        get
        {
            Refresh();
            return worldBounds;
        }
    }

    /// <summary>Carries the vertices to world space again when the mesh or the transform has changed since the last ray.</summary>
    private void Refresh()
    {
        var mesh = IsAlive(SharedMesh) ? SharedMesh : null;
        var matrix = Transform.LocalToWorldMatrix;
        if (mesh is null)
        {
            world = [];
            worldBounds = new Bounds(Transform.Position, default);
            cachedMesh = null;
            return;
        }
        if (ReferenceEquals(worldOwner, this) && ReferenceEquals(mesh, cachedMesh) && mesh.Version == cachedVersion && matrix == cachedMatrix) return;
        var src = mesh.VertexData;
        // The array is refilled only by the component that made it: a copy of this component starts with the
        // original's array and must not overwrite it.
        if (!ReferenceEquals(worldOwner, this) || world.Length != src.Length)
        {
            world = new Vector3[src.Length];
            worldOwner = this;
        }
        for (int i = 0; i < src.Length; i++) world[i] = Vector3.Transform(src[i], matrix);
        worldBounds = Bounds.FromPoints(world);
        // A mirroring transform turns the winding round, so front faces are those wound the other way.
        mirrored = matrix.GetDeterminant() < 0;
        cachedMesh = mesh;
        cachedVersion = mesh.Version;
        cachedMatrix = matrix;
    }

    internal override bool RaycastShape(Ray ray, out RaycastHit hit)
    {
        hit = default;
        Refresh();
        var mesh = cachedMesh;
        if (mesh is null) return false;
        float front = mirrored ? -1 : 1;
        float best = float.PositiveInfinity;
        int bestTriangle = -1, bestA = 0, bestB = 0, bestC = 0;
        float bestU = 0, bestV = 0;
        int triangleBase = 0;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.SubMeshData(s);
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                if ((uint)a >= (uint)world.Length || (uint)b >= (uint)world.Length || (uint)c >= (uint)world.Length) continue;
                if (!RayTriangle(ray, world[a], world[b], world[c], front, out var t, out var u, out var v) || t >= best) continue;
                best = t;
                bestTriangle = triangleBase + i / 3;
                (bestA, bestB, bestC, bestU, bestV) = (a, b, c, u, v);
            }
            triangleBase += tris.Length / 3;
        }
        if (bestTriangle < 0) return false;

        var normal = Vector3.Normalize(Vector3.Cross(world[bestB] - world[bestA], world[bestC] - world[bestA])) * front;
        hit = MakeHit(ray, best, normal);
        var weights = new Vector3(1 - bestU - bestV, bestU, bestV);
        hit.TriangleIndex = bestTriangle;
        hit.BarycentricCoordinate = weights;
        hit.TextureCoord = Interpolate(mesh.UvData, bestA, bestB, bestC, weights);
        hit.TextureCoord2 = Interpolate(mesh.Uv2Data, bestA, bestB, bestC, weights);
        return true;
    }

    private static Vector2 Interpolate(ReadOnlySpan<Vector2> uv, int a, int b, int c, Vector3 w)
    {
        if ((uint)a >= (uint)uv.Length || (uint)b >= (uint)uv.Length || (uint)c >= (uint)uv.Length) return Vector2.Zero;
        return uv[a] * w.X + uv[b] * w.Y + uv[c] * w.Z;
    }

    /// <summary>
    /// The ray against one triangle (Möller–Trumbore), front side only: <paramref name="front"/> is 1 when front
    /// faces wind clockwise as seen from the ray, −1 when mirrored. u and v weigh the second and third corners.
    /// </summary>
    private static bool RayTriangle(Ray ray, Vector3 p0, Vector3 p1, Vector3 p2, float front, out float t, out float u, out float v)
    {
        t = u = v = 0;
        var e1 = p1 - p0;
        var e2 = p2 - p0;
        var p = Vector3.Cross(ray.Direction, e2);
        float det = Vector3.Dot(e1, p);
        // det is minus the ray's component along the face normal: positive when the ray meets the front.
        if (det * front <= 1e-12f) return false;
        float inv = 1 / det;
        var s = ray.Origin - p0;
        u = Vector3.Dot(s, p) * inv;
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(ray.Direction, q) * inv;
        if (v < 0 || u + v > 1) return false;
        t = Vector3.Dot(e2, q) * inv;
        return t >= 0;
    }
}
