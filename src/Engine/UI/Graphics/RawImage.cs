namespace Gymnast.Engine.UI;

/// <summary>Draws any texture, render textures included, or a part of it given by <see cref="UvRect"/>.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>What to draw; null draws the rectangle in plain colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture to draw, as fractions of its size, v measured from the bottom row.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Sizes the rectangle to the pixel size of the drawn part of the texture.</summary>
    public void SetNativeSize()
    {
        if (Texture is { } t && RectTransform is { } rt)
            rt.SetSize(new System.Numerics.Vector2(t.Width * UvRect.Width, t.Height * UvRect.Height));
    }

    internal override UiDrawItem BuildDrawItem(UiQuad quad, Color color, Rect? clip) => new()
    {
        Kind = UiDrawKind.RawImage,
        Source = this,
        Quad = quad,
        Color = color,
        Texture = Texture,
        Uv = UvRect,
        Clip = clip,
    };
}
