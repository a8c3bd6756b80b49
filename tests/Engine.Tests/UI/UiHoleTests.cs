/*
 * Checks a mask that covers a quad except for a round or rectangular hole. One test makes the
 * hole's triangles over a fixed 1000 x 1000 quad and probes single points against them; the other
 * reads a hole out of a material and compares it with fractions worked out from the element's
 * size.
 */
using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.Tests.UI;

public class UiHoleTests
{
    private static readonly UiQuad Screen = new(new Vector2(0, 1000), new Vector2(0, 0), new Vector2(1000, 0), new Vector2(1000, 1000));

    /// <summary>
    /// A point is inside a triangle when it lies on the same side of all three edges, whichever way
    /// the triangle winds. A point exactly on an edge gives zero, which is neither sign, and so
    /// counts as covered.
    /// </summary>
    private static bool Covers(IReadOnlyList<UiVertex> triangles, Vector2 p)
    {
        static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        for (int i = 0; i + 2 < triangles.Count; i += 3)
        {
            float d1 = Side(triangles[i].Position, triangles[i + 1].Position, p);
            float d2 = Side(triangles[i + 1].Position, triangles[i + 2].Position, p);
            float d3 = Side(triangles[i + 2].Position, triangles[i].Position, p);
            bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(neg && pos)) return true;
        }
        return false;
    }

    [Theory]
    // a round hole of radius 100 about the middle: the middle and a point just inside the rim are open,
    // the corner of the square around the circle and far points are covered
    [InlineData(true, 500, 500, false)]
    [InlineData(true, 590, 500, false)]
    [InlineData(true, 590, 590, true)]
    [InlineData(true, 50, 50, true)]
    [InlineData(true, 500, 650, true)]
    // a rectangular hole of the same half size leaves its corners open too
    [InlineData(false, 590, 590, false)]
    [InlineData(false, 610, 500, true)]
    public void The_mask_covers_everything_but_its_hole(bool round, float x, float y, bool covered)
    {
        // Centre and half size are fractions of the quad, so 0.1 is 100 pixels. The point (590,
        // 590) is 127 from the middle: outside the circle, but inside the square.
        var hole = new UiHole(new Vector2(0.5f, 0.5f), new Vector2(0.1f, 0.1f), round);
        Assert.Equal(covered, Covers(hole.Triangles(Screen, new Rect(0, 0, 1, 1)), new Vector2(x, y)));
    }

    [Fact]
    public void The_hole_comes_from_the_mask_material_in_the_elements_local_units()
    {
        var ui = new UiFixture();
        var mask = new SceneObject("mask", rectTransform: true);
        mask.Transform.SetParent(ui.Root, false);
        mask.RectTransform!.SizeDelta = new Vector2(1920, 1080);
        var material = new Material(UiHole.ShaderName);
        // Offsets count from the element's middle: 0.5 + 96 / 1920 = 0.55 and 0.5 - 54 / 1080 =
        // 0.45.
        material.SetVector("_Center", new Vector4(96, -54, 0, 0));
        material.SetFloat("_Silder", 45);
        var hole = UiHole.From(material, mask.RectTransform)!.Value;
        Assert.True(hole.Round);
        Assert.Equal(0.55f, hole.Centre.X, 4);
        Assert.Equal(0.45f, hole.Centre.Y, 4);
        Assert.Equal(45f / 1920, hole.HalfSize.X, 5);

        // With the radius at zero the rectangle applies. Its vector holds the full size, so the
        // half size is 192 / 1920 / 2 = 0.05.
        material.SetFloat("_Silder", 0);
        material.SetVector("_Rect", new Vector4(192, 108, 0, 0));
        Assert.Equal(new UiHole(hole.Centre, new Vector2(0.05f, 0.05f), false), UiHole.From(material, mask.RectTransform));
        // A material of another shader describes no hole.
        Assert.Null(UiHole.From(new Material(Shader.UnlitColor), mask.RectTransform));
    }
}
