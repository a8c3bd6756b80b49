using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The GPU copy of one engine mesh: one raylib mesh per sub-mesh (raylib meshes have a single index list), made
/// from the version it was uploaded at. Meshes with more vertices than 16-bit indices reach are drawn unindexed.
/// </summary>
internal sealed unsafe class GpuMesh
{
    private RlMesh[] parts = [];

    public int Version { get; private set; } = -1;

    /// <summary>The frame the mesh was last drawn in, for dropping copies nobody draws any more.</summary>
    public int LastUsed { get; set; }

    /// <summary>True once the mesh has changed after its first upload; such meshes are re-filled in place.</summary>
    private bool dynamic;

    public int PartCount => parts.Length;

    /// <summary>The raylib mesh of a sub-mesh; one with no triangles has a vertex count of 0.</summary>
    public RlMesh Part(int subMesh) => parts[subMesh];

    /// <summary>Brings the GPU copy up to the mesh's current version.</summary>
    public void Refresh(Mesh mesh)
    {
        if (mesh.Version == Version) return;
        if (Version >= 0) dynamic = true;
        if (!TryUpdateInPlace(mesh))
        {
            Unload();
            parts = new RlMesh[mesh.SubMeshCount];
            for (int s = 0; s < parts.Length; s++) parts[s] = Upload(mesh, mesh.SubMeshData(s), dynamic);
        }
        Version = mesh.Version;
    }

    public void Unload()
    {
        foreach (var part in parts)
            if (part.VaoId != 0) Raylib.UnloadMesh(part);
        parts = [];
        Version = -1;
    }

    private static bool Indexed(Mesh mesh) => mesh.VertexCount <= ushort.MaxValue + 1;

    /// <summary>Re-fills the buffers when only the vertex data changed size-for-size (a posed skinned mesh, say).</summary>
    private bool TryUpdateInPlace(Mesh mesh)
    {
        if (parts.Length != mesh.SubMeshCount || !Indexed(mesh)) return false;
        for (int s = 0; s < parts.Length; s++)
        {
            var p = parts[s];
            int triangles = mesh.SubMeshData(s).Length;
            if (triangles == 0 ? p.VertexCount != 0 : p.VaoId == 0 || p.VertexCount != mesh.VertexCount || p.TriangleCount * 3 != triangles) return false;
        }
        int n = mesh.VertexCount;
        var positions = Scratch.Floats(n * 3);
        var uvs = Scratch.Floats2(n * 2);
        var uvs2 = Scratch.Floats4(n * 2);
        var normals = Scratch.Floats3(n * 3);
        var colours = Scratch.Bytes(n * 4);
        var indices = Scratch.Shorts(parts.Max(p => p.TriangleCount) * 3);
        FillVertices(mesh, null, positions, uvs, uvs2, normals, colours);
        for (int s = 0; s < parts.Length; s++)
        {
            var p = parts[s];
            if (p.VertexCount == 0) continue;
            Raylib.UpdateMeshBuffer(p, RlMesh.VboIdIndexVertices, (ReadOnlySpan<float>)positions.AsSpan(0, n * 3), 0);
            Raylib.UpdateMeshBuffer(p, RlMesh.VboIdIndexTexCoords, (ReadOnlySpan<float>)uvs.AsSpan(0, n * 2), 0);
            Raylib.UpdateMeshBuffer(p, RlMesh.VboIdIndexTexCoords2, (ReadOnlySpan<float>)uvs2.AsSpan(0, n * 2), 0);
            Raylib.UpdateMeshBuffer(p, RlMesh.VboIdIndexNormals, (ReadOnlySpan<float>)normals.AsSpan(0, n * 3), 0);
            Raylib.UpdateMeshBuffer(p, RlMesh.VboIdIndexColors, (ReadOnlySpan<byte>)colours.AsSpan(0, n * 4), 0);
            var tris = mesh.SubMeshData(s);
            for (int i = 0; i < tris.Length; i++) indices[i] = (ushort)tris[i];
            Raylib.UpdateMeshBuffer(p, RlMesh.VboIdIndexIndices, (ReadOnlySpan<ushort>)indices.AsSpan(0, tris.Length), 0);
            var cpu = new Span<ushort>(p.Indices, tris.Length);
            indices.AsSpan(0, tris.Length).CopyTo(cpu);
        }
        return true;
    }

