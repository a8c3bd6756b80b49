namespace Gymnast.Engine.UI;

/// <summary>Draws a sprite (or a plain rectangle without one) in a colour, whole or partly filled.</summary>
public sealed class Image : Graphic, ILayoutElement
{
    private float fillAmount = 1f;
    private int fillOrigin;

    /// <summary>What to draw; null draws the rectangle in plain colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Draws a whole texture: reads the sprite's texture, and setting wraps the texture in a sprite over all of it.</summary>
    public Texture2D? Texture
    {
        get => Sprite?.Texture;
        set => Sprite = value is null ? null : Sprite.Create(value);
    }

    /// <summary>Whole, or revealed by <see cref="FillAmount"/>.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>How a filled image reveals itself.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts (see <see cref="UI.FillMethod"/> for the values of each method); kept in range for the method.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => fillOrigin = Math.Clamp(value, 0, FillMethod == FillMethod.Radial360 ? 3 : 1);
    }

    /// <summary>Share of a filled image that shows, 0..1.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }

    /// <summary>Radial fills sweep clockwise on screen when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s && RectTransform is { } rt) rt.SetSize(s.Size);
    }

    public float MinWidth => 0f;
    public float PreferredWidth => Sprite?.Size.X ?? 0f;
    public float FlexibleWidth => 0f;
    public float MinHeight => 0f;
    public float PreferredHeight => Sprite?.Size.Y ?? 0f;
    public float FlexibleHeight => 0f;

    private protected override void Fill(UiDrawItem item)
    {
        var uv = new Rect(0, 0, 1, 1);
        if (Sprite is { } s)
        {
            float w = s.Texture.Width, h = s.Texture.Height;
            uv = new Rect(s.Rect.X / w, s.Rect.Y / h, s.Rect.Width / w, s.Rect.Height / h);
        }
        item.Kind = UiDrawKind.Image;
        item.Texture = Sprite?.Texture;
        item.Sprite = Sprite;
        item.Uv = uv;
        item.Slices = UiSlices.Of(Sprite);
        item.Fill = Type == ImageType.Filled ? new UiFill(FillMethod, FillOrigin, fillAmount, FillClockwise) : UiFill.Full;
        item.Hole = UiHole.From(Material, RectTransform);
    }
}
