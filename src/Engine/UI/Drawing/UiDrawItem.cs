using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>
/// One thing to draw on a canvas, in drawing order: where, in what colour, with which texture and fill, clipped to what.
/// Each graphic keeps one item and fills it again every frame, so an item read from a frame holds until the next frame
/// is built.
/// </summary>
public sealed class UiDrawItem
{
    /// <summary>Image, raw image, text or particles.</summary>
    public UiDrawKind Kind { get; internal set; }

    /// <summary>The component that produced the item: a graphic, or the particle system of a particles item.</summary>
    public Component Source { get; internal set; } = null!;

    /// <summary>The particle system a particles item draws; null for other items.</summary>
    public ParticleSystem? Particles => Source as ParticleSystem;

    /// <summary>The element's corners on the screen.</summary>
    public UiQuad Quad { get; internal set; }

    /// <summary>Final tint: the element's colour with state tint and every canvas group's alpha multiplied in.</summary>
    public Color Color { get; internal set; }

    /// <summary>The texture to draw; null draws the quad in plain <see cref="Color"/>.</summary>
    public Texture? Texture { get; internal set; }

    /// <summary>The image's sprite, when it has one (its texture is <see cref="Texture"/>).</summary>
    public Sprite? Sprite { get; internal set; }

    /// <summary>The part of the texture to draw, as fractions of its size, v measured from the bottom row.</summary>
    public Rect Uv { get; internal set; } = new(0, 0, 1, 1);

    /// <summary>Where a nine-slice image is cut; <see cref="UiSlices.None"/> for one drawn whole.</summary>
    public UiSlices Slices { get; internal set; }

    /// <summary>How much of the image shows.</summary>
    public UiFill Fill { get; internal set; } = UiFill.Full;

    /// <summary>Screen rectangle (X, Y top-left) outside which nothing of the item is drawn; null for no clipping.</summary>
    public Rect? Clip { get; internal set; }

    /// <summary>The lines of a text item; empty for images.</summary>
    public IReadOnlyList<UiTextRun> TextRuns { get; internal set; } = Array.Empty<UiTextRun>();

    /// <summary>A hole the image's material cuts out of it; null for none.</summary>
    public UiHole? Hole { get; internal set; }

    /// <summary>The filled part of the image (less its hole) as screen triangles, three vertices each.</summary>
    public IReadOnlyList<UiVertex> Triangles()
    {
        var list = new List<UiVertex>();
        AddTriangles(list);
        return list;
    }

    /// <summary>Adds what this item draws to a picture's signature; a particles item counts as new every frame.</summary>
    internal void AddTo(ref PictureSignature signature)
    {
        signature.AddObject(Source);
        signature.Add((int)Kind);
        signature.Add(Quad.LowerLeft); signature.Add(Quad.UpperLeft); signature.Add(Quad.UpperRight); signature.Add(Quad.LowerRight);
        signature.Add(Color);
        signature.Add(Texture);
        signature.Add(Uv);
        signature.Add(Slices.Quad);
        signature.Add(Slices.Texture);
        signature.Add((int)Fill.Method);
        signature.Add(Fill.Origin);
        signature.Add(Fill.Amount);
        signature.Add(Fill.Clockwise);
        signature.Add(Clip ?? default);
        if (Hole is { } h)
        {
            signature.Add(h.Centre);
            signature.Add(h.HalfSize);
            signature.Add(h.Round);
        }
        for (int i = 0; i < TextRuns.Count; i++)
        {
            var run = TextRuns[i];
            signature.AddObject(run.Text);
            signature.Add(run.Position);
            signature.Add(run.EmSize);
            signature.Add(run.Color);
            signature.AddObject(run.Font);
            signature.Add(run.Rotation);
        }
        if (Kind == UiDrawKind.Particles) signature.Add(Time.FrameCount);
    }

    /// <summary>Appends <see cref="Triangles"/> to a list, for drawing without a new list every frame.</summary>
    public void AddTriangles(List<UiVertex> into)
    {
        int from = into.Count;
        if (Hole is { } h) h.AddTriangles(Quad, Uv, into);
        else UiFillGeometry.AddTriangles(Quad, Uv, Fill, into);
        Slices.CutTriangles(into, from, Quad, Uv);
    }

    /// <summary>
    /// For a particles item, canvas units to screen pixels along each axis of the system's object: the canvas's scale
    /// times the object's own. The scales of the objects between are left out, so particles keep their size and
    /// spread while what they hang on shrinks or grows.
    /// </summary>
    public Vector3 ParticleScale { get; internal set; } = Vector3.One;

    /// <summary>
    /// The live particles of a particles item as screen quads (y from the top), sized by <see cref="ParticleScale"/>
    /// and coloured with <see cref="Color"/> multiplied in, appended to <paramref name="into"/>; answers the screen
    /// rectangle they cover. Invisible particles are left out.
    /// </summary>
    public Rect AddParticleQuads(List<UiParticleQuad> into)
    {
        if (Particles is not { } system) return default;
        var t = system.Transform;
        var toWorld = Matrix4x4.CreateScale(ParticleScale) * Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        float scale = MathF.Abs(ParticleScale.X);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var sprite in system.GetSprites(toWorld))
        {
            var colour = sprite.Color * Color;
            if (colour.A <= 0f) continue;
            var centre = UiSpace.WorldToScreen(sprite.Position);
            float half = sprite.Size * scale * 0.5f;
            // Screen y runs down, so a positive turn is clockwise, as the cameras draw it.
            float turn = sprite.Rotation * MathUtil.Deg2Rad;
            var across = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * half;
            var down = new Vector2(-across.Y, across.X);
            var quad = new UiQuad(centre - across + down, centre - across - down, centre + across - down, centre + across + down);
            into.Add(new UiParticleQuad(quad, colour));
            var bounds = quad.Bounds;
            min = Vector2.Min(min, bounds.Min);
            max = Vector2.Max(max, bounds.Max);
        }
        return min.X > max.X ? default : Rect.FromMinMax(min, max);
    }
}
