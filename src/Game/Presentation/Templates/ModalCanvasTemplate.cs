using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>
/// The application object's modal canvas: drawn above the scenes' canvases, with the full-screen mask as its first
/// child so that modal windows, placed after it, draw over it. It also carries the application's event system.
/// </summary>
public static class ModalCanvasTemplate
{
    /// <summary>Above scene canvases, below the transition overlay.</summary>
    public const int SortOrder = 500;

    public static SceneObject Build()
    {
        var root = new SceneObject("ModalsCanvas", rectTransform: true);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var mask = UiKit.Fill("Mask", root.Transform);
        mask.SceneObject.AddComponent<Image>().Color = UiKit.MaskShade;
        mask.SceneObject.AddComponent<EventTrigger>();
        mask.SceneObject.SetActive(false);
        root.AddComponent<ModalsCanvas>().mask = mask.SceneObject;
        // The application's one event system, kept with the application object for the whole run.
        root.AddComponent<EventSystem>();
        return root;
    }
}
