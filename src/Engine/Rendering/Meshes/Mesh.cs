using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// Triangle geometry: vertices with normals, colours and two texture-coordinate sets, triangles grouped in
/// sub-meshes (one per material slot), bone weights and bind poses for skinning, named blend shapes (vertex and
/// normal offsets that a skinned renderer mixes in by weight before skinning), bounds, and a version that every
/// change bumps. Front faces wind clockwise as seen from the side their normal points to.
/// </summary>
public sealed class Mesh : EngineObject
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Color[] colors = [];
    private Vector2[] uv = [];
    private Vector2[] uv2 = [];
    private BoneWeight[] boneWeights = [];
    private Matrix4x4[] bindPoses = [];
    private readonly List<int[]> subMeshes = [[]];
    private readonly List<BlendShape> blendShapes = [];
    private Bounds bounds;

    public Mesh() { }

    /// <summary>A deep copy of another mesh.</summary>
    public Mesh(Mesh source)
    {
        Name = source.Name;
        CopyFrom(source);
    }

    /// <summary>Bumped by every change, so a backend or a collider knows to refresh its copy.</summary>
    public int Version { get; private set; }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => vertices.Length;

    /// <summary>Vertex positions (a copy); setting them recomputes the bounds.</summary>
    public Vector3[] Vertices
    {
        get => (Vector3[])vertices.Clone();
        set
        {
            vertices = (Vector3[])value.Clone();
            RecalculateBounds();
        }
    }

    /// <summary>Vertex normals (a copy).</summary>
    public Vector3[] Normals { get => (Vector3[])normals.Clone(); set => Set(ref normals, value); }

    /// <summary>Vertex colours (a copy); empty means white.</summary>
    public Color[] Colors { get => (Color[])colors.Clone(); set => Set(ref colors, value); }

    /// <summary>First texture-coordinate set (a copy).</summary>
    public Vector2[] Uv { get => (Vector2[])uv.Clone(); set => Set(ref uv, value); }

    /// <summary>Second texture-coordinate set (a copy).</summary>
    public Vector2[] Uv2 { get => (Vector2[])uv2.Clone(); set => Set(ref uv2, value); }

    /// <summary>Bones of each vertex for skinning (a copy).</summary>
    public BoneWeight[] BoneWeights { get => (BoneWeight[])boneWeights.Clone(); set => Set(ref boneWeights, value); }

    /// <summary>For each bone, the matrix from mesh space to the bone's space in the rest pose (a copy).</summary>
    public Matrix4x4[] BindPoses { get => (Matrix4x4[])bindPoses.Clone(); set => Set(ref bindPoses, value); }

    /// <summary>All triangles of every sub-mesh in order; setting them makes a mesh of one sub-mesh.</summary>
    public int[] Triangles
    {
        get => subMeshes.SelectMany(s => s).ToArray();
        set
        {
            Validate(value);
            subMeshes.Clear();
            subMeshes.Add((int[])value.Clone());
            Version++;
        }
    }

    /// <summary>Number of sub-meshes (at least 1); growing adds empty ones, shrinking drops the last ones.</summary>
    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            value = Math.Max(1, value);
            while (subMeshes.Count < value) subMeshes.Add([]);
            if (subMeshes.Count > value) subMeshes.RemoveRange(value, subMeshes.Count - value);
            Version++;
        }
    }

    /// <summary>Triangles of one sub-mesh (a copy).</summary>
    public int[] GetTriangles(int subMesh) => (int[])subMeshes[subMesh].Clone();

    /// <summary>Sets the triangles of one sub-mesh; every index must name a vertex.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        if ((uint)subMesh >= (uint)subMeshes.Count) throw new ArgumentOutOfRangeException(nameof(subMesh));
        Validate(triangles);
        subMeshes[subMesh] = (int[])triangles.Clone();
        Version++;
    }

    /// <summary>Number of blend shapes.</summary>
    public int BlendShapeCount => blendShapes.Count;

    /// <summary>
    /// Adds a blend shape: for every vertex, the offset of its position (and of its normal, or none) at full weight.
    /// Names must be unique within the mesh.
    /// </summary>
    public void AddBlendShape(string name, Vector3[] deltaVertices, Vector3[]? deltaNormals = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(deltaVertices);
        if (deltaVertices.Length != vertices.Length) throw new ArgumentException($"blend shape '{name}' has {deltaVertices.Length} offsets for {vertices.Length} vertices");
        if (deltaNormals is not null && deltaNormals.Length != vertices.Length) throw new ArgumentException($"blend shape '{name}' has {deltaNormals.Length} normal offsets for {vertices.Length} vertices");
        if (GetBlendShapeIndex(name) >= 0) throw new ArgumentException($"blend shape '{name}' already exists");
        blendShapes.Add(new BlendShape(name, (Vector3[])deltaVertices.Clone(), deltaNormals is null ? null : (Vector3[])deltaNormals.Clone()));
        Version++;
    }

    /// <summary>The name of the blend shape at an index.</summary>
    public string GetBlendShapeName(int index) => blendShapes[index].Name;

    /// <summary>The index of the named blend shape, or -1.</summary>
    public int GetBlendShapeIndex(string name) => blendShapes.FindIndex(b => b.Name == name);

    /// <summary>The position offsets of a blend shape at full weight (a copy).</summary>
    public Vector3[] GetBlendShapeDeltaVertices(int index) => (Vector3[])blendShapes[index].DeltaVertices.Clone();

    /// <summary>Removes every blend shape.</summary>
    public void ClearBlendShapes()
    {
        blendShapes.Clear();
        Version++;
    }

    /// <summary>The box around the vertices in mesh space.</summary>
    public Bounds Bounds { get => bounds; set { bounds = value; Version++; } }

    public void RecalculateBounds()
    {
        bounds = Bounds.FromPoints(vertices);
        Version++;
    }

    /// <summary>Normals from the triangles: each vertex gets the area-weighted mean of its faces' normals.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        foreach (var tris in subMeshes)
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                n[a] += face; n[b] += face; n[c] += face;
            }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        normals = n;
        Version++;
    }

    /// <summary>Removes all geometry.</summary>
    public void Clear()
    {
        vertices = []; normals = []; colors = []; uv = []; uv2 = []; boneWeights = []; bindPoses = [];
        blendShapes.Clear();
        subMeshes.Clear();
        subMeshes.Add([]);
        bounds = default;
        Version++;
    }

    internal ReadOnlySpan<Vector3> VertexData => vertices;
    internal ReadOnlySpan<Vector3> NormalData => normals;
    internal ReadOnlySpan<Color> ColorData => colors;
    internal ReadOnlySpan<Vector2> UvData => uv;
    internal ReadOnlySpan<Vector2> Uv2Data => uv2;
    internal ReadOnlySpan<BoneWeight> BoneWeightData => boneWeights;
    internal ReadOnlySpan<Matrix4x4> BindPoseData => bindPoses;
    internal ReadOnlySpan<int> SubMeshData(int subMesh) => subMeshes[subMesh];
    internal IReadOnlyList<BlendShape> BlendShapeData => blendShapes;

    /// <summary>Replaces positions and normals without copying the caller's arrays (skinning writes fresh arrays each time).</summary>
    internal void SetPose(Vector3[] positions, Vector3[] posedNormals)
    {
        vertices = positions;
        normals = posedNormals;
        RecalculateBounds();
    }

    /// <summary>Takes over all geometry of another mesh.</summary>
    internal void CopyFrom(Mesh source)
    {
        vertices = (Vector3[])source.vertices.Clone();
        normals = (Vector3[])source.normals.Clone();
        colors = (Color[])source.colors.Clone();
        uv = (Vector2[])source.uv.Clone();
        uv2 = (Vector2[])source.uv2.Clone();
        boneWeights = (BoneWeight[])source.boneWeights.Clone();
        bindPoses = (Matrix4x4[])source.bindPoses.Clone();
        subMeshes.Clear();
        foreach (var s in source.subMeshes) subMeshes.Add((int[])s.Clone());
        blendShapes.Clear();
        blendShapes.AddRange(source.blendShapes); // shapes are never changed in place, so they can be shared
        bounds = source.bounds;
        Version++;
    }

    private void Set<T>(ref T[] field, T[] value)
    {
        field = (T[])value.Clone();
        Version++;
    }

    private void Validate(int[] triangles)
    {
        if (triangles.Length % 3 != 0) throw new ArgumentException("triangle index count must be a multiple of 3");
        foreach (var i in triangles)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"triangle index {i} is outside the {vertices.Length} vertices");
    }

    internal override void OnEngineDestroy() => Graphics.Device.Release(this);
}
