using System.Numerics;
using Raylib_cs;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>One sub-mesh ready to draw: its vertex array and how many indices (or, unindexed, vertices) it draws.</summary>
internal readonly record struct GpuMeshPart(uint Vao, int Count, bool Indexed);

/// <summary>
/// The GPU copy of one engine mesh: one set of vertex buffers (positions, both texture-coordinate sets, normals,
/// colours, and for meshes with bone weights the bones as places in the mesh's used-bone list with their weights)
/// shared by a vertex array per sub-mesh, each with its own index list. A new pose (positions and normals of the
/// same vertices) refreshes only those two buffers; any other change uploads the mesh again. Meshes with more vertices
/// than 16-bit indices reach give each sub-mesh buffers of its own, gathered vertex by vertex and drawn unindexed.
/// </summary>
internal sealed unsafe class GpuMesh
{
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    private SubMesh[] parts = [];
    private Buffers shared;
    private int vertexCount;
    private bool indexed;

    public int Version { get; private set; } = -1;

    private int layoutVersion = -1;

    /// <summary>The frame the mesh was last drawn in, for dropping copies nobody draws any more.</summary>
    public int LastUsed { get; set; }

    /// <summary>True once the mesh has changed after its first upload; its pose buffers are then made for frequent updates.</summary>
    private bool dynamic;

    public int PartCount => parts.Length;

    /// <summary>The drawable part of a sub-mesh; one with no triangles has no vertex array.</summary>
    public GpuMeshPart Part(int subMesh) => parts[subMesh].Drawable;

    /// <summary>Brings the GPU copy up to the mesh's current version, with attributes at the shader's locations.</summary>
    public void Refresh(Mesh mesh, in VertexLayout layout)
    {
        if (mesh.Version == Version) return;
        if (Version >= 0) dynamic = true;
        if (indexed && layoutVersion == mesh.LayoutVersion && vertexCount == mesh.VertexCount && parts.Length == mesh.SubMeshCount) UpdatePose(mesh);
        else
        {
            Unload();
            Upload(mesh, layout);
        }
        Version = mesh.Version;
        layoutVersion = mesh.LayoutVersion;
    }

    public void Unload()
    {
        foreach (var part in parts)
        {
            if (part.Drawable.Vao != 0) Rlgl.UnloadVertexArray(part.Drawable.Vao);
            if (part.Elements != 0) Rlgl.UnloadVertexBuffer(part.Elements);
            part.Own.Unload();
        }
        shared.Unload();
        shared = default;
        parts = [];
        Version = layoutVersion = -1;
    }

    private static bool Indexed(Mesh mesh) => mesh.VertexCount <= ushort.MaxValue + 1;

    /// <summary>Re-fills the positions and normals: the rest of the mesh is as it was uploaded.</summary>
    private void UpdatePose(Mesh mesh)
    {
        int n = mesh.VertexCount;
        var positions = MemoryMarshalFloats(mesh.VertexData);
        fixed (float* p = positions) Rlgl.UpdateVertexBuffer(shared.Positions, p, n * 3 * sizeof(float), 0);
        if (mesh.NormalData.Length == n)
        {
            var normals = MemoryMarshalFloats(mesh.NormalData);
            fixed (float* p = normals) Rlgl.UpdateVertexBuffer(shared.Normals, p, n * 3 * sizeof(float), 0);
        }
    }

    private static ReadOnlySpan<float> MemoryMarshalFloats(ReadOnlySpan<Vector3> v) => System.Runtime.InteropServices.MemoryMarshal.Cast<Vector3, float>(v);

    private void Upload(Mesh mesh, in VertexLayout layout)
    {
        vertexCount = mesh.VertexCount;
        indexed = Indexed(mesh);
        parts = new SubMesh[mesh.SubMeshCount];
        if (indexed && vertexCount > 0) shared = MakeBuffers(mesh, null, dynamic);
        for (int s = 0; s < parts.Length; s++)
        {
            var triangles = mesh.SubMeshData(s);
            if (triangles.Length == 0) continue;
            uint vao = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(vao);
            Buffers own = default;
            if (indexed) Bind(shared, layout);
            else
            {
                own = MakeBuffers(mesh, triangles.ToArray(), dynamic);
                Bind(own, layout);
            }
            uint elements = 0;
            if (indexed)
            {
                var indices = Scratch.Shorts(triangles.Length);
                for (int i = 0; i < triangles.Length; i++) indices[i] = (ushort)triangles[i];
                fixed (ushort* p = indices) elements = Rlgl.LoadVertexBufferElement(p, triangles.Length * sizeof(ushort), false);
            }
            Rlgl.DisableVertexArray();
            parts[s] = new SubMesh(new GpuMeshPart(vao, triangles.Length, indexed), elements, own);
        }
    }

