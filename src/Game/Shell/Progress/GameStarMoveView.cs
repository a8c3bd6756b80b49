using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Shell;

/// <summary>Keeps the object on the plane position of another: the target's local x and y, a local z of 0.</summary>
public class GameStarMoveView : Behaviour
{
#pragma warning disable IDE1006
    public Transform? targetTrans;
#pragma warning restore IDE1006

    protected override void Update()
    {
        if (targetTrans is null) return;
        var p = targetTrans.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, 0f);
    }
}
