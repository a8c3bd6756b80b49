/*
 * Checks the font atlas in three steps: packing glyph boxes, matching a fallback font to the main
 * one, and choosing which characters each atlas holds. Packing and matching are tested through
 * static methods on plain numbers. The character tests create a FontCache, feed it text through
 * Include and query it with Covers and CodepointsAt.
 */
using Gymnast.Engine.RaylibBackend;
using Gymnast.Engine.UI;

namespace Gymnast.App.Tests.EngineRaylib;

public class FontAtlasTests
{
    public static TheoryData<(int, int)[]> GlyphSets => new()
    {
        new[] { (9, 25), (15, 21), (3, 21), (14, 16) },   // taller than their 24 px size: an accented capital, "|"
        Enumerable.Range(0, 300).Select(i => (8 + i % 13, 10 + i % 29)).ToArray(),
        new[] { (0, 0), (0, 24), (300, 60) },              // empty pictures and one wider than the smallest atlas
    };

    [Theory]
    [MemberData(nameof(GlyphSets))]
    public void PackedGlyphsLieWholeInsideTheAtlasApartFromEachOther((int, int)[] glyphs)
    {
        var (width, height, places) = FontCache.Pack(glyphs);
        // Grows each glyph by 4 pixels on every side, so a 9 x 25 glyph claims 17 x 33. The checks
        // below therefore demand the margin too, not just that the pictures stay apart.
        var boxes = glyphs.Select((g, i) => (X: places[i].X - 4, Y: places[i].Y - 4, W: g.Item1 + 8, H: g.Item2 + 8)).ToArray();
        foreach (var b in boxes)
            Assert.True(b.X >= 0 && b.Y >= 0 && b.X + b.W <= width && b.Y + b.H <= height, $"{b} outside {width} x {height}");
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // Boxes are apart when one ends before or exactly where the other begins on either
                // axis; touching edges are allowed.
                bool apart = a.X + a.W <= b.X || b.X + b.W <= a.X || a.Y + a.H <= b.Y || b.Y + b.H <= a.Y;
                Assert.True(apart, $"glyphs {i} and {j} overlap");
            }
    }

    [Theory]
    [InlineData(24)]
    [InlineData(46)]
    [InlineData(200)]
    public void AFallbackGlyphIsRasterisedAtTheSameEmOnTheSameBaseline(int size)
    {
        var latin = Font.Default;
        var cjk = latin.Fallback!;
        var (otherSize, shift) = FontCache.Matching(latin, cjk, size);
        // Ascent plus descent at scale 1 is the line height per em, so dividing the size by it
        // gives the em in pixels. The fallback must match within 2 percent.
        float em = size / (latin.Ascent(1) + latin.Descent(1));
        Assert.Equal(em, otherSize / (cjk.Ascent(1) + cjk.Descent(1)), 0.02f * em);
        float latinBaseline = latin.Ascent(em), cjkBaseline = cjk.Ascent(otherSize / (cjk.Ascent(1) + cjk.Descent(1)));
        // The shift is added to the fallback's own baseline, which must then land within 1.5
        // pixels of the main font's.
        Assert.InRange(cjkBaseline + shift - latinBaseline, -1.5f, 1.5f);
    }

    [Theory]
    [InlineData("Café", 'é', true)]
    [InlineData("Łódź", 'Ł', true)]
    [InlineData("ok \uE000", 0xE000, false)]     // a character neither the font nor its fallback has stays out
    public void ATextBringsItsCharactersIntoTheAtlasBeforeItIsDrawn(string text, int codepoint, bool added)
    {
        using var cache = new FontCache();
        cache.Include(Font.Default, text, 24);
        // Covers is asked just once, because a miss can itself add the character and a second call
        // would hide a failed Include.
        Assert.Equal(added, cache.Covers(Font.Default, codepoint, 24));
    }

    [Fact]
    public void ALargeAtlasHoldsOnlyTheDigitsAndTheCharactersDrawnAtItsOwnSize()
    {
        using var cache = new FontCache();
        var font = Font.Default;
        cache.Include(font, "Ready? Go!", 24);
        cache.Include(font, "WIN!", 150);
        cache.Include(font, "Café", 151);

        var large = cache.CodepointsAt(font, 150);
        // Sizes 150 and 151 share one set, so the letters of both texts appear, along with the
        // digits and a "?" that neither text contains. This comes before the Covers calls, which
        // add to the set.
        Assert.Equal("0123456789?!CINWafé".Select(c => (int)c).Order(), large.Order());
        Assert.Same(large, cache.CodepointsAt(font, 151));
        // The first call misses but requests the character, so the same call on the next line
        // succeeds; their order matters.
        Assert.False(cache.Covers(font, 'R', 150));
        Assert.True(cache.Covers(font, 'R', 150), "a character the font has is added once asked for");

        var small = cache.CodepointsAt(font, 24);
        // Letters such as X were never included, so the small atlas starts with a basic set. The
        // é, included only at 151, must not leak into it.
        Assert.All("Ready? Go!abcXYZ".Where(c => c != ' '), c => Assert.Contains(c, small));
        Assert.DoesNotContain('é', small);
        // Sizes 24 and 47 share one set, while 60 already has another.
        Assert.Same(small, cache.CodepointsAt(font, 47));
        Assert.NotSame(small, cache.CodepointsAt(font, 60));
    }
}
