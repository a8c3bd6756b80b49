/*
 * Checks the makeup catalogue's lists, paths and grid sizes, the award and texture path rules, and
 * the order of the idle animations, with no scene entered. The constructor makes a fresh world
 * before GameMakeupData, and xUnit builds a new instance of the class for each test case, so no
 * case sees another's data. The catalogue checks read through that instance, while the grid, award
 * and path checks call static methods and the idle check drives its own MakeupAnimationData.
 */
using Gymnast.Character;
using Gymnast.Styling;

namespace Gymnast.Game.Tests.Styling.Makeup;

public sealed class MakeupContentTests
{
    private readonly GameMakeupData data;

    public MakeupContentTests()
    {
        // A world of its own, so the lists come from the shipped files and not from whatever folder an earlier
        // test's world read its assets from.
        _ = new Core.CoreWorld();
        data = new GameMakeupData();
    }

    [Fact]
    public void Lipgloss_and_eyeline_have_items_but_no_tab_and_other_categories_have_neither()
    {
        Assert.Null(data.GetCategoryData(ZuvoMakeupCategory.Lipgloss));
        Assert.Null(data.GetCategoryData(ZuvoMakeupCategory.Eyeline));
        Assert.NotEmpty(data.GetItemList(ZuvoMakeupCategory.Lipgloss)!);
        Assert.NotEmpty(data.GetItemList(ZuvoMakeupCategory.Eyeline)!);
        Assert.Null(data.GetItemList(ZuvoMakeupCategory.Painting_Boy));
        Assert.Equal("", data.GetMaterialProperty(ZuvoMakeupPaintLayer.Head_Layer3));

        // List positions count from zero while asset numbers count from one, so position 2 names
        // the pictures ending in 03 and 003.
        var cheek = data.GetItemList(ZuvoMakeupCategory.Cheek)![2];
        Assert.Equal(["Sprite/cheek/cheek_03", "Sprite/cheek/cheek_brush_03"], cheek.m_IconPaths);
        Assert.Equal("texture/cheek/cheek_003", cheek.m_TexturePath);
        Assert.Equal("Sprite/painting/makeup_painting_brush_001", data.GetItemList(ZuvoMakeupCategory.Painting)![0].m_IconPaths[1]);
    }

    [Theory]
    [InlineData(ZuvoMakeupCategory.Eyeline, 115, 0)]
    [InlineData(ZuvoMakeupCategory.Lipgloss, 118, 20)]
    [InlineData(ZuvoMakeupCategory.Lipstick, 135, 0)]
    [InlineData(ZuvoMakeupCategory.Cheek, 160, 10)]
    [InlineData(ZuvoMakeupCategory.Painting, 160, 10)]
    [InlineData(ZuvoMakeupCategory.Eyeshadow, 130, 10)]
    public void Each_item_grid_is_one_168_wide_column_of_its_own_height(ZuvoMakeupCategory category, float height, float spacing)
    {
        var grid = GameMakeupData.GetGridInfo(category);
        Assert.Equal(new System.Numerics.Vector2(168, height), grid.cellSize);
        Assert.Equal(new System.Numerics.Vector2(0, spacing), grid.spacing);
        Assert.Equal((0, 0, 25, 25), (grid.padding.Left, grid.padding.Right, grid.padding.Top, grid.padding.Bottom));
    }

    /// <summary>
    /// The look's index decides the lower value only when completions is above zero: index 3 pays
    /// 35 at zero completions but 25 at one, while index 4 still pays 35 then.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 35)]
    [InlineData(3, 0, 35)]
    [InlineData(3, 1, 25)]
    [InlineData(4, 1, 35)]
    [InlineData(6, 2, 25)]
    public void Every_third_look_pays_less_once_the_scene_was_completed(int index, int completions, int value) =>
        Assert.Equal(value, MakeupNewControl.AwardValue(index, completions));

    /// <summary>
    /// The path takes the saved index plus one, padded to three digits, so 15 gives eyebrow_016.
    /// </summary>
    [Theory]
    [InlineData(ZuvoMakeupCategory.Eyecolor, 0, "texture/eye/eye_001")]
    [InlineData(ZuvoMakeupCategory.Eyebrow, 15, "texture/eyebrow/eyebrow_016")]
    public void A_saved_eyebrow_or_eye_colour_names_its_texture(ZuvoMakeupCategory category, int index, string path) =>
        Assert.Equal(path, MakeupNewControl.SwapTexturePath(category, index));

    [Fact]
    public void Idle_steps_go_standby_standby_pose_and_never_repeat_a_pose()
    {
        var idle = new MakeupAnimationData();
        string? lastPose = null;
        for (int round = 0; round < 40; round++)
        {
            Assert.Equal(MakeupAnimationData.Standby, idle.GetNextAnimData()!.AnimName);
            Assert.Equal(MakeupAnimationData.Standby, idle.GetNextAnimData()!.AnimName);
            var pose = idle.GetNextAnimData()!;
            Assert.NotEqual(MakeupAnimationData.Standby, pose.AnimName);
            Assert.NotEqual(lastPose, pose.AnimName);
            lastPose = pose.AnimName;
        }
        // The loop ends just after a pose, so the next call begins a new round. Six calls span two
        // rounds, in which two poses would have come up with the switch still on.
        idle.SetEnableSwitch(false);
        Assert.All(Enumerable.Range(0, 6), _ => Assert.Equal(MakeupAnimationData.Standby, idle.GetNextAnimData()!.AnimName));
    }
}
