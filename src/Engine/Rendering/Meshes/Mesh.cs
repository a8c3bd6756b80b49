using System.Numerics;
using System.Runtime.InteropServices;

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

    private int version;
    private int layoutVersion;

    /// <summary>Bumped by every change, so a backend or a collider knows to refresh its copy.</summary>
    public int Version => version;

    /// <summary>
    /// Bumped by every change except new positions or normals for the same vertices (a pose, a blend of shapes, a
    /// cloth step), so a backend refreshes only those when nothing else moved on.
    /// </summary>
    internal int LayoutVersion => layoutVersion;

    /// <summary>Number of vertices.</summary>
    public int VertexCount => vertices.Length;

    /// <summary>Vertex positions (a copy); setting them recomputes the bounds.</summary>
    public Vector3[] Vertices
    {
        get => (Vector3[])vertices.Clone();
        set
        {
            bool sameCount = value.Length == vertices.Length;
            vertices = (Vector3[])value.Clone();
            if (!sameCount) layoutVersion++;
            RecalculateBounds();
        }
    }

    /// <summary>The vertex positions into the list (emptied first) without a new array, for code that reads them every frame.</summary>
    public void GetVertices(List<Vector3> into)
    {
        into.Clear();
        into.AddRange(vertices);
    }

    /// <summary>Vertex normals (a copy).</summary>
    public Vector3[] Normals
    {
        get => (Vector3[])normals.Clone();
        set
        {
            if (value.Length != normals.Length) layoutVersion++;
            normals = (Vector3[])value.Clone();
            version++;
        }
    }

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
            Changed();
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
            Changed();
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
        Changed();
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
        Changed();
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
        Changed();
    }

    /// <summary>The box around the vertices in mesh space.</summary>
    public Bounds Bounds { get => bounds; set { bounds = value; version++; } }

    public void RecalculateBounds()
    {
        bounds = Bounds.FromPoints(vertices);
        version++;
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
        if (n.Length != normals.Length) layoutVersion++;
        normals = n;
        version++;
    }

    /// <summary>Removes all geometry.</summary>
    public void Clear()
    {
        vertices = []; normals = []; colors = []; uv = []; uv2 = []; boneWeights = []; bindPoses = [];
        blendShapes.Clear();
        subMeshes.Clear();
        subMeshes.Add([]);
        bounds = default;
        Changed();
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

    /// <summary>
    /// New positions and normals for the same vertices (a pose, mixed shapes, a cloth step), copied into this mesh's own
    /// arrays so nothing is allocated while the vertex count stays; a normal list of another length is left as it is.
    /// </summary>
    internal void SetPose(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> posedNormals)
    {
        if (positions.Length != vertices.Length)
        {
            vertices = new Vector3[positions.Length];
            layoutVersion++;
        }
        positions.CopyTo(vertices);
        if (posedNormals.Length == normals.Length) posedNormals.CopyTo(normals);
        RecalculateBounds();
    }

    /// <summary>Positions and normals to write a pose into in place; call <see cref="PoseWritten"/> afterwards.</summary>
    internal Span<Vector3> PoseVertices => vertices;
    internal Span<Vector3> PoseNormals => normals;

    /// <summary>Marks positions and normals written through <see cref="PoseVertices"/> and <see cref="PoseNormals"/>.</summary>
    internal void PoseWritten() => RecalculateBounds();

    /// <summary>
    /// The bones that move any vertex (a weight above zero), in ascending order: what a GPU skin needs matrices for.
    /// A vertex's bone <c>b</c> is entry <c>CompactBone(b)</c> of this list.
    /// </summary>
    internal ReadOnlySpan<int> UsedBones
    {
        get
        {
            RefreshBoneTables();
            return usedBones;
        }
    }

    /// <summary>The place of a bone in <see cref="UsedBones"/>, or -1 when it moves nothing.</summary>
    internal int CompactBone(int bone)
    {
        RefreshBoneTables();
        return (uint)bone < (uint)compactBones.Length ? compactBones[bone] : -1;
    }

    /// <summary>For each of <see cref="UsedBones"/>, the box of the vertices it moves, in mesh space.</summary>
    internal ReadOnlySpan<Bounds> BoneBoxes
    {
        get
        {
            if (boneBoxesVersion != version)
            {
                RefreshBoneTables();
                if (boneBoxes.Length != usedBones.Length) boneBoxes = new Bounds[usedBones.Length];
                var min = boneBoxes.Length <= 64 ? stackalloc Vector3[boneBoxes.Length] : new Vector3[boneBoxes.Length];
                var max = boneBoxes.Length <= 64 ? stackalloc Vector3[boneBoxes.Length] : new Vector3[boneBoxes.Length];
                min.Fill(new Vector3(float.MaxValue));
                max.Fill(new Vector3(float.MinValue));
                int n = Math.Min(vertices.Length, boneWeights.Length);
                for (int v = 0; v < n; v++)
                {
                    var w = boneWeights[v];
                    var p = vertices[v];
                    Grow(w.BoneIndex0, w.Weight0, p, min, max);
                    Grow(w.BoneIndex1, w.Weight1, p, min, max);
                    Grow(w.BoneIndex2, w.Weight2, p, min, max);
                    Grow(w.BoneIndex3, w.Weight3, p, min, max);
                }
                for (int k = 0; k < boneBoxes.Length; k++) boneBoxes[k] = Bounds.FromMinMax(min[k], max[k]);
                boneBoxesVersion = version;
            }
            return boneBoxes;
        }
    }

    private void Grow(int bone, float weight, Vector3 p, Span<Vector3> min, Span<Vector3> max)
    {
        if (weight <= 0 || (uint)bone >= (uint)compactBones.Length) return;
        int k = compactBones[bone];
        min[k] = Vector3.Min(min[k], p);
        max[k] = Vector3.Max(max[k], p);
    }

    private int[] usedBones = [];
    private int[] compactBones = [];
    private int boneTablesVersion = -1;
    private Bounds[] boneBoxes = [];
    private int boneBoxesVersion = -1;

    private void RefreshBoneTables()
    {
        if (boneTablesVersion == layoutVersion) return;
        int top = -1;
        foreach (var w in boneWeights)
        {
            if (w.Weight0 > 0) top = Math.Max(top, w.BoneIndex0);
            if (w.Weight1 > 0) top = Math.Max(top, w.BoneIndex1);
            if (w.Weight2 > 0) top = Math.Max(top, w.BoneIndex2);
            if (w.Weight3 > 0) top = Math.Max(top, w.BoneIndex3);
        }
        var used = new bool[top + 1];
        foreach (var w in boneWeights)
        {
            if (w.Weight0 > 0 && w.BoneIndex0 >= 0) used[w.BoneIndex0] = true;
            if (w.Weight1 > 0 && w.BoneIndex1 >= 0) used[w.BoneIndex1] = true;
            if (w.Weight2 > 0 && w.BoneIndex2 >= 0) used[w.BoneIndex2] = true;
            if (w.Weight3 > 0 && w.BoneIndex3 >= 0) used[w.BoneIndex3] = true;
        }
        var list = new List<int>();
        compactBones = new int[used.Length];
        for (int b = 0; b < used.Length; b++)
        {
            compactBones[b] = used[b] ? list.Count : -1;
            if (used[b]) list.Add(b);
        }
        usedBones = list.ToArray();
        boneTablesVersion = layoutVersion;
    }

    /// <summary>
    /// Takes over all geometry of another mesh. Arrays of the same length are refilled in place, so baking a pose
    /// into the same mesh again and again makes no garbage; only a change beyond positions and normals counts as a
    /// new layout (renderers then upload the whole mesh again).
    /// </summary>
    internal void CopyFrom(Mesh source)
    {
        bool kept = Refill(ref vertices, source.vertices, compare: false);
        kept &= Refill(ref normals, source.normals, compare: false);
        kept &= Refill(ref colors, source.colors, compare: true);
        kept &= Refill(ref uv, source.uv, compare: true);
        kept &= Refill(ref uv2, source.uv2, compare: true);
        kept &= Refill(ref boneWeights, source.boneWeights, compare: true);
        kept &= Refill(ref bindPoses, source.bindPoses, compare: true);
        kept &= RefillSubMeshes(source.subMeshes);
        if (!SameShapes(source.blendShapes))
        {
            kept = false;
            blendShapes.Clear();
            blendShapes.AddRange(source.blendShapes); // shapes are never changed in place, so they can be shared
        }
        bounds = source.bounds;
        version++;
        if (!kept) layoutVersion++;
    }

    /// <summary>Copies <paramref name="from"/> into the field, in place when the lengths match; false when the contents differed.</summary>
    private static bool Refill<T>(ref T[] field, T[] from, bool compare) where T : unmanaged
    {
        if (field.Length != from.Length)
        {
            field = (T[])from.Clone();
            return false;
        }
        if (compare && MemoryMarshal.AsBytes(field.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(from.AsSpan()))) return true;
        from.CopyTo(field, 0);
        return !compare;
    }

    private bool RefillSubMeshes(List<int[]> from)
    {
        bool same = subMeshes.Count == from.Count;
        for (int i = 0; same && i < from.Count; i++) same = subMeshes[i].AsSpan().SequenceEqual(from[i]);
        if (same) return true;
        subMeshes.Clear();
        foreach (var s in from) subMeshes.Add((int[])s.Clone());
        return false;
    }

    private bool SameShapes(List<BlendShape> from)
    {
        if (blendShapes.Count != from.Count) return false;
        for (int i = 0; i < from.Count; i++)
            if (!ReferenceEquals(blendShapes[i], from[i])) return false;
        return true;
    }

    private void Set<T>(ref T[] field, T[] value)
    {
        field = (T[])value.Clone();
        Changed();
    }

    private void Changed()
    {
        version++;
        layoutVersion++;
    }

    private void Validate(int[] triangles)
    {
        if (triangles.Length % 3 != 0) throw new ArgumentException("triangle index count must be a multiple of 3");
        foreach (var i in triangles)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"triangle index {i} is outside the {vertices.Length} vertices");
    }

    internal override void OnEngineDestroy() => Graphics.Device.Release(this);
}
