using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Publishing;

/// <summary>The plug-in's notices: a friendly card over a soft shade, with a message and a round close button.</summary>
public static class PublishingNoticeTemplate
{
    /// <summary>Above the modal windows, so a notice is never hidden by a popup.</summary>
    public const int SortOrder = 600;

    private static readonly Vector2 CardSize = new(1100, 560);
    private static readonly EngineColor Sky = new(0.55f, 0.8f, 1f);

    /// <summary>A notice that shows the message; its close button hides it.</summary>
    public static SceneObject Build(string name, string title, string message)
    {
        var root = new SceneObject(name, rectTransform: true);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var shade = UiKit.Fill("Shade", root.Transform);
        shade.SceneObject.AddComponent<Image>().Color = UiKit.MaskShade;
        var card = UiKit.Box("Card", root.Transform, Vector2.Zero, CardSize);
        UiKit.RoundedImage(card, UiKit.Panel, 56);
        var band = UiKit.Box("Band", card, new Vector2(0, CardSize.Y / 2 - 80), new Vector2(CardSize.X - 80, 120));
        UiKit.RoundedImage(band, Sky, 40);
        UiKit.Label(band, title, 64, UiKit.Title, bold: true);
        UiKit.Label(UiKit.Box("Message", card, new Vector2(0, -40), new Vector2(CardSize.X - 160, 260)), message, 52, UiKit.Body);
        var close = UiKit.Box("Close", card, new Vector2(CardSize.X / 2 - 40, CardSize.Y / 2 - 40), new Vector2(110, 110));
        UiKit.CaptionButton(close, "\u00d7", UiKit.CloseFace, 72).OnClick.AddListener(() => root.SetActive(false));
        return root;
    }
}
