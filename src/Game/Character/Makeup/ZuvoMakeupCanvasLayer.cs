using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>One transparent layer of paint over a texture; layers stack by id, lowest first.</summary>
public sealed class ZuvoMakeupCanvasLayer : IComparable<ZuvoMakeupCanvasLayer>
{
    public int mPixelCount;

    public ZuvoMakeupCanvasLayer(int layerId, int pixelCount)
    {
        LayerId = layerId;
        mPixelCount = pixelCount;
        LayerPixels = new Color32[pixelCount];
    }

    public int LayerId { get; }

    public Color32[] LayerPixels { get; private set; }

    /// <summary>Empties the layer, in place while its size stays.</summary>
    public void Reset()
    {
        if (LayerPixels.Length == mPixelCount) Array.Clear(LayerPixels);
        else LayerPixels = new Color32[mPixelCount];
    }

    /// <summary>Empties the layer at a new size, for a texture of another size.</summary>
    public void Reset(int pixelCount)
    {
        mPixelCount = pixelCount;
        Reset();
    }

    public int CompareTo(ZuvoMakeupCanvasLayer? other) => other is null ? 1 : LayerId.CompareTo(other.LayerId);
}
