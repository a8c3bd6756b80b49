/*
 * Checks what UiSystem.BuildFrame gathers for drawing: the order of canvases and items, and each
 * item's colour, clip, texture rectangle, text runs and fill. A test sets up a small hierarchy
 * through the fixture, builds a frame and finds items by the graphic they came from. UiSystem is
 * reached statically, so its screen size and canvases are state that lives outside the test
 * instance. Two tests look past the frame: one measures the triangles of a partial fill, the other
 * the pixel size a raw image asks of a picture made for it.
 */
using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.Tests.UI;

public class UiFrameTests
{
    /// <summary>
    /// xUnit constructs the class again for each test case, so every case starts with its own
    /// fixture and canvas.
    /// </summary>
    private readonly UiFixture ui = new();

    /// <summary>
    /// The uneven 64 x 32 size keeps width and height apart, so a test that mixed them up would
    /// fail.
    /// </summary>
    private sealed class FakeRenderTexture : Texture
    {
        public override int Width => 64;
        public override int Height => 32;
    }

    /// <summary>
    /// Builds a new frame on each call, so it reads the UI as it stands at that moment. Single
    /// throws when the graphic has no item or several, so a test for a graphic that is left out has
    /// to search the items itself.
    /// </summary>
    private UiDrawItem ItemOf(Graphic g) => UiSystem.BuildFrame().Canvases.SelectMany(c => c.Items).Single(i => i.Source == g);

    [Fact]
    public void CanvasesComeInSortOrderAndItemsInHierarchyOrder()
    {
        // The fixture's canvas exists before "below" but gets the higher order, so a frame listed
        // by creation would come out the wrong way round.
        ui.Canvas.SortOrder = 2;
        var panel = ui.ImageBox("panel", null, Vector2.Zero, new Vector2(300, 300));
        var caption = ui.Box("caption", panel.RectTransform, Vector2.Zero, new Vector2(200, 50)).SceneObject.AddComponent<Text>();
        caption.Value = "Go";
        var after = ui.ImageBox("after", null, Vector2.Zero, new Vector2(10, 10));
        var below = UiFixture.NewCanvas("below", 1);
        var raw = ui.Box("raw", below.SceneObject.RectTransform, Vector2.Zero, new Vector2(64, 32)).SceneObject.AddComponent<RawImage>();
        raw.Texture = new FakeRenderTexture();

        var frame = UiSystem.BuildFrame();

        Assert.Equal(new[] { "below", "Canvas" }, frame.Canvases.Select(c => c.Canvas.Name));
        Assert.Equal(new[] { 1, 2 }, frame.Canvases.Select(c => c.SortOrder));
        Assert.Equal(new Graphic[] { raw }, frame.Canvases[0].Items.Select(i => i.Source));
        // A parent comes before its child and the child before the parent's next sibling, so the
        // caption is drawn over its panel and under "after".
        Assert.Equal(new Graphic[] { panel, caption, after }, frame.Canvases[1].Items.Select(i => i.Source));
        Assert.Equal(new[] { UiDrawKind.Image, UiDrawKind.Text, UiDrawKind.Image }, frame.Canvases[1].Items.Select(i => i.Kind));
        Assert.Equal(new Vector2(1920, 1080), frame.ScreenSize);
    }

    [Fact]
    public void EachFrameShowsTheUiAsItStandsNowNotAsAnEarlierFrameLeftIt()
    {
        var below = UiFixture.NewCanvas("below", -1);
        var raw = ui.Box("raw", below.SceneObject.RectTransform, Vector2.Zero, new Vector2(64, 32)).SceneObject.AddComponent<RawImage>();
        var image = ui.ImageBox("image", null, Vector2.Zero, new Vector2(10, 10));
        // Writes a frame as "canvas: item,item | canvas: item". A canvas without items still
        // appears, with nothing after its colon, which tells an empty canvas from an absent one.
        string Frame() => string.Join(" | ", UiSystem.BuildFrame().Canvases.Select(c => $"{c.Canvas.Name}: {string.Join(",", c.Items.Select(i => i.Source.Name))}"));

        Assert.Equal("below: raw | Canvas: image", Frame());
        // Disabling a canvas removes it from the frame altogether, while deactivating the only
        // image below leaves its canvas in place with no items.
        below.Enabled = false;
        Assert.Equal("Canvas: image", Frame());
        below.Enabled = true;
        image.SceneObject.SetActive(false);
        Assert.Equal("below: raw | Canvas: ", Frame());
        // Going from -1 to 1 carries this canvas past the fixture's, so the order has to follow a
        // change made after earlier frames were built.
        below.SortOrder = 1;
        Assert.Equal("Canvas:  | below: raw", Frame());
    }

