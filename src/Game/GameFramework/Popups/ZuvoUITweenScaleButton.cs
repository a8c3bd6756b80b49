/*
 * Runs an endless ping-pong scale tween on the button's own scene object. Start and PlayTweenScale
 * begin it at scaleRange.From, a release begins it at scaleRange.To, and both go through Pulse,
 * which replaces the running tween.
 */
using System.Numerics;
using Gymnast.Tweening;
using Gymnast.Util.Values;

namespace Gymnast.GameFramework;

/// <summary>A button that pulses between two scales; released, it restarts the pulse from the large scale.</summary>
public class ZuvoUITweenScaleButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public bool TweenScaleEnable = true;
    public bool startAutomatically = true;
    public bool ignoreTimeScale = true;
    public float pingpongTime = 0.8f;
    public ZuvoVector3Range scaleRange = new(Vector3.One, new Vector3(1.1f, 1.1f, 1.1f));
#pragma warning restore IDE1006

    protected override void Start()
    {
        base.Start();
        if (startAutomatically && TweenScaleEnable) PlayTweenScale();
    }

    public void PlayTweenScale()
    {
        // Turning the flag on here keeps releases restarting the pulse even if it was off before
        // this call.
        TweenScaleEnable = true;
        Pulse(scaleRange.From, scaleRange.To);
    }

    public override void OnButtonPress(bool press)
    {
        base.OnButtonPress(press);
        if (!press && TweenScaleEnable) Pulse(scaleRange.To, scaleRange.From);
    }

    private void Pulse(Vector3 from, Vector3 to)
    {
        // Without the cancel, each release would leave another endless scale tween on the same
        // object.
        Tween.Cancel(SceneObject);
        Transform.LocalScale = from;
        Tween.Scale(SceneObject, to, pingpongTime).SetEase(EaseType.easeInOutQuad).SetIgnoreTimeScale(ignoreTimeScale).SetLoopPingPong();
    }
}
