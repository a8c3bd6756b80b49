using System.Numerics;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Salon;

/// <summary>
/// The colour shower's pictures, painted once with smooth edges: the shower head, the nozzles of its spray plate
/// and a falling drop, the last two white, to be tinted with the dye.
/// </summary>
public static class ShowerArt
{
    public const int HeadWidth = 260, HeadHeight = 136, NozzlesHeight = 58;

    /// <summary>The spray plate's middle and half height, from the head picture's bottom, as shares of its height.</summary>
    public const float PlateRise = 0.3f, PlateHalfHeight = 0.25f;

    private static readonly Vector3 Metal = new(0.9f, 0.92f, 0.97f), Shade = new(0.6f, 0.64f, 0.75f), Rim = new(0.72f, 0.55f, 0.9f), Plate = new(0.45f, 0.48f, 0.6f);

    /// <summary>
    /// The shower head seen a little from below: a bell of shiny metal, narrow at its neck and lit from the upper
    /// left, over a round spray plate tipped towards the eye, ringed in lilac.
    /// </summary>
    public static Texture2D Head() => Paint("head", HeadWidth, HeadHeight, (x, y) =>
    {
        // x from -1 (left) to 1, y from 0 (bottom) to 1 (top), in the picture's width and height.
        float halfWidth = 0.2f + 0.77f * MathF.Pow(1f - Math.Clamp((y - PlateRise) / (0.98f - PlateRise), 0f, 1f), 1.5f);
        float bell = y < PlateRise ? 0f : Math.Min(Edge((halfWidth - MathF.Abs(x)) * HeadWidth / 2f), Edge((0.98f - y) * HeadHeight));
        float ring = Oval(x, y, 0.97f, PlateHalfHeight), plate = Oval(x, y, 0.86f, PlateHalfHeight * 0.82f);
        float alpha = MathF.Max(bell, ring);
        if (alpha <= 0) return default;
        // Metal: bright towards the upper left, a white highlight streak, darker at the far side.
        float across = x / MathF.Max(halfWidth, 0.01f);
        float light = 0.5f + 0.5f * MathF.Cos((across + 0.35f) * 1.4f);
        var colour = Vector3.Lerp(Shade, Metal, light);
        colour = Vector3.Lerp(colour, Vector3.One, Edge((0.1f - MathF.Abs(across + 0.45f)) * 30f) * 0.85f);
        // The plate's lilac ring, and the plate inside it, a little lighter at its top where the bell's light falls.
        colour = Vector3.Lerp(colour, Rim, ring);
        colour = Vector3.Lerp(colour, Vector3.Lerp(Plate, Shade, Math.Clamp((y - PlateRise) / PlateHalfHeight, 0f, 1f) * 0.5f), plate);
        return (colour, alpha);
    });

    /// <summary>Coverage of the oval of half sizes <paramref name="rx"/>, <paramref name="ry"/> round the plate's middle.</summary>
    private static float Oval(float x, float y, float rx, float ry)
    {
        float dx = x / rx, dy = (y - PlateRise) / ry;
        // The distance inside the outline, roughly in pixels of the picture's height.
        return Edge((1f - MathF.Sqrt(dx * dx + dy * dy)) * ry * HeadHeight);
    }

    /// <summary>The nozzles: three rows of dots over the plate, white, to take the dye's colour.</summary>
    public static Texture2D Nozzles() => Paint("nozzles", HeadWidth, NozzlesHeight, (x, y) =>
    {
        float best = float.MaxValue;
        for (int row = 0; row < 3; row++)
        {
            int count = row == 1 ? 9 : 7;
            float py = 0.2f + 0.3f * row, rx = row == 1 ? 0.68f : 0.5f;
            for (int i = 0; i < count; i++)
            {
                float px = -rx + 2 * rx * i / (count - 1);
                float dx = (x - px) * HeadWidth / 2f, dy = (y - py) * NozzlesHeight;
                best = MathF.Min(best, MathF.Sqrt(dx * dx + dy * dy));
            }
        }
        return (Vector3.One, Edge(4.6f - best));
    });

    /// <summary>A falling drop: round at the bottom, drawn out to a point at the top, with a small shine.</summary>
    public static Texture2D Drop() => Paint("drop", 24, 36, (x, y) =>
    {
        // The round part's centre a third of the way up; above it the sides close in to the tip.
        float px = x * 12f, py = y * 36f;
        float round = 11f - MathF.Sqrt(px * px + (py - 12f) * (py - 12f));
        float taper = py > 12f ? (1f - (py - 12f) / 23f) * 11f - MathF.Abs(px) : round;
        float alpha = Edge(MathF.Max(round, Math.Min(taper, 35f - py)));
        float shine = Edge(2.6f - MathF.Sqrt((px + 4f) * (px + 4f) + (py - 14f) * (py - 14f)));
        return (Vector3.Lerp(new Vector3(0.86f), Vector3.One, shine), alpha);
    });

    /// <summary>Coverage of a signed distance in pixels, with about a pixel of blend.</summary>
    private static float Edge(float insidePixels) => Math.Clamp(insidePixels + 0.5f, 0f, 1f);

    /// <summary>Paints a picture from its colour and coverage at each pixel, x across from -1 to 1, y up from 0 to 1.</summary>
    private static Texture2D Paint(string key, int width, int height, Func<float, float, (Vector3 Colour, float Alpha)> paint) =>
        PaintedTexture.Of("shower " + key, width, height, p => paint(p.X, (p.Y + 1f) / 2f));
}
