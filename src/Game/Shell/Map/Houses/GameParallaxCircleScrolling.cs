using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Shell;

/// <summary>
/// A decoration that travels along a circle about a centre as the followed layer scrolls. The angle is divided by
/// 180 without π, as the scenes' ratios are tuned to it.
/// </summary>
public class GameParallaxCircleScrolling : Behaviour
{
    public float SpeedRatio;
#pragma warning disable IDE1006
    public RectTransform? mFollowTrans;
    public Transform? CircleCenterTrans;
    public float radius;
    public RectTransform? MyRectTransform;
    public float angle = 90f;
#pragma warning restore IDE1006

    protected override void Start()
    {
        if (CircleCenterTrans is not null) radius = Vector3.Distance(Transform.Position, CircleCenterTrans.Position);
        MyRectTransform = SceneObject.RectTransform;
    }

    /// <summary>The angle in radians along the circle for the followed layer at <paramref name="x"/> of a width <paramref name="w"/>.</summary>
    public float Theta(float x, float w) => MathF.PI + SpeedRatio * (angle * (x / w * 0.5f) / 180f);

    protected override void Update()
    {
        if (mFollowTrans is null || CircleCenterTrans is null) return;
        float w = mFollowTrans.Rect.Width;
        if (w <= 0f) return;
        float theta = Theta(mFollowTrans.LocalPosition.X, w);
        var c = CircleCenterTrans.Position;
        Transform.Position = new Vector3(c.X + radius * MathF.Sin(theta), c.Y + radius * MathF.Cos(theta), Transform.Position.Z);
    }
}
