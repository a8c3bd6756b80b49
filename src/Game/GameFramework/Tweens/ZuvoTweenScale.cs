/*
 * Places an object at one end of a scale range, then tweens it to whichever end the caller names,
 * so one range serves both directions.
 */
using System.Numerics;
using Gymnast.Tweening;
using Gymnast.Util.Values;

namespace Gymnast.GameFramework;

/// <summary>Tweens the local scale; by default a gentle pulse between 1 and 1.1.</summary>
public class ZuvoTweenScale : ZuvoTweenBase
{
#pragma warning disable IDE1006
    public ZuvoVector3Range scaleRange = new(Vector3.One, new Vector3(1.1f, 1.1f, 1.1f));
#pragma warning restore IDE1006

    /// <summary>
    /// With the default range a reversed start is 1.1 and a plain one 1.
    /// </summary>
    public override void TweenInit(bool reversed) => Transform.LocalScale = reversed ? scaleRange.To : scaleRange.From;

    public override TweenHandle? TweenRun(bool toEnd, float time) => Tweening.Tween.Scale(SceneObject, toEnd ? scaleRange.To : scaleRange.From, time);
}
