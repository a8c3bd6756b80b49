using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Shell;

namespace Gymnast.Salon;

/// <summary>The salons' common buttons: Complete (hidden until the visit is done) and back.</summary>
public static class SalonButtons
{
    public static SceneObject Next(RectTransform canvas) => SceneScaffold.CompleteButton(canvas, new Vector2(780, -430), new Vector2(260, 140), ZuvoLocalization.Get("txt_done"), 60);

    public static void Back(RectTransform canvas) => Back(canvas, "BackButton", new Vector2(-860, -440));

    /// <summary>A round back button, leaving for the scene the activity came from.</summary>
    public static void Back(RectTransform canvas, string name, Vector2 at) =>
        SceneScaffold.CaptionButton(canvas, name, at, new Vector2(130, 130), UiKit.CloseFace, 65, "<", 64).ButtonID = ZuvoUIButtonID.Common_Back;
}
