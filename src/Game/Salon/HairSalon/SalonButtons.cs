using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Salon;

/// <summary>The salons' common buttons: Complete (hidden until the visit is done) and back.</summary>
public static class SalonButtons
{
    public static SceneObject Next(RectTransform canvas)
    {
        var next = UiKit.Box("nextButton", canvas, new Vector2(780, -430), new Vector2(260, 140));
        UiKit.RoundedImage(next, new EngineColor(0.3f, 0.8f, 0.4f), 60);
        UiKit.Label(UiKit.Fill("Caption", next), "Done", 60, EngineColor.White, bold: true);
        next.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonID = ZuvoUIButtonID.Common_Complete;
        next.SceneObject.SetActive(false);
        return next.SceneObject;
    }

    public static void Back(RectTransform canvas)
    {
        var back = UiKit.Box("BackButton", canvas, new Vector2(-860, -440), new Vector2(130, 130));
        UiKit.RoundedImage(back, UiKit.CloseFace, 65);
        UiKit.Label(UiKit.Fill("Caption", back), "<", 64, EngineColor.White, bold: true);
        back.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonID = ZuvoUIButtonID.Common_Back;
    }
}
