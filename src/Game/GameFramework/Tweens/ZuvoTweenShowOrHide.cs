using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>
/// Groups the tweens of one object into a show (every tween forwards) and a hide (every tween backwards), with a
/// status and one completion once the last tween has ended. At most 32 tweens take part. A show during a hide (or
/// the reverse) turns every tween round from where it stands.
/// </summary>
public class ZuvoTweenShowOrHide : Behaviour
{
    /// <summary>Where the group stands.</summary>
    public enum Status
    {
        Hided = 0,
        Appear = 1,
        Showed = 2,
        Disappear = 3,
    }

    public const int MaxTweens = 32;

#pragma warning disable IDE1006
    public Status m_Status;
    public bool showedOnStart;
    public bool showAutomatically;
    public bool m_IsInited;
    public float showTime = 0.3f;
    public ZuvoTweenBase[] m_Tweens = Array.Empty<ZuvoTweenBase>();
#pragma warning restore IDE1006

    private uint _pending;

    public ZuvoTweenBase[] Tweens
    {
        get
        {
            if (m_Tweens.Length == 0) RefreshTweens();
            return m_Tweens;
        }
    }

    public bool IsShowed => m_Status == Status.Showed;

    public bool IsHided => m_Status == Status.Hided;

    protected override void Awake() => Init();

    protected override void Start()
    {
        if (showAutomatically) Show(null);
    }

    public void RefreshTweens() => m_Tweens = GetComponents<ZuvoTweenBase>().ToArray();

    public void Init()
    {
        if (m_IsInited) return;
        m_IsInited = true;
        foreach (var tween in Tweens)
        {
            if (!tween.Enabled) continue;
            tween.startAutomatically = false;
            tween.tweenWrapMode = WrapMode.ClampForever;
            tween.tweenTime = showTime;
            tween.Init(showedOnStart);
        }
        m_Status = showedOnStart ? Status.Showed : Status.Hided;
    }

    public void Show(Action? endAction) => ShowOrHide(true, endAction);

    public void Hide(Action? endAction) => ShowOrHide(false, endAction);

    public void ShowOrHide(bool show, Action? endAction)
    {
        Init();
        var target = show ? Status.Showed : Status.Hided;
        if (m_Status == target)
        {
            endAction?.Invoke();
            return;
        }
        Tweening.Tween.Cancel(SceneObject);
        m_Status = show ? Status.Appear : Status.Disappear;
        _pending = 0;
        bool finished = false;
        void Finish()
        {
            if (finished) return;
            finished = true;
            m_Status = target;
            endAction?.Invoke();
        }
        // Cancelling the object's tweens above drops the completions of an earlier show or hide, so only this one's count.
        var tweens = Tweens;
        for (int i = 0; i < tweens.Length && i < MaxTweens; i++)
            if (tweens[i].Enabled) _pending |= 1u << i;
        for (int i = 0; i < tweens.Length && i < MaxTweens; i++)
        {
            var tween = tweens[i];
            if (!tween.Enabled) continue;
            uint bit = 1u << i;
            tween.m_StartByReversed = !show;
            tween.tweenWrapMode = WrapMode.ClampForever;
            void Clear()
            {
                _pending &= ~bit;
                if (_pending == 0) Finish();
            }
            if (!tween.Tween(Clear)) _pending &= ~bit;
        }
        if (_pending == 0) Finish();
    }
}
