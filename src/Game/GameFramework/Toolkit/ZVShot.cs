using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Pictures of what cameras see, and pictures kept as PNG files.</summary>
public static class ZVShot
{
    /// <summary>The main camera's view at <paramref name="ratio"/> of the screen size.</summary>
    public static Texture2D? GetScreenShot(float ratio)
    {
        int w = (int)(Screen.Width * ratio), h = (int)(Screen.Height * ratio);
        return Capture(w, h, new Rect(0, 0, w, h), TextureFormat.RGB24, 1, Camera.Main);
    }

    /// <summary>A full-height strip in the middle of the screen, its width given on a 768-unit-high screen.</summary>
    public static Texture2D? GetScreenShotWithWidth(float referenceWidth, Camera? camera, TextureFormat format)
    {
        float width = Screen.Height / 768f * referenceWidth;
        var rect = new Rect((Screen.Width - width) / 2, 0, (int)width, Screen.Height);
        return Capture(Screen.Width, Screen.Height, rect, format, 1, camera ?? Camera.Main);
    }

    /// <summary>The camera's whole view rendered at the rectangle's size (a rectangle at the origin, as callers pass).</summary>
    public static Texture2D? GetScreenShotWithRect(Rect rect, Camera? camera, TextureFormat format)
    {
        int w = (int)rect.Width, h = (int)rect.Height;
        return Capture(w, h, new Rect(rect.X, rect.Y, w, h), format, 1, camera ?? Camera.Main);
    }

    public static Texture2D? GetScreenShotWithRectaa(Rect rect, Camera? camera)
        => Capture(Screen.Width, Screen.Height, rect, TextureFormat.RGB24, 4, camera ?? Camera.Main);

    public static Texture2D? CaptureCameras(Rect rect, IEnumerable<Camera?> cameras)
    {
        var list = cameras.OfType<Camera>().ToList();
        return list.Count == 0 ? null : Capture(Screen.Width, Screen.Height, rect, TextureFormat.RGB24, 1, list.ToArray());
    }

    /// <summary>
    /// <see cref="GetScreenShotWithRect"/> over two frames: the camera draws its view into an offscreen image now, and
    /// <see cref="PendingShot.Finish"/> on a later frame reads it back, so no single frame carries the drawing and
    /// the read-back both. Null for an empty rectangle.
    /// </summary>
    public static PendingShot? BeginScreenShotWithRect(Rect rect, Camera? camera, TextureFormat format)
    {
        int w = (int)rect.Width, h = (int)rect.Height;
        return Begin(w, h, new Rect(rect.X, rect.Y, w, h), format, 1, camera ?? Camera.Main);
    }

    private static Texture2D? Capture(int width, int height, Rect rect, TextureFormat format, int antiAliasing, params Camera?[] cameras)
        => Begin(width, height, rect, format, antiAliasing, cameras)?.Finish();

    private static PendingShot? Begin(int width, int height, Rect rect, TextureFormat format, int antiAliasing, params Camera?[] cameras)
    {
        if (width <= 0 || height <= 0) return null;
        var target = RenderTexture.GetTemporary(width, height, 24, RenderTextureFormat.ARGB32, antiAliasing);
        foreach (var camera in cameras.OfType<Camera>())
        {
            camera.TargetTexture = target;
            camera.Render();
            camera.TargetTexture = null;
        }
        // The picture is made now too: a large new array can cost a collection, better paid in the drawing's frame.
        return new PendingShot(target, rect, new Texture2D((int)rect.Width, (int)rect.Height, format, false));
    }

    /// <summary>What cameras drew into an offscreen image, waiting to be read back into a picture.</summary>
    public sealed class PendingShot
    {
        private readonly Rect rect;
        private readonly Texture2D picture;
        private RenderTexture? target;

        internal PendingShot(RenderTexture target, Rect rect, Texture2D picture)
        {
            this.target = target;
            this.rect = rect;
            this.picture = picture;
        }

        /// <summary>The picture, read from the offscreen image, which is then freed; null once finished or dropped.</summary>
        public Texture2D? Finish()
        {
            if (target is not { } drawn) return null;
            target = null;
            var active = RenderTexture.Active;
            RenderTexture.Active = drawn;
            picture.ReadPixels(rect, 0, 0);
            RenderTexture.Active = active;
            Free(drawn);
            picture.Apply();
            return picture;
        }

        /// <summary>Frees the offscreen image without reading it (a picture no longer wanted).</summary>
        public void Drop()
        {
            if (target is not { } drawn) return;
            target = null;
            Free(drawn);
            EngineObject.Destroy(picture);
        }

        private static void Free(RenderTexture drawn)
        {
            RenderTexture.ReleaseTemporary(drawn);
            EngineObject.Destroy(drawn);
        }
    }

    /// <summary>A new picture of the size, each pixel the source sampled bilinearly at (x / width, y / height).</summary>
    public static Texture2D ScaleTexture(Texture2D source, int width, int height)
    {
        var result = new Texture2D(width, height, source.Format, false);
        var pixels = new Color32[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                pixels[y * width + x] = source.GetPixelBilinear((float)x / width, (float)y / height);
        result.SetPixels32(pixels);
        result.Apply();
        return result;
    }

    /// <summary>Writes the picture as PNG into the temporary cache under the file name; "" for no picture.</summary>
    public static string SaveTexture(string fileName, Texture2D? picture)
    {
        if (picture is null) return "";
        var path = Application.TemporaryCachePath + "/" + fileName;
        if (File.Exists(path)) File.Delete(path);
        File.WriteAllBytes(path, picture.EncodeToPNG());
        return path;
    }

    public static string GetTexturePersistentDataPath(string name) => Application.PersistentDataPath + "/" + name + ".png";

    public static void SaveTextureToPersistentDataPath(Texture2D picture, string name)
        => File.WriteAllBytes(GetTexturePersistentDataPath(name), picture.EncodeToPNG());

    public static void DeleteTextureInPersistentDataPath(string name)
    {
        var path = GetTexturePersistentDataPath(name);
        if (File.Exists(path)) File.Delete(path);
    }
}
