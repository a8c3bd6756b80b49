using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Tweening;

namespace Gymnast.GameFramework;

/// <summary>
/// Timed changes to scene objects: tween starters over a duration with an easing curve (scaled time unless the
/// caller asks otherwise on the handle <see cref="ScaleTo"/> returns), and three routines that a caller runs on a
/// component of its choice. Main thread only.
/// </summary>
public static class ZVAction
{
    /// <summary>Reference screen height against which pixel distances become viewport fractions.</summary>
    private const float ReferenceHeight = 768f;

    /// <summary>Cancels every tween of the object, without their completions.</summary>
    public static void Stop(SceneObject obj) => Tween.Cancel(obj);

    /// <summary>Moves along a Bézier path of control points (start, then two controls and an end per segment).</summary>
    public static void Move(SceneObject obj, Vector3[] path, float duration, EaseType ease) => Tween.Move(obj, path, duration).SetEase(ease);

    public static void Move(SceneObject obj, Vector3 end, float duration, EaseType ease) => Tween.Move(obj, end, duration).SetEase(ease);

    public static void MoveX(SceneObject obj, float x, float duration, EaseType ease) => Tween.MoveX(obj, x, duration).SetEase(ease);

    public static void MoveY(SceneObject obj, float y, float duration, EaseType ease) => Tween.MoveY(obj, y, duration).SetEase(ease);

    public static void MoveZ(SceneObject obj, float z, float duration, EaseType ease) => Tween.MoveZ(obj, z, duration).SetEase(ease);

    public static void MoveLocal(SceneObject obj, Vector3 end, float duration, EaseType ease) => Tween.MoveLocal(obj, end, duration).SetEase(ease);

    public static void MoveLocalX(SceneObject obj, float x, float duration, EaseType ease) => Tween.MoveLocalX(obj, x, duration).SetEase(ease);

    public static void MoveLocalY(SceneObject obj, float y, float duration, EaseType ease) => Tween.MoveLocalY(obj, y, duration).SetEase(ease);

    public static void MoveLocalZ(SceneObject obj, float z, float duration, EaseType ease) => Tween.MoveLocalZ(obj, z, duration).SetEase(ease);

    /// <summary>Scales the local scale; the handle takes further settings (real time, another ease, a completion).</summary>
    public static TweenHandle ScaleTo(SceneObject obj, Vector3 scale, float duration, EaseType ease) => Tween.Scale(obj, scale, duration).SetEase(ease);

    /// <summary>Scales to the end and back without end.</summary>
    public static void ScalePingPongTo(SceneObject obj, Vector3 scale, float duration, EaseType ease)
        => Tween.Scale(obj, scale, duration).SetEase(ease).SetLoopPingPong();

    public static void RotateTo(SceneObject obj, Vector3 euler, float duration, EaseType ease) => Tween.Rotate(obj, euler, duration).SetEase(ease);

    public static void RotateToX(SceneObject obj, float angle, float duration, EaseType ease) => Tween.RotateX(obj, angle, duration).SetEase(ease);

    public static void RotateToY(SceneObject obj, float angle, float duration, EaseType ease) => Tween.RotateY(obj, angle, duration).SetEase(ease);

    public static void RotateToZ(SceneObject obj, float angle, float duration, EaseType ease) => Tween.RotateZ(obj, angle, duration).SetEase(ease);

    /// <summary>Changes the colour of the object's rendered material.</summary>
    public static void Color(SceneObject obj, Color color, float duration, EaseType ease) => Tween.Color(obj, color, duration).SetEase(ease);

    /// <summary>Fades the image's alpha to the target (clamped to 0..1) in real time; a negative duration changes nothing.</summary>
    public static IEnumerator MoveImageAlpha(Image? image, float alpha, float duration)
    {
        if (image is null || duration < 0f) yield break;
        alpha = Math.Clamp(alpha, 0f, 1f);
        float progress = 0f;
        var color = image.Color;
        float start = color.A;
        while (progress < 1f)
        {
            progress = duration <= 0f ? 1f : Math.Min(1f, progress + Time.UnscaledDeltaTime / duration);
            color.A = start + (alpha - start) * progress;
            image.Color = color;
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>Slides the camera's viewport x to the target at a steady pace over the duration, in scaled time.</summary>
    public static IEnumerator MoveCameraRectX(Camera? camera, float target, float duration)
    {
        if (camera is null) yield break;
        var rect = camera.Rect;
        float startX = rect.X;
        if (duration <= 0f)
        {
            camera.Rect = rect with { X = target };
            yield break;
        }
        float startTime = Time.Now;
        while (true)
        {
            float elapsed = Time.Now - startTime;
            float progress = Math.Min(1f, elapsed / duration);
            camera.Rect = rect with { X = startX + (target - startX) * progress };
            if (progress >= 1f) yield break;
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>
    /// Slides the camera's viewport to x = ± pixels / reference width (the screen width in units of a screen 768
    /// high), negative when moving left; the slide runs on the main controller, so it survives a scene switch.
    /// </summary>
    public static void MoveCameraRectXByPixels(Camera? camera, float pixels, float duration, bool moveLeft)
    {
        if (camera is null || ZuvoMainController.Instance is not { } host) return;
        host.StartRoutine(MoveCameraRectX(camera, ViewportXForPixels(pixels, moveLeft), duration));
    }

    /// <summary>The viewport x of a pixel distance on the current screen.</summary>
    public static float ViewportXForPixels(float pixels, bool moveLeft)
    {
        float referenceWidth = Screen.Width * ReferenceHeight / Screen.Height;
        float x = pixels / referenceWidth;
        return moveLeft ? -x : x;
    }

    /// <summary>Moves and turns the object over the duration, then runs the callback (also when the tweens were cancelled meanwhile).</summary>
    public static IEnumerator MoveGameobject(SceneObject obj, Vector3 position, Vector3 euler, float duration, EaseType ease, Action? onComplete = null)
    {
        Move(obj, position, duration, ease);
        RotateTo(obj, euler, duration, ease);
        yield return new WaitForSeconds(duration);
        onComplete?.Invoke();
    }

    /// <summary>As the move and turn, towards where the followed transform stands now.</summary>
    public static IEnumerator MoveGameobject(SceneObject obj, Transform follow, float duration, EaseType ease, Action? onComplete = null)
        => MoveGameobject(obj, follow.Position, follow.EulerAngles, duration, ease, onComplete);

    /// <summary>Moves the local position linearly over the time; the routine ends when the move has.</summary>
    public static IEnumerator MoveGameobject(SceneObject obj, Vector3 localPosition, float time)
    {
        MoveLocal(obj, localPosition, time, EaseType.linear);
        yield return new WaitForSeconds(time);
    }
}