    private static RlMesh Upload(Mesh mesh, ReadOnlySpan<int> triangles, bool dynamic)
    {
        if (triangles.Length == 0) return default;
        bool indexed = Indexed(mesh);
        int n = indexed ? mesh.VertexCount : triangles.Length;
        var part = new RlMesh { VertexCount = n, TriangleCount = triangles.Length / 3 };
        part.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        part.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        part.TexCoords2 = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        part.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        part.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        FillVertices(mesh, indexed ? null : triangles.ToArray(),
            new Span<float>(part.Vertices, n * 3), new Span<float>(part.TexCoords, n * 2), new Span<float>(part.TexCoords2, n * 2),
            new Span<float>(part.Normals, n * 3), new Span<byte>(part.Colors, n * 4));
        if (indexed)
        {
            part.Indices = (ushort*)Raylib.MemAlloc((uint)(triangles.Length * sizeof(ushort)));
            for (int i = 0; i < triangles.Length; i++) part.Indices[i] = (ushort)triangles[i];
        }
        Raylib.UploadMesh(ref part, dynamic);
        // The GPU has the vertices now; raylib only looks at the index list again (to pick indexed drawing).
        Raylib.MemFree(part.Vertices); part.Vertices = null;
        Raylib.MemFree(part.TexCoords); part.TexCoords = null;
        Raylib.MemFree(part.TexCoords2); part.TexCoords2 = null;
        Raylib.MemFree(part.Normals); part.Normals = null;
        Raylib.MemFree(part.Colors); part.Colors = null;
        return part;
    }

    /// <summary>
    /// Writes the vertex attributes, gathered through <paramref name="order"/> when drawing unindexed. Every attribute
    /// is always written: a missing one reads as zero texture coordinates, no normal (drawn unlit) or white, and a
    /// mesh without a second UV set gives its first one there.
    /// </summary>
    private static void FillVertices(Mesh mesh, int[]? order, Span<float> positions, Span<float> uvs, Span<float> uvs2, Span<float> normals, Span<byte> colours)
    {
        var v = mesh.VertexData;
        var uv = mesh.UvData;
        var uv2 = mesh.Uv2Data.Length == v.Length ? mesh.Uv2Data : uv;
        var nm = mesh.NormalData;
        var col = mesh.ColorData;
        int count = order?.Length ?? v.Length;
        for (int i = 0; i < count; i++)
        {
            int src = order is null ? i : order[i];
            var p = v[src];
            positions[i * 3] = p.X; positions[i * 3 + 1] = p.Y; positions[i * 3 + 2] = p.Z;
            var t = src < uv.Length ? uv[src] : Vector2.Zero;
            uvs[i * 2] = t.X; uvs[i * 2 + 1] = t.Y;
            var t2 = src < uv2.Length ? uv2[src] : Vector2.Zero;
            uvs2[i * 2] = t2.X; uvs2[i * 2 + 1] = t2.Y;
            var n = src < nm.Length ? nm[src] : Vector3.Zero;
            normals[i * 3] = n.X; normals[i * 3 + 1] = n.Y; normals[i * 3 + 2] = n.Z;
            Color32 c = src < col.Length ? col[src] : Color.White;
            colours[i * 4] = c.R; colours[i * 4 + 1] = c.G; colours[i * 4 + 2] = c.B; colours[i * 4 + 3] = c.A;
        }
    }

    /// <summary>Reused staging arrays for in-place updates, so a mesh that changes every frame allocates nothing.</summary>
    private static class Scratch
    {
        private static float[] floats = [], floats2 = [], floats3 = [], floats4 = [];
        private static byte[] bytes = [];
        private static ushort[] shorts = [];

        public static float[] Floats(int n) => Grow(ref floats, n);
        public static float[] Floats2(int n) => Grow(ref floats2, n);
        public static float[] Floats3(int n) => Grow(ref floats3, n);
        public static float[] Floats4(int n) => Grow(ref floats4, n);
        public static byte[] Bytes(int n) => Grow(ref bytes, n);
        public static ushort[] Shorts(int n) => Grow(ref shorts, n);

        private static T[] Grow<T>(ref T[] array, int n)
        {
            if (array.Length < n) array = new T[n];
            return array;
        }
    }
}