    /// <summary>
    /// Uploads every attribute, gathered through <paramref name="order"/> when drawing unindexed. A missing attribute
    /// reads as zero texture coordinates, no normal (drawn unlit) or white, and a mesh without a second UV set gives
    /// its first one there; bones only for meshes with bone weights.
    /// </summary>
    private static Buffers MakeBuffers(Mesh mesh, int[]? order, bool dynamic)
    {
        var v = mesh.VertexData;
        var uv = mesh.UvData;
        var uv2 = mesh.Uv2Data.Length == v.Length ? mesh.Uv2Data : uv;
        var nm = mesh.NormalData;
        var col = mesh.ColorData;
        var weights = mesh.BoneWeightData;
        bool skinned = weights.Length == v.Length && v.Length > 0;
        int count = order?.Length ?? v.Length;
        var positions = Scratch.Floats(count * 3);
        var uvs = Scratch.Floats2(count * 2);
        var uvs2 = Scratch.Floats3(count * 2);
        var normals = Scratch.Floats4(count * 3);
        var colours = Scratch.Bytes(count * 4);
        var boneIds = skinned ? Scratch.Bones(count * 4) : [];
        var boneWeights = skinned ? Scratch.Weights(count * 4) : [];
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
            if (skinned)
            {
                var w = weights[src];
                Influence(mesh, w.BoneIndex0, w.Weight0, boneIds, boneWeights, i * 4);
                Influence(mesh, w.BoneIndex1, w.Weight1, boneIds, boneWeights, i * 4 + 1);
                Influence(mesh, w.BoneIndex2, w.Weight2, boneIds, boneWeights, i * 4 + 2);
                Influence(mesh, w.BoneIndex3, w.Weight3, boneIds, boneWeights, i * 4 + 3);
            }
        }
        var made = new Buffers
        {
            Positions = Load(positions, count * 3, dynamic),
            TexCoords = Load(uvs, count * 2, false),
            TexCoords2 = Load(uvs2, count * 2, false),
            Normals = Load(normals, count * 3, dynamic),
        };
        fixed (byte* p = colours) made.Colours = Rlgl.LoadVertexBuffer(p, count * 4, false);
        if (skinned)
        {
            fixed (byte* p = boneIds) made.BoneIds = Rlgl.LoadVertexBuffer(p, count * 4, false);
            made.BoneWeights = Load(boneWeights, count * 4, false);
        }
        return made;
    }

    /// <summary>A bone's place in the mesh's used-bone list (a byte; the shader's list is shorter) and its weight, or none.</summary>
    private static void Influence(Mesh mesh, int bone, float weight, byte[] ids, float[] weights, int at)
    {
        int k = weight > 0 ? mesh.CompactBone(bone) : -1;
        ids[at] = (byte)Math.Clamp(k, 0, 255);
        weights[at] = k is >= 0 and <= 255 ? weight : 0f;
    }

    private static uint Load(float[] data, int floats, bool dynamic)
    {
        fixed (float* p = data) return Rlgl.LoadVertexBuffer(p, floats * sizeof(float), dynamic);
    }

    /// <summary>Points the bound vertex array's attributes at the buffers, at the shader's locations.</summary>
    private static void Bind(in Buffers b, in VertexLayout layout)
    {
        Attribute(b.Positions, layout.Position, 3, GlFloat, false);
        Attribute(b.TexCoords, layout.TexCoord, 2, GlFloat, false);
        Attribute(b.TexCoords2, layout.TexCoord2, 2, GlFloat, false);
        Attribute(b.Normals, layout.Normal, 3, GlFloat, false);
        Attribute(b.Colours, layout.Colour, 4, GlUnsignedByte, true);
        Attribute(b.BoneIds, layout.BoneIds, 4, GlUnsignedByte, false);
        Attribute(b.BoneWeights, layout.BoneWeights, 4, GlFloat, false);
    }

    private static void Attribute(uint buffer, int location, int size, int type, bool normalized)
    {
        if (buffer == 0 || location < 0) return;
        Rlgl.EnableVertexBuffer(buffer);
        Rlgl.SetVertexAttribute((uint)location, size, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private readonly record struct SubMesh(GpuMeshPart Drawable, uint Elements, Buffers Own);

    private struct Buffers
    {
        public uint Positions, TexCoords, TexCoords2, Normals, Colours, BoneIds, BoneWeights;

        public readonly void Unload()
        {
            Free(Positions); Free(TexCoords); Free(TexCoords2); Free(Normals); Free(Colours); Free(BoneIds); Free(BoneWeights);
        }

        private static void Free(uint id)
        {
            if (id != 0) Rlgl.UnloadVertexBuffer(id);
        }
    }

    /// <summary>Reused staging arrays for uploads, so a mesh uploaded again allocates nothing once they have grown.</summary>
    private static class Scratch
    {
        private static float[] floats = [], floats2 = [], floats3 = [], floats4 = [], weights = [];
        private static byte[] bytes = [], bones = [];
        private static ushort[] shorts = [];

        public static float[] Floats(int n) => Grow(ref floats, n);
        public static float[] Floats2(int n) => Grow(ref floats2, n);
        public static float[] Floats3(int n) => Grow(ref floats3, n);
        public static float[] Floats4(int n) => Grow(ref floats4, n);
        public static float[] Weights(int n) => Grow(ref weights, n);
        public static byte[] Bytes(int n) => Grow(ref bytes, n);
        public static byte[] Bones(int n) => Grow(ref bones, n);
        public static ushort[] Shorts(int n) => Grow(ref shorts, n);

        private static T[] Grow<T>(ref T[] array, int n)
        {
            if (array.Length < n) array = new T[n];
            return array;
        }
    }
}

/// <summary>Where the scene shader reads each vertex attribute (-1 for one it does not read).</summary>
internal readonly record struct VertexLayout(int Position, int TexCoord, int TexCoord2, int Normal, int Colour, int BoneIds, int BoneWeights);
