/*
 * Holds a range of Euler angles and uses its two ends for both directions: initialising places the
 * object at one end, and running tweens it towards the end the caller names.
 */
using System.Numerics;
using Gymnast.Tweening;
using Gymnast.Util.Values;

namespace Gymnast.GameFramework;

/// <summary>Tweens the rotation by Euler angles; the start value is always set locally.</summary>
public class ZuvoTweenRotate : ZuvoTweenBase
{
#pragma warning disable IDE1006
    public ZuvoVector3Range angleRange = new(Vector3.Zero, Vector3.One);
    public bool isLocal = true;
#pragma warning restore IDE1006

    public override void TweenInit(bool reversed) => Transform.LocalEulerAngles = reversed ? angleRange.To : angleRange.From;

    public override TweenHandle? TweenRun(bool toEnd, float time)
    {
        // With isLocal false this end is read as world angles, so under a turned parent it differs
        // from the same angles set by TweenInit.
        var target = toEnd ? angleRange.To : angleRange.From;
        return isLocal ? Tweening.Tween.RotateLocal(SceneObject, target, time) : Tweening.Tween.Rotate(SceneObject, target, time);
    }
}
