/*
 * Checks the dress-up rules that need no running game: the category table, the grid sizes, the
 * idle animation cycle, the camera height limit and the coins per item. The table tests and the
 * idle cycle read a fresh ZuvoDressupData, while the camera and coin rules are static functions of
 * their arguments.
 */
using System.Numerics;
using Gymnast.Styling;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Styling;

/// <summary>The dress-up content table, its idle cycle and the scene's pure rules.</summary>
public class DressupContentTests
{
    private readonly ZuvoDressupData data = new();

    [Fact]
    public void TheTableKnowsItsSixTabsAndOnlyTheDressupScene()
    {
        Assert.Equal(["leotards", "skirts", "tights", "jacket", "accessories", "suit"], data.m_CategoryList.Select(c => c.CategoryID));
        Assert.Null(data.GetCategoryData("jackets"));
        Assert.Equal("common", data.GetSceneID(ZuvoSceneID.Dressup));
        Assert.Null(data.GetSceneID(ZuvoSceneID.Map));
        Assert.Same(data.CA_Dressup_buttom, data.GetCategoryData("tights")!.m_Animation);
        Assert.Equal("voice/player@du_bottom", data.CA_Dressup_buttom.Audio);
    }

    /// <summary>
    /// The width is 150 throughout; only the height of the skirts' cells differs, 140 against 150.
    /// </summary>
    [Theory]
    [InlineData("skirts", 140)]
    [InlineData("leotards", 150)]
    [InlineData("jacket", 150)]
    [InlineData("tights", 150)]
    public void OnlySkirtsSitInLowerCells(string category, float height)
    {
        var info = data.GetCategoryData(category)!.m_ItemGridInfo;
        Assert.Equal(new Vector2(150, height), info.cellSize);
        Assert.Equal((25, 25, new Vector2(0, 15)), (info.padding.Top, info.padding.Bottom, info.spacing));
    }

    [Fact]
    public void TheIdleShowsAPoseThenTwoStandbysAndNeverTheSamePoseTwice()
    {
        // The generator offers pose 1 again when the second pose is drawn; the cycle must draw once more.
        var draws = new Queue<int>([1, 0, 0, 1, 1, 2, 0, 0, 0]);
        // The draws are used up as 1 for du_pose02, 0 and 0 for the standbys, then 1 and 1, both
        // refused as repeats, and 2 for du_pose03. Two more zeros give standbys and the last one
        // du_pose01. A tenth draw would throw on the empty queue.
        var idle = new DressupAnimationData(data, _ => draws.Dequeue());
        var steps = Enumerable.Range(0, 7).Select(_ => idle.GetNextAnimData()!.AnimName).ToList();
        Assert.Equal(["du_pose02", "com_standby", "com_standby", "du_pose03", "com_standby", "com_standby", "du_pose01"], steps);
    }

    /// <summary>
    /// At the far distance, z 4.33, any height becomes the far point's 1.86. At the near distance,
    /// z 2.96, the height is only kept between 1.2 and 1.95, so 3.0 becomes 1.95, 1.0 becomes 1.2,
    /// and 1.5 stays.
    /// </summary>
    [Theory]
    [InlineData(4.33f, 3.0f, 1.86f)]
    [InlineData(4.33f, 1.0f, 1.86f)]
    [InlineData(2.96f, 3.0f, 1.95f)]
    [InlineData(2.96f, 1.0f, 1.2f)]
    [InlineData(2.96f, 1.5f, 1.5f)]
    public void TheCameraHeightIsHeldZoomedOutAndFreeZoomedIn(float z, float y, float expected)
    {
        var far = new Vector3(-0.55f, 1.86f, 4.33f);
        var near = new Vector3(-0.4f, 1.86f, 2.96f);
        Assert.Equal(expected, GameDressupSceneManage.ClampHeight(new Vector3(0, y, z), far, near, 1.2f, 1.95f), 3);
    }

    /// <summary>
    /// Places count from 0. Before any completion each place pays 35; afterwards places 0 and 2 pay
    /// 25 and place 3 still pays 35.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 35)]
    [InlineData(1, 0, 35)]
    [InlineData(0, 1, 25)]
    [InlineData(2, 3, 25)]
    [InlineData(3, 1, 35)]
    public void EvenPlacesPayLessOnceTheSceneWasCompleted(int order, int completions, int coins) =>
        Assert.Equal(coins, GameDressupSceneManage.CoinValue(order, completions));
}
