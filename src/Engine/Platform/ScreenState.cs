namespace Gymnast.Engine;

/// <summary>
/// A world's screen facts, read through <see cref="Screen"/> and reported by the backend. The size itself lives with
/// the rendering model (<see cref="Graphics.ScreenWidth"/>), so cameras and the game always see the same screen.
/// </summary>
internal sealed class ScreenState
{
    internal const float DefaultDpi = 96f;

    private Rect? safeArea;

    internal int Width => Graphics.ScreenWidth;
    internal int Height => Graphics.ScreenHeight;
    internal float Dpi { get; private set; } = DefaultDpi;

    internal int SleepTimeout { get; set; } = Engine.SleepTimeout.SystemSetting;

    /// <summary>The explicit safe area, or the whole screen when none was reported.</summary>
    internal Rect SafeArea => safeArea ?? new Rect(0, 0, Width, Height);

    // A minimised window can report an empty area; the last real size is kept so that nothing divides by zero.
    internal void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        Graphics.SetScreenSize(width, height);
    }

    internal void SetDpi(float dpi)
    {
        if (dpi > 0 && float.IsFinite(dpi)) Dpi = dpi;
    }

    internal void SetSafeArea(Rect? area) => safeArea = area;
}
