/*
 * Registers a builder for the example shop window under the path that ExampleShopButtonCommand
 * opens.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Debugging;

/// <summary>The example shop window: a panel with a title and a close button.</summary>
public static class ExampleShopModalTemplate
{
    /// <summary>
    /// Passes the method itself, not a built window.
    /// </summary>
    public static void Register() => Resources.RegisterTemplate(ExampleShopButtonCommand.ModalPath, Build);

    private static SceneObject Build()
    {
        var root = UiKit.Fill("ExampleShopModal", null);
        var obj = root.SceneObject;
        var panel = UiKit.Box("Panel", root, Vector2.Zero, new Vector2(800, 560));
        // The panel has to exist before this call, and the returned view supplies the Close
        // handler for the button below.
        var view = ModalPopAnimation.AddTo(obj, panel);
        obj.AddComponent<BaseModalView>();
        UiKit.RoundedImage(panel, UiKit.Panel, 56);
        UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 180), new Vector2(700, 110)), "SHOP", 68, UiKit.Title, bold: true);
        UiKit.Label(UiKit.Box("Body", panel, new Vector2(0, 0), new Vector2(700, 160)), "An example of a shop window", 40, UiKit.Body);
        // Centred at 360 with a width of 110, the button reaches 415 and overhangs the panel's
        // right edge at 400.
        UiKit.CaptionButton(UiKit.Box("Close", panel, new Vector2(360, 230), new Vector2(110, 110)), "\u00d7", UiKit.CloseFace, 72).OnClick.AddListener(view.Close);
        return obj;
    }
}