    [Fact]
    public void CanvasGroupAlphaIsMultipliedIntoTheColourAndInvisibleItemsAreLeftOut()
    {
        var outer = ui.Box("outer", null, Vector2.Zero, new Vector2(300, 300));
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Box("inner", outer, Vector2.Zero, new Vector2(300, 300));
        var innerGroup = inner.SceneObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        var image = ui.ImageBox("image", inner, Vector2.Zero, new Vector2(10, 10));
        image.Color = new Color(1, 0.5f, 0.25f, 0.8f);

        // Both groups apply: 0.8 * 0.5 * 0.5 = 0.2. Only the alpha is multiplied; red, green and
        // blue stay as set.
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0.2f), ItemOf(image).Color);
        // The inner group now cuts off the outer one but still applies its own alpha: 0.8 * 0.5 =
        // 0.4.
        innerGroup.IgnoreParentGroups = true;
        Assert.Equal(0.4f, ItemOf(image).Color.A, 5);
        // At zero alpha the image has no item at all, so ItemOf would throw here.
        innerGroup.Alpha = 0f;
        Assert.DoesNotContain(UiSystem.BuildFrame().Canvases.SelectMany(c => c.Items), i => i.Source == image);
    }

    [Fact]
    public void MasksClipTheirDescendantsToTheIntersectionOfTheirRectangles()
    {
        var outer = ui.ImageBox("outer", null, Vector2.Zero, new Vector2(400, 200));
        outer.SceneObject.AddComponent<Mask>();
        // Its centre is at x 960 + 150 = 1110, so it reaches 50 past the outer mask's right edge
        // at 1160 and is also taller than the outer mask. The shared part is therefore smaller
        // than either rectangle.
        var inner = ui.ImageBox("inner", outer.RectTransform, new Vector2(150, 0), new Vector2(200, 400));
        inner.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        // The leaf lies wholly inside both masks, yet its clip is the full 150 x 200 intersection:
        // the clip comes from the masks and is not trimmed to the item.
        var leaf = ui.ImageBox("leaf", inner.RectTransform, Vector2.Zero, new Vector2(50, 50));

        var frame = UiSystem.BuildFrame().Canvases[0].Items;
        Assert.Equal(new Graphic[] { outer, leaf }, frame.Select(i => i.Source)); // the inner mask's own graphic is hidden
        // A mask clips what is below it, not its own graphic, and nothing above this one clips it.
        Assert.Null(frame[0].Clip);
        // outer spans x 760..1160, y 440..640; inner spans x 1010..1210, y 340..740.
        RectTransformLayoutTests.AssertRect(new Rect(1010, 440, 150, 200), frame[1].Clip!.Value);
    }

    [Fact]
    public void ImagesCarryTheirSpritesTextureRectangleAndRawImagesTheirOwn()
    {
        var texture = new Texture2D(256, 128);
        var image = ui.ImageBox("image", null, Vector2.Zero, new Vector2(10, 10));
        // The rectangle is in texels and the item carries it as fractions: 64 / 256 = 0.25, 32 /
        // 128 = 0.25, 128 / 256 = 0.5 and 64 / 128 = 0.5.
        image.Sprite = new Sprite(texture, new Rect(64, 32, 128, 64), new Vector2(0.5f, 0.5f));
        image.SetNativeSize();
        var raw = ui.Box("raw", null, Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<RawImage>();
        raw.Texture = new FakeRenderTexture();
        // Showing the right half of the texture also halves the native width: 64 * 0.5 = 32 by 32
        // * 1 = 32.
        raw.UvRect = new Rect(0.5f, 0, 0.5f, 1);
        raw.SetNativeSize();

        var item = ItemOf(image);
        Assert.Same(texture, item.Texture);
        Assert.Equal(new Rect(0.25f, 0.25f, 0.5f, 0.5f), item.Uv);
        Assert.Equal(new Vector2(128, 64), image.RectTransform!.Rect.Size);
        Assert.Equal(new Rect(0.5f, 0, 0.5f, 1), ItemOf(raw).Uv);
        Assert.Equal(new Vector2(32, 32), raw.RectTransform!.Rect.Size);
        // The native size set above reaches the quad. It is centred on the screen and y runs down,
        // so the upper-left corner is half the size less than the centre on both axes.
        Assert.Equal(new Vector2(960 - 64, 540 - 32), item.Quad.UpperLeft);
    }

    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 2f / 3f)]
    public void TextRunsAreLinesPlacedByAlignmentAndScaledToTheScreen(float width, float height, float scale)
    {
        // Both sizes have the proportions of 1920 x 1080, so width and height give the same scale:
        // 1280 / 1920 = 720 / 1080 = 2 / 3.
        UiSystem.ScreenSize = new Vector2(width, height);
        var text = ui.Box("t", null, Vector2.Zero, new Vector2(400, 200)).SceneObject.AddComponent<Text>();
        text.Value = "Hi\nthere";
        text.FontSize = 40;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.Red;

        var runs = ItemOf(text).TextRuns;

        var font = Font.Default;
        float lineHeight = font.LineHeight(40);
        var centre = new Vector2(width / 2, height / 2);
        Assert.Equal(new[] { "Hi", "there" }, runs.Select(r => r.Text));
        for (int i = 0; i < 2; i++)
        {
            // Measured at the unscaled font size; the scale is applied once, to the whole offset,
            // on the next line.
            float lineWidth = font.Measure(runs[i].Text, 40);
            // The two lines form a block 2 * lineHeight tall about the centre, so the first starts
            // one line height above it and the second exactly on it. Each line is centred by its
            // own width, so their left edges differ.
            var expected = centre + new Vector2(-lineWidth / 2, -lineHeight + i * lineHeight) * scale;
            Assert.Equal(expected, runs[i].Position, new Vec2Comparer());
            Assert.Equal(40 * scale, runs[i].EmSize, 3);
            Assert.Equal((font.Ascent(40) + font.Descent(40)) * scale, runs[i].PixelHeight, 2);
            Assert.Equal(Color.Red, runs[i].Color);
            Assert.Equal(0f, runs[i].Rotation, 3);
        }
    }

    // Covered part of a 100 x 100 quad at the origin (screen y down) as a bounding box and an area.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, true, 0.3f, 0, 0, 30, 100, 3000)]
    [InlineData(FillMethod.Horizontal, 1, true, 0.3f, 70, 0, 100, 100, 3000)]
    [InlineData(FillMethod.Vertical, 0, true, 0.25f, 0, 75, 100, 100, 2500)]     // from the bottom, which is the larger y
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, 50, 0, 100, 50, 2500)]    // from the top, clockwise: the upper-right quarter
    [InlineData(FillMethod.Radial360, 2, false, 0.25f, 0, 0, 50, 50, 2500)]     // counter-clockwise: the upper-left quarter
    [InlineData(FillMethod.Radial360, 0, true, 0.125f, 0, 50, 50, 100, 1250)]   // from the bottom, clockwise: an eighth towards the lower left
    [InlineData(FillMethod.Radial360, 1, true, 0.6f, 0, 13.67f, 100, 100, 5908.18f)]  // half, and a 36-degree wedge past the left: area is not proportional to angle
    [InlineData(FillMethod.Radial360, 3, true, 0f, 0, 0, 0, 0, 0)]
    public void FillsCoverTheExpectedPartOfTheQuad(FillMethod method, int origin, bool clockwise, float amount,
        float minX, float minY, float maxX, float maxY, float area)
    {
        // Corners go lower left, upper left, upper right, lower right. With y down, the lower
        // corners have y = 100, while the texture's v is 0 there and 1 at the top.
        var quad = new UiQuad(new Vector2(0, 100), new Vector2(0, 0), new Vector2(100, 0), new Vector2(100, 100));
        var tris = UiFillGeometry.Triangles(quad, new Rect(0, 0, 1, 1), new UiFill(method, origin, amount, clockwise));

        // Adds up half the cross product of each triangle's edges. The absolute value makes the
        // winding irrelevant, and triangles that overlapped would count twice and show up as too
        // large an area.
        float covered = 0;
        for (int i = 0; i < tris.Count; i += 3)
        {
            var (a, b, c) = (tris[i].Position, tris[i + 1].Position, tris[i + 2].Position);
            covered += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
            foreach (var v in new[] { tris[i], tris[i + 1], tris[i + 2] })
                Assert.Equal(v.Position.X / 100, v.Uv.X, 4); // texture coordinates follow the position, v upwards
        }
        // For the 0.6 case the sweep is 216 degrees: a half of 5000 plus a wedge that climbs 50 *
        // tan(36) = 36.33 up the left edge. The wedge adds 50 * 36.33 / 2 = 908.18 and its top is
        // at 50 - 36.33 = 13.67.
        Assert.Equal(area, covered, 1);
        // Min and Max throw on an empty list, so a fill of nothing stops here, after its area has
        // been checked.
        if (tris.Count == 0) return;
        Assert.Equal(minX, tris.Min(v => v.Position.X), 2);
        Assert.Equal(minY, tris.Min(v => v.Position.Y), 2);
        Assert.Equal(maxX, tris.Max(v => v.Position.X), 2);
        Assert.Equal(maxY, tris.Max(v => v.Position.Y), 2);
        Assert.All(tris, v => Assert.Equal(1 - v.Position.Y / 100, v.Uv.Y, 4));
    }

    [Fact]
    public void AFilledImageHandsItsFillToTheRenderer()
    {
        var image = ui.ImageBox("bar", null, Vector2.Zero, new Vector2(10, 10));
        Assert.True(ItemOf(image).Fill.IsFull);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        // The method is set first because the range of origins depends on it; for Horizontal, 7
        // ends up as 1 in the fill below.
        image.FillOrigin = 7; // kept inside the method's range
        image.FillAmount = 1.7f;
        // Amounts above one read back as one.
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = 0.3f;
        Assert.Equal(new UiFill(FillMethod.Horizontal, 1, 0.3f, true), ItemOf(image).Fill);
    }

    [Fact]
    public void ASteadyUiIsDrawnWithoutAllocatingAndItsItemsFollowEveryChange()
    {
        var panel = ui.ImageBox("panel", null, Vector2.Zero, new Vector2(300, 300));
        var fill = ui.ImageBox("bar", panel.RectTransform, Vector2.Zero, new Vector2(200, 20));
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0.4f;
        var caption = ui.Box("caption", panel.RectTransform, Vector2.Zero, new Vector2(200, 50)).SceneObject.AddComponent<Text>();
        caption.Value = "Two\nlines";
        var group = ui.Box("row", null, Vector2.Zero, new Vector2(400, 60)).SceneObject.AddComponent<HorizontalLayoutGroup>();
        for (int i = 0; i < 3; i++) ui.ImageBox("cell" + i, group.SceneObject.RectTransform, Vector2.Zero, new Vector2(50, 50));
        // Lets first-time work, such as creating items and growing lists, happen before the count
        // starts.
        for (int i = 0; i < 3; i++) UiSystem.BuildFrame();

        // The counter covers this thread only. ItemOf and the assertions allocate, so they stay
        // outside the measured loop.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            panel.Color = new Color(1, 1, 1, 0.5f + i * 0.01f); // a fade: the same items, new colours
            // Moving the panel moves the bar and the caption with it, so their places must be
            // worked out again without allocating either.
            panel.RectTransform!.AnchoredPosition = new Vector2(i, 0);
            UiSystem.BuildFrame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var item = ItemOf(panel);
        // The last pass had i = 19, so the alpha is 0.5 + 0.19 = 0.69.
        Assert.Equal(0.69f, item.Color.A, 3);
        // Going from two lines to one shows that runs kept from earlier frames are replaced when
        // the text changes.
        caption.Value = "One";
        Assert.Equal(["One"], ItemOf(caption).TextRuns.Select(r => r.Text));
    }

    [Theory]
    [InlineData(1920, 1080, 1600, 640, 1600, 640, 1600, 640)]  // shown at full size
    [InlineData(1280, 720, 1600, 640, 1600, 640, 1067, 427)]   // a smaller window
    [InlineData(1280, 720, 360, 360, 768, 768, 240, 240)]      // a small mirror
    [InlineData(3840, 2160, 360, 360, 768, 768, 720, 720)]     // larger, but never past the size asked for
    [InlineData(3840, 2160, 1600, 640, 1600, 640, 1600, 640)]
    [InlineData(1280, 720, 400, 100, 800, 800, 67, 67)]        // the proportions asked for, fitted inside the image
    public void APictureForAnImageIsMadeAtTheSizeTheImageShowsIt(float screenW, float screenH, float w, float h, int askW, int askH, int expectW, int expectH)
    {
        var fixture = new UiFixture(screenW, screenH);
        var image = fixture.Box("stage", null, Vector2.Zero, new Vector2(w, h)).SceneObject.AddComponent<RawImage>();
        // The size has to come from the layout rectangle and the canvas scale; taking the image's
        // own scale into account would give zero here.
        image.RectTransform!.LocalScale = Vector3.Zero; // an opening animation about to grow it
        // At 1280 x 720 the scale is 2 / 3, so 1600 x 640 is shown at 1066.7 x 426.7 and rounds to
        // 1067 x 427. An image of 400 x 100 is shown 66.7 high, which limits a square picture to
        // 67 x 67. At 3840 x 2160 a 1600 x 640 image would cover twice that, but the asked size
        // caps it.
        Assert.Equal((expectW, expectH), image.PictureSize(askW, askH));
    }
}
