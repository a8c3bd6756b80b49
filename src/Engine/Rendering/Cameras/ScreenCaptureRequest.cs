namespace Gymnast.Engine;

/// <summary>A screen capture waiting for the end of the frame; done once <see cref="Texture"/> holds the picture.</summary>
public sealed class ScreenCaptureRequest : AsyncOperation
{
    internal ScreenCaptureRequest(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>Width of the picture in pixels.</summary>
    public int Width { get; }

    /// <summary>Height of the picture in pixels.</summary>
    public int Height { get; }

    /// <summary>The captured picture (RGB, uploaded), once done.</summary>
    public Texture2D? Texture { get; private set; }

    /// <summary>Hands over the picture and finishes the request (the device, at the end of the frame).</summary>
    public void Complete(Texture2D texture)
    {
        if (IsDone) return;
        Texture = texture;
        Finish();
    }
}
