/*
 * Shows and hides the tutorial hints by moving scene objects, switching them on and off and
 * running routines on them. Create instantiates the template that carries the component; after
 * that each Show or Play method has a counterpart that hides its hint, and Stop calls them all.
 * The tip and the finger keep their routines in fields so that hiding can stop them. The touch
 * marker, the mirror marker and the hand animation share one m_GuideArea on hiding, so they are
 * not independent of each other. The dragging hand is left to its own component.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>
/// The tutorial hints over the UI, one of each on the template "UI_Guide": a sliding finger, a blinking circle with
/// a bouncing arrow, touch markers with a touch area, an animated hand, a clicking hand and a dragging hand.
/// Positions are world positions of UI space.
/// </summary>
public class ZVGuideManager : Behaviour
{
    public const string TemplatePath = "UI_Guide";

    /// <summary>UI world units per second at which the finger slides.</summary>
    public const float FingerSpeed = 5.2f;

#pragma warning disable IDE1006
    /// <summary>
    /// The parts of the template may be missing; a hint whose object is null is skipped.
    /// </summary>
    public SceneObject? targetArrow;
    public SceneObject? targetCircle;
    public SceneObject? targetFinger;
    public SceneObject? targetTouch;
    public SceneObject? targetMirrorTouch;
    public ZVGuideArea? m_GuideArea;
    public SceneObject? m_HandAnimation;
    public SceneObject? m_HandClick;
    public ZVGuideDrag? m_GuideDrag;
    public Image? TouchPoint;
#pragma warning restore IDE1006

    /// <summary>
    /// Kept between calls, so ShowTip(int) can show the tip again at the same place.
    /// </summary>
    public Vector3 TipPosition;
    public GuideArrowType ArrowType = GuideArrowType.Left;
    public Vector3 FingerStart;
    public Vector3 FingerEnd;
    public bool FingerLoop;
    public bool ArrowEnabled = true;
    public bool TouchPointEnabled = true;

    /// <summary>
    /// The running routines of the tip and the finger, kept so that HideTip and HideFinger can stop
    /// them.
    /// </summary>
    private Routine? _circle;
    private Routine? _arrow;
    private Routine? _finger;
    private Routine? _onceFinger;
    private Routine? _fingerSlide;

    public ZVGuideDrag? Drag => m_GuideDrag;

    /// <summary>Instantiates the guide under the parent (the canvas tagged "Canvas_UI" when none is given).</summary>
    public static ZVGuideManager Create(Transform? parent)
    {
        parent ??= SceneObject.FindWithTag("Canvas_UI")?.Transform;
        var obj = ZuvoLoad.Instantiate(TemplatePath, parent, ZuvoLoad.TransStayOption.Non)!;
        obj.Transform.LocalScale = Vector3.One;
        // The root object of the template must carry this component; the ! only quiets the null
        // check and does not test it.
        return obj.GetComponent<ZVGuideManager>()!;
    }

    /// <summary>The size of the first canvas's rectangle.</summary>
    public static Vector2 GetWindowSize() => SceneObject.FindFirst<Canvas>()?.SceneObject.RectTransform?.Rect.Size ?? new Vector2(1920, 1080);

    /// <summary>
    /// Only stores the values; circle and arrow move at the next ShowTip.
    /// </summary>
    public void SetTipPosition(Vector3 position, GuideArrowType type)
    {
        TipPosition = position;
        ArrowType = type;
    }

    public void ShowTip(Vector3 position, GuideArrowType type)
    {
        SetTipPosition(position, type);
        ShowTip(8);
    }

    /// <summary>Places circle and arrow and blinks the circle <paramref name="count"/> times (for ever below 1).</summary>
    public void ShowTip(int count)
    {
        // Placed before anything is switched on, so the arrow does not appear at its former
        // position.
        PlaceTip();
        if (ArrowEnabled && targetArrow is not null) targetArrow.SetActive(true);
        if (targetCircle is not null) _circle = StartRoutine(ZVGuideMotion.Blink(targetCircle, count, HideTip));
    }

    public void HideTip()
    {
        // Stopping comes before hiding, so that neither routine goes on working on the objects
        // being switched off.
        StopRoutine(_circle);
        StopRoutine(_arrow);
        _circle = _arrow = null;
        targetArrow?.SetActive(false);
        targetCircle?.SetActive(false);
    }

    private void PlaceTip()
    {
        if (targetCircle is null) return;
        targetCircle.Transform.Position = TipPosition;
        // Read after the world position is set, because the arrow is placed in local coordinates
        // next to the circle.
        var c = targetCircle.Transform.LocalPosition;
        // When ArrowPlacement gives no place, the arrow keeps its position and rotation and no new
        // bounce starts.
        if (targetArrow is null || ZVGuideMotion.ArrowPlacement(c, ArrowType) is not { } place) return;
        targetArrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, place.Degrees * MathF.PI / 180f);
        // A bounce left from an earlier tip would move the same transform as the new one.
        StopRoutine(_arrow);
        _arrow = StartRoutine(ZVGuideMotion.Bounce(targetArrow.Transform, place.Start, place.End, 0.5f));
    }

    public void ShowFinger(Vector3 start, Vector3 end, bool loop)
    {
        // Must come before the loop flag is set, because HideFinger clears it.
        HideFinger();
        FingerLoop = loop;
        if (targetFinger is not null) targetFinger.Transform.Position = start;
        FingerStart = start;
        FingerEnd = end;
        _finger = StartRoutine(FingerPasses());
    }

    /// <summary>
    /// The start goes straight to the finger's transform and FingerStart stays as it was, since the
    /// single slide is given only its end point.
    /// </summary>
    public void StartOnceFingerTip(Vector3 start, Vector3 end)
    {
        HideFinger();
        if (targetFinger is not null) targetFinger.Transform.Position = start;
        FingerEnd = end;
        _onceFinger = StartRoutine(OnceFinger());
    }

    public void HideFinger()
    {
        targetFinger?.SetActive(false);
        StopRoutine(_fingerSlide);
        StopRoutine(_finger);
        StopRoutine(_onceFinger);
        _fingerSlide = _finger = _onceFinger = null;
        // Lets go of the loop as well, so the flag does not outlive the hint it was set for.
        FingerLoop = false;
    }

    private IEnumerator FingerPasses()
    {
        if (targetFinger is null) yield break;
        yield return new WaitForSeconds(0.1f);
        targetFinger.SetActive(true);
        // The time follows the distance to keep the speed equal: 10.4 units take 2 s, and with the
        // rest below a pass lasts 2.5 s.
        float slide = Vector3.Distance(FingerStart, FingerEnd) / FingerSpeed;
        // Three passes, or on and on while FingerLoop is set; the flag is read again before each
        // pass.
        for (int pass = 0; FingerLoop || pass < 3; pass++)
        {
            // The previous pass left the finger at the end point, so it goes back before sliding
            // again.
            targetFinger.Transform.Position = FingerStart;
            StopRoutine(_fingerSlide);
            _fingerSlide = StartRoutine(ZVGuideMotion.Slide(targetFinger.Transform, FingerEnd, slide));
            yield return new WaitForSeconds(slide + 0.5f);
        }
        targetFinger.SetActive(false);
    }

    private IEnumerator OnceFinger()
    {
        if (targetFinger is null) yield break;
        targetFinger.SetActive(true);
        // The slide takes 0.8 s whatever the distance; the wait of 1 s leaves the finger at its
        // end for about 0.2 s before it hides.
        _fingerSlide = StartRoutine(ZVGuideMotion.Slide(targetFinger.Transform, FingerEnd, 0.8f));
        yield return new WaitForSeconds(1f);
        targetFinger.SetActive(false);
    }

    public void ShowTouch(Vector3 position)
    {
        if (targetTouch is null) return;
        targetTouch.Transform.Position = position;
        targetTouch.SetActive(true);
    }

    public void ShowTouch(Vector3 position, Vector2 areaSize)
    {
        // Only this overload applies TouchPointEnabled; the one without a size leaves the point as
        // it is.
        if (TouchPoint is not null) TouchPoint.SceneObject.SetActive(TouchPointEnabled);
        // Moves the marker first, because the area is then centred on the marker's position.
        ShowTouch(position);
        if (targetTouch is not null) ShowArea(targetTouch.Transform, areaSize);
    }

    public void ShowMirrorTouch(Vector3 position)
    {
        if (targetMirrorTouch is null) return;
        targetMirrorTouch.Transform.Position = position;
        targetMirrorTouch.SetActive(true);
    }

    public void ShowTouchAnimation(Vector3 position, Vector2 areaSize)
    {
        // Without the animated hand the touch area is not shown either.
        if (m_HandAnimation is null) return;
        m_HandAnimation.Transform.Position = position;
        m_HandAnimation.SetActive(true);
        ShowArea(m_HandAnimation.Transform, areaSize);
    }

    /// <summary>
    /// Centres the area on the world position of the given transform; the size is passed on
    /// unchanged.
    /// </summary>
    private void ShowArea(Transform around, Vector2 size)
    {
        if (m_GuideArea is null) return;
        m_GuideArea.SceneObject.SetActive(true);
        m_GuideArea.SetArea(around.Position, size);
    }

    public void ShowHandClick(Vector3 position)
    {
        if (m_HandClick is null) return;
        m_HandClick.Transform.Position = position;
        m_HandClick.SetActive(true);
    }

    /// <summary>
    /// Also switches off the shared area, even if it was last shown for the animated hand.
    /// </summary>
    public void HideTouch()
    {
        targetTouch?.SetActive(false);
        m_GuideArea?.SceneObject.SetActive(false);
    }

    public void HideMirrorTouch()
    {
        targetMirrorTouch?.SetActive(false);
        m_GuideArea?.SceneObject.SetActive(false);
    }

    public void HideTouchAnimation()
    {
        m_HandAnimation?.SetActive(false);
        m_GuideArea?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The clicking hand shows no touch area, so there is none to hide.
    /// </summary>
    public void HideHandClick() => m_HandClick?.SetActive(false);

    public void PlayDrag(Vector3 start, Vector3 end, bool loop) => m_GuideDrag?.Play(start, end, loop);

    public void StopDrag() => m_GuideDrag?.Stop();

    /// <summary>Hides every hint.</summary>
    public void Stop()
    {
        // Each call covers one hint, so a new hint needs its hide call here. ArrowEnabled,
        // TouchPointEnabled and the stored tip position survive.
        HideFinger();
        HideTip();
        HideTouch();
        HideTouchAnimation();
        HideHandClick();
        HideMirrorTouch();
        m_GuideDrag?.Stop();
    }

    /// <summary>
    /// Read when a tip is shown; an arrow already visible stays until HideTip.
    /// </summary>
    public void SetArrowEnable(bool enable) => ArrowEnabled = enable;
}
