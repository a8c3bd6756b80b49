using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// Draws a mesh bent by bones: each vertex first takes the mesh's blend shapes by their weights, then follows its
/// weighted bones from the mesh's bind poses. Without bones or bone weights the blend shapes still apply; with neither
/// it draws like a mesh renderer.
/// A backend that skins on the GPU draws <see cref="SkinSource"/> with the matrices of <see cref="Pose"/>; the
/// shapes are mixed on the CPU only when a weight changes, and the pose is worked out again only when a bone or the
/// renderer has moved, however many cameras draw it. <see cref="DrawMesh"/> is the same pose skinned on the CPU, for
/// backends and callers that need the vertices themselves.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private float[] blendWeights = [];
    [NonSerialized] private SkinnedMeshRenderer? weightsOwner; // a clone's copy would name the clone itself (see Renderer)
    private int weightsVersion;

    // What this renderer owns beside its weights; a component copied field by field must make its own.
    [NonSerialized] private SkinnedMeshRenderer? cacheOwner;

    // The rest pose with the shapes mixed in.
    private Mesh? blended;
    private Mesh? blendedFrom;
    private int blendedFromVersion = -1, blendedWeights = -1;

    // The bone matrices of the current pose, and what they were worked out from.
    private SkinPose? pose;
    private Mesh? poseMesh;
    private int poseMeshLayout = -1, poseOwnVersion = -1;
    private Transform?[] poseBones = [];
    private int[] poseBoneVersions = [];

    // The pose skinned on the CPU.
    private Mesh? posed;
    private int posedPose = -1, posedSourceVersion = -1;
    private Mesh? posedSource;

    // The box round the pose, in this renderer's space.
    private Bounds skinBounds;
    private int skinBoundsPose = -1, skinBoundsSourceVersion = -1;
    private Mesh? skinBoundsSource;

    /// <summary>The mesh in its rest pose; shared, never copied.</summary>
    public Mesh? SharedMesh { get; set; }

    /// <summary>The bones, indexed as the mesh's bone weights and bind poses are; an empty slot leaves its weight out.</summary>
    public Transform?[] Bones { get; set; } = [];

    /// <summary>The bone the skeleton hangs from (for bookkeeping by the dressing code).</summary>
    public Transform? RootBone { get; set; }

    /// <summary>True when the mesh has weights and the renderer has bones to move them.</summary>
    public bool IsSkinned => IsAlive(SharedMesh) && SharedMesh.BoneWeightData.Length == SharedMesh.VertexCount && SharedMesh.VertexCount > 0 && Bones.Length > 0;

    /// <summary>
    /// Keep the bounds following the pose while the renderer is off screen, so that a mesh moved onto another
    /// skeleton is never left out through stale bounds.
    /// </summary>
    public bool UpdateWhenOffscreen { get; set; }

    /// <summary>Number of blend shapes of the shared mesh.</summary>
    public int BlendShapeCount => IsAlive(SharedMesh) ? SharedMesh.BlendShapeCount : 0;

    /// <summary>Sets the weight of a blend shape, from 0 (none) to 100 (the full offsets); an index the mesh lacks is ignored.</summary>
    public void SetBlendShapeWeight(int index, float value)
    {
        if ((uint)index >= (uint)BlendShapeCount) return;
        value = Math.Clamp(value, 0f, 100f);
        if (GetBlendShapeWeight(index) == value) return;
        if (!ReferenceEquals(weightsOwner, this))
        {
            blendWeights = (float[])blendWeights.Clone(); // a component copied field by field keeps its own weights
            weightsOwner = this;
        }
        if (blendWeights.Length < BlendShapeCount) Array.Resize(ref blendWeights, BlendShapeCount);
        blendWeights[index] = value;
        weightsVersion++;
    }

    /// <summary>The weight of a blend shape; 0 for an index the mesh lacks.</summary>
    public float GetBlendShapeWeight(int index) => (uint)index < (uint)BlendShapeCount && index < blendWeights.Length ? blendWeights[index] : 0f;

    /// <summary>Writes the current pose into <paramref name="target"/>, in this renderer's local space, with the shared mesh's other data.</summary>
    public void BakeMesh(Mesh target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!IsAlive(SharedMesh))
        {
            target.Clear();
            return;
        }
        target.CopyFrom(SharedMesh);
        var source = SkinSource;
        if (source is null) return;
        if (IsSkinned) SkinInto(source, target);
        else target.SetPose(source.VertexData, source.NormalData);
    }

    private bool HasActiveBlendShapes
    {
        get
        {
            int n = Math.Min(BlendShapeCount, blendWeights.Length);
            for (int i = 0; i < n; i++)
                if (blendWeights[i] != 0f) return true;
            return false;
        }
    }

    private void EnsureOwnCaches()
    {
        if (ReferenceEquals(cacheOwner, this)) return;
        // A copy shares nothing it would write into with the original.
        blended = null;
        blendedFrom = null;
        pose = null;
        poseMesh = null;
        poseBones = [];
        poseBoneVersions = [];
        posed = null;
        posedSource = null;
        skinBoundsSource = null;
        cacheOwner = this;
    }

    /// <summary>
    /// The mesh to skin: the shared mesh, or with any blend shape weighted, this renderer's own copy of it with the
    /// shapes mixed in (mixed again only when a weight or the shared mesh changes). Null without a mesh.
    /// </summary>
    internal Mesh? SkinSource
    {
        get
        {
            if (!IsAlive(SharedMesh)) return null;
            if (!HasActiveBlendShapes) return SharedMesh;
            EnsureOwnCaches();
            var shared = SharedMesh;
            if (blended is null || blendedFrom != shared || blendedFromVersion != shared.Version)
            {
                blended ??= new Mesh { Name = shared.Name + " (Blended)" };
                blended.CopyFrom(shared);
                blended.ClearBlendShapes();
                blendedFrom = shared;
                blendedFromVersion = shared.Version;
                blendedWeights = -1;
            }
            if (blendedWeights != weightsVersion)
            {
                MixShapes(shared, blended);
                blendedWeights = weightsVersion;
            }
            return blended;
        }
    }

    /// <summary>Writes the rest positions and normals with each weighted shape's offsets added into <paramref name="into"/>.</summary>
    private void MixShapes(Mesh rest, Mesh into)
    {
        var positions = into.PoseVertices;
        var normals = into.PoseNormals;
        rest.VertexData.CopyTo(positions);
        bool withNormals = normals.Length == positions.Length && rest.NormalData.Length == positions.Length;
        if (withNormals) rest.NormalData.CopyTo(normals);
        var shapes = rest.BlendShapeData;
        int n = Math.Min(shapes.Count, blendWeights.Length);
        for (int s = 0; s < n; s++)
        {
            float w = blendWeights[s] / 100f;
            var shape = shapes[s];
            if (w == 0f || shape.DeltaVertices.Length != positions.Length) continue;
            var dv = shape.DeltaVertices;
            for (int v = 0; v < positions.Length; v++) positions[v] += dv[v] * w;
            if (withNormals && shape.DeltaNormals is { } dn && dn.Length == normals.Length)
                for (int v = 0; v < normals.Length; v++) normals[v] += dn[v] * w;
        }
        if (withNormals)
            for (int v = 0; v < normals.Length; v++) normals[v] = SafeNormalize(normals[v]);
        into.PoseWritten();
    }

    /// <summary>
    /// The bone matrices of the current pose, one for each of the mesh's <see cref="Mesh.UsedBones"/>: mesh space to
    /// this renderer's space through the bind pose and the bone (all zero for an empty or missing bone). Worked out
    /// again only when the mesh, a bone or this renderer has moved; null when the mesh is not skinned.
    /// </summary>
    internal SkinPose? Pose
    {
        get
        {
            if (!IsSkinned) return null;
            EnsureOwnCaches();
            var mesh = SharedMesh!;
            var used = mesh.UsedBones;
            if (pose is null || poseMesh != mesh || poseMeshLayout != mesh.LayoutVersion || Transform.Version != poseOwnVersion || BonesMoved(used))
                Repose(mesh, used);
            return pose;
        }
    }

    private bool BonesMoved(ReadOnlySpan<int> used)
    {
        var bones = Bones;
        if (poseBones.Length != used.Length) return true;
        for (int k = 0; k < used.Length; k++)
        {
            int b = used[k];
            var bone = b < bones.Length ? bones[b] : null;
            if (!ReferenceEquals(bone, poseBones[k]) || (IsAlive(bone) ? bone.Version : -1) != poseBoneVersions[k]) return true;
        }
        return false;
    }

    private void Repose(Mesh mesh, ReadOnlySpan<int> used)
    {
        pose ??= new SkinPose();
        pose.Resize(used.Length);
        if (poseBones.Length != used.Length)
        {
            poseBones = new Transform?[used.Length];
            poseBoneVersions = new int[used.Length];
        }
        var bind = mesh.BindPoseData;
        var bones = Bones;
        var worldToLocal = Transform.WorldToLocalMatrix;
        var matrices = pose.Matrices;
        for (int k = 0; k < used.Length; k++)
        {
            int b = used[k];
            var bone = b < bones.Length ? bones[b] : null;
            bool usable = IsAlive(bone) && b < bind.Length;
            matrices[k] = usable ? bind[b] * bone!.LocalToWorldMatrix * worldToLocal : default; // all zero marks an unusable bone
            poseBones[k] = bone;
            poseBoneVersions[k] = IsAlive(bone) ? bone.Version : -1;
        }
        poseMesh = mesh;
        poseMeshLayout = mesh.LayoutVersion;
        poseOwnVersion = Transform.Version;
        pose.Version++;
    }

    /// <summary>Skins <paramref name="source"/> with the current pose into <paramref name="target"/>'s positions and normals (same vertex count).</summary>
    private void SkinInto(Mesh source, Mesh target)
    {
        var skin = Pose!;
        var mesh = SharedMesh!;
        var weights = mesh.BoneWeightData;
        var src = source.VertexData;
        var srcNormals = source.NormalData;
        var positions = target.PoseVertices;
        var normals = target.PoseNormals;
        bool withNormals = srcNormals.Length == src.Length && normals.Length == src.Length;
        var matrices = skin.Matrices;
        for (int v = 0; v < src.Length; v++)
        {
            var w = weights[v];
            Vector3 p = default, n = default;
            float total = 0;
            Accumulate(mesh, w.BoneIndex0, w.Weight0, matrices, src[v], withNormals ? srcNormals[v] : default, ref p, ref n, ref total);
            Accumulate(mesh, w.BoneIndex1, w.Weight1, matrices, src[v], withNormals ? srcNormals[v] : default, ref p, ref n, ref total);
            Accumulate(mesh, w.BoneIndex2, w.Weight2, matrices, src[v], withNormals ? srcNormals[v] : default, ref p, ref n, ref total);
            Accumulate(mesh, w.BoneIndex3, w.Weight3, matrices, src[v], withNormals ? srcNormals[v] : default, ref p, ref n, ref total);
            if (total > 0)
            {
                positions[v] = p / total;
                if (withNormals) normals[v] = SafeNormalize(n);
            }
            else
            {
                // No usable bone: the vertex keeps its rest position in the renderer's space.
                positions[v] = src[v];
                if (withNormals) normals[v] = srcNormals[v];
            }
        }
        target.PoseWritten();
    }

    private static void Accumulate(Mesh mesh, int bone, float weight, Matrix4x4[] matrices, Vector3 position, Vector3 normal, ref Vector3 p, ref Vector3 n, ref float total)
    {
        if (weight <= 0) return;
        int k = mesh.CompactBone(bone);
        if (k < 0 || matrices[k].M44 == 0) return;
        p += Vector3.Transform(position, matrices[k]) * weight;
        n += Vector3.TransformNormal(normal, matrices[k]) * weight;
        total += weight;
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;

    /// <summary>What a cloth on this object made of the pose, drawn in place of the posed mesh while set.</summary>
    internal Mesh? ClothMesh { get; set; }

    /// <summary>The posed mesh skinned on the CPU (or its cloth), skinned again only when the pose or the shapes moved on.</summary>
    internal override Mesh? DrawMesh => ClothMesh is { } cloth && IsAlive(cloth) && IsAlive(SharedMesh) ? cloth : CpuPosedMesh;

    /// <summary>The pose skinned on the CPU into a mesh of this renderer's own (the shared or blended mesh when nothing is skinned).</summary>
    internal Mesh? CpuPosedMesh
    {
        get
        {
            if (!IsAlive(SharedMesh)) return null;
            var source = SkinSource!;
            if (!IsSkinned) return source;
            var skin = Pose!;
            if (posed is null || posedSource != source || posedSourceVersion != source.Version || posedPose != skin.Version)
            {
                if (posed is null || posedSource != source || posed.LayoutVersion != posedLayout || posed.VertexCount != source.VertexCount)
                {
                    posed ??= new Mesh { Name = SharedMesh.Name + " (Posed)" };
                    posed.CopyFrom(source);
                    posedLayout = posed.LayoutVersion;
                }
                SkinInto(source, posed);
                posedSource = source;
                posedSourceVersion = source.Version;
                posedPose = skin.Version;
            }
            return posed;
        }
    }

    private int posedLayout = -1;

    /// <summary>
    /// What a GPU that skins meshes of up to <paramref name="maxBones"/> bones draws: the cloth, the unposed
    /// <see cref="SkinSource"/> with its <paramref name="skin"/>, or the CPU-posed mesh when the mesh moves more bones
    /// than that.
    /// </summary>
    internal override Mesh? GpuDrawMesh(int maxBones, out SkinPose? skin)
    {
        skin = null;
        if (!IsAlive(SharedMesh)) return null;
        if (ClothMesh is { } cloth && IsAlive(cloth)) return cloth;
        if (!IsSkinned) return SkinSource;
        if (SharedMesh.UsedBones.Length > maxBones) return DrawMesh;
        skin = Pose;
        return SkinSource;
    }

    /// <summary>
    /// A box round the pose without skinning a vertex: each bone's vertices' box carried by its matrix (a skinned
    /// vertex is a weighted mean of its bones' carried points, so it lies in one of those boxes' hull).
    /// </summary>
    internal override Bounds DrawBounds
    {
        get
        {
            if (!IsAlive(SharedMesh)) return new Bounds(default, default);
            if (ClothMesh is { } cloth && IsAlive(cloth)) return cloth.Bounds;
            var source = SkinSource!;
            if (!IsSkinned) return source.Bounds;
            var skin = Pose!;
            if (skinBoundsSource == source && skinBoundsSourceVersion == source.Version && skinBoundsPose == skin.Version) return skinBounds;
            var boxes = source.BoneBoxes;
            var matrices = skin.Matrices;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            bool unusable = false;
            for (int k = 0; k < boxes.Length; k++)
            {
                if (matrices[k].M44 == 0)
                {
                    unusable = true;
                    continue;
                }
                var box = boxes[k].Transformed(matrices[k]);
                min = Vector3.Min(min, box.Min);
                max = Vector3.Max(max, box.Max);
            }
            if (unusable || min.X > max.X)
            {
                // A vertex of an empty bone slot may keep its rest place.
                min = Vector3.Min(min, source.Bounds.Min);
                max = Vector3.Max(max, source.Bounds.Max);
            }
            skinBounds = Bounds.FromMinMax(min, max);
            skinBoundsSource = source;
            skinBoundsSourceVersion = source.Version;
            skinBoundsPose = skin.Version;
            return skinBounds;
        }
    }

    protected internal override void OnDestroy()
    {
        if (!ReferenceEquals(cacheOwner, this)) return;
        if (posed is not null) EngineObject.DestroyImmediate(posed);
        if (blended is not null) EngineObject.DestroyImmediate(blended);
        posed = blended = null;
    }
}
