using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.Tests.UI;

public class UiSlicesTests
{
    // A 40 x 20 texture standing for a 400 x 200 picture, with strips of 10 texels on the left and right and 5 at
    // the bottom and top; drawn over a 400 x 200 screen quad, so a screen pixel is a picture pixel.
    private const float W = 400, H = 200;
    private static readonly UiQuad Screen = new(new Vector2(0, H), new Vector2(0, 0), new Vector2(W, 0), new Vector2(W, H));

    private static Sprite SlicedSprite() => Sprite.CreateSliced(new Texture2D(40, 20), new Vector4(10, 5, 10, 5), new Vector2(W, H));

    /// <summary>The texture coordinate a picture pixel must show, worked out in texels: strips as they are, the middle stretched.</summary>
    private static Vector2 Expected(Vector2 screen)
    {
        static float Axis(float p, float picture, float texture, float strip) =>
            p <= strip ? p / texture
            : p >= picture - strip ? (texture - (picture - p)) / texture
            : (strip + (p - strip) * (texture - 2 * strip) / (picture - 2 * strip)) / texture;
        return new Vector2(Axis(screen.X, W, 40, 10), Axis(H - screen.Y, H, 20, 5));
    }

    private static float Area(IReadOnlyList<UiVertex> t)
    {
        float sum = 0;
        for (int i = 0; i + 2 < t.Count; i += 3)
        {
            var a = t[i].Position; var b = t[i + 1].Position; var c = t[i + 2].Position;
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;
        }
        return sum;
    }

    public static TheoryData<string, UiFill, UiHole?> Shapes => new()
    {
        { "whole", UiFill.Full, null },
        { "filled from the left to inside the right strip", new UiFill(FillMethod.Horizontal, 0, 0.99f, true), null },
        { "filled from the top past the middle", new UiFill(FillMethod.Vertical, 1, 0.6f, true), null },
        { "a radial fill crossing every cut", new UiFill(FillMethod.Radial360, 0, 0.7f, true), null },
        { "a round hole over the lower-left corner", UiFill.Full, new UiHole(new Vector2(0.05f, 0.1f), new Vector2(0.08f, 0.16f), true) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_piece_shows_the_part_of_the_texture_under_it_and_nothing_is_lost(string shape, UiFill fill, UiHole? hole)
    {
        var slices = UiSlices.Of(SlicedSprite());
        var uv = new Rect(0, 0, 1, 1);
        var plain = new List<UiVertex>();
        if (hole is { } h) h.AddTriangles(Screen, uv, plain); else UiFillGeometry.AddTriangles(Screen, uv, fill, plain);
        var cut = new List<UiVertex> { new(new Vector2(-1, -1), Vector2.Zero) };
        cut.AddRange(plain);
        slices.CutTriangles(cut, 1, Screen, uv);

        Assert.Equal(new Vector2(-1, -1), cut[0].Position); // what was in the list before is left alone
        cut.RemoveAt(0);
        Assert.True(cut.Count > plain.Count, shape);
        Assert.Equal(Area(plain), Area(cut), 1);
        for (int i = 0; i + 2 < cut.Count; i += 3)
        {
            // Every corner shows its own texel, and so does the middle of the piece: no piece spans a cut.
            var middle = (cut[i].Position + cut[i + 1].Position + cut[i + 2].Position) / 3;
            var middleUv = (cut[i].Uv + cut[i + 1].Uv + cut[i + 2].Uv) / 3;
            for (int k = 0; k < 3; k++)
                Assert.True(Vector2.Distance(Expected(cut[i + k].Position), cut[i + k].Uv) < 1e-4f, $"{shape}: corner at {cut[i + k].Position}");
            Assert.True(Vector2.Distance(Expected(middle), middleUv) < 1e-4f, $"{shape}: piece around {middle}");
        }
    }

    [Fact]
    public void The_cells_of_a_whole_image_tile_it_and_a_side_without_a_strip_has_none()
    {
        var slices = UiSlices.Of(SlicedSprite());
        float area = 0;
        for (int cell = 0; cell < 9; cell++)
        {
            Assert.True(slices.Cell(cell, out var q, out var t));
            area += q.Width * q.Height;
            var corner = new Vector2(q.X * W, H - q.Y * H);
            Assert.True(Vector2.Distance(Expected(corner), new Vector2(t.X, t.Y)) < 1e-5f, $"cell {cell}");
        }
        Assert.Equal(1f, area, 5);

        // Cut across only: the rows above and below the middle have no height.
        var across = UiSlices.Of(Sprite.CreateSliced(new Texture2D(40, 20), new Vector4(10, 0, 10, 0), new Vector2(W, 20)));
        int drawn = 0;
        for (int cell = 0; cell < 9; cell++) if (across.Cell(cell, out _, out _)) drawn++;
        Assert.Equal(3, drawn);
        Assert.False(UiSlices.Of(Sprite.Create(new Texture2D(40, 20))).IsSliced);
    }

    [Fact]
    public void An_image_of_a_sliced_sprite_is_as_large_as_the_picture_it_stands_for()
    {
        var ui = new UiFixture();
        var image = ui.ImageBox("panel", null, Vector2.Zero, new Vector2(10, 10));
        image.Sprite = SlicedSprite();
        // A layout group sizes its children to what they prefer: the panel must not shrink to its small texture.
        Assert.Equal(new Vector2(W, H), new Vector2(image.PreferredWidth, image.PreferredHeight));
        image.SetNativeSize();
        Assert.Equal(new Vector2(W, H), image.RectTransform!.SizeDelta);
    }

    [Theory]
    [InlineData(-1, 5, 10, 5, 400, 200)]   // a negative strip
    [InlineData(30, 5, 30, 5, 400, 200)]   // strips wider than the texture
    [InlineData(10, 5, 10, 5, 15, 200)]    // a picture narrower than its strips
    public void A_border_that_does_not_fit_is_refused(float l, float b, float r, float t, float width, float height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.CreateSliced(new Texture2D(40, 20), new Vector4(l, b, r, t), new Vector2(width, height)));
    }
}
