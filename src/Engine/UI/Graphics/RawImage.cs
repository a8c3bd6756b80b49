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

    /// <summary>
    /// The size of a picture drawn for this image to show it texel for pixel: the window pixels its rectangle covers
    /// at its canvas's scale, in the proportions of <paramref name="width"/> × <paramref name="height"/> and never
    /// larger. The scales of the objects between are left out, so an opening animation that grows the image from
    /// nothing does not make the picture small. The full size when the image has no rectangle or canvas yet.
    /// </summary>
    public (int Width, int Height) PictureSize(int width, int height)
    {
        if (RectTransform is not { } rt || Canvas is not { } canvas || width <= 0 || height <= 0) return (width, height);
        var r = rt.Rect;
        float scale = MathF.Min(r.Width * canvas.ScaleFactor / width, r.Height * canvas.ScaleFactor / height);
        if (!(scale > 0f) || scale >= 1f) return (width, height);
        return (Math.Max(1, (int)MathF.Ceiling(width * scale)), Math.Max(1, (int)MathF.Ceiling(height * scale)));
    }

    private protected override void Fill(UiDrawItem item)
    {
        item.Kind = UiDrawKind.RawImage;
        item.Texture = Texture;
        item.Uv = UvRect;
    }
}
