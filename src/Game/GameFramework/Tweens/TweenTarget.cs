using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

/// <summary>The coloured thing a colour or alpha tween works on: the UI image, else the UI text, else the renderer's material.</summary>
internal static class TweenTarget
{
    public static Graphic? GraphicOf(SceneObject obj) => (Graphic?)obj.GetComponent<Image>() ?? obj.GetComponent<Text>();

    public static Color? ColorOf(SceneObject obj)
    {
        if (GraphicOf(obj) is { } graphic) return graphic.Color;
        return obj.GetComponent<Renderer>() is { } renderer ? renderer.Material.Color : null;
    }

    public static void SetColor(SceneObject obj, Color color)
    {
        if (GraphicOf(obj) is { } graphic) graphic.Color = color;
        else if (obj.GetComponent<Renderer>() is { } renderer) renderer.Material.Color = color;
    }
}
