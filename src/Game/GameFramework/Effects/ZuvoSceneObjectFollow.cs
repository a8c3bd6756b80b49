/*
 * Moves its object in LateUpdate towards a wanted offset from a focal point that is fixed in the
 * target's local space. Init takes that offset from where the object stands. Zoom and Rotate
 * rewrite only the wanted values, which Follow reads on its next run, shortening the offset for an
 * obstacle, damping the move and turning the object to the focal point. Follow does nothing until
 * Init has run, through Start or InitFollowTarget.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Values;

namespace Gymnast.GameFramework;

/// <summary>
/// Keeps its object (usually a camera) at a distance from a focal point on a target, looking at it: damped moves,
/// zoom within a distance range, an orbit within angle ranges, and obstacles between the two pulling it closer.
/// </summary>
public class ZuvoSceneObjectFollow : Behaviour
{
#pragma warning disable IDE1006
    public bool followOnStart = true;
    public Transform? m_FollowTargetTrans;
    public Vector3 m_FollowTargetOffset;
    public ZuvoFloatRange followDistanceRange = new(10f, 20f);
    public ZuvoOptionalFloatProperty followDumpping = new(4f);
    public ZuvoOptionalFloatRangeProperty horizontalAngleRange = new();
    public ZuvoFloatRange verticalAngleRange = new(-20f, 75f);
    public ZuvoOptionalLayerMaskProperty obstructionLayerMask = new(1);
#pragma warning restore IDE1006

    private bool m_Inited;
    private Vector3 m_FollowTargetPos;
    /// <summary>
    /// World-space vector from the focal point to where the object should be, before obstacles;
    /// unless zero, its length is kept at m_ExpectedDistance.
    /// </summary>
    private Vector3 m_ExpectedOffset;
    private float m_ExpectedDistance;
    /// <summary>
    /// The base that Rotate turns by the total angles, so repeated small turns don't pile up
    /// rounding errors.
    /// </summary>
    private Vector3 m_FollowInitOffset;
    private Vector2 m_CurrRotateAngle;

    /// <summary>Raised after each move.</summary>
    public event Action<ZuvoSceneObjectFollow>? OnMoveEvent;

    public Transform? FollowTargetTrans => m_FollowTargetTrans;

    public Vector3 FollowTargetOffset { get => m_FollowTargetOffset; set => m_FollowTargetOffset = value; }

    public float ExpectedDistance => m_ExpectedDistance;

    public Vector2 RotateAngle => m_CurrRotateAngle;

    protected override void Start()
    {
        base.Start();
        if (followOnStart) Init();
    }

    public void InitFollowTarget(Transform target, Vector3 offset)
    {
        m_FollowTargetTrans = target;
        m_FollowTargetOffset = offset;
        // Without clearing this, Init would return early and keep the offset measured from the
        // former target.
        m_Inited = false;
        Init();
    }

    private void Init()
    {
        if (m_Inited || m_FollowTargetTrans is null) return;
        m_FollowTargetPos = FocalPoint();
        m_ExpectedOffset = Transform.Position - m_FollowTargetPos;
        float length = m_ExpectedOffset.Length();
        if (length > 0f)
        {
            // With a range of 10 to 20, an object 25 away gets distance 20 and its offset scaled
            // by 0.8, and is placed there at once, undamped.
            m_ExpectedDistance = Math.Clamp(length, followDistanceRange.From, followDistanceRange.To);
            m_ExpectedOffset *= m_ExpectedDistance / length;
            Transform.Position = m_FollowTargetPos + m_ExpectedOffset;
        }
        m_FollowInitOffset = m_ExpectedOffset;
        m_CurrRotateAngle = Vector2.Zero;
        m_Inited = true;
    }

    /// <summary>
    /// The matrix makes the point move, turn and scale with the target; callers check the target
    /// for null first.
    /// </summary>
    private Vector3 FocalPoint() => Vector3.Transform(m_FollowTargetOffset, m_FollowTargetTrans!.LocalToWorldMatrix);

    /// <summary>A positive delta comes closer, within the distance range.</summary>
    public void Zoom(float delta)
    {
        if (delta == 0f) return;
        // From 12 in a range of 10 to 20, a delta of 5 gives 7, held at 10.
        float distance = Math.Clamp(m_ExpectedDistance - delta, followDistanceRange.From, followDistanceRange.To);
        if (distance == m_ExpectedDistance) return;
        float length = m_ExpectedOffset.Length();
        if (length > 0f) m_ExpectedOffset *= distance / length;
        m_ExpectedDistance = distance;
    }

    /// <summary>Orbits by the angle deltas (degrees), measured from the offset at initialisation.</summary>
    public void Rotate(float horizontal, float vertical)
    {
        float h = m_CurrRotateAngle.X + horizontal;
        float v = m_CurrRotateAngle.Y + vertical;
        if (horizontalAngleRange.Used && horizontalAngleRange.Value is { } range) h = Math.Clamp(h, range.From, range.To);
        v = Math.Clamp(v, verticalAngleRange.From, verticalAngleRange.To);
        m_CurrRotateAngle = new Vector2(h, v);
        var turned = Vector3.Transform(m_FollowInitOffset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, h * MathF.PI / 180f));
        var right = Transform.Right;
        if (right.LengthSquared() > 0f) turned = Vector3.Transform(turned, Quaternion.CreateFromAxisAngle(Vector3.Normalize(right), v * MathF.PI / 180f));
        float length = turned.Length();
        // The base offset still has its initial length, so the result is rescaled to keep any zoom
        // made since.
        m_ExpectedOffset = length > 0f ? turned * (m_ExpectedDistance / length) : turned;
    }

    public void ReturnInitPosition()
    {
        if (m_FollowTargetTrans is null) return;
        m_FollowTargetPos = FocalPoint();
        m_ExpectedOffset = m_FollowInitOffset;
        // Drops the zoom too; the object itself moves only when Follow next runs.
        m_ExpectedDistance = m_FollowInitOffset.Length();
        m_CurrRotateAngle = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        Follow(Time.DeltaTime);
    }

    /// <summary>One frame of following over <paramref name="d"/> seconds.</summary>
    public void Follow(float d)
    {
        if (!m_Inited || m_FollowTargetTrans is null) return;
        m_FollowTargetPos = FocalPoint();
        var offset = m_ExpectedOffset;
        bool obstructed = false;
        // The ray runs from the focal point outwards, and a hit on the target's own transform is
        // ignored. Only the local offset is shortened, so the object returns to its wanted
        // distance once the way is clear.
        if (obstructionLayerMask.Used && m_ExpectedDistance > 0f && offset.LengthSquared() > 0f
            && Physics.Raycast(m_FollowTargetPos, Vector3.Normalize(offset), out var hit, m_ExpectedDistance, obstructionLayerMask.Value.Value)
            && hit.Transform != m_FollowTargetTrans)
        {
            offset = hit.Point - m_FollowTargetPos;
            obstructed = true;
        }
        if (followDumpping.Used)
        {
            var current = Transform.Position - m_FollowTargetPos;
            var gap = current - offset;
            // Close enough on all three axes: the return also skips LookAt and OnMoveEvent, so
            // listeners hear nothing while the object rests.
            if (MathF.Abs(gap.X) <= 0.0001f && MathF.Abs(gap.Y) <= 0.0001f && MathF.Abs(gap.Z) <= 0.0001f) return;
            // A damping of 4 closes about 7% of the gap in a 1/60 s frame; from 0.25 s up the
            // clamp closes it all without overshooting.
            float f = Math.Clamp(followDumpping.Value * d, 0f, 1f);
            // Between two offsets of length 10 at right angles, a straight line passes 7.07 from
            // the focal point halfway, while Slerp stays at 10.
            offset = obstructed ? Vector3.Lerp(current, offset, f) : Slerp(current, offset, f);
        }
        Transform.Position = m_FollowTargetPos + offset;
        Transform.LookAt(m_FollowTargetPos);
        OnMoveEvent?.Invoke(this);
    }

    // Spherical interpolation of two offsets: the direction turns, the length goes straight.
    private static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        float a = from.Length(), b = to.Length();
        // An offset this short has no usable direction to divide out.
        if (a < 1e-6f || b < 1e-6f) return Vector3.Lerp(from, to, t);
        var u = from / a;
        var v = to / b;
        float dot = Math.Clamp(Vector3.Dot(u, v), -1f, 1f);
        float angle = MathF.Acos(dot);
        Vector3 dir;
        // For almost equal directions the sine nears zero and the division below would break down.
        if (angle < 1e-5f) dir = Vector3.Normalize(Vector3.Lerp(u, v, t));
        else
        {
            float s = MathF.Sin(angle);
            dir = (MathF.Sin((1 - t) * angle) / s) * u + (MathF.Sin(t * angle) / s) * v;
        }
        return dir * (a + (b - a) * t);
    }
}
