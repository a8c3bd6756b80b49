using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Spins its object at a steady speed about one axis, in game time.</summary>
public class ZuvoTransformRotate : Behaviour
{
    /// <summary>The axis of the spin.</summary>
    public enum AroundAxis
    {
        Non = 0,
        X = 1,
        Y = 2,
        Z = 3,
    }

#pragma warning disable IDE1006
    /// <summary>Degrees a second.</summary>
    public float speed = 10f;
    public AroundAxis axis = AroundAxis.Y;
    public Space relativeTo = Space.World;
#pragma warning restore IDE1006

    protected override void Update()
    {
        var around = axis switch
        {
            AroundAxis.X => Vector3.UnitX,
            AroundAxis.Y => Vector3.UnitY,
            AroundAxis.Z => Vector3.UnitZ,
            _ => Vector3.Zero,
        };
        if (around != Vector3.Zero) Transform.Rotate(around, speed * Time.DeltaTime, relativeTo);
    }
}
