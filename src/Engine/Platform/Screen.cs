namespace Gymnast.Engine;

/// <summary>The screen as the game sees it: size in pixels, dpi and safe area. The backend reports the real values; headless runs keep 1280 x 720 at 96 dpi.</summary>
public static class Screen
{
    private static ScreenState S => EngineServices.Current.Screen;

    /// <summary>Width of the screen (the window's drawing area) in pixels.</summary>
    public static int Width => S.Width;

    /// <summary>Height of the screen in pixels.</summary>
    public static int Height => S.Height;

    /// <summary>Dots per inch of the display.</summary>
    public static float Dpi => S.Dpi;

    /// <summary>The part of the screen not covered by notches or system bars, in pixels from the bottom-left corner; the whole screen on desktop.</summary>
    public static Rect SafeArea => S.SafeArea;

    /// <summary>Seconds of no input before the display may sleep, or one of <see cref="Engine.SleepTimeout"/>'s values; a desktop keeps its own setting.</summary>
    public static int SleepTimeout { get => S.SleepTimeout; set => S.SleepTimeout = value; }

    /// <summary>Backend: reports the drawing area's size in pixels; an empty size (a minimised window) is ignored.</summary>
    public static void SetSize(int width, int height) => S.SetSize(width, height);

    /// <summary>Backend: reports the display's dots per inch; a value that is not positive is ignored.</summary>
    public static void SetDpi(float dpi) => S.SetDpi(dpi);

    /// <summary>Backend: reports the safe area; null means the whole screen.</summary>
    public static void SetSafeArea(Rect? area) => S.SetSafeArea(area);
}
