using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// Draws a mesh bent by bones: each vertex first takes the mesh's blend shapes by their weights, then follows its
/// weighted bones from the mesh's bind poses. Without bones or bone weights the blend shapes still apply; with neither
/// it draws like a mesh renderer.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Mesh? posed;
    private SkinnedMeshRenderer? posedFor;
    private Matrix4x4[] posedWith = [];
    private Mesh? posedFrom;
    private int posedFromVersion = -1;
    private float[] blendWeights = [];
    private float[] posedWeights = [];
    private SkinnedMeshRenderer? weightsOwner;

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
        if (!ReferenceEquals(weightsOwner, this))
        {
            blendWeights = (float[])blendWeights.Clone(); // a component copied field by field keeps its own weights
            weightsOwner = this;
        }
        if (blendWeights.Length < BlendShapeCount) Array.Resize(ref blendWeights, BlendShapeCount);
        blendWeights[index] = Math.Clamp(value, 0f, 100f);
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
        bool blended = HasActiveBlendShapes;
        if (!IsSkinned && !blended) return;
        var positions = SharedMesh.Vertices;
        var normals = SharedMesh.Normals;
        if (blended) ApplyBlendShapes(SharedMesh, positions, normals);
        if (IsSkinned) (positions, normals) = Skin(SharedMesh, positions, normals, CurrentSkinMatrices(), Transform.WorldToLocalMatrix);
        target.SetPose(positions, normals);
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

    /// <summary>Adds each weighted shape's offsets to the rest positions and normals, in place.</summary>
    private void ApplyBlendShapes(Mesh mesh, Vector3[] positions, Vector3[] normals)
    {
        var shapes = mesh.BlendShapeData;
        bool withNormals = normals.Length == positions.Length;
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
    }

    /// <summary>For each bone, mesh space to world space in the current pose; null for an empty or missing bone.</summary>
    private Matrix4x4[] CurrentSkinMatrices()
    {
        var bind = SharedMesh!.BindPoseData;
        var result = new Matrix4x4[Bones.Length];
        for (int i = 0; i < Bones.Length; i++)
        {
            var bone = Bones[i];
            bool usable = IsAlive(bone) && i < bind.Length;
            result[i] = usable ? bind[i] * bone!.LocalToWorldMatrix : new Matrix4x4(); // an all-zero matrix marks an unusable bone
        }
        return result;
    }

    private static (Vector3[] Positions, Vector3[] Normals) Skin(Mesh mesh, Vector3[] src, Vector3[] srcNormals, Matrix4x4[] skin, Matrix4x4 worldToLocal)
    {
        var weights = mesh.BoneWeightData;
        bool withNormals = srcNormals.Length == src.Length;
        var positions = new Vector3[src.Length];
        var normals = new Vector3[withNormals ? src.Length : 0];
        Span<(int Bone, float Weight)> influences = stackalloc (int, float)[4];
        for (int v = 0; v < src.Length; v++)
        {
            var w = weights[v];
            influences[0] = (w.BoneIndex0, w.Weight0);
            influences[1] = (w.BoneIndex1, w.Weight1);
            influences[2] = (w.BoneIndex2, w.Weight2);
            influences[3] = (w.BoneIndex3, w.Weight3);
            Vector3 p = default, n = default;
            float total = 0;
            foreach (var (bone, weight) in influences)
            {
                if (weight <= 0 || (uint)bone >= (uint)skin.Length || skin[bone].M44 == 0) continue;
                p += Vector3.Transform(src[v], skin[bone]) * weight;
                if (withNormals) n += Vector3.TransformNormal(srcNormals[v], skin[bone]) * weight;
                total += weight;
            }
            if (total > 0)
            {
                positions[v] = Vector3.Transform(p / total, worldToLocal);
                if (withNormals) normals[v] = SafeNormalize(Vector3.TransformNormal(n, worldToLocal));
            }
            else
            {
                // No usable bone: the vertex keeps its rest position in the renderer's space.
                positions[v] = src[v];
                if (withNormals) normals[v] = srcNormals[v];
            }
        }
        return (positions, normals);
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;

    /// <summary>What a cloth on this object made of the pose, drawn in place of the posed mesh while set.</summary>
    internal Mesh? ClothMesh { get; set; }

    /// <summary>The posed mesh (or its cloth), baked again only when the mesh, a bone or this transform has moved.</summary>
    internal override Mesh? DrawMesh
    {
        get
        {
            if (!IsAlive(SharedMesh)) return null;
            if (ClothMesh is { } cloth && IsAlive(cloth)) return cloth;
            bool skinned = IsSkinned;
            if (!skinned && !HasActiveBlendShapes) return SharedMesh;
            var skin = skinned ? CurrentSkinMatrices() : [];
            var key = new Matrix4x4[skin.Length + 1];
            skin.CopyTo(key, 0);
            key[^1] = Transform.LocalToWorldMatrix;
            if (!ReferenceEquals(posedFor, this)) posed = null; // a copied component must not bake into the original's mesh
            if (posed is null || posedFrom != SharedMesh || posedFromVersion != SharedMesh.Version || !key.AsSpan().SequenceEqual(posedWith)
                || !blendWeights.AsSpan().SequenceEqual(posedWeights))
            {
                posed ??= new Mesh { Name = SharedMesh.Name + " (Posed)" };
                posedFor = this;
                BakeMesh(posed);
                posedWith = key;
                posedFrom = SharedMesh;
                posedFromVersion = SharedMesh.Version;
                posedWeights = (float[])blendWeights.Clone();
            }
            return posed;
        }
    }

    protected internal override void OnDestroy()
    {
        if (posed is not null && ReferenceEquals(posedFor, this)) EngineObject.DestroyImmediate(posed);
        posed = null;
    }
}
