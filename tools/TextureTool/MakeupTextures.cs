using System.Numerics;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>
/// The makeup kit's textures: the soft brush, the region masks painted where the head's texture coordinates put the
/// lips, cheeks and eyelids, and the bright item patterns the makeup menu offers.
/// </summary>
public static class MakeupTextures
{
    /// <summary>The brush and the region masks, then every item's pattern, repainted when its catalogue row changes.</summary>
    public static IEnumerable<(string Path, string Inputs, Func<Canvas> Paint)> All()
    {
        yield return ("brush/brush", "", Brush);
        yield return ("mask/lipstick_mask", "", LipsMask);
        yield return ("mask/cheek_mask", "", CheekMask);
        yield return ("mask/Eyeshadow_mask", "", EyelidMask);
        yield return ("mask/Eyelash_mask", "", () => new Canvas(16, 16, White));
        var makeup = MakeupCatalogue.Current;
        foreach (var lip in makeup.Lipsticks) yield return ($"texture/lipstick/lipstick_{lip.Number:D3}", lip.ToString(), () => Lipstick(lip.Colour));
        foreach (var gloss in makeup.Lipglosses) yield return ($"texture/lipgloss/lipgloss_{gloss.Number:D3}", gloss.ToString(), () => Gloss(gloss.Colour));
        foreach (var shadow in makeup.Eyeshadows) yield return ($"texture/eyeshadow/eyeshadow_{shadow.Number:D3}", shadow.ToString(), () => Solid(shadow.Colour, 0.85f));
        foreach (var blush in makeup.Blushes) yield return ($"texture/cheek/cheek_{blush.Number:D3}", blush.ToString(), () => Solid(blush.Colour, 0.55f));
        foreach (var line in makeup.Eyeliners) yield return ($"texture/eyeline/eyeline_{line.Number:D3}", line.ToString(), () => Solid(line.Colour, 1f));
        foreach (var paint in makeup.Paintings) yield return ($"texture/painting/painting_{paint.Number:D3}", paint.ToString(), () => Painting(paint));
        foreach (var eye in makeup.EyeColours) yield return ($"texture/eye/eyecolor_{eye.Number:D3}", eye.ToString(), () => TextureSet.Eye(eye.Colour));
    }

    /// <summary>A round brush, opaque in the middle and fading to nothing at its rim.</summary>
    private static Canvas Brush()
    {
        var canvas = new Canvas(64, 64, Clear);
        canvas.Paint(uv =>
        {
            float r = Vector2.Distance(uv, new Vector2(0.5f, 0.5f)) * 2;
            return (White, r >= 1 ? 0 : MathF.Min(1, (1 - r) * 2.2f));
        });
        return canvas;
    }

    /// <summary>The side of the region masks: that of the layers they are painted through, so their edges stay smooth.</summary>
    public const int MaskSize = 512;

    /// <summary>
    /// Inside-positive distances to the lips round her mouth, in head units: her smile a little grown, and a thin
    /// upper lip along its top line, so a lipstick colours the mouth she has and little of the skin round it.
    /// </summary>
    public static float Lips(Vector2 xy)
    {
        var d = xy - new Vector2(FaceLayout.Mouth.X, FaceLayout.Mouth.Y + 0.006f);
        var radii = d.Y <= 0 ? new Vector2(0.0285f, 0.0175f) : new Vector2(0.0285f, 0.0055f);
        return (1 - (d / radii).Length()) * 0.0125f;
    }

    /// <summary>Inside-positive distance to the nearer cheek's round.</summary>
    public static float Cheek(Vector2 xy) => FaceLayout.Cheeks.Max(c => 0.042f - Vector2.Distance(xy, new Vector2(c.X, c.Y)));

    /// <summary>
    /// Inside-positive distance to the band of upper lid over either eye (from the lash line up to the lid's top),
    /// where eye shadow goes: the lids take their texture coordinates from this band too.
    /// </summary>
    public static float Lid(Vector2 xy)
    {
        float best = -1;
        foreach (var eye in FaceLayout.Eyes)
        {
            float dx = xy.X - eye.X;
            float h = xy.Y - eye.Y - FaceLayout.LashLine(dx);
            float across = FaceLayout.EyeRadii.X * 0.92f - MathF.Abs(dx);
            // Full over the middle of the eye and most of the way out, thinning a little towards its corners, so the
            // colour reads as a crescent over the whole lid above the lashes.
            float t = Math.Clamp(dx / FaceLayout.EyeRadii.X, -1, 1);
            float band = FaceLayout.LidBand * (0.7f + 0.3f * MathF.Sqrt(1 - t * t));
            best = MathF.Max(best, MathF.Min(across, MathF.Min(h + 0.002f, band - h)));
        }
        return best;
    }

    /// <summary>The lips, in the head's face-centred coordinates (the first set).</summary>
    private static Canvas LipsMask() => FaceMask(p => Canvas.Edge(Lips(new Vector2(p.X, p.Y)) / 0.0125f, 0.2f));

    /// <summary>Two round cheeks, in the first set.</summary>
    private static Canvas CheekMask() => FaceMask(p => Canvas.Edge(Cheek(new Vector2(p.X, p.Y)) / 0.042f, 0.4f));

