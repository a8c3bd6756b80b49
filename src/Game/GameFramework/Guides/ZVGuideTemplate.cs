/*
 * Builds the guide overlay in code and offers it as a template under the path ZVGuideManager
 * names. Register hands over Build as a delegate, so registering creates no objects. Build makes
 * the root with its manager, then fills the manager's fields with pictures made by Picture and
 * with an area holding four blockers. The pictures and the area end up inactive, while the root is
 * left as created.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.GameFramework;

/// <summary>The template "UI_Guide": the hints of <see cref="ZVGuideManager"/>, each hidden until shown.</summary>
public static class ZVGuideTemplate
{
    public static void Register() => Resources.RegisterTemplate(ZVGuideManager.TemplatePath, Build);

    private static SceneObject Picture(string name, Transform parent, string sprite, Vector2 size, EngineColor? tint = null)
    {
        var rt = UiKit.Box(name, parent, Vector2.Zero, size);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = ResourceManager.Load<Sprite>(sprite);
        image.Color = tint ?? EngineColor.White;
        // Keeps the hint from catching pointer input meant for the controls beneath it.
        image.RaycastTarget = false;
        rt.SceneObject.SetActive(false);
        return rt.SceneObject;
    }

    public static SceneObject Build()
    {
        var root = UiKit.Fill("UI_Guide", null);
        var guide = root.SceneObject.AddComponent<ZVGuideManager>();
        guide.targetCircle = Picture("Circle", root, "Texture/guide_circle", new Vector2(170, 170));
        guide.targetArrow = Picture("Arrow", root, "Texture/guide_arrow", new Vector2(90, 110));
        guide.targetFinger = Picture("Finger", root, "Texture/guide_hand", new Vector2(130, 130));
        guide.targetTouch = Picture("Touch", root, "Texture/guide_hand", new Vector2(130, 130));
        // A child of Touch that is inactive in its own right, so activating Touch alone does not
        // show it; both need switching on.
        var point = Picture("TouchPoint", guide.targetTouch.Transform, "Texture/guide_circle", new Vector2(70, 70));
        guide.TouchPoint = point.GetComponent<Image>();
        guide.targetMirrorTouch = Picture("MirrorTouch", root, "Texture/guide_hand", new Vector2(130, 130));
        // Negative x scale flips the same hand sprite left to right.
        guide.targetMirrorTouch.Transform.LocalScale = new Vector3(-1, 1, 1);
        guide.m_HandAnimation = Picture("HandAnimation", root, "Texture/guide_hand", new Vector2(150, 150));
        guide.m_HandClick = Picture("HandClick", root, "Texture/guide_hand", new Vector2(130, 130));
        var drag = Picture("DragHand", root, "Texture/guide_hand", new Vector2(130, 130));
        guide.m_GuideDrag = drag.AddComponent<ZVGuideDrag>();
        guide.m_GuideDrag.m_HandeImage = drag.GetComponent<Image>();

        var area = UiKit.Box("Area", root, Vector2.Zero, new Vector2(10, 10));
        var frame = guide.m_GuideArea = area.SceneObject.AddComponent<ZVGuideArea>();
        RectTransform Blocker(string name, Vector2 at, Vector2 size)
        {
            var b = UiKit.Box(name, area, at, size);
            // Zero alpha makes the blocker invisible; unlike in Picture, RaycastTarget is left
            // untouched here.
            b.SceneObject.AddComponent<Image>().Color = new EngineColor(0, 0, 0, 0);
            return b;
        }
        // Each blocker's offset is half its length along that axis, 1000 against 2000.
        frame.Collider_Up = Blocker("Collider_Up", new Vector2(0, 1000), new Vector2(4000, 2000));
        frame.Collider_Down = Blocker("Collider_Down", new Vector2(0, -1000), new Vector2(4000, 2000));
        frame.Collider_Left = Blocker("Collider_Left", new Vector2(-1000, 0), new Vector2(2000, 200));
        frame.Collider_Right = Blocker("Collider_Right", new Vector2(1000, 0), new Vector2(2000, 200));
        // The blockers stay active themselves, so one SetActive on the area switches all four.
        area.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
