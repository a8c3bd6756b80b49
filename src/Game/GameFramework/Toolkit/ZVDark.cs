using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

/// <summary>Darkens or lightens a UI image by one brightness for red, green and blue.</summary>
public static class ZVDark
{
    /// <summary>Red, green and blue become brightness / 255; alpha stays.</summary>
    public static void SetImage(Image? image, float brightness)
    {
        if (image is null) return;
        float v = brightness / 255f;
        image.Color = new Color(v, v, v, image.Color.A);
    }

    public static void SetImage(SceneObject? obj, float brightness) => SetImage(obj?.GetComponent<Image>(), brightness);
}
