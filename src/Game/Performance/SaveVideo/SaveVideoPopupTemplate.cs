/*
 * Builds the save popup's objects in code and registers that builder as the template for the
 * popup's path. Build also fills the image, particle and target fields that
 * GameDanceVideoSavePopup uses in its closing sequence, so a change of layout here changes where
 * the picture flies.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>The save popup: a framed picture of the routine under a cheerful title, and the gallery symbol it flies to.</summary>
public static class SaveVideoPopupTemplate
{
    private static readonly Vector2 PanelSize = new(900, 700);
    private static readonly Vector2 PictureSize = new(720, 405);
    private static readonly EngineColor Frame = new(1f, 0.62f, 0.8f);
    private static readonly EngineColor Sparkle = new(1f, 0.88f, 0.3f);

    /// <summary>
    /// Can be called again: a path that already exists is left alone.
    /// </summary>
    public static void Register()
    {
        if (!Resources.Exists(GameDanceVideoSavePopup.TemplatePath))
            Resources.RegisterTemplate(GameDanceVideoSavePopup.TemplatePath, Build);
    }

    public static SceneObject Build()
    {
        var (obj, popup, panel) = PerformancePopupKit.Popup<GameDanceVideoSavePopup>("SaveVideoPopup", GameDanceVideoSavePopup.PopupKey, PanelSize);
        var root = obj.RectTransform!;
        UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 270), new Vector2(820, 110)), GameLocalization.Get("txt_performance_saved"), 64, UiKit.Title, bold: true);
        // 30 more in width and height, 750 by 435, leaves a border of 15 on each side of the
        // picture.
        var frame = UiKit.Box("Frame", panel, new Vector2(0, -30), PictureSize + new Vector2(30, 30));
        UiKit.RoundedImage(frame, Frame, 30);
        popup.m_VideoCaptureImage = Picture("Picture", frame);
        popup.m_VideoCaptureFlyImage = Picture("FlyPicture", frame);

        // Placed on the root, not the panel: x -800 lies well outside the panel, which reaches
        // only 450 to each side.
        var target = UiKit.Box("GalleryIcon", root, new Vector2(-800, 420), new Vector2(140, 140));
        // A corner radius of 70 is half of 140, which makes the square a circle.
        UiKit.RoundedImage(target, Frame, 70).RaycastTarget = false;
        UiKit.Label(UiKit.Fill("Film", target), "\u25b6", 70, EngineColor.White, bold: true).RaycastTarget = false;
        popup.m_VideoObj = target;

        var sparkles = UiKit.Box("Sparkles", panel, new Vector2(0, -30), new Vector2(10, 10)).SceneObject.AddComponent<ParticleSystem>();
        // Waits for the popup's own Play call, 1.5 seconds into its sequence.
        sparkles.PlayOnAwake = false;
        sparkles.Loop = false;
        sparkles.Duration = 0.8f;
        // No steady stream: the sparkles come from the single burst of 40 added below. They live
        // 0.8 seconds and the popup closes a second after Play, so they are gone by then.
        sparkles.RateOverTime = 0;
        sparkles.StartLifetime = 0.8f;
        sparkles.StartSpeed = 420f;
        sparkles.StartSize = 26f;
        sparkles.StartColor = Sparkle;
        sparkles.Shape = ParticleShape.Sphere;
        sparkles.Bursts.Add(new ParticleBurst(0f, 40));
        popup.m_Particle = sparkles;
        // Activated last, when the popup's fields and the particle settings are in place.
        obj.SetActive(true);
        return obj;
    }

    private static RawImage Picture(string name, RectTransform frame)
    {
        // Has no texture yet; Shoot gives it one.
        var image = UiKit.Box(name, frame, Vector2.Zero, PictureSize).SceneObject.AddComponent<RawImage>();
        image.RaycastTarget = false;
        return image;
    }
}
