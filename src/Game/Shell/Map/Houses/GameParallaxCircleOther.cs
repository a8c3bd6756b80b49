using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Shell;

/// <summary>A decoration that turns about its depth axis as the followed layer scrolls.</summary>
public class GameParallaxCircleOther : Behaviour
{
    public float SpeedRatio;
#pragma warning disable IDE1006
    public RectTransform? mFollowTrans;
    public float angle = 90f;
#pragma warning restore IDE1006

    protected override void Update()
    {
        if (mFollowTrans is null || mFollowTrans.Rect.Width <= 0f) return;
        float degrees = mFollowTrans.LocalPosition.X / mFollowTrans.Rect.Width * angle * SpeedRatio;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }
}
