using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>A brush: its mask is the stamp's shape, its size the painted pixels one stamp covers.</summary>
public sealed class ZuvoMakeupBrush : ZuvoMakeupMask
{
    public static readonly Color32 DefaultMixColor = new(128, 128, 128, 255);

    public Vector2 mSize;
    public Vector2 mExtents;
    public Vector2 mMaxSpacing;

    /// <summary>The colour the pattern is overlaid with.</summary>
    public Color32 MixColor { get; set; }

    public ZuvoMakeupBrush(Texture2D? texture, Vector2 size, Vector2 spacing, Color32 mixColor) : base(texture) => Setup(size, spacing, mixColor);

    public ZuvoMakeupBrush(Texture2D? texture, Vector2 size, Color32 mixColor) : base(texture) => Setup(size, size / 2, mixColor);

    public ZuvoMakeupBrush(Texture2D? texture) : base(texture) => SetupFromMask();

    public ZuvoMakeupBrush(byte[] alphas, int width, Vector2 size, Vector2 spacing, Color32 mixColor) : base(alphas, width) => Setup(size, spacing, mixColor);

    public ZuvoMakeupBrush(byte[] alphas, int width, Vector2 size, Color32 mixColor) : base(alphas, width) => Setup(size, size / 2, mixColor);

    public ZuvoMakeupBrush(byte[] alphas, int width) : base(alphas, width) => SetupFromMask();

    /// <summary>Pixels covered by one stamp; each axis is at least 1, and the spacing is clamped against it.</summary>
    public Vector2 Size
    {
        get => mSize;
        set
        {
            mSize = new Vector2(MathF.Max(value.X, 1), MathF.Max(value.Y, 1));
            mExtents = mSize / 2;
            ClampSpacing();
        }
    }

    /// <summary>The largest distance between two stamps of a stroke, between an eighth of the size (at least 1) and the size.</summary>
    public Vector2 PointMaxSpacing
    {
        get => mMaxSpacing;
        set
        {
            mMaxSpacing = value;
            ClampSpacing();
        }
    }

    public void SetSize(float size) => Size = new Vector2(size, size);

    /// <summary>Lays a stroke's stamps an eighth of the brush apart, close enough that a soft brush leaves a smooth band, not a string of beads.</summary>
    public void SpaceFinely() => PointMaxSpacing = mSize / 8;

    private void SetupFromMask()
    {
        var size = new Vector2(mMaskWidth, mMaskHeight);
        Setup(size, size / 2, DefaultMixColor);
    }

    private void Setup(Vector2 size, Vector2 spacing, Color32 mixColor)
    {
        mMaxSpacing = spacing;
        Size = size;
        MixColor = mixColor;
    }

    private void ClampSpacing() => mMaxSpacing = new Vector2(Clamp(mMaxSpacing.X, mSize.X), Clamp(mMaxSpacing.Y, mSize.Y));

    private static float Clamp(float spacing, float size)
    {
        if (spacing > size) spacing = size;
        else if (spacing < size / 8) spacing = size / 8;
        return spacing < 1 ? 1 : spacing;
    }
}
