using Gymnast.Tweening;
using Gymnast.Util.Values;

namespace Gymnast.GameFramework;

/// <summary>Tweens the alpha of the UI image, text or material, keeping its colour; each end is clamped to 0..1.</summary>
public class ZuvoTweenAlpha : ZuvoTweenBase
{
#pragma warning disable IDE1006
    public ZuvoFloatRange alphaRange = new(0f, 1f);
#pragma warning restore IDE1006

    private float End(bool toEnd) => Math.Clamp(toEnd ? alphaRange.To : alphaRange.From, 0f, 1f);

    public override void TweenInit(bool reversed)
    {
        if (TweenTarget.ColorOf(SceneObject) is { } color) TweenTarget.SetColor(SceneObject, color.WithAlpha(End(reversed)));
    }

    public override TweenHandle? TweenRun(bool toEnd, float time)
    {
        if (TweenTarget.GraphicOf(SceneObject) is { } graphic) return Tweening.Tween.Alpha(graphic, End(toEnd), time);
        return TweenTarget.ColorOf(SceneObject) is null ? null : Tweening.Tween.Alpha(SceneObject, End(toEnd), time);
    }
}
