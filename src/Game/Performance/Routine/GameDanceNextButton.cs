/*
 * Drives the button's entrance and exit, with InShow deciding which calls take effect. Show
 * activates the object, starts the scale tweens and leaves a delayed routine to raise the tip;
 * Hide stops that routine and the tweens before switching the object off.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Performance;

/// <summary>The routine's next button: pops in with a sparkle once every slot is filled, then breathes until hidden.</summary>
public class GameDanceNextButton : ZuvoUINormalButton
{
    /// <summary>
    /// Marks an id field that holds no tween, so CancelTweens knows what to skip.
    /// </summary>
    public const int NoTween = int.MaxValue;
    public const float TipDelay = 0.5f;

#pragma warning disable IDE1006
    public bool InShow;
    public ParticleSystem? m_ParticleSystem;
    public int m_loopID = NoTween;
    public int m_scaleID = NoTween;
    public SceneObject? m_Tip;
#pragma warning restore IDE1006

    private Routine? _tipDelay;

    public void Show()
    {
        // A repeat call would otherwise replay the pop-in and queue a second tip.
        if (InShow) return;
        InShow = true;
        SceneObject.SetActive(true);
        // Hide leaves the tip's own active flag alone, so one left from the last showing is
        // cleared here.
        HideTip();
        PlayPingpong();
        _tipDelay = StartRoutine(ZuvoWait.WaitForTime(TipDelay, ShowTip));
    }

    public void Hide()
    {
        if (!InShow) return;
        InShow = false;
        if (_tipDelay is not null) StopRoutine(_tipDelay);
        _tipDelay = null;
        StopPingpong();
        SceneObject.SetActive(false);
    }

    public void PlayPingpong()
    {
        Transform.LocalScale = Vector3.Zero;
        CancelTweens();
        // The breathing between 1 and 1.1 starts only on completion, so two tweens never fight
        // over the scale.
        m_scaleID = Tween.Scale(SceneObject, Vector3.One, 0.8f).SetEase(EaseType.easeOutElastic).SetOnComplete(() =>
        {
            m_scaleID = NoTween;
            m_loopID = Tween.Scale(SceneObject, Vector3.One * 1.1f, 1f).SetLoopPingPong().Id;
        }).Id;
        m_ParticleSystem?.Play();
    }

    public void StopPingpong()
    {
        Transform.LocalScale = Vector3.One;
        CancelTweens();
    }

    private void CancelTweens()
    {
        if (m_loopID != NoTween) Tween.Cancel(m_loopID);
        if (m_scaleID != NoTween) Tween.Cancel(m_scaleID);
        m_loopID = m_scaleID = NoTween;
    }

    public void ShowTip() => m_Tip?.SetActive(true);

    public void HideTip() => m_Tip?.SetActive(false);

    public override void OnClick()
    {
        base.OnClick();
        HideTip();
    }
}
