using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// Makes a chain of bones swing: put it on the chain's root; the chain runs down through each bone's first child to
/// a bone without children. Each step the bones below the root lag behind where their parent carries them and
/// spring back towards their pose (the local rotations they were built or animated with), falling under
/// <see cref="Gravity"/> and kept out of <see cref="Colliders"/>. It runs on game time, so it stands still while
/// time is stopped. Switching it off puts the pose back; switching it on starts from the current pose.
/// </summary>
public sealed class SpringBone : Behaviour
{
    private const float ReferenceRate = 30f;

    private Transform[] bones = [];
    private Quaternion[] pose = [];
    private Quaternion[] written = [];
    private Vector3[] localOffsets = [];
    private float[] lengths = [];
    private Vector3[] positions = [];
    private Vector3[] previous = [];
    private bool restart = true;
    private readonly List<SpringBoneCollider> shapes = new();

    /// <summary>Share of the way back to the pose a bone goes in a thirtieth of a second (0 to 1).</summary>
    public float Stiffness { get; set; } = 0.2f;

    /// <summary>Share of its swing a bone loses in a thirtieth of a second (0 to 1).</summary>
    public float Drag { get; set; } = 0.2f;

    /// <summary>World acceleration pulling the bones, in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>How far a bone stays from the colliders.</summary>
    public float HitRadius { get; set; } = 0.02f;

    /// <summary>The shapes the bones are kept out of; dead or switched-off ones are skipped.</summary>
    public SpringBoneCollider[] Colliders { get; set; } = [];

    /// <summary>The chain from the root down (a fresh list).</summary>
    public IReadOnlyList<Transform> Chain => Walk().ToArray();

    /// <summary>Adds a collider unless it is already there; nothing for none.</summary>
    public void AddCollider(SpringBoneCollider? collider)
    {
        if (collider is null || Colliders.Contains(collider)) return;
        Colliders = [.. Colliders, collider];
    }

    protected internal override void OnEnable() => restart = true;

    protected internal override void OnDisable()
    {
        RestorePose();
        restart = true;
    }

    protected internal override void LateUpdate() => Step(Math.Min(Time.DeltaTime, 0.05f));

    /// <summary>One step of <paramref name="dt"/> seconds; none at all for no time.</summary>
    public void Step(float dt)
    {
        if (dt <= 0f) return;
        // A chain changed under it (or one copied from another object's) is not its own to put back.
        bool intact = ChainIntact();
        if (restart || !intact) Begin(putBack: intact);
        int n = bones.Length;
        if (n < 2) return;
        TakePose();
        float keep = MathF.Pow(1f - Math.Clamp(Drag, 0f, 1f), dt * ReferenceRate);
        float pull = 1f - MathF.Pow(1f - Math.Clamp(Stiffness, 0f, 1f), dt * ReferenceRate);
        var fall = Gravity * dt * dt;
        // Reused from step to step, so a swinging chain allocates nothing per frame.
        shapes.Clear();
        foreach (var c in Colliders)
            if (IsAlive(c) && c.IsActiveAndEnabled) shapes.Add(c);
        // World rotations are carried down the chain rather than asked of each bone, which would walk up to the top.
        var above = bones[0].Parent?.Rotation ?? Quaternion.Identity;
        for (int i = 1; i < n; i++)
        {
            var parent = bones[i - 1];
            var from = parent.Position;
            // Where the parent, now in place, carries this bone in its pose.
            var target = parent.TransformPoint(localOffsets[i]);
            var p = positions[i];
            var moved = p + (p - previous[i]) * keep + fall;
            moved = Vector3.Lerp(moved, target, pull);
            foreach (var shape in shapes) moved = shape.PushOut(moved, HitRadius);
            var dir = SpringBoneCollider.SafeNormal(moved - from, SpringBoneCollider.SafeNormal(target - from, Vector3.UnitY));
            foreach (var shape in shapes) dir = shape.KeepDirection(from, dir, lengths[i], HitRadius);
            var current = SpringBoneCollider.SafeNormal(bones[i].Position - from, dir);
            var turned = Quaternion.Normalize(FromTo(current, dir) * above * parent.LocalRotation);
            parent.LocalRotation = Quaternion.Inverse(above) * turned;
            written[i - 1] = parent.LocalRotation;
            above = turned;
            previous[i] = p;
            positions[i] = bones[i].Position;
        }
    }

