using System.Numerics;
using Gymnast.Tweening;
using Gymnast.Util.Values;

namespace Gymnast.GameFramework;

/// <summary>Tweens the anchored position of the object's UI rectangle; without one there is nothing to animate.</summary>
public class ZuvoTweenAnchoredPosition : ZuvoTweenBase
{
#pragma warning disable IDE1006
    public ZuvoVector3Range positionRange = new(Vector3.Zero, Vector3.One);
#pragma warning restore IDE1006

    public override void TweenInit(bool reversed)
    {
        if (SceneObject.RectTransform is { } rect) rect.AnchoredPosition3D = reversed ? positionRange.To : positionRange.From;
    }

    public override TweenHandle? TweenRun(bool toEnd, float time)
        => SceneObject.RectTransform is null ? null : Tweening.Tween.MoveAnchored(SceneObject, toEnd ? positionRange.To : positionRange.From, time);
}
