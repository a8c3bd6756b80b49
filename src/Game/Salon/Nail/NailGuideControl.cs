using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Salon;

/// <summary>
/// The salon's hints: blinking circles ("nail_guide", each with an arrow that can point at it) over the nails, the
/// ring places or the wrist, placed from the hand's collider tags, and the moving hand that drags from the first
/// item onto the hand on a first visit.
/// </summary>
public class NailGuideControl : GameView
{
    public const string TemplatePath = "nail_guide";
    /// <summary>A nail's circle: round its nail and clear of the next finger's, on her slender fingers.</summary>
    public const float CircleSize = 86f;

    /// <summary>The wrist's circle, wide and low round the bracelet's place.</summary>
    public static readonly Vector2 WristCircle = new(286, 182);

    /// <summary>How far the wrist's circle sits from the bracelet node, on the screen.</summary>
    public static readonly Vector3 AccessoryShift = new(6, 22, 0);

#pragma warning disable IDE1006
    public ZVNailControl? m_NailControl;
    public ZVGuideManager? m_GuideManager;
    public readonly List<ZVGuideCircle> m_ShapeGuide = new();
    public readonly List<ZVGuideCircle> m_RingGuide = new();
    public ZVGuideCircle? m_AccessoryGuide;
#pragma warning restore IDE1006

    private readonly HashSet<ZVGuideCircle> shown = new();
    private static Texture2D? ring;

    /// <summary>Forgets the drawn circle (tests).</summary>
    public static void Reset() => ring = null;

    public bool IsShown(ZVGuideCircle circle) => shown.Contains(circle);

    private static Texture2D Ring() => ring ??= NailArt.Picture(TemplatePath, (u, v) =>
    {
        float r = MathF.Sqrt(u * u + v * v);
        return r is > 0.78f and < 0.96f ? new Color32(255, 255, 255, 255) : r is > 0.7f and <= 0.78f ? new Color32(255, 90, 160, 255) : default;
    });

    public static void RegisterTemplate() => Engine.Resources.RegisterTemplate(TemplatePath, BuildTemplate);

    /// <summary>A white and pink ring with the hints' arrow, both hidden until shown.</summary>
    private static SceneObject BuildTemplate()
    {
        var root = UiKit.Fill(TemplatePath, null);
        var circle = UiKit.Box("Circle", root, Vector2.Zero, new Vector2(CircleSize, CircleSize));
        var image = circle.SceneObject.AddComponent<Image>();
        image.Texture = Ring();
        image.RaycastTarget = false;
        circle.SceneObject.SetActive(false);
        var arrow = UiKit.Box("Arrow", root, Vector2.Zero, new Vector2(70, 86));
        var picture = arrow.SceneObject.AddComponent<Image>();
        picture.Sprite = ResourceManager.Load<Sprite>("Texture/guide_arrow");
        picture.RaycastTarget = false;
        arrow.SceneObject.SetActive(false);
        var guide = root.SceneObject.AddComponent<ZVGuideCircle>();
        guide.targetCircle = circle.SceneObject;
        guide.targetArrow = arrow.SceneObject;
        return root.SceneObject;
    }

    private NailColliderControl? Colliders => m_NailControl?.ColliderControl;

    /// <summary>Switches the wrist circle's arrow off (the wrist is shown without one).</summary>
    public void InitGuide(ZVNailControl nails)
    {
        m_NailControl = nails;
        m_AccessoryGuide?.SetArrowEnable(false);
    }

    private ZVGuideCircle CreateGuide(Vector3 world)
    {
        var obj = ZuvoLoad.Instantiate(TemplatePath, Transform, ZuvoLoad.TransStayOption.Non)!;
        obj.Transform.LocalScale = Vector3.One;
        var circle = obj.GetComponent<ZVGuideCircle>()!;
        circle.SetTipPosition(ZVTool.GetSceneToUIWorldPos(world), GuideArrowType.Up);
        return circle;
    }

    /// <summary>The nail circles, made once and moved to where the nails show now.</summary>
    private void InitShapeGuide()
    {
        var tags = Colliders?.GetColliderList(NailCategory.Shape) ?? [];
        if (m_ShapeGuide.Count == 0) m_ShapeGuide.AddRange(tags.Select(t => CreateGuide(t.Transform.Position)));
        else
            for (int i = 0; i < m_ShapeGuide.Count && i < tags.Count; i++)
                m_ShapeGuide[i].SetTipPosition(ZVTool.GetSceneToUIWorldPos(tags[i].Transform.Position), GuideArrowType.Up);
    }

    /// <summary>The ring circles stay where they were first made, without arrows.</summary>
    private void InitRingGuide()
    {
        if (m_RingGuide.Count > 0 || Colliders is not { } colliders) return;
        foreach (var tag in colliders.GetColliderList(NailCategory.Ring))
        {
            var circle = CreateGuide(tag.Transform.Position);
            circle.SetArrowEnable(false);
            m_RingGuide.Add(circle);
        }
    }

    /// <summary>Puts the wrist circle over the bracelet's place, as the camera now shows it.</summary>
    public void InitAccessoryPosition()
    {
        if (Colliders?.GetColliderTag(NailCategory.Bracelets, 1) is not { } wrist) return;
        if (m_AccessoryGuide is null)
        {
            m_AccessoryGuide = CreateGuide(wrist.Transform.Position);
            m_AccessoryGuide.SetArrowEnable(false);
            if (m_AccessoryGuide.targetCircle?.Transform is RectTransform circle) circle.SizeDelta = WristCircle;
        }
        else m_AccessoryGuide.SetTipPosition(ZVTool.GetSceneToUIWorldPos(wrist.Transform.Position), GuideArrowType.Up);
    }

    /// <summary>The circles that invite a tap on a nail, each with its arrow.</summary>
    public void ShowStateGuide()
    {
        InitShapeGuide();
        ShowShapeGuide(arrow: true);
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
                if (m_AccessoryGuide is { } wrist)
                {
                    Show([wrist]);
                    wrist.targetCircle?.Transform.AddLocal(AccessoryShift);
                }
                break;
            default:
                InitShapeGuide();
                ShowShapeGuide(arrow: false);
                break;
        }
    }

    private void ShowShapeGuide(bool arrow)
    {
        foreach (var circle in m_ShapeGuide) circle.SetArrowEnable(arrow);
        Show(m_ShapeGuide);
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

    public void Stop()
    {
        m_GuideManager?.Stop();
        Hide(m_ShapeGuide);
        Hide(m_RingGuide);
        if (m_AccessoryGuide is not null) Hide([m_AccessoryGuide]);
    }

    public void PlayDrag(Vector3 start, Vector3 end, bool loop) => m_GuideManager?.PlayDrag(start, end, loop);

    public void StopDrag() => m_GuideManager?.StopDrag();

    /// <summary>Shown after a short pause, then on and off every half second until hidden.</summary>
    private void Show(IEnumerable<ZVGuideCircle> circles)
    {
        foreach (var circle in circles)
        {
            shown.Add(circle);
            circle.ShowTip(0);
        }
    }

    private void Hide(IEnumerable<ZVGuideCircle> circles)
    {
        foreach (var circle in circles)
        {
            shown.Remove(circle);
            if (IsAlive(circle)) circle.HideTip();
        }
    }
}
