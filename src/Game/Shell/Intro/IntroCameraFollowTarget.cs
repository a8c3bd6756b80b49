using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Shell;

/// <summary>Moves its object smoothly after a character, keeping an offset; for the intro's animations to call.</summary>
public class IntroCameraFollowTarget : Behaviour
{
#pragma warning disable IDE1006
    public Transform? character;
    public float smoothTime = 0.01f;
    public Vector3 cameraVelocity;
    public Camera? mainCamera;
    public Vector3 offset = new(0, 0.8f, -5);
#pragma warning restore IDE1006

    protected override void Awake() => mainCamera = Camera.Main;

    /// <summary>One critically damped step towards the character's position plus the offset.</summary>
    public void Play()
    {
        if (character is null) return;
        Transform.Position = SmoothDamp(Transform.Position, character.Position + offset, ref cameraVelocity, smoothTime, Time.DeltaTime);
    }

    /// <summary>The critically damped spring step (the usual cubic approximation of its exponential).</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smooth, float dt)
    {
        smooth = MathF.Max(0.0001f, smooth);
        float omega = 2f / smooth;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var next = target + (change + temp) * exp;
        // Never overshoot the target.
        if (Vector3.Dot(target - current, next - target) > 0)
        {
            next = target;
            velocity = (next - target) / MathF.Max(dt, 1e-6f);
        }
        return next;
    }
}
