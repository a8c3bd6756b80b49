using System.Numerics;
using Gymnast.Tools.TextureTool;

namespace Gymnast.Engine.Tests.Models;

/// <summary>The dirt the spa's treatments wash off her face, as the texture tool paints it.</summary>
public class SpaDirtTests
{
    /// <summary>
    /// Dirt reads as dirt when it is an earthy grey-brown (red over green over blue) freckled with darker grit; a
    /// lilac or purple patch under an eye reads as a bruise.
    /// </summary>
    [Theory]
    [InlineData("Spa/cleanser_002")]
    [InlineData("Spa/mask_004")]
    [InlineData("Spa/pouch_001")]
    public void Her_face_dirt_is_earthy_and_gritty_never_bruise_coloured(string path)
    {
        var dirt = SpaTextures.All().Single(t => t.Path == path).Paint();
        const int Grid = 128;
        var covered = new List<Vector4>();
        for (int y = 0; y < Grid; y++)
            for (int x = 0; x < Grid; x++)
                if (dirt.At(new Vector2((x + 0.5f) / Grid, (y + 0.5f) / Grid)) is { W: > 0.05f } texel) covered.Add(texel);
        Assert.NotEmpty(covered);
        var mean = covered.Aggregate(Vector4.Zero, (sum, t) => sum + t) / covered.Count;
        Assert.True(mean.X > mean.Y && mean.Y > mean.Z, $"{path} is coloured {mean}, not an earthy brown");
        // Grit: some of it is clearly darker than the smudge round it.
        float Light(Vector4 t) => t.X + t.Y + t.Z;
        Assert.True(covered.Count(t => Light(t) < Light(mean) * 0.8f) > covered.Count / 50, $"{path} has no specks of grit");
    }
}
