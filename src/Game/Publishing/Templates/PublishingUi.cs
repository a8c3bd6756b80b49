using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Publishing;

/// <summary>Pieces the publishing popups share: round buttons known by their key, and texts looked up by key.</summary>
internal static class PublishingUi
{
    /// <summary>A rounded button with a caption, reporting its key through the shared click signal; answers the caption.</summary>
    public static Text KeyButton(RectTransform parent, string key, Vector2 at, Vector2 size, string caption, EngineColor face, int fontSize)
    {
        var rt = UiKit.Box(key, parent, at, size);
        var image = UiKit.RoundedImage(rt, face, (int)(size.Y / 2.5f));
        var button = rt.SceneObject.AddComponent<ZuvoUINormalButton>();
        button.ButtonKey = key;
        button.m_MainImage = image;
        return UiKit.Label(UiKit.Fill("Caption", rt), caption, fontSize, EngineColor.White, bold: true);
    }

    /// <summary>Shows the text of the key in the player's language.</summary>
    public static void Localised(Text text, string key) => text.SceneObject.AddComponent<GameUILocalizeView>().key = key;
}
