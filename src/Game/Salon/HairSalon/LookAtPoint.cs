using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Salon;

/// <summary>Keeps a camera turned toward one point wherever its moves take it.</summary>
public class LookAtPoint : Behaviour
{
#pragma warning disable IDE1006
    public Vector3 target;
#pragma warning restore IDE1006

    protected override void LateUpdate() => Transform.LookAt(target);
}
