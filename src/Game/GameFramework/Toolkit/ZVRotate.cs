using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>
/// Turns its object about its own axes, <see cref="speed"/> degrees per second of game time: x, then y, then z for
/// the axes switched on; with all three on it turns about z alone.
/// </summary>
public class ZVRotate : Behaviour
{
#pragma warning disable IDE1006
    public float speed = 2f;
    public bool m_Rotate_X;
    public bool m_Rotate_Y;
    public bool m_Rotate_Z;
#pragma warning restore IDE1006

    protected override void Update()
    {
        float radians = speed * Time.DeltaTime * MathF.PI / 180f;
        if (radians == 0f) return;
        if (m_Rotate_X && m_Rotate_Y && m_Rotate_Z)
        {
            Turn(Vector3.UnitZ, radians);
            return;
        }
        if (m_Rotate_X) Turn(Vector3.UnitX, radians);
        if (m_Rotate_Y) Turn(Vector3.UnitY, radians);
        if (m_Rotate_Z) Turn(Vector3.UnitZ, radians);
    }

    private void Turn(Vector3 axis, float radians) => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(axis, radians);
}
