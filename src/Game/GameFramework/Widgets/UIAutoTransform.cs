/*
 * Runs up to three independent tweens on one target, for position, Euler angles and scale, each
 * with its own switch, duration, easing and loop type. Start settles the target and then calls the
 * three Change methods, which place the object at its start and hand the new tween to Looped for
 * easing and looping.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Tweening;

namespace Gymnast.GameFramework;

/// <summary>On its first frame moves, turns and scales its target (its own object unless set), each from a start to an end over its own time.</summary>
public class UIAutoTransform : Behaviour
{
#pragma warning disable IDE1006
    public SceneObject? tweenTarget;

    public bool changePos;
    public bool isLocalPos = true;
    public bool forceStartPos;
    public Vector3 startPos;
    public Vector3 endPos;
    public float posTime = 1f;
    public EaseType posTweenType = EaseType.linear;
    public TweenLoop posLoopType = TweenLoop.Clamp;

    public bool changeEulr;
    public bool isLocalEulr = true;
    public bool forceStartEulr;
    public Vector3 startEulr;
    public Vector3 endEulr;
    public float eulrTime = 1f;
    public EaseType eulrTweenType = EaseType.linear;
    public TweenLoop eulrLoopType = TweenLoop.Clamp;

    public bool changeScale;
    public bool forceStartScale;
    public Vector3 startScale;
    public Vector3 endScale;
    public float scaleTime = 1f;
    public EaseType scaleTweenType = EaseType.linear;
    public TweenLoop scaleLoopType = TweenLoop.Clamp;
#pragma warning restore IDE1006

    protected override void Start()
    {
        base.Start();
        // Comes before the three calls because each returns without doing anything while the
        // target is null.
        tweenTarget ??= SceneObject;
        ChangePos();
        ChangeEurlangle();
        ChangeScale();
    }

    public void ChangePos()
    {
        if (!changePos || tweenTarget is not { } target) return;
        var t = target.Transform;
        if (isLocalPos)
        {
            // Without forceStartPos the current position is written back unchanged, so the tween
            // sets out from wherever the object stands.
            t.LocalPosition = forceStartPos ? startPos : t.LocalPosition;
            Looped(Tween.MoveLocal(target, endPos, posTime), posTweenType, posLoopType);
        }
        else
        {
            // Here both startPos and endPos are world positions, so the same numbers land
            // elsewhere under a moved parent.
            t.Position = forceStartPos ? startPos : t.Position;
            Looped(Tween.Move(target, endPos, posTime), posTweenType, posLoopType);
        }
    }

    public void ChangeEurlangle()
    {
        if (!changeEulr || tweenTarget is not { } target) return;
        var t = target.Transform;
        if (isLocalEulr)
        {
            // The isLocalEulr switch governs the start and the end together, keeping both angles
            // in the same space.
            t.LocalEulerAngles = forceStartEulr ? startEulr : t.LocalEulerAngles;
            Looped(Tween.RotateLocal(target, endEulr, eulrTime), eulrTweenType, eulrLoopType);
        }
        else
        {
            t.EulerAngles = forceStartEulr ? startEulr : t.EulerAngles;
            Looped(Tween.Rotate(target, endEulr, eulrTime), eulrTweenType, eulrLoopType);
        }
    }

    public void ChangeScale()
    {
        if (!changeScale || tweenTarget is not { } target) return;
        // startScale is zero unless set, so forcing the start with the default makes the object
        // grow from nothing.
        target.Transform.LocalScale = forceStartScale ? startScale : target.Transform.LocalScale;
        Looped(Tween.Scale(target, endScale, scaleTime), scaleTweenType, scaleLoopType);
    }

    /// <summary>
    /// Applies easing and looping to a tween that has already been created; a loop value other than
    /// Clamp or PingPong plays once.
    /// </summary>
    private static void Looped(TweenHandle tween, EaseType ease, TweenLoop loop)
    {
        tween.SetEase(ease);
        switch (loop)
        {
            case TweenLoop.Clamp: tween.SetLoopClamp(); break;
            case TweenLoop.PingPong: tween.SetLoopPingPong(); break;
            default: tween.SetLoopOnce(); break;
        }
    }
}
