using System.Collections;
using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Contest;

/// <summary>
/// The reward of a reached achievement: its suit's picture grows in with turning lights and sparkles, stays three
/// seconds and shrinks away; after its first second a tap or the back key ends it sooner.
/// </summary>
public class AchievementRewardEffectControl : Behaviour, IBackButtonListener
{
    public const string OpenSound = "sound_effect/gift_box_open";
    public const float ReadySeconds = 1f;
    public const float StaySeconds = 2f;

#pragma warning disable IDE1006
    public SceneObject? m_Light;
    public SceneObject? m_Light1;
    public Image? m_Reward;
    public RankFireworks? m_Particle;
    public Action? endAcion;
    public bool canClick;
    public float scaleTime = 0.4f;
    public Button? button;
#pragma warning restore IDE1006

    private Routine? timer;
    private bool listening;
    private bool ending;
    private bool hooked;

    /// <summary>True from the start of the effect until it has shrunk away.</summary>
    public bool Running { get; private set; }

    protected override void OnDestroy() => UnSubscribeFromBackButtonEvent();

    public void Init(string picture, Action? end)
    {
        SceneObject.SetActive(true);
        if (!hooked && button is not null)
        {
            button.OnClick.AddListener(OnClick);
            hooked = true;
        }
        Running = true;
        ending = false;
        canClick = false;
        endAcion = end;
        SubscribeToBackButtonEvent();
        if (m_Reward is not null)
        {
            m_Reward.Sprite = Resources.Load<Sprite>(picture);
            m_Reward.Transform.LocalScale = Vector3.Zero;
        }
        m_Light?.SetActive(false);
        m_Light1?.SetActive(false);
        ZuvoAudio.PlaySound(OpenSound, false);
        if (m_Reward is null) Grown();
        else Tween.Scale(m_Reward.SceneObject, Vector3.One, scaleTime).SetEase(EaseType.easeInOutSine).SetOnComplete(Grown);
    }

    private void Grown()
    {
        m_Light?.SetActive(true);
        m_Light1?.SetActive(true);
        if (m_Light is not null) Tween.RotateZ(m_Light, 360, 6f).SetLoopClamp();
        if (m_Light1 is not null) Tween.RotateZ(m_Light1, -360, 9f).SetLoopClamp();
        m_Particle?.Play();
        timer = StartRoutine(Timer());
    }

    private IEnumerator Timer()
    {
        yield return new WaitForSeconds(ReadySeconds);
        canClick = true;
        yield return new WaitForSeconds(StaySeconds);
        timer = null;
        End();
    }

    public void OnClick()
    {
        if (!canClick) return;
        canClick = false;
        End();
    }

    /// <summary>Shrinks the picture away, then runs the end action and hides the effect.</summary>
    public void End()
    {
        if (ending || !Running) return;
        ending = true;
        UnSubscribeFromBackButtonEvent();
        if (timer is not null) StopRoutine(timer);
        timer = null;
        m_Particle?.Stop();
        Tween.Cancel(m_Light);
        Tween.Cancel(m_Light1);
        m_Light?.SetActive(false);
        m_Light1?.SetActive(false);
        if (m_Reward is null)
        {
            Finished();
            return;
        }
        Tween.Cancel(m_Reward.SceneObject);
        Tween.Scale(m_Reward.SceneObject, Vector3.Zero, scaleTime).SetEase(EaseType.easeInOutSine).SetOnComplete(Finished);
    }

    private void Finished()
    {
        Running = false;
        endAcion?.Invoke();
        endAcion = null;
        SceneObject.SetActive(false);
    }

    public void SubscribeToBackButtonEvent() => BackKeyChain.Join(this, ref listening);

    public void UnSubscribeFromBackButtonEvent() => BackKeyChain.Leave(this, ref listening);

    public bool HandleBackButtonPress()
    {
        OnBackButtonPress();
        return true;
    }

    /// <summary>Always handled while the effect runs; ends it only once it may be tapped away.</summary>
    public void OnBackButtonPress()
    {
        if (canClick && (ZuvoMainController.Instance?.TouchEnable ?? true)) End();
    }
}
