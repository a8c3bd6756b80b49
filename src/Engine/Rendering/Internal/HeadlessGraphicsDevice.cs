namespace Gymnast.Engine;

/// <summary>
/// The device without a window: drawing a camera into a render texture clears it to the camera's background
/// (when the camera clears colour), the screen reads as the clear colour, captures complete on the next frame.
/// </summary>
internal sealed class HeadlessGraphicsDevice : IGraphicsDevice
{
    public static readonly HeadlessGraphicsDevice Instance = new();

    public void RenderCamera(Camera camera)
    {
        if (camera.TargetTexture is { } target && camera.ClearsColor) target.Fill(camera.BackgroundColor);
        camera.RenderRequested = false;
    }

    public void ReadBack(RenderTexture texture) { }

    public Color32[] ReadScreen(int width, int height)
    {
        var pixels = new Color32[width * height];
        Array.Fill(pixels, ScreenClearColor());
        return pixels;
    }

    public void RequestCapture(ScreenCaptureRequest request)
    {
        World.Current.MainThread.Post(() =>
        {
            var texture = new Texture2D(request.Width, request.Height, TextureFormat.RGB24) { Name = "ScreenCapture" };
            texture.SetPixels32(ReadScreen(request.Width, request.Height));
            texture.Apply();
            request.Complete(texture);
        });
    }

    public void Release(EngineObject asset) { }

    /// <summary>The background of the first camera (by depth) that draws to the screen and clears colour; black when none does.</summary>
    private static Color32 ScreenClearColor()
    {
        foreach (var c in Camera.AllCameras)
            if (c.TargetTexture is null && c.ClearsColor) return c.BackgroundColor;
        return new Color32(0, 0, 0, 255);
    }
}
