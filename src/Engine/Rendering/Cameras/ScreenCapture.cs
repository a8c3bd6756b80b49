namespace Gymnast.Engine;

/// <summary>Pictures of the whole screen, taken by the device at the end of the frame.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Asks for the screen at <paramref name="ratio"/> of its size (each side cut to whole pixels, at least 1);
    /// the request completes at the end of the frame (headless: at the start of the next).
    /// </summary>
    public static ScreenCaptureRequest Capture(float ratio = 1f)
    {
        if (!(ratio > 0) || float.IsInfinity(ratio)) throw new ArgumentOutOfRangeException(nameof(ratio), "capture ratio must be positive");
        int w = Math.Max(1, (int)(Graphics.ScreenWidth * ratio));
        int h = Math.Max(1, (int)(Graphics.ScreenHeight * ratio));
        var request = new ScreenCaptureRequest(w, h);
        Graphics.Device.RequestCapture(request);
        return request;
    }
}