    /// <summary>The upper lids above both eyes, in the flat front set (the second), soft at the edges and lighter towards the brow.</summary>
    private static Canvas EyelidMask()
    {
        var canvas = new Canvas(MaskSize, MaskSize, Clear);
        canvas.Paint(uv =>
        {
            var xy = new Vector2(FaceLayout.HeadCentre.X + (uv.X - 0.5f) * 2 * FaceLayout.HeadRadii.X, FaceLayout.HeadCentre.Y + (uv.Y - 0.5f) * 2 * FaceLayout.HeadRadii.Y);
            float inside = Lid(xy);
            if (inside <= -0.004f) return (White, 0);
            float h = xy.Y - NearestEye(xy).Y;
            float fade = 1 - 0.35f * Math.Clamp((h - FaceLayout.EyeRadii.Y) / FaceLayout.LidBand, 0, 1);
            return (White, Canvas.Edge(inside / 0.006f, 1f) * fade);
        });
        return canvas;
    }

    private static Vector3 NearestEye(Vector2 xy) => xy.X > 0 ? FaceLayout.Eyes[0] : FaceLayout.Eyes[1];

    /// <summary>A mask in the head's first set: each texel's head point through <paramref name="inside"/>, nothing behind the face.</summary>
    private static Canvas FaceMask(Func<Vector3, float> inside)
    {
        var canvas = new Canvas(MaskSize, MaskSize, Clear);
        canvas.Paint(uv => FaceLayout.HeadPointAt(uv) is { } p && p.Z > FaceLayout.HeadCentre.Z ? (White, inside(p)) : (White, 0));
        return canvas;
    }

    private static Canvas Solid(Vector4 colour, float alpha) => new(32, 32, colour with { W = alpha });

    /// <summary>The side of a lipstick's pattern: enough for the shine to keep its shape on the lips.</summary>
    public const int LipstickSize = 256;

    /// <summary>
    /// A lipstick in the head's first set: its colour all over, with a glossy shine across the lower lip and a little
    /// glint on the upper one, so every lipstick looks new on her lips, whatever colour they had.
    /// </summary>
    private static Canvas Lipstick(Vector4 colour)
    {
        var canvas = new Canvas(LipstickSize, LipstickSize, colour);
        var mouth = new Vector2(FaceLayout.Mouth.X, FaceLayout.Mouth.Y);
        canvas.Paint(uv =>
        {
            if (FaceLayout.HeadPointAt(uv) is not { } p || p.Z <= FaceLayout.HeadCentre.Z) return (White, 0);
            var xy = new Vector2(p.X, p.Y) - mouth;
            float shine = 1 - ((xy - LowerLipShine) / new Vector2(0.011f, 0.0032f)).Length();
            float glint = 1 - ((xy - UpperLipGlint) / new Vector2(0.0035f, 0.0022f)).Length();
            return (White, 0.7f * MathF.Max(Canvas.Edge(shine, 0.5f), Canvas.Edge(glint, 0.6f)));
        });
        return canvas;
    }

    /// <summary>Where a lipstick's shine and glint sit, from the middle of her mouth, in head units.</summary>
    public static readonly Vector2 LowerLipShine = new(0.004f, -0.0045f), UpperLipGlint = new(-0.012f, 0.0078f);

    /// <summary>A see-through gloss with a bright shine across its top.</summary>
    private static Canvas Gloss(Vector4 colour)
    {
        var canvas = new Canvas(64, 64, colour with { W = 0.6f });
        canvas.Paint(uv => (White, 0.5f * Canvas.Edge(0.06f - MathF.Abs(uv.Y - 0.62f), 0.04f)));
        return canvas;
    }

    /// <summary>
    /// Face paint, in the first set: the row's motif (a star, heart or flower) in its colour on its cheek, and a small
    /// one on the forehead between the brows.
    /// </summary>
    private static Canvas Painting(MakeupCatalogue.Painting paint)
    {
        var colour = paint.Colour;
        int shape = paint.Motif;
        var canvas = new Canvas(MaskSize, MaskSize, Clear);
        var cheek = FaceLayout.Cheeks[paint.Cheek];
        canvas.Paint(uv =>
        {
            if (FaceLayout.HeadPointAt(uv) is not { } p || p.Z <= FaceLayout.HeadCentre.Z) return (colour, 0);
            var xy = new Vector2(p.X, p.Y);
            float onCheek = Motif(shape, (xy - new Vector2(cheek.X, cheek.Y + 0.008f)) / 0.032f);
            float onBrow = Motif(shape, (xy - PaintingForehead) / 0.013f);
            return (colour, MathF.Max(Canvas.Edge(onCheek, 0.06f), Canvas.Edge(onBrow, 0.12f)));
        });
        return canvas;
    }

    /// <summary>Where the face paint's small motif sits: between the brows, under the fringe.</summary>
    public static readonly Vector2 PaintingForehead = new(0, FaceLayout.Eyes[0].Y + 0.062f);

    /// <summary>Inside-positive distance of a unit motif: 0 a five-pointed star, 1 a heart, 2 a flower.</summary>
    private static float Motif(int shape, Vector2 d)
    {
        float r = d.Length(), a = MathF.Atan2(d.Y, d.X);
        return shape switch
        {
            0 => 0.55f + 0.4f * MathF.Cos(5 * (a - MathF.PI / 2)) - r,
            1 => Heart(d),
            _ => 0.6f + 0.3f * MathF.Cos(6 * a) - r,
        };
    }

    private static float Heart(Vector2 d)
    {
        var q = new Vector2(MathF.Abs(d.X), d.Y + 0.25f);
        float lobe = 0.42f - Vector2.Distance(q, new Vector2(0.3f, 0.35f));
        float tip = 0.9f - (q.X + (0.6f - q.Y) * 0.0f) - MathF.Max(0, -q.Y) * 1.1f - q.X * 0.9f;
        return MathF.Max(lobe, MathF.Min(tip, 0.6f - q.Y));
    }
}
