/*
 * Registers a builder for the nail photo popup under the view's template name, which
 * NailScene.Build does while it sets up the salon. The builder only lays out the card and hands
 * its parts to NailPhotoView; that view takes the picture, fills the image and answers the buttons
 * by name.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Salon;

/// <summary>The photo popup's template: a white card with the picture in a pink frame, Save and OK under it.</summary>
public static class NailPhotoPopup
{
    public static readonly EngineColor Frame = new(1f, 0.6f, 0.78f);

    public static void Register() => Engine.Resources.RegisterTemplate(NailPhotoView.TemplateName, Build);

    public static SceneObject Build()
    {
        var size = new Vector2(1000, 900);
        var host = new SceneObject(NailPhotoView.TemplateName, rectTransform: true).RectTransform!;
        host.SizeDelta = size;
        // Inactive while it is put together, so the view's fields are filled before the host is
        // switched on at the end.
        host.SceneObject.SetActive(false);
        var panel = UiKit.Box("Panel", host, Vector2.Zero, size);
        UiKit.RoundedImage(panel, EngineColor.White, 60);
        var frame = UiKit.Box("Frame", panel, new Vector2(0, 80), new Vector2(840, 640));
        UiKit.RoundedImage(frame, Frame, 30);
        // 800 by 600 is 4:3, the ratio of NailPhotoFiles.Size, so the shot is not stretched; the
        // 840 by 640 frame shows 20 units on each side.
        var photo = UiKit.Box("YourPhoto", frame, Vector2.Zero, new Vector2(800, 600));
        // Has no sprite until NailPhotoView.TakePhoto reads the shot back, a frame after it
        // starts.
        var image = photo.SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        Button(panel, "SaveImage", new Vector2(-220, -340), GameLocalization.Get("txt_save"), new EngineColor(0.3f, 0.8f, 0.45f));
        Button(panel, "nextScene", new Vector2(220, -340), GameLocalization.Get("txt_prompt_button_ok"), UiKit.ButtonFace);
        host.SceneObject.AddComponent<AppModalView>();
        var popup = host.SceneObject.AddComponent<NailPhotoView>();
        popup.m_ScaleParent = panel.SceneObject;
        popup.mYourPhoto = image;
        popup.m_NeedAudio = false;
        host.SceneObject.SetActive(true);
        return host.SceneObject;
    }

    /// <summary>
    /// The name becomes the ButtonKey too, and must match a case in
    /// NailPhotoView.OnButtonClickWithButtonName; any other name falls through to the base popup.
    /// </summary>
    private static void Button(RectTransform panel, string name, Vector2 at, string caption, EngineColor face)
    {
        var box = UiKit.Box(name, panel, at, new Vector2(340, 130));
        UiKit.RoundedImage(box, face, 52);
        UiKit.Label(UiKit.Fill("Caption", box), caption, 56, EngineColor.White, bold: true);
        box.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = name;
    }
}
