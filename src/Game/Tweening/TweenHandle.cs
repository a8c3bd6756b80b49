using Gymnast.Engine;

namespace Gymnast.Tweening;

/// <summary>
/// One started tween: its unique id and its settings, chained by the caller right after starting it
/// (<c>Tween.Scale(obj, to, 0.3f).SetEase(EaseType.easeOutBack).SetIgnoreTimeScale(true)</c>). The start value is
/// read on the tween's first step, after its delay. Main thread only.
/// </summary>
public sealed class TweenHandle
{
    private readonly Func<bool> _alive;
    private readonly Action? _begin;
    private readonly Action<float> _apply;
    private float _delayLeft;
    private float _passed;
    private bool _begun;

    internal TweenHandle(int id, SceneObject? target, float time, Action? begin, Action<float> apply, Func<bool>? alive, int startFrame)
    {
        Id = id;
        Target = target;
        Time = time;
        _begin = begin;
        _apply = apply;
        _alive = alive ?? (() => target is null || EngineObject.IsAlive(target));
        StartFrame = startFrame;
    }

    /// <summary>The tween's id, unique for the run.</summary>
    public int Id { get; }

    /// <summary>The object the tween animates, by which it can be cancelled; null for a free value tween.</summary>
    public SceneObject? Target { get; }

    /// <summary>Seconds per leg.</summary>
    public float Time { get; private set; }

    public EaseType Ease { get; private set; } = EaseType.linear;

    public bool IgnoreTimeScale { get; private set; }

    public TweenLoop Loop { get; private set; }

    /// <summary>Legs still to play before the completion runs; 0 or less loops without end.</summary>
    public int LegsLeft { get; private set; }

    /// <summary>True while the current leg runs from the end value back to the start.</summary>
    public bool Backwards { get; private set; }

    /// <summary>True until the tween has completed or been cancelled.</summary>
    public bool IsRunning => !Finished;

    internal bool Finished { get; private set; }

    internal int StartFrame { get; }

    private Action? OnComplete { get; set; }

    private Action<float>? OnUpdate { get; set; }

    private Func<float, float>? Curve { get; set; }

    public TweenHandle SetEase(EaseType ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Lets the tween run on real time, so it also runs while the game is paused (time scale 0).</summary>
    public TweenHandle SetIgnoreTimeScale(bool ignore)
    {
        IgnoreTimeScale = ignore;
        return this;
    }

    /// <summary>Waits this many seconds before the first leg.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (!_begun) _delayLeft = Math.Max(0f, seconds);
        return this;
    }

    public TweenHandle SetTime(float seconds)
    {
        Time = seconds;
        return this;
    }

    /// <summary>Plays back and forth: <paramref name="legs"/> legs in all (there and back is two), or without end for 0 or less.</summary>
    public TweenHandle SetLoopPingPong(int legs = -1) => SetLoop(TweenLoop.PingPong, legs);

    /// <summary>Plays the leg <paramref name="runs"/> times in all, snapping back to the start between runs, or without end for 0 or less.</summary>
    public TweenHandle SetLoopClamp(int runs = -1) => SetLoop(TweenLoop.Clamp, runs);

    /// <summary>Plays one leg and ends.</summary>
    public TweenHandle SetLoopOnce() => SetLoop(TweenLoop.None, 0);

    /// <summary>Runs once when the last leg ends; never for a cancelled tween or an endless loop.</summary>
    public TweenHandle SetOnComplete(Action? onComplete)
    {
        OnComplete = onComplete;
        return this;
    }

    /// <summary>Runs after each step with the leg's raw progress 0..1.</summary>
    public TweenHandle SetOnUpdate(Action<float>? onUpdate)
    {
        OnUpdate = onUpdate;
        return this;
    }

    /// <summary>The curve used by <see cref="EaseType.animationCurve"/>: progress 0..1 to eased progress.</summary>
    public TweenHandle SetCurve(Func<float, float>? curve)
    {
        Curve = curve;
        if (curve is not null) Ease = EaseType.animationCurve;
        return this;
    }

    private TweenHandle SetLoop(TweenLoop loop, int legs)
    {
        Loop = loop;
        LegsLeft = legs;
        return this;
    }

    internal void Cancel() => Finished = true;

    /// <summary>Moves the tween on by its clock; answers the completion to run, if the tween just ended.</summary>
    internal Action? Step(float scaledDelta, float unscaledDelta, out bool ended)
    {
        ended = false;
        if (Finished) return null;
        if (!_alive())
        {
            Finished = true;
            ended = true;
            return null;
        }
        float dt = IgnoreTimeScale ? unscaledDelta : scaledDelta;
        if (!_begun)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return null;
            dt = -_delayLeft;
            _delayLeft = 0f;
            _begun = true;
            _begin?.Invoke();
        }
        _passed += dt;
        float ratio = Time <= 0f ? 1f : Math.Min(1f, _passed / Time);
        _apply(Easing.Evaluate(Ease, Backwards ? 1f - ratio : ratio, Curve));
        OnUpdate?.Invoke(ratio);
        if (ratio < 1f || Finished) return null;
        if (Loop != TweenLoop.None && (LegsLeft <= 0 || --LegsLeft > 0))
        {
            _passed = Time <= 0f ? 0f : Math.Max(0f, _passed - Time);
            if (Loop == TweenLoop.PingPong) Backwards = !Backwards;
            return null;
        }
        Finished = true;
        ended = true;
        return OnComplete;
    }
}
