using Gymnast.Performance;

namespace Gymnast.Game.Tests.Performance.Gym;

public class GymArtTests
{
    /// <summary>
    /// The countdown's figures stand the right way up: the texture's rows run from the bottom, so a point measured
    /// from the figure's top-left must be looked up counting rows down from the top row. A figure painted upside
    /// down swaps each case's inked point with its mirror image.
    /// </summary>
    [Theory]
    [InlineData(0, 70, 65, true)]    // the 1's flag, up at the left
    [InlineData(0, 70, 175, false)]  // where the flag would be were the 1 turned over
    [InlineData(1, 155, 215, true)]  // the 2's flat foot, along the bottom
    [InlineData(1, 155, 25, false)]  // where the foot would be were the 2 turned over
    public void TheCountdownsFiguresStandUpright(int figure, int x, int fromTop, bool inked)
    {
        var texture = GymArt.CountDown()[figure].Texture;
        byte alpha = texture.GetPixel(x, texture.Height - 1 - fromTop).A;
        if (inked) Assert.True(alpha > 200, $"alpha {alpha} where the figure is drawn");
        else Assert.True(alpha < 20, $"alpha {alpha} where the figure is not drawn");
    }
}
