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
    /// <summary>
    /// Sixteen bright lip colours, pinks and corals to berry and candy violet, each far enough from the rosy red her
    /// lips already have that a stroke always shows.
    /// </summary>
    internal static readonly Vector4[] LipColours =
    [
        Rgb(230, 0, 60), Rgb(255, 100, 170), Rgb(255, 150, 120), Rgb(180, 0, 40), Rgb(255, 150, 180), Rgb(170, 30, 130),
        Rgb(255, 130, 50), Rgb(225, 60, 185), Rgb(170, 30, 70), Rgb(255, 170, 150), Rgb(200, 90, 200), Rgb(255, 70, 30),
        Rgb(255, 130, 200), Rgb(160, 60, 160), Rgb(255, 60, 170), Rgb(235, 150, 160),
    ];

    /// <summary>Sixteen eye-shadow colours: pastels, jewels and sparkly golds.</summary>
    internal static readonly Vector4[] Shadows =
    [
        Rgb(150, 90, 230), Rgb(90, 160, 250), Rgb(80, 200, 170), Rgb(250, 150, 200), Rgb(240, 190, 80), Rgb(120, 220, 110),
        Rgb(200, 110, 240), Rgb(255, 140, 110), Rgb(110, 120, 230), Rgb(60, 190, 230), Rgb(230, 100, 160), Rgb(180, 160, 120),
        Rgb(140, 230, 220), Rgb(250, 210, 140), Rgb(170, 130, 250), Rgb(255, 120, 170),
    ];

    internal static readonly Vector4[] Blushes =
    [
        Rgb(255, 130, 160), Rgb(255, 150, 130), Rgb(250, 110, 140), Rgb(255, 170, 190), Rgb(240, 120, 120),
        Rgb(255, 140, 200), Rgb(250, 160, 110), Rgb(230, 120, 170), Rgb(255, 120, 110), Rgb(255, 180, 170),
    ];

    internal static readonly Vector4[] Lines =
    [
        Rgb(40, 30, 40), Rgb(70, 40, 30), Rgb(40, 60, 140), Rgb(110, 40, 140), Rgb(30, 110, 90),
        Rgb(150, 40, 80), Rgb(60, 60, 70), Rgb(20, 90, 160), Rgb(120, 70, 30), Rgb(90, 30, 110),
    ];

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        yield return ("brush/brush", Brush);
        yield return ("mask/lipstick_mask", LipsMask);
        yield return ("mask/cheek_mask", CheekMask);
        yield return ("mask/Eyeshadow_mask", EyelidMask);
        yield return ("mask/Eyelash_mask", () => new Canvas(16, 16, White));
        for (int i = 0; i < 16; i++) { int k = i; yield return ($"texture/lipstick/lipstick_{k + 1:D3}", () => Lipstick(LipColours[k])); }
        for (int i = 0; i < 16; i++) { int k = i; yield return ($"texture/lipgloss/lipgloss_{k + 1:D3}", () => Gloss(LipColours[(k + 5) % LipColours.Length])); }
        for (int i = 0; i < 16; i++) { int k = i; yield return ($"texture/eyeshadow/eyeshadow_{k + 1:D3}", () => Solid(Shadows[k], 0.85f)); }
        for (int i = 0; i < 10; i++) { int k = i; yield return ($"texture/cheek/cheek_{k + 1:D3}", () => Solid(Blushes[k], 0.55f)); }
        for (int i = 0; i < 10; i++) { int k = i; yield return ($"texture/eyeline/eyeline_{k + 1:D3}", () => Solid(Lines[k], 1f)); }
        for (int i = 0; i < 10; i++) { int k = i; yield return ($"texture/painting/painting_{k + 1:D3}", () => Painting(k)); }
        for (int i = 0; i < TextureSet.EyeCount; i++) { int k = i; yield return ($"texture/eye/eyecolor_{k + 1:D3}", () => TextureSet.Eye(Irises[k])); }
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
    /// Face paint, in the first set: a motif on one cheek and a small one on the forehead between the brows; stars,
    /// hearts and flowers, one motif and colour per item.
    /// </summary>
    private static Canvas Painting(int style)
    {
        var colours = new[] { Rgb(255, 200, 40), Rgb(255, 80, 140), Rgb(120, 200, 255), Rgb(150, 110, 250), Rgb(90, 210, 120) };
        var colour = colours[style % colours.Length];
        int shape = style % 3;
        var canvas = new Canvas(MaskSize, MaskSize, Clear);
        var cheek = FaceLayout.Cheeks[style % 2];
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

    /// <summary>The cheek a painting item decorates.</summary>
    public static Vector3 PaintingCheek(int style) => FaceLayout.Cheeks[style % 2];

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
