/*
 * Supplies the position steps that the base class schedules. Reversed with the default range,
 * TweenInit places the object at (1, 1, 1) and TweenRun moves it to (0, 0, 0).
 */
using System.Numerics;
using Gymnast.Tweening;
using Gymnast.Util.Values;

namespace Gymnast.GameFramework;

/// <summary>Tweens the local (or world) position.</summary>
public class ZuvoTweenPosition : ZuvoTweenBase
{
#pragma warning disable IDE1006
    public ZuvoVector3Range positionRange = new(Vector3.Zero, Vector3.One);
    /// <summary>
    /// Read at both steps, so changing it between legs reinterprets the same range in the other
    /// space.
    /// </summary>
    public bool isLocal = true;
#pragma warning restore IDE1006

    public override void TweenInit(bool reversed)
    {
        var value = reversed ? positionRange.To : positionRange.From;
        if (isLocal) Transform.LocalPosition = value;
        else Transform.Position = value;
    }

    public override TweenHandle? TweenRun(bool toEnd, float time)
    {
        var target = toEnd ? positionRange.To : positionRange.From;
        return isLocal ? Tweening.Tween.MoveLocal(SceneObject, target, time) : Tweening.Tween.Move(SceneObject, target, time);
    }
}
