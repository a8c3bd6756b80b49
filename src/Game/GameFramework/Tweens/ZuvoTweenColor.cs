/*
 * Supplies the colour steps for the base class, which decides when to apply a start value and run
 * a leg. TweenTarget picks the same target for both steps.
 */
using Gymnast.Engine;
using Gymnast.Tweening;
using Gymnast.Util.Values;

namespace Gymnast.GameFramework;

/// <summary>Tweens the colour of the UI image, text or material.</summary>
public class ZuvoTweenColor : ZuvoTweenBase
{
#pragma warning disable IDE1006
    public ZuvoColorRange colorRange = new(Color.Clear, Color.White);
#pragma warning restore IDE1006

    public override void TweenInit(bool reversed)
    {
        if (TweenTarget.ColorOf(SceneObject) is not null) TweenTarget.SetColor(SceneObject, reversed ? colorRange.To : colorRange.From);
    }

    public override TweenHandle? TweenRun(bool toEnd, float time)
    {
        var target = toEnd ? colorRange.To : colorRange.From;
        if (TweenTarget.GraphicOf(SceneObject) is { } graphic) return Tweening.Tween.Color(graphic, target, time);
        // A null handle tells the base that nothing can be animated, so it runs the end action at
        // once and returns false.
        return TweenTarget.ColorOf(SceneObject) is null ? null : Tweening.Tween.Color(SceneObject, target, time);
    }
}
