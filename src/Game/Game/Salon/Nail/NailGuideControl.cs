/*
 * Turns places on the hand model into UI circles and blinks those that fit a category. The show
 * methods first create or move the circles, then Show puts each in the blinking set and starts a
 * Blink coroutine for it. Hide takes a circle out of the set, and its coroutine ends itself on its
 * next wake. Circles are kept for later showings. The dragging hand is separate: its calls pass
 * straight to the guide manager and do nothing without one.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Salon;

/// <summary>
/// The salon's hints: blinking circles over the nails, the ring places or the wrist, and the moving hand that drags
/// from the first item onto the hand on a first visit.
/// </summary>
public class NailGuideControl : GameView
{
    public const float BlinkSeconds = 0.5f, CircleSize = 130f;

#pragma warning disable IDE1006
    public ZVNailControl? m_NailControl;
    public ZVGuideManager? m_GuideManager;
    public readonly List<RectTransform> m_ShapeGuide = new();
    public readonly List<RectTransform> m_RingGuide = new();
    public RectTransform? m_AccessoryGuide;
#pragma warning restore IDE1006

    /// <summary>
    /// Membership, not the circle's active state, tells whether it is shown, since a blinking
    /// circle is inactive half the time.
    /// </summary>
    private readonly HashSet<RectTransform> blinking = new();
    /// <summary>
    /// Counts how often each circle has been shown, so a coroutine can tell whether it belongs to
    /// the latest showing.
    /// </summary>
    private readonly Dictionary<RectTransform, int> showings = new();
    private static Texture2D? ring;

    /// <summary>Forgets the drawn circle (tests).</summary>
    public static void Reset() => ring = null;

    public bool IsShown(RectTransform circle) => blinking.Contains(circle);

    private static Texture2D Ring() => ring ??= NailArt.Picture("nail_guide", (u, v) =>
    {
        // Distance from the centre picks the band: 0.9 is white, 0.75 pink, and 0.5 stays clear,
        // so the nail shows through.
        float r = MathF.Sqrt(u * u + v * v);
        return r is > 0.78f and < 0.96f ? new Color32(255, 255, 255, 255) : r is > 0.7f and <= 0.78f ? new Color32(255, 90, 160, 255) : default;
    });

    private RectTransform CreateGuide(Vector3 world)
    {
        var circle = UiKit.Box("nail_guide", Transform, Vector2.Zero, new Vector2(CircleSize, CircleSize));
        var image = circle.SceneObject.AddComponent<Image>();
        image.Texture = Ring();
        // Keeps the circle from catching touches meant for what lies beneath it.
        image.RaycastTarget = false;
        circle.Position = ZVTool.GetSceneToUIWorldPos(world);
        circle.SceneObject.SetActive(false);
        return circle;
    }

    /// <summary>
    /// Unset nail places are skipped, and without a nail control the list is empty.
    /// </summary>
    private IEnumerable<Vector3> NailPlaces() => m_NailControl?.m_NailTrans.OfType<Transform>().Select(t => t.Position) ?? [];

    /// <summary>The nail circles, made once and moved to where the nails show now.</summary>
    private void InitShapeGuide()
    {
        var places = NailPlaces().ToList();
        // Circles and places pair up by list position; stopping at the shorter list leaves any
        // extra circle where it was.
        if (m_ShapeGuide.Count == 0) m_ShapeGuide.AddRange(places.Select(CreateGuide));
        else for (int i = 0; i < m_ShapeGuide.Count && i < places.Count; i++) m_ShapeGuide[i].Position = ZVTool.GetSceneToUIWorldPos(places[i]);
    }

    /// <summary>The ring circles stay where they were first made.</summary>
    private void InitRingGuide()
    {
        if (m_RingGuide.Count > 0 || m_NailControl is null) return;
        m_RingGuide.AddRange(m_NailControl.m_RingTrans.OfType<Transform>().Select(t => CreateGuide(t.Position)));
    }

    public void InitAccessoryPosition()
    {
        if (m_NailControl?.m_AccessoryTransform is not { } wrist) return;
        if (m_AccessoryGuide is null)
        {
            m_AccessoryGuide = CreateGuide(wrist.Position);
            // Stretches the round picture into an ellipse for the wrist, 286 by 182.
            m_AccessoryGuide.SizeDelta = new Vector2(CircleSize * 2.2f, CircleSize * 1.4f);
        }
        else m_AccessoryGuide.Position = ZVTool.GetSceneToUIWorldPos(wrist.Position);
    }

    public void ShowStateGuide()
    {
        InitShapeGuide();
        Show(m_ShapeGuide);
    }

    public void ShowGuide(NailCategory category)
    {
        switch (category)
        {
            case NailCategory.Ring:
                InitRingGuide();
                Show(m_RingGuide);
                break;
            case NailCategory.Bracelets:
                InitAccessoryPosition();
                if (m_AccessoryGuide is not null) Show([m_AccessoryGuide]);
                break;
            default:
                InitShapeGuide();
                Show(m_ShapeGuide);
                break;
        }
    }

    public void HideGuide(NailCategory category)
    {
        switch (category)
        {
            case NailCategory.Ring: Hide(m_RingGuide); break;
            case NailCategory.Bracelets: if (m_AccessoryGuide is not null) Hide([m_AccessoryGuide]); break;
            default: Hide(m_ShapeGuide); break;
        }
    }

    /// <summary>
    /// Can be called at any time, as hiding a circle that is not blinking does no harm.
    /// </summary>
    public void Stop()
    {
        m_GuideManager?.Stop();
        Hide(m_ShapeGuide);
        Hide(m_RingGuide);
        if (m_AccessoryGuide is not null) Hide([m_AccessoryGuide]);
    }

    public void PlayDrag(Vector3 start, Vector3 end, bool loop) => m_GuideManager?.PlayDrag(start, end, loop);

    public void StopDrag() => m_GuideManager?.StopDrag();

    private void Show(IEnumerable<RectTransform> circles)
    {
        // Add answers false for a circle already blinking, so showing it again starts no second
        // coroutine.
        foreach (var circle in circles)
            if (blinking.Add(circle))
            {
                int showing = showings[circle] = showings.GetValueOrDefault(circle) + 1;
                StartRoutine(Blink(circle, showing));
            }
    }

    private void Hide(IEnumerable<RectTransform> circles)
    {
        foreach (var circle in circles)
        {
            blinking.Remove(circle);
            circle.SceneObject.SetActive(false);
        }
    }

    /// <summary>Shown after a short pause, then on and off every half second until hidden.</summary>
    private IEnumerator Blink(RectTransform circle, int showing)
    {
        yield return new WaitForSeconds(BlinkSeconds / 2);
        // The number matters when a circle is hidden and shown again within one wait: the first
        // coroutine holds 1, finds 2 and ends, where otherwise two would toggle the same circle
        // against each other.
        while (blinking.Contains(circle) && showings[circle] == showing && IsAlive(circle))
        {
            circle.SceneObject.SetActive(!circle.SceneObject.ActiveSelf);
            yield return new WaitForSeconds(BlinkSeconds);
        }
    }
}
