namespace Gymnast.Engine;

/// <summary>The graphics device and the screen the rendering model draws to. Main thread only.</summary>
public static class Graphics
{
    /// <summary>Screen size assumed until the backend reports the window's size.</summary>
    public const int DefaultScreenWidth = 1280, DefaultScreenHeight = 720;

    /// <summary>The device that draws cameras and reads images back; headless unless the backend installs its own.</summary>
    public static IGraphicsDevice Device
    {
        get => RenderState.Current.Device;
        set => RenderState.Current.Device = value ?? HeadlessGraphicsDevice.Instance;
    }

    /// <summary>Screen width in pixels.</summary>
    public static int ScreenWidth => RenderState.Current.ScreenWidth;

    /// <summary>Screen height in pixels.</summary>
    public static int ScreenHeight => RenderState.Current.ScreenHeight;

    /// <summary>Sets the screen size (the backend, when the window opens or is resized).</summary>
    public static void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "screen size must be positive");
        RenderState.Current.ScreenWidth = width;
        RenderState.Current.ScreenHeight = height;
    }
}
