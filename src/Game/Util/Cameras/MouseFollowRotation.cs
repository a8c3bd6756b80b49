using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Maths;

namespace Gymnast.Util.Cameras;

/// <summary>Orbits its object around a target with the mouse: right button to turn, wheel to zoom.</summary>
public class MouseFollowRotation : Behaviour
{
    /// <summary>The point to orbit; nothing moves while it is unset.</summary>
    public Transform? target;
    public float xSpeed = 200f;
    public float ySpeed = 200f;
    public float mSpeed = 10f;
    public float yMinLimit = -50f;
    public float yMaxLimit = 50f;
    public float distance = 2f;
    public float minDistance = 2f;
    public float maxDistance = 30f;
    public bool needDamping = true;
    public float damping = 5f;

    /// <summary>Current yaw in degrees.</summary>
    public float x;

    /// <summary>Current pitch in degrees.</summary>
    public float y;

    protected override void Start()
    {
        var angles = Transform.EulerAngles;
        x = angles.Y;
        // Euler angles come as 0 to 360; a camera pitched up would otherwise read as about 350 and jump to the upper limit on the first drag.
        y = ZuvoMath.WrapAngle(angles.X);
    }

    protected override void LateUpdate()
    {
        if (target is null) return;
        if (Input.GetMouseButton(1))
        {
            x += Input.GetAxis("Mouse X") * xSpeed * 0.02f;
            y -= Input.GetAxis("Mouse Y") * ySpeed * 0.02f;
            y = ClampAngle(y, yMinLimit, yMaxLimit);
        }
        distance = Clamp(distance - Input.GetAxis("Mouse ScrollWheel") * mSpeed, minDistance, maxDistance);

        var goalRotation = MathUtil.Euler(y, x, 0f);
        var goalPosition = Vector3.Transform(new Vector3(0f, 0f, -distance), goalRotation) + target.Position;
        if (needDamping)
        {
            float t = Math.Clamp(Time.DeltaTime * damping, 0f, 1f);
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, goalRotation, t);
            Transform.Position = Vector3.Lerp(Transform.Position, goalPosition, t);
        }
        else
        {
            Transform.Rotation = goalRotation;
            Transform.Position = goalPosition;
        }
    }

    /// <summary>Brings an angle within one turn of zero, then clamps it to the limits.</summary>
    private static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Clamp(angle, min, max);
    }

    // Limits set the wrong way round in the scene must not throw every frame: the lower limit is tested first.
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
