/*
 * Adds a small turn to the target's local rotation each frame, scaled by the frame's duration so
 * the pace does not depend on frame rate.
 */
using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Spins a target about an axis in its own space, <see cref="rotateSpeed"/> degrees per second of game time.</summary>
public class UIAutoRotate : Behaviour
{
#pragma warning disable IDE1006
    public float timeDuration = 1f;
    public float delayTime;
    public SceneObject? targetAnimObj;
    public float timeRecord;
    public bool stopEffect;
    public Vector3 rotateAxis = Vector3.UnitY;
    public float rotateSpeed = 60f;
#pragma warning restore IDE1006

    protected override void Update()
    {
        // A zero axis has no direction, and normalising it would put NaN into the rotation.
        if (targetAnimObj is null || stopEffect || rotateAxis == Vector3.Zero) return;
        // The axis length multiplies the speed: axis (0, 2, 0) at 60 turns 120 degrees per second.
        float degrees = rotateAxis.Length() * Time.DeltaTime * rotateSpeed;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(rotateAxis), degrees * MathF.PI / 180f);
        targetAnimObj.Transform.LocalRotation = targetAnimObj.Transform.LocalRotation * turn;
    }

    public void ShowEffect(bool show)
    {
        stopEffect = show;
        timeRecord = show ? Time.Now + delayTime : 0f;
    }
}
