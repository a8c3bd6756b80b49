using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// Draws a mesh bent by bones: each vertex follows its weighted bones from the mesh's bind poses. Without bones
/// or bone weights it draws like a mesh renderer.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Mesh? posed;
    private SkinnedMeshRenderer? posedFor;
    private Matrix4x4[] posedWith = [];
    private Mesh? posedFrom;
    private int posedFromVersion = -1;

    /// <summary>The mesh in its rest pose; shared, never copied.</summary>
    public Mesh? SharedMesh { get; set; }

    /// <summary>The bones, indexed as the mesh's bone weights and bind poses are; an empty slot leaves its weight out.</summary>
    public Transform?[] Bones { get; set; } = [];

    /// <summary>The bone the skeleton hangs from (for bookkeeping by the dressing code).</summary>
    public Transform? RootBone { get; set; }

    /// <summary>True when the mesh has weights and the renderer has bones to move them.</summary>
    public bool IsSkinned => IsAlive(SharedMesh) && SharedMesh.BoneWeightData.Length == SharedMesh.VertexCount && SharedMesh.VertexCount > 0 && Bones.Length > 0;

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
        if (!IsSkinned) return;
        var (positions, normals) = Skin(SharedMesh, CurrentSkinMatrices(), Transform.WorldToLocalMatrix);
        target.SetPose(positions, normals);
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

    private static (Vector3[] Positions, Vector3[] Normals) Skin(Mesh mesh, Matrix4x4[] skin, Matrix4x4 worldToLocal)
    {
        var src = mesh.VertexData;
        var srcNormals = mesh.NormalData;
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

    /// <summary>The posed mesh, baked again only when the mesh, a bone or this transform has moved.</summary>
    internal override Mesh? DrawMesh
    {
        get
        {
            if (!IsAlive(SharedMesh)) return null;
            if (!IsSkinned) return SharedMesh;
            var skin = CurrentSkinMatrices();
            var key = new Matrix4x4[skin.Length + 1];
            skin.CopyTo(key, 0);
            key[^1] = Transform.LocalToWorldMatrix;
            if (!ReferenceEquals(posedFor, this)) posed = null; // a copied component must not bake into the original's mesh
            if (posed is null || posedFrom != SharedMesh || posedFromVersion != SharedMesh.Version || !key.AsSpan().SequenceEqual(posedWith))
            {
                posed ??= new Mesh { Name = SharedMesh.Name + " (Posed)" };
                posedFor = this;
                BakeMesh(posed);
                posedWith = key;
                posedFrom = SharedMesh;
                posedFromVersion = SharedMesh.Version;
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
