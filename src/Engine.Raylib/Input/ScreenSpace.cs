using System.Numerics;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Between the window's pixels (origin top-left, y down, as raylib and the UI count them) and the engine's screen
/// points (origin bottom-left, y up, as input and cameras count them).
/// </summary>
public static class ScreenSpace
{
    /// <summary>A window point as an engine screen point.</summary>
    public static Vector2 WindowToScreen(Vector2 window, int screenHeight) => new(window.X, screenHeight - window.Y);

    /// <summary>
    /// A rectangle of window pixels (X, Y its top-left) as the bottom-left based rectangle the GPU's scissor and
    /// viewport take, cut to whole pixels that cover it and kept inside the target.
    /// </summary>
    public static (int X, int Y, int Width, int Height) WindowRectToGl(Rect window, int targetWidth, int targetHeight)
    {
        int x0 = Math.Clamp((int)MathF.Floor(window.X), 0, targetWidth);
        int x1 = Math.Clamp((int)MathF.Ceiling(window.XMax), 0, targetWidth);
        int top = Math.Clamp((int)MathF.Floor(window.Y), 0, targetHeight);
        int bottom = Math.Clamp((int)MathF.Ceiling(window.YMax), 0, targetHeight);
        return (x0, targetHeight - bottom, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
    }

    /// <summary>A camera's pixel rectangle (bottom-left based, fractional) as whole GPU viewport pixels.</summary>
    public static (int X, int Y, int Width, int Height) PixelRectToGl(Rect pixels)
    {
        int x0 = (int)MathF.Round(pixels.X), y0 = (int)MathF.Round(pixels.Y);
        int x1 = (int)MathF.Round(pixels.XMax), y1 = (int)MathF.Round(pixels.YMax);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
