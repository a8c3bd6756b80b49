using System.Numerics;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Shell;

/// <summary>A layer that follows another layer's horizontal position at its own speed ratio, for depth.</summary>
public class GameParallaxScrolling : GameView
{
    public float SpeedRatio;
#pragma warning disable IDE1006
    public Transform? mFollowTrans;
#pragma warning restore IDE1006

    protected override void Update()
    {
        if (mFollowTrans is null) return;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(mFollowTrans.LocalPosition.X * SpeedRatio, p.Y, p.Z);
    }
}
