using System.Numerics;
using Gymnast.Tweening;

namespace Gymnast.GameFramework;

/// <summary>The title screen's start button: it pops in, then pulses; a click stops the pulse and enters the map.</summary>
public class ZuvoStartButton : ZuvoUINormalButton
{
    public const float PopSeconds = 0.8f;
    public const float PulseSeconds = 1f;
    public static readonly Vector3 PulseScale = new(1.1f, 1.1f, 1.1f);

#pragma warning disable IDE1006
    public bool InShow;
#pragma warning restore IDE1006

    public void Show()
    {
        if (InShow) return;
        InShow = true;
        SceneObject.SetActive(true);
        PlayPingpong();
    }

    public void Hide()
    {
        if (!InShow) return;
        InShow = false;
        StopPingpong();
        SceneObject.SetActive(false);
    }

    /// <summary>Pops in elastically from nothing, then pulses between 1 and 1.1 without end.</summary>
    public virtual void PlayPingpong()
    {
        Transform.LocalScale = Vector3.Zero;
        Tween.Cancel(SceneObject);
        Tween.Scale(SceneObject, Vector3.One, PopSeconds).SetEase(EaseType.easeOutElastic).SetOnComplete(() =>
            Tween.Scale(SceneObject, PulseScale, PulseSeconds).SetLoopPingPong());
    }

    public virtual void StopPingpong()
    {
        Transform.LocalScale = Vector3.One;
        Tween.Cancel(SceneObject);
    }

    /// <summary>Stops the pulse and enters the map; no tap sound through the button and no click signal.</summary>
    public override void OnClick()
    {
        StopPingpong();
        ZuvoMainController.EnterScene(ZuvoSceneID.Map);
    }
}
