/*
 * Checks the paint kits at the level of single pixels and single stamps: how colour and cover are
 * blended, how a stroke is split into stamps, and how layers are composed, cleared and resized.
 * LayeredKit gives the tests a ready kit with layer 1 chosen over a plain green origin. A kit
 * needs a brush, a pattern and a mask before Paint does anything, and PaintEnd closes a stroke so
 * that the next Paint starts a new one. Paint lands in a layer's pixels, is composed into the
 * kit's target pixels, and from there reaches the material's texture.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Character.Makeup;

public sealed class PaintKitTests
{
    /// <summary>
    /// The usual origin colour; a pixel that is still green has not been painted.
    /// </summary>
    private static readonly Color32 Green = new(0, 255, 0, 255);
    private readonly CoreWorld world = new();

    /// <summary>A material whose main texture is <paramref name="size"/> square of one colour.</summary>
    private static Material MaterialOf(int size, Color32 colour)
    {
        var texture = new Texture2D(size, size);
        texture.RawPixels.Fill(colour);
        var material = new Material(Shader.Lit);
        material.MainTexture = texture;
        return material;
    }

    /// <summary>
    /// The alpha picture is always 4 × 4; the size alone sets how many texture pixels a stamp
    /// covers, so a size of 8 stretches it to 8 × 8. The mid-grey brush colour nearly keeps the
    /// pattern's colour in the overlay.
    /// </summary>
    private static ZuvoMakeupBrush SolidBrush(float size, byte alpha = 255) => new(Enumerable.Repeat(alpha, 16).ToArray(), 4, new Vector2(size), new Color32(128, 128, 128, 255));

    /// <summary>
    /// The null pattern and null mask restrict nothing, so the brush alone decides where paint
    /// lands. Tests replace the part they are about.
    /// </summary>
    private static ZuvoMakeupPaintKit LayeredKit(int size = 256, Color32? origin = null, ZVPaintMode mode = ZVPaintMode.MixOrigin)
    {
        var kit = new ZuvoMakeupPaintKit(MaterialOf(size, origin ?? Green), "_MainTex")
        {
            CurrentBrush = SolidBrush(8),
            CurrentPattern = new ZuvoMakeupPattern(null, ZuvoMakeupPattern.FillMode.BrushArea),
            CurrentPaintMask = new ZuvoMakeupMask(null),
        };
        kit.SetMixMode(mode);
        kit.SetCurrentCanvasLayer(1);
        return kit;
    }

    /// <summary>
    /// The pattern's value picks the side of the overlay. Pattern 100 with mix 200 is 2 × 100 × 200
    /// / 255 = 156, while pattern 200 with mix 100 is 255 - 2 × 55 × 155 / 255 = 189, both cut to
    /// whole numbers.
    /// </summary>
    [Theory]
    [InlineData(100, 200, 255, 156)]
    [InlineData(200, 100, 255, 189)]
    [InlineData(100, 200, 0, 7)] // a closed region leaves the layer colour
    public void Overlay_red_channel(byte pattern, byte mix, byte region, byte expected)
    {
        var kit = new ZuvoMakeupPaintKit { CurrentPattern = new ZuvoMakeupPattern(null, ZuvoMakeupPattern.FillMode.BrushArea) };
        var layer = new Color32(7, 7, 7, 10);
        var result = kit.PaintPixel(layer, region, 255, new Color32(mix, 0, 0, 255), new Color32(pattern, 0, 0, 255));
        Assert.Equal(expected, result.R);
    }

    /// <summary>
    /// For a spread pattern, the new cover is the mask times the brush, capped by the pattern, and
    /// the layer keeps the larger of old and new. Mask 128 with brush 128 gives 128 × 128 / 255 =
    /// 64; a stamp of 60 over paint of 200 leaves 200.
    /// </summary>
    [Theory]
    [InlineData(ZuvoMakeupPattern.FillMode.BrushArea, 0, 255, 200, 90, 200)] // the pattern's alpha does not cap a fitted pattern
    [InlineData(ZuvoMakeupPattern.FillMode.CanvasArea, 0, 255, 255, 90, 90)] // the pattern's alpha caps a spread one
    [InlineData(ZuvoMakeupPattern.FillMode.CanvasArea, 0, 128, 255, 255, 128)] // the mask's soft rim fades the paint
    [InlineData(ZuvoMakeupPattern.FillMode.CanvasArea, 0, 128, 128, 255, 64)] // and so does the brush's, on top
    [InlineData(ZuvoMakeupPattern.FillMode.CanvasArea, 200, 255, 60, 255, 200)] // a weak rim never thins paint already there
    [InlineData(ZuvoMakeupPattern.FillMode.CanvasArea, 20, 255, 255, 200, 200)]
    public void Paint_covers_as_far_as_the_pattern_mask_and_brush_let_it(ZuvoMakeupPattern.FillMode mode, byte layerAlpha, byte region, byte brushAlpha, byte patternAlpha, byte expected)
    {
        var kit = new ZuvoMakeupPaintKit { CurrentPattern = new ZuvoMakeupPattern(null, mode) };
        var result = kit.PaintPixel(new Color32(0, 0, 0, layerAlpha), region, brushAlpha, default, new Color32(0, 0, 0, patternAlpha));
        Assert.Equal(expected, result.A);
    }

    [Fact]
    public void A_stamp_weaker_than_the_paint_there_moves_its_colour_part_of_the_way()
    {
        var kit = new ZuvoMakeupPaintKit { CurrentPattern = new ZuvoMakeupPattern(null, ZuvoMakeupPattern.FillMode.CanvasArea) };
        var grey = new Color32(128, 128, 128, 255);
        // The overlay of grey on pure red is red 255, green 0: a quarter-strength stamp over blue paint of alpha 200.
        var result = kit.PaintPixel(new Color32(0, 0, 255, 200), 255, 50, grey, new Color32(255, 0, 0, 255));
        // The stamp's 50 against the 200 already there is a quarter. A quarter of 255 is 63 when
        // cut, so red rises from 0 to 63 and blue falls from 255 to 192; the alpha stays at 200.
        Assert.Equal(new Color32(63, 0, 192, 200), result);
    }

    /// <summary>A 16 × 16 round brush, opaque in the middle and fading to nothing at its rim.</summary>
    private static ZuvoMakeupBrush SoftBrush(float size)
    {
        var alphas = new byte[16 * 16];
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                // Distance from the centre of the picture, which lies between pixels 7 and 8, as a
                // share of the radius of 8.
                float r = MathF.Sqrt((x - 7.5f) * (x - 7.5f) + (y - 7.5f) * (y - 7.5f)) / 8;
                // Opaque up to half the radius, then falling in a straight line to zero at the
                // rim. Pixel (0, 7) lies at 0.94 of the radius and gets 30; the corners lie beyond
                // the rim, and the clamp keeps them at 0.
                alphas[y * 16 + x] = (byte)(255 * Math.Clamp((1 - r) * 2, 0, 1));
            }
        return new ZuvoMakeupBrush(alphas, 16, new Vector2(size), new Color32(128, 128, 128, 255));
    }

    [Fact]
    public void A_soft_brush_paints_a_band_that_fades_at_its_sides_however_often_it_passes()
    {
        var kit = LayeredKit(128);
        kit.CurrentBrush = SoftBrush(32);
        kit.CurrentPattern = new ZuvoMakeupPattern(null, ZuvoMakeupPattern.FillMode.CanvasArea);
        byte[] Across()
        {
            var layer = kit.CurrentCanvasLayer!.LayerPixels;
            // Reads a column across the stroke: x is 64 and y runs from 40 to 87, so entry 24 is
            // row 64, the middle of the band.
            return Enumerable.Range(40, 48).Select(y => layer[y * 128 + 64].A).ToArray();
        }
        // A slow stroke, one step per pixel, along the row through the middle.
        void Stroke()
        {
            for (int x = 32; x <= 96; x++) kit.Paint(x / 128f, 64 / 128f);
            kit.PaintEnd();
        }
        Stroke();
        var once = Across();
        Assert.Equal(255, once.Max());
        // The brush reaches 16 pixels from the stroke's middle row and this entry lies 24 away, so
        // it must be bare.
        Assert.Equal(0, once[0]);
        // From the band's side to its middle the cover rises step by step, through many shades, never in one jump.
        for (int k = 1; k < 24; k++) Assert.InRange(once[k] - once[k - 1], 0, 40);
        Assert.True(once.Distinct().Count() > 10);
        Stroke();
        Stroke();
        // Two more passes change nothing, because cover takes the larger value and does not add
        // up. Summed alphas would harden the soft sides with each pass.
        Assert.Equal(once, Across());
    }

    [Fact]
    public void A_small_mask_stretched_over_the_texture_keeps_a_soft_rim()
    {
        // A 2 × 1 mask, closed on the left and open on the right, over a 64-wide texture.
        var kit = LayeredKit(64);
        // As wide as the texture, so a single stamp in the middle covers all of it and only the
        // mask shapes the result.
        kit.CurrentBrush = SolidBrush(64);
        kit.CurrentPaintMask = new ZuvoMakeupMask([0, 255], 2);
        kit.Paint(0.5f, 0.5f);
        var row = Enumerable.Range(0, 64).Select(x => kit.CurrentCanvasLayer!.LayerPixels[32 * 64 + x].A).ToArray();
        Assert.Equal(0, row[10]);
        Assert.Equal(255, row[54]);
        // The two mask pixels have their centres at a quarter and three quarters of the width, so
        // the alpha climbs from 0 to 255 over 32 pixels, about 8 for each. A hard edge would jump
        // by 255 at once.
        for (int x = 1; x < 64; x++) Assert.InRange(row[x] - row[x - 1], 0, 12);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)] // the last band is short
    [InlineData(8, false)] // all in one step
    [InlineData(3, true)] // a new picture midway: no half-old spread is kept
    public void A_pattern_spread_ahead_in_steps_is_the_one_a_stroke_would_make(int rowsPerStep, bool newPictureMidway)
    {
        var picture = new Texture2D(2, 2);
        picture.SetPixels32([new(255, 0, 0, 255), new(0, 255, 0, 128), new(0, 0, 255, 0), new(9, 9, 9, 255)]);
        var pattern = new ZuvoMakeupPattern(picture, ZuvoMakeupPattern.FillMode.CanvasArea);
        var steps = pattern.SpreadOverInSteps(8, 8, rowsPerStep);
        // Two steps are taken before the picture may change, so with three rows a step the spread
        // is under way but its last band is still open. With eight rows the work may be over
        // already, and a further MoveNext does no harm.
        steps.MoveNext();
        steps.MoveNext();
        var other = new Texture2D(2, 2);
        other.RawPixels.Fill(new Color32(1, 2, 3, 255));
        if (newPictureMidway) pattern.PatternMask = other;
        while (steps.MoveNext()) { }

        var fresh = new ZuvoMakeupPattern(newPictureMidway ? other : picture, ZuvoMakeupPattern.FillMode.CanvasArea);
        // Comparing with a pattern that never worked in steps shows that the bands add up to the
        // same spread, and that rows from the first picture do not survive a change.
        Assert.Equal(fresh.SpreadOver(8, 8), pattern.SpreadOver(8, 8));
        // Asking again for the same size must return the same array, so the spread is not worked
        // out anew for each stamp.
        Assert.Same(pattern.SpreadOver(8, 8), pattern.SpreadOver(8, 8));
    }

    [Fact]
    public void Erasing_takes_the_brush_alpha_off_and_keeps_the_colour()
    {
        var kit = new ZuvoMakeupPaintKit();
        // Taking 200 from an alpha of 30 stops at 0 and does not wrap round; the colour values
        // stay although the pixel no longer shows.
        Assert.Equal(new Color32(10, 20, 30, 0), kit.ErasePixel(new Color32(10, 20, 30, 30), 255, 200, default, default));
    }

    [Fact]
    public void Two_full_layers_share_the_alpha_top_first_and_hide_the_origin()
    {
        var kit = LayeredKit(4);
        // Choosing layer 2 also makes it, which the direct writes below depend on.
        kit.SetCurrentCanvasLayer(2);
        kit.mCanvasLayers[2].LayerPixels[0] = new Color32(255, 0, 0, 200);
        kit.mCanvasLayers[1].LayerPixels[0] = new Color32(0, 0, 255, 200);
        kit.Recompose(0, false);
        // Layer 2 takes its 200 parts first, layer 1 gets the 55 that are left of 255, and nothing
        // remains for the green origin.
        Assert.Equal(new Color32(200, 0, 55, 255), kit.mTargetPixels[0]);
    }

    [Fact]
    public void Without_the_origin_a_bare_pixel_is_transparent_black_before_and_after_a_clear()
    {
        var kit = LayeredKit(8, new Color32(0, 255, 0, 255), ZVPaintMode.NonMixOrigin);
        // Layer pixels can be written directly, but the target shows them only after Recompose has
        // run for that index.
        kit.Recompose(5, false);
        Assert.Equal(default, kit.mTargetPixels[5]);

        kit.ResetCurrentLayer();
        Assert.All(kit.mTargetPixels, p => Assert.Equal(Green, p)); // a clear shows the origin even here

        // A pixel painted and then erased again shows nothing, not the colour the clear left in the buffer.
        kit.CurrentCanvasLayer!.LayerPixels[3] = new Color32(255, 0, 0, 0);
        kit.Recompose(3, false);
        Assert.Equal(default, kit.mTargetPixels[3]);
    }

    [Fact]
    public void Applied_paint_survives_a_clear_of_the_layer()
    {
        var kit = LayeredKit(32);
        kit.Paint(0.5f, 0.5f);
        var painted = kit.mTargetPixels[16 * 32 + 16];
        // Guards the rest of the test: if the stamp had left the pixel green, surviving the clear
        // would prove nothing.
        Assert.NotEqual(Green, painted);
        // Makes the paint part of the origin. The clear that follows falls back to that origin, so
        // the painted colour stays.
        kit.ApplyToTarget();
        kit.ResetCurrentLayer();
        Assert.Equal(painted, kit.mTargetPixels[16 * 32 + 16]);
        // The texture on the material is read as well, since the kit's own pixels could be right
        // without having been uploaded.
        Assert.Equal(painted, ((Texture2D)kit.TargetMaterial!.MainTexture!).GetPixel(16, 16));
    }

    /// <summary>Overlapping soft dabs on layers 1 to 3 (layer 4 made but left bare) over a half-transparent origin.</summary>
    private static ZuvoMakeupPaintKit OverlappingLayers(int? leftOut)
    {
        var kit = LayeredKit(32, new Color32(40, 200, 90, 140));
        (int layer, float u, float v, byte alpha, Color32 colour)[] dabs =
        [
            (1, 0.4f, 0.4f, 255, new Color32(255, 0, 0, 255)),
            (2, 0.5f, 0.5f, 160, new Color32(0, 0, 255, 255)),
            (3, 0.6f, 0.45f, 90, new Color32(250, 250, 0, 255)),
            (1, 0.7f, 0.7f, 200, new Color32(10, 10, 10, 255)),
        ];
        // The bare top layer is made first, so it exists in every kit this returns and one case
        // can clear it.
        kit.SetCurrentCanvasLayer(4);
        foreach (var (layer, u, v, alpha, colour) in dabs)
        {
            kit.SetCurrentCanvasLayer(layer);
            // The skip comes after the layer is chosen, so a kit with a layer left out still has
            // that layer, only empty. With null nothing is skipped.
            if (layer == leftOut) continue;
            // Dabs 12 pixels wide on a 32-pixel texture with centres this close overlap, so taking
            // one layer away changes how the others share a pixel.
            kit.CurrentBrush = new ZuvoMakeupBrush(Enumerable.Repeat(alpha, 16).ToArray(), 4, new Vector2(12), colour);
            kit.Paint(u, v);
            kit.PaintEnd();
        }
        return kit;
    }

    [Theory]
    [InlineData(1, 0)] // the bottom layer, under the others' overlaps
    [InlineData(2, 0)]
    [InlineData(3, 0)] // the top layer
    [InlineData(4, 0)] // a layer that was never painted
    [InlineData(1, 5)] // over frames, five rows a step: the last step's band is short
    [InlineData(3, 5)]
    public void Clearing_a_layer_shows_what_the_face_would_without_its_paint(int cleared, int rowsPerStep)
    {
        var kit = OverlappingLayers(null);
        kit.SetCurrentCanvasLayer(cleared);
        if (rowsPerStep == 0) kit.ResetCurrentLayer();
        else
        {
            var texture = (Texture2D)kit.TargetMaterial!.MainTexture!;
            var shown = texture.GetPixels32();
            var steps = kit.ResetCurrentLayerInSteps(rowsPerStep);
            int count = 0;
            // The texture must stay as it was after each step that is not the last, so a player
            // never sees a half-cleared face.
            for (; steps.MoveNext(); count++) Assert.Equal(shown, texture.GetPixels32()); // uploaded once, at the end
            // 32 rows at five a step make six full bands and one of two rows. The short band is
            // done in the call that returns false, so the count is 6.
            Assert.Equal(32 / rowsPerStep, count);
        }

        // The comparison is a kit whose cleared layer was never painted, which catches wrong
        // blending in the overlaps that a check of the empty layer alone would miss.
        var never = OverlappingLayers(cleared);
        Assert.Equal(never.mTargetPixels, kit.mTargetPixels);
        Assert.All(kit.mCanvasLayers[cleared].LayerPixels, p => Assert.Equal(default, p));
        Assert.Equal(kit.mTargetPixels, ((Texture2D)kit.TargetMaterial!.MainTexture!).GetPixels32());
    }

    /// <summary>
    /// The spacing here is 4 pixels. A move of 14 lays stamps at 4, 8 and 12 and one at the end,
    /// four in all, while 64 of 256 pixels is too far to be one movement and gets only the end
    /// stamp.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)] // the first step of a stroke lays one stamp
    [InlineData(14f, 4)] // 3.5 spacings: three stamps between and one at the end
    [InlineData(64f, 1)] // a quarter of the texture is a jump: only the end stamp
    public void Stroke_steps_lay_stamps_at_most_one_spacing_apart(float move, int stamps)
    {
        var kit = LayeredKit();
        int calls = 0;
        kit.Paint(100f / 256, 100f / 256);
        // Set after the first Paint so that its stamp is not counted. The function runs once for
        // each pixel of a stamp and returns the layer colour unchanged.
        kit.PaintPixelFunc = (c, r, b, m, p) =>
        {
            calls++;
            return c;
        };
        // Ending the stroke makes the next Paint a first step again; without it this case would be
        // a move of zero length.
        if (move == 0) kit.PaintEnd();
        kit.Paint((100f + move) / 256, 100f / 256);
        Assert.Equal(stamps * 64, calls); // an 8 × 8 stamp well inside the texture
    }

    [Fact]
    public void A_stamp_over_the_edge_is_cut_not_squeezed_and_one_outside_paints_nothing()
    {
        var kit = new ZuvoPaintKit(MaterialOf(16, new Color32(0, 0, 0, 255)), "_MainTex")
        {
            // The columns hold 10, 20, 30 and 40, and the paint function writes the brush alpha
            // into red, so the result shows which brush column landed on which pixel.
            CurrentBrush = new ZuvoMakeupBrush([10, 20, 30, 40, 10, 20, 30, 40, 10, 20, 30, 40, 10, 20, 30, 40], 4, new Vector2(4), default),
            CurrentPattern = new ZuvoMakeupPattern(null, ZuvoMakeupPattern.FillMode.BrushArea),
            CurrentPaintMask = new ZuvoMakeupMask(null),
            PaintPixelFunc = (c, r, b, m, p) => new Color32(b, 0, 0, 255),
        };
        kit.Paint(1f / 16, 2f / 16); // the stamp's corner sits at (-1, 0)
        kit.PaintEnd();
        // The column of 10 falls at x = -1 and is lost; the others keep their places, and pixel 3
        // lies beyond the stamp. Squeezing the brush into the visible part would change these
        // values.
        Assert.Equal(new byte[] { 20, 30, 40, 0 }, Enumerable.Range(0, 4).Select(x => kit.mTargetPixels[x].R).ToArray());

        // A copy is needed, because the kit paints into this same array and it would otherwise be
        // compared with itself.
        var before = (Color32[])kit.mTargetPixels.Clone();
        kit.Paint(-1f, 0.5f);
        Assert.Equal(before, kit.mTargetPixels);
    }

    /// <summary>
    /// Size is at least 1. The spacing results fit limits of an eighth of the size, but no less
    /// than 1, and the size itself: for size 32 a spacing of 100 becomes 32 and 1 becomes 4, while
    /// for size 4 the eighth is only 0.5, so 1 holds.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.2f, 1f, 1f)]
    [InlineData(32f, 100f, 32f, 32f)]
    [InlineData(32f, 1f, 32f, 4f)]
    [InlineData(4f, 0.2f, 4f, 1f)]
    public void Brush_size_and_spacing_are_clamped(float size, float spacing, float expectedSize, float expectedSpacing)
    {
        var brush = new ZuvoMakeupBrush([255], 1, new Vector2(size), new Vector2(spacing), default);
        Assert.Equal(new Vector2(expectedSize), brush.Size);
        Assert.Equal(new Vector2(expectedSpacing), brush.PointMaxSpacing);
    }

    [Fact]
    public void A_single_layer_kit_keeps_an_opaque_pixel_opaque_and_its_eraser_erases()
    {
        var pattern = new Texture2D(1, 1);
        pattern.SetPixel(0, 0, new Color32(200, 0, 0, 128));
        var kit = new ZuvoPaintKit(MaterialOf(16, Green), "_MainTex")
        {
            CurrentBrush = SolidBrush(4),
            CurrentPattern = new ZuvoMakeupPattern(pattern, ZuvoMakeupPattern.FillMode.CanvasArea),
            CurrentPaintMask = new ZuvoMakeupMask(null),
        };
        kit.Paint(0.5f, 0.5f);
        kit.PaintEnd();
        // The overlay of 200 with grey 128 is 255 - 2 × 55 × 127 / 255 = 201. The green is gone
        // entirely, and the half-transparent pattern does not lower the alpha of 255 already
        // there.
        Assert.Equal(new Color32(201, 0, 0, 255), kit.mTargetPixels[8 * 16 + 8]);

        kit.CurrentBrush = SolidBrush(4, 100);
        kit.IsEraseMode = true;
        kit.Paint(0.5f, 0.5f);
        // The eraser takes its brush alpha off the pixel: 255 - 100 = 155.
        Assert.Equal(155, kit.mTargetPixels[8 * 16 + 8].A);
    }

    [Fact]
    public void A_kit_restarted_from_a_larger_texture_paints_over_the_whole_of_it()
    {
        var kit = LayeredKit(16);
        kit.Paint(0.5f, 0.5f);
        kit.PaintEnd();
        var larger = new Texture2D(64, 64);
        larger.RawPixels.Fill(Green);
        kit.ResetByTexture(larger);
        // The layers were made for 16 × 16 pixels and must grow with the texture, or a stamp near
        // the far corner would index past their end.
        Assert.All(kit.mSortedCanvasLayers, layer => Assert.Equal(64 * 64, layer.LayerPixels.Length));
        kit.Paint(0.9f, 0.9f);
        // 0.9 × 64 is 57.6, so pixel (57, 57) lies inside the stamp; the old size had no such
        // pixel.
        Assert.NotEqual(Green, kit.mTargetPixels[57 * 64 + 57]);
        Assert.Equal(Green, kit.mTargetPixels[8 * 64 + 8]); // the old paint went with the old texture
    }

    [Fact]
    public void A_kit_missing_a_part_ends_the_stroke_and_a_missing_material_is_logged()
    {
        var kit = LayeredKit(16);
        kit.Paint(0.5f, 0.5f);
        kit.CurrentPaintMask = null;
        // A part that goes missing in the middle of a stroke must end it without an exception, so
        // the next Paint does not draw a line on from the old point.
        kit.Paint(0.6f, 0.6f);
        Assert.False(kit.mIsPainting);

        // The cast picks the constructor that takes a material. A null material is reported in the
        // log and does not throw.
        _ = new ZuvoMakeupPaintKit((Material?)null, "_LayerTex1");
        Assert.True(world.Logged("ZuvoMakeupPaintKit->InitMaterial: target material or property not found !"));
    }
}
