namespace Gymnast.Engine.UI;

/// <summary>One thing to draw on a canvas, in drawing order: where, in what colour, with which texture and fill, clipped to what.</summary>
public sealed class UiDrawItem
{
    /// <summary>Image, raw image or text.</summary>
    public UiDrawKind Kind { get; init; }

    /// <summary>The component that produced the item.</summary>
    public required Graphic Source { get; init; }

    /// <summary>The element's corners on the screen.</summary>
    public UiQuad Quad { get; init; }

    /// <summary>Final tint: the element's colour with state tint and every canvas group's alpha multiplied in.</summary>
    public Color Color { get; init; }

    /// <summary>The texture to draw; null draws the quad in plain <see cref="Color"/>.</summary>
    public Texture? Texture { get; init; }

    /// <summary>The image's sprite, when it has one (its texture is <see cref="Texture"/>).</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>The part of the texture to draw, as fractions of its size, v measured from the bottom row.</summary>
    public Rect Uv { get; init; } = new(0, 0, 1, 1);

    /// <summary>How much of the image shows.</summary>
    public UiFill Fill { get; init; } = UiFill.Full;

    /// <summary>Screen rectangle (X, Y top-left) outside which nothing of the item is drawn; null for no clipping.</summary>
    public Rect? Clip { get; init; }

    /// <summary>The lines of a text item; empty for images.</summary>
    public IReadOnlyList<UiTextRun> TextRuns { get; init; } = Array.Empty<UiTextRun>();

    /// <summary>A hole the image's material cuts out of it; null for none.</summary>
    public UiHole? Hole { get; init; }

    /// <summary>The filled part of the image (less its hole) as screen triangles, three vertices each.</summary>
    public IReadOnlyList<UiVertex> Triangles() => Hole is { } h ? h.Triangles(Quad, Uv) : UiFillGeometry.Triangles(Quad, Uv, Fill);
}
