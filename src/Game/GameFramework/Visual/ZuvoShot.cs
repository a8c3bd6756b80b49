using Gymnast.Engine;
using Gymnast.Util.Maths;

namespace Gymnast.GameFramework;

/// <summary>Captures what a camera sees into a picture, optionally with true transparency.</summary>
public static class ZuvoShot
{
    /// <summary>
    /// Renders the camera (the main camera when null) into a temporary target of its pixel size times the scale and
    /// reads the rectangle (scaled alike) into a new picture; null, logged, without a camera or for a format no
    /// target can hold.
    /// </summary>
    public static Texture2D? CaptureScreen(Rect rect, Camera? camera, float scale, TextureFormat format, int antiAliasing, bool fixAlpha)
    {
        camera ??= Camera.Main;
        if (camera is null)
        {
            EngineConsole.Error("ZuvoShot->CaptureScreenshot: NO available camera!");
            return null;
        }
        var target = RetainRenderTexture(ref rect, camera, scale, format, antiAliasing);
        if (target is null) return null;
        var active = RenderTexture.Active;
        var own = camera.TargetTexture;
        RenderTexture.Active = target;
        camera.TargetTexture = target;
        var picture = fixAlpha ? CaptureRectFixAlphaTexture(rect, camera, format) : CaptureRectTexture(rect, camera, format);
        picture.Apply(false);
        camera.TargetTexture = own;
        RenderTexture.Active = active;
        ReleaseRenderTexture(target);
        return picture;
    }

    /// <summary>A temporary target for the capture, the rectangle rewritten to its scale and rounded; null, logged, for an unsupported format.</summary>
    public static RenderTexture? RetainRenderTexture(ref Rect rect, Camera camera, float scale, TextureFormat format, int antiAliasing)
    {
        RenderTextureFormat targetFormat;
        switch (format)
        {
            case TextureFormat.RGB24:
            case TextureFormat.RGBA32:
            case TextureFormat.ARGB32:
                targetFormat = RenderTextureFormat.ARGB32;
                break;
            case TextureFormat.RGBAHalf:
                targetFormat = RenderTextureFormat.ARGBHalf;
                break;
            case TextureFormat.RGBAFloat:
                targetFormat = RenderTextureFormat.ARGBFloat;
                break;
            default:
                EngineConsole.Error($"ZuvoShot->CaptureScreenshot: texture format [{format}] NOT supported!");
                return null;
        }
        int width = camera.PixelWidth, height = camera.PixelHeight;
        if (MathF.Abs(scale - 1f) > 1e-5f)
        {
            width = (int)MathF.Round(width * scale);
            height = (int)MathF.Round(height * scale);
            rect = ZuvoMath.Scale(rect, scale);
        }
        rect = ZuvoMath.Round(rect);
        return RenderTexture.GetTemporary(width, height, 24, targetFormat, antiAliasing);
    }

    /// <summary>Renders the camera once and reads the rectangle of the active target into a new picture.</summary>
    public static Texture2D CaptureRectTexture(Rect rect, Camera camera, TextureFormat format)
    {
        camera.Render();
        var picture = new Texture2D((int)rect.Width, (int)rect.Height, format, false);
        picture.ReadPixels(rect, 0, 0);
        return picture;
    }

    /// <summary>Renders on opaque black and on opaque white and works out from the two what was really transparent.</summary>
    public static Texture2D CaptureRectFixAlphaTexture(Rect rect, Camera camera, TextureFormat format)
    {
        var clear = camera.ClearFlags;
        var background = camera.BackgroundColor;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        var black = CaptureRectTexture(rect, camera, format);
        camera.BackgroundColor = Color.White;
        var white = CaptureRectTexture(rect, camera, format);
        CorrectWhiteBgTextureColors(white, black);
        camera.BackgroundColor = background;
        camera.ClearFlags = clear;
        DestroyObject(black);
        return white;
    }

    /// <summary>
    /// Writes into the white-background picture the true colours of the scene: a pixel that shows c with
    /// coverage a reads b = a·c on black and w = a·c + (1 − a) on white, so a = 1 − w + b (red channel, clamped)
    /// and c = b / a. Where a is 0 the pixel is transparent black. Pixels left clear on black keep the white
    /// picture's value. The caller uploads the picture.
    /// </summary>
    public static void CorrectWhiteBgTextureColors(Texture2D white, Texture2D black)
    {
        var w = white.GetPixels32();
        var b = black.GetPixels32();
        int n = Math.Min(w.Length, b.Length);
        for (int i = 0; i < n; i++)
        {
            var bp = b[i];
            if (bp is { R: 0, G: 0, B: 0, A: 0 }) continue;
            w[i] = TrueColour(w[i], bp);
        }
        white.SetPixels32(w);
    }

    /// <summary>The colour and alpha of a pixel seen as <paramref name="onWhite"/> over white and <paramref name="onBlack"/> over black.</summary>
    public static Color32 TrueColour(Color32 onWhite, Color32 onBlack)
    {
        float alpha = Math.Clamp(1f - onWhite.R / 255f + onBlack.R / 255f, 0f, 1f);
        if (alpha <= 0f) return new Color32(0, 0, 0, 0);
        static byte Channel(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return new Color32(Channel(onBlack.R / 255f / alpha), Channel(onBlack.G / 255f / alpha), Channel(onBlack.B / 255f / alpha), Channel(alpha));
    }

    /// <summary>Returns a temporary target to the engine and destroys it.</summary>
    public static void ReleaseRenderTexture(RenderTexture target)
    {
        RenderTexture.ReleaseTemporary(target);
        DestroyObject(target);
    }

    /// <summary>Destroys the object at the end of the frame (the game is always playing here).</summary>
    public static void DestroyObject(EngineObject obj) => EngineObject.Destroy(obj);
}
