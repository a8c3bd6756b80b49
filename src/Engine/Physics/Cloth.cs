using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// A light cloth on a skinned mesh: each frame its free vertices swing after the skinned pose (a damped verlet step
/// pulled back towards the pose and kept within <see cref="MaxDistance"/> of it) and are pushed out of the capsule
/// colliders, while the top band of the mesh (the waist of a skirt) stays pinned to the pose. Disabling and
/// enabling it again restarts it from the current pose.
/// </summary>
public sealed class Cloth : Behaviour
{
    private Vector3[] positions = [];
    private Vector3[] previous = [];
    private bool[] pinned = [];
    private Vector3[] result = [];
    private readonly List<(Vector3 P0, Vector3 P1, float Radius)> shapes = new();
    private Mesh? output;
    private Mesh? outputFrom;
    private int outputLayout = -1;
    private bool restart = true;

    /// <summary>The capsules the free vertices are kept out of.</summary>
    public CapsuleCollider[] CapsuleColliders { get; set; } = [];

    /// <summary>Share of the mesh's rest height, from its top, whose vertices follow the pose exactly.</summary>
    public float PinnedFraction { get; set; } = 0.2f;

    /// <summary>How much of the way back to the pose a free vertex goes each step (0 to 1).</summary>
    public float Stiffness { get; set; } = 0.3f;

    /// <summary>Share of its speed a free vertex keeps from one step to the next.</summary>
    public float Damping { get; set; } = 0.85f;

    /// <summary>The farthest a free vertex strays from the pose.</summary>
    public float MaxDistance { get; set; } = 0.06f;

    public Vector3 ExternalAcceleration { get; set; } = new(0, -9.81f, 0);

    /// <summary>The simulated vertices in world space (a copy); empty before the first step.</summary>
    public Vector3[] Vertices => (Vector3[])positions.Clone();

    /// <summary>True when the next step starts again from the pose.</summary>
    public bool WillRestart => restart;

    protected internal override void OnEnable() => restart = true;

    protected internal override void OnDisable()
    {
        restart = true;
        if (SceneObject.GetComponent<SkinnedMeshRenderer>() is { } smr && ReferenceEquals(smr.ClothMesh, output)) smr.ClothMesh = null;
    }

    protected internal override void LateUpdate() => Step(Math.Clamp(Time.DeltaTime, 0f, 0.05f));

    /// <summary>One simulation step of <paramref name="dt"/> seconds; the renderer then draws its result.</summary>
    public void Step(float dt)
    {
        if (SceneObject.GetComponent<SkinnedMeshRenderer>() is not { SharedMesh: { } rest } smr || !IsAlive(rest)) return;
        if (smr.CpuPosedMesh is not { } pose) return;
        var toWorld = Transform.LocalToWorldMatrix;
        var local = pose.VertexData;
        int n = local.Length;
        if (restart || positions.Length != n)
        {
            positions = new Vector3[n];
            for (int v = 0; v < n; v++) positions[v] = Vector3.Transform(local[v], toWorld);
            previous = (Vector3[])positions.Clone();
            pinned = PinnedVertices(rest.Vertices);
            result = new Vector3[n];
            restart = false;
        }
        shapes.Clear();
        foreach (var c in CapsuleColliders)
            if (IsAlive(c) && c.IsActiveAndEnabled) shapes.Add(c.WorldShape());
        var gravity = ExternalAcceleration * dt * dt;
        for (int v = 0; v < n; v++)
        {
            var target = Vector3.Transform(local[v], toWorld);
            if (pinned[v])
            {
                positions[v] = previous[v] = target;
                continue;
            }
            var p = positions[v];
            var moved = p + (p - previous[v]) * Damping + gravity;
            previous[v] = p;
            moved = Vector3.Lerp(moved, target, Math.Clamp(Stiffness, 0f, 1f));
            var off = moved - target;
            if (off.Length() > MaxDistance) moved = target + Vector3.Normalize(off) * MaxDistance;
            foreach (var (a, b, r) in shapes) moved = PushOut(moved, a, b, r);
            positions[v] = moved;
        }
        var toLocal = Transform.WorldToLocalMatrix;
        for (int v = 0; v < n; v++) result[v] = Vector3.Transform(positions[v], toLocal);
        if (output is null || output.VertexCount != n || outputFrom != pose || outputLayout != pose.LayoutVersion)
        {
            output ??= new Mesh { Name = rest.Name + " (Cloth)" };
            output.CopyFrom(pose);
            outputFrom = pose;
            outputLayout = pose.LayoutVersion;
        }
        output.SetPose(result, pose.NormalData);
        smr.ClothMesh = output;
    }

    private bool[] PinnedVertices(Vector3[] rest)
    {
        var result = new bool[rest.Length];
        if (rest.Length == 0) return result;
        float top = rest.Max(p => p.Y), bottom = rest.Min(p => p.Y);
        float line = top - Math.Clamp(PinnedFraction, 0f, 1f) * (top - bottom);
        for (int v = 0; v < rest.Length; v++) result[v] = rest[v].Y >= line;
        return result;
    }

    /// <summary>The point moved onto the capsule's surface when it lies inside.</summary>
    internal static Vector3 PushOut(Vector3 p, Vector3 a, Vector3 b, float radius)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 1e-12f ? Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        var closest = a + ab * t;
        var d = p - closest;
        float dist = d.Length();
        if (dist >= radius) return p;
        var normal = dist > 1e-6f ? d / dist : Vector3.UnitZ;
        return closest + normal * radius;
    }

    protected internal override void OnDestroy()
    {
        if (SceneObject.GetComponent<SkinnedMeshRenderer>() is { } smr && ReferenceEquals(smr.ClothMesh, output)) smr.ClothMesh = null;
        if (output is not null) DestroyImmediate(output);
    }
}