    /// <summary>
    /// Makes room for the chain as it stands, so that the first step of a chain switched on later (a teammate's ribbon
    /// in the middle of a show) allocates nothing. It swings from its first step as before.
    /// </summary>
    public void Prepare()
    {
        MakeRoom(ChainLength());
        shapes.EnsureCapacity(Colliders.Length);
    }

    private void MakeRoom(int n)
    {
        if (bones.Length == n) return;
        bones = new Transform[n];
        pose = new Quaternion[n];
        written = new Quaternion[n];
        localOffsets = new Vector3[n];
        lengths = new float[n];
        positions = new Vector3[n];
        previous = new Vector3[n];
    }

    /// <summary>Starts again from the chain as it stands: every bone at rest where it is.</summary>
    private void Begin(bool putBack)
    {
        if (putBack) RestorePose();
        // A chain switched off and on again (a character hidden and shown), or made again as long, keeps its arrays.
        int n = ChainLength();
        MakeRoom(n);
        int at = 0;
        for (var t = Transform; ; t = t.GetChild(0))
        {
            bones[at++] = t;
            if (t.ChildCount == 0) break;
        }
        for (int i = 0; i < n; i++)
        {
            pose[i] = written[i] = bones[i].LocalRotation;
            positions[i] = bones[i].Position;
            if (i == 0) continue;
            localOffsets[i] = bones[i].LocalPosition;
            lengths[i] = Vector3.Distance(bones[i - 1].Position, positions[i]);
        }
        Array.Copy(positions, previous, n);
        restart = false;
    }

    /// <summary>
    /// Puts the pose back on the bones that swing. A rotation that is not the one written last step came from
    /// somebody else (an animation) and becomes the new pose.
    /// </summary>
    private void TakePose()
    {
        for (int i = 0; i < bones.Length - 1; i++)
        {
            var now = bones[i].LocalRotation;
            if (!Same(now, written[i])) pose[i] = now;
            bones[i].LocalRotation = pose[i];
        }
    }

    private void RestorePose()
    {
        for (int i = 0; i < bones.Length - 1 && i < pose.Length; i++)
            if (IsAlive(bones[i]) && Same(bones[i].LocalRotation, written[i])) bones[i].LocalRotation = pose[i];
    }

    /// <summary>True while the chain below this bone is the one the swing was set up on (checked every step, so without an iterator).</summary>
    private bool ChainIntact()
    {
        int i = 0;
        for (var t = Transform; ; t = t.GetChild(0))
        {
            if (i >= bones.Length || !ReferenceEquals(bones[i++], t)) return false;
            if (t.ChildCount == 0) break;
        }
        return i == bones.Length;
    }

    private int ChainLength()
    {
        int n = 1;
        for (var t = Transform; t.ChildCount > 0; t = t.GetChild(0)) n++;
        return n;
    }

    private IEnumerable<Transform> Walk()
    {
        for (var t = Transform; ; t = t.GetChild(0))
        {
            yield return t;
            if (t.ChildCount == 0) yield break;
        }
    }

    private static bool Same(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.999999f;

    /// <summary>The shortest rotation turning unit vector <paramref name="a"/> onto unit vector <paramref name="b"/>.</summary>
    internal static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        float d = Vector3.Dot(a, b);
        if (d > 0.999999f) return Quaternion.Identity;
        if (d < -0.999999f)
        {
            var axis = Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + d));
    }
}
