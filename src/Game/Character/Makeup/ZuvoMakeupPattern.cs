using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>The colours a stamp applies: spread once over the whole texture, or fitted into every stamp.</summary>
public sealed class ZuvoMakeupPattern
{
    public enum FillMode
    {
        CanvasArea = 0,
        BrushArea = 1,
    }

    public int mMaskWidth;
    public int mMaskHeight;
    public Color32[] mMaskPixels = [new Color32(255, 255, 255, 255)];

    public ZuvoMakeupPattern(Texture2D? texture, FillMode fillMode)
    {
        PatternMask = texture;
        PatternFillMode = fillMode;
    }

    public FillMode PatternFillMode { get; set; }

    /// <summary>Takes a texture's pixels; none gives one opaque white pixel.</summary>
    public Texture2D? PatternMask
    {
        set
        {
            if (value is null)
            {
                mMaskWidth = mMaskHeight = 1;
                mMaskPixels = [new Color32(255, 255, 255, 255)];
                return;
            }
            mMaskWidth = value.Width;
            mMaskHeight = value.Height;
            mMaskPixels = value.GetPixels32();
        }
    }
}
