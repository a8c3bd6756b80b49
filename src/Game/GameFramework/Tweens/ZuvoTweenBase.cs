using Gymnast.Engine;
using Gymnast.Tweening;

namespace Gymnast.GameFramework;

/// <summary>
/// A configured tween on its object: from a start value to an end value over a time with an easing curve, once, in
/// a loop or back and forth, a counted number of legs or without end. It plays when the object becomes active and
/// stops where it is when the object goes inactive. It holds at most one running tween, tracked by id.
/// </summary>
public abstract class ZuvoTweenBase : Behaviour
{
#pragma warning disable IDE1006
    public bool m_StartByReversed;
    public bool startAutomatically = true;
    public bool m_IsInited;
    public bool ignoreTimeScale = true;
    public float tweenTime = 0.3f;
    public EaseType tweenEaseType = EaseType.easeInOutQuad;
    public WrapMode tweenWrapMode = WrapMode.PingPong;
    public int m_TweenLoopCount = -1;
    public int m_LastTweenId = -1;
#pragma warning restore IDE1006

    /// <summary>Applies the start value at once: the range's end value when reversed, its start value otherwise.</summary>
    public abstract void TweenInit(bool reversed);

    /// <summary>Starts the package tween towards the range's end value when <paramref name="toEnd"/>, towards its start otherwise; null when there is nothing to animate.</summary>
    public abstract TweenHandle? TweenRun(bool toEnd, float time);

    protected override void Start() => Init();

    protected override void OnEnable()
    {
        if (startAutomatically) Tween(null);
    }

    protected override void OnDisable() => TweenStop();

    public void Init()
    {
        if (m_IsInited) return;
        TweenInit(m_StartByReversed);
        m_IsInited = true;
    }

    public void Init(bool reversed)
    {
        m_StartByReversed = reversed;
        TweenInit(reversed);
        m_IsInited = true;
    }

    /// <summary>Plays one leg; false (after running the end action) when there is nothing to animate.</summary>
    public bool Tween(Action? endAction)
    {
        if (!m_IsInited)
        {
            TweenInit(m_StartByReversed);
            m_IsInited = true;
        }
        TweenStop();
        var handle = TweenRun(!m_StartByReversed, tweenTime);
        if (handle is null)
        {
            endAction?.Invoke();
            return false;
        }
        handle.SetIgnoreTimeScale(ignoreTimeScale).SetEase(tweenEaseType).SetOnComplete(() => OnLegEnd(endAction));
        m_LastTweenId = handle.Id;
        return true;
    }

    /// <summary>One leg; with <paramref name="reset"/> the value snaps back to the start afterwards, else it stays at the end.</summary>
    public bool TweenOnce(bool reversed, bool reset, Action? endAction)
    {
        m_StartByReversed = reversed;
        tweenWrapMode = reset ? WrapMode.Once : WrapMode.ClampForever;
        return Tween(endAction);
    }

    /// <summary>Plays <paramref name="loopCount"/> legs in all (one for 0, without end for a negative count), back and forth or restarting.</summary>
    public bool TweenLoop(bool reversed, int loopCount, bool pingPong, Action? endAction)
    {
        m_TweenLoopCount = loopCount;
        m_StartByReversed = reversed;
        tweenWrapMode = pingPong ? WrapMode.PingPong : WrapMode.Loop;
        return Tween(endAction);
    }

    /// <summary>Cancels the running tween where it is, without its completion.</summary>
    public void TweenStop()
    {
        if (m_LastTweenId != -1) Tweening.Tween.Cancel(SceneObject, m_LastTweenId);
        m_LastTweenId = -1;
    }

    private void OnLegEnd(Action? endAction)
    {
        m_LastTweenId = -1;
        switch (tweenWrapMode)
        {
            case WrapMode.Once:
                m_IsInited = false;
                TweenInit(m_StartByReversed);
                m_IsInited = true;
                endAction?.Invoke();
                break;
            case WrapMode.PingPong:
                if (m_TweenLoopCount > 0) m_TweenLoopCount--;
                if (m_TweenLoopCount != 0)
                {
                    m_StartByReversed = !m_StartByReversed;
                    Tween(endAction);
                }
                else endAction?.Invoke();
                break;
            case WrapMode.Loop:
                if (m_TweenLoopCount > 0) m_TweenLoopCount--;
                if (m_TweenLoopCount != 0)
                {
                    m_IsInited = false;
                    Tween(endAction);
                }
                else endAction?.Invoke();
                break;
            default:
                endAction?.Invoke();
                break;
        }
    }
}
