/*
 * Checks the contrast rule that keeps text readable on whatever lies behind it. The first two
 * theories call TextContrast directly with pairs of colours. The others build small UiKit scenes
 * in a freshly reset World, change a label's or a face's colour, and read the label's colour back.
 * Where the check belongs to the frame, World.Current.Step() must run between the change and the
 * assertion, because that is when the new colour is worked out.
 */
using Gymnast.Engine;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Game.Tests.Presentation;

public class TextContrastTests
{
    /// <summary>
    /// Ratio compares the lighter luminance with the darker, each raised by 0.05, so black and
    /// white give 1.05 / 0.05 = 21 and two equal colours give 1. Expected values are compared to
    /// one decimal place.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f, 21f)]                  // black on white
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 1f)]                   // the same colour
    [InlineData(0.7f, 0.8f, 0.94f, 0.86f, 0.84f, 0.92f, 1.2f)] // pale blue on lavender: unreadable
    public void RatiosFollowRelativeLuminance(float r1, float g1, float b1, float r2, float g2, float b2, float expected)
        => Assert.Equal(expected, TextContrast.Ratio(new EngineColor(r1, g1, b1), new EngineColor(r2, g2, b2)), 1);

    /// <summary>
    /// Each row holds the wanted text colour, the face behind it, and whether the wanted colour
    /// should survive. The kept row matters as much as the others: without it, code that replaced
    /// every colour would pass.
    /// </summary>
    public static TheoryData<EngineColor, EngineColor, bool> Faces => new()
    {
        { EngineColor.White, new EngineColor(0.2f, 0.1f, 0.45f), true },   // white on deep purple reads: kept
        { EngineColor.White, new EngineColor(1f, 0.82f, 0.25f), false },   // white on gold does not
        { EngineColor.White, new EngineColor(0.45f, 0.85f, 0.5f), false },  // nor on mint
        { new EngineColor(0.7f, 0.8f, 0.94f), new EngineColor(0.86f, 0.84f, 0.92f), false },
        { new EngineColor(0.2f, 0.2f, 0.2f), new EngineColor(0.55f, 0.55f, 0.55f), false }, // a mid grey: only black or white read
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void AReadableColourIsKeptAndAnUnreadableOneReplacedByOneThatReads(EngineColor wanted, EngineColor face, bool kept)
    {
        // The request is half transparent to show that alpha passes through the choice untouched,
        // whether the colour is kept or replaced.
        var chosen = TextContrast.Readable(wanted with { A = 0.5f }, face);
        Assert.True(TextContrast.Ratio(chosen, face) >= TextContrast.Minimum);
        // The rows in Faces are opaque, so alpha goes back to 1 before comparing; otherwise a kept
        // colour would differ from the wanted one by its 0.5 alpha alone.
        Assert.Equal(kept, chosen with { A = 1f } == wanted);
        Assert.Equal(0.5f, chosen.A);
    }

    /// <summary>
    /// The title is a child of the light card, but the dark cover is an earlier sibling lying under
    /// it, so the cover counts as its face and white stays. Once the cover is hidden the card is
    /// the face, and white on light purple has to give way to Ink.
    /// </summary>
    [Fact]
    public void ALabelTakesItsFaceFromItselfAParentOrAnEarlierSiblingUnderIt()
    {
        World.Reset(new ManualClock(), new EngineOptions());
        var card = UiKit.Box("Card", null, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400, 200));
        UiKit.RoundedImage(card, new EngineColor(0.74f, 0.6f, 0.96f), 20);
        var cover = UiKit.Box("Cover", card, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400, 200));
        UiKit.RoundedImage(cover, new EngineColor(0.2f, 0.1f, 0.45f), 20);
        // This white box is also an earlier sibling but sits at x = 1000, clear of the title. If
        // position were ignored it would be taken as the face and white text would be rejected.
        var aside = UiKit.Box("Aside", card, new System.Numerics.Vector2(1000, 0), new System.Numerics.Vector2(50, 50));
        UiKit.RoundedImage(aside, EngineColor.White, 10);

        var onCover = UiKit.Label(UiKit.Box("Title", card, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 60)), "Hi", 30, EngineColor.White);
        Assert.Equal(EngineColor.White, onCover.Color);
        cover.SceneObject.SetActive(false);
        // No frame is stepped here, so the check is called by hand after the cover is hidden.
        TextContrast.MakeReadable(onCover);
        Assert.Equal(TextContrast.Ink, onCover.Color);
    }

    /// <summary>
    /// A null colour means that side stays as it was built, so the rows cover a label change alone,
    /// a face change alone, and both in the same frame.
    /// </summary>
    public static TheoryData<string, EngineColor?, EngineColor?> RunTimeChanges => new()
    {
        // what changed, the label's new colour, the face's new colour
        { "a white name given on a lavender row", EngineColor.White, null },
        { "a plum caption whose tab lights up pink", null, new EngineColor(1f, 0.44f, 0.65f) },
        { "a yellow name on a row turned pale", new EngineColor(1f, 0.96f, 0.45f), new EngineColor(0.93f, 0.89f, 1f) },
    };

    [Theory]
    [MemberData(nameof(RunTimeChanges))]
    public void AColourGivenOrAFaceChangedWhileTheGameRunsIsCheckedBeforeTheFrameIsDrawn(string change, EngineColor? label, EngineColor? face)
    {
        World.Reset(new ManualClock(), new EngineOptions());
        var card = UiKit.Box("Card", null, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400, 200));
        var back = UiKit.RoundedImage(card, new EngineColor(0.74f, 0.62f, 0.93f), 20);
        var text = UiKit.Label(UiKit.Fill("Caption", card), "Hi", 30, new EngineColor(0.45f, 0.2f, 0.55f));
        // The first step settles the scene as built, so the second one has to notice a change made
        // later.
        World.Current.Step();

        if (label is { } given) text.Color = given;
        if (face is { } lit) back.Color = lit;
        World.Current.Step();

        // The ratio is taken from the colours as they stand after the step, so it doesn't matter
        // which replacement was picked; the row's description becomes the failure message.
        Assert.True(TextContrast.Ratio(text.Color, back.Color) >= TextContrast.Minimum, change);
    }

    /// <summary>
    /// Both cases use the same star character, gold colour and white face, and differ only in the
    /// UiKit call. Gold on white is too faint to read, so the label must lose its gold while the
    /// glyph keeps it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATextIsMadeToReadOnItsFaceWhileAGlyphKeepsTheColourItShows(bool glyph)
    {
        World.Reset(new ManualClock(), new EngineOptions());
        var panel = UiKit.Box("Panel", null, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 200));
        UiKit.RoundedImage(panel, EngineColor.White, 40);
        var gold = new EngineColor(1f, 0.82f, 0.25f);
        var star = glyph ? UiKit.Glyph(UiKit.Fill("Star", panel), "\u2605", 80, gold) : UiKit.Label(UiKit.Fill("Star", panel), "\u2605", 80, gold);
        World.Current.Step();
        Assert.Equal(glyph, star.Color == gold);
    }

    /// <summary>
    /// The test never writes caption.Color after creation, so the caption's own colour has to be
    /// remembered apart from the one shown. If the replacement overwrote it, the white face could
    /// not bring it back.
    /// </summary>
    [Fact]
    public void AFaceThatTurnsBackBringsTheLabelsOwnColourBack()
    {
        World.Reset(new ManualClock(), new EngineOptions());
        var tab = UiKit.Box("Tab", null, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(140, 100));
        var face = UiKit.RoundedImage(tab, EngineColor.White, 40);
        var own = new EngineColor(0.45f, 0.2f, 0.55f);
        var caption = UiKit.Label(UiKit.Fill("Caption", tab), "Colour", 34, own);

        face.Color = new EngineColor(1f, 0.44f, 0.65f);
        World.Current.Step();
        // Guards the final assertion: if pink had not forced a replacement, finding the own colour
        // at the end would prove nothing.
        Assert.NotEqual(own, caption.Color);
        face.Color = EngineColor.White;
        World.Current.Step();
        Assert.Equal(own, caption.Color);
    }
}
