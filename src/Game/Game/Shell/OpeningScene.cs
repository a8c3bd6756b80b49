using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Game.Shell;

/// <summary>
/// The scene the start-up opens until the title scene of the game shell takes its place: a calm backdrop with the
/// game's name, so a finished start-up shows something rather than an empty frame.
/// </summary>
public static class OpeningScene
{
    public static void Build(Scene scene)
    {
        var root = new SceneObject(GameRegistry.OpeningScene, rectTransform: true);
        root.AddComponent<Canvas>();
        var backdrop = UiKit.Fill("Backdrop", root.Transform);
        backdrop.SceneObject.AddComponent<Image>().Color = new Color(0.99f, 0.9f, 0.95f);
        UiKit.Label(UiKit.Box("Title", root.Transform, new Vector2(0, 80), new Vector2(1400, 220)), "Gymnast", 150, UiKit.Title, bold: true);
        UiKit.Label(UiKit.Box("Subtitle", root.Transform, new Vector2(0, -90), new Vector2(1400, 90)), "Ready to train!", 56, UiKit.Body);
    }
}
