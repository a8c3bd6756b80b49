/*
 * Checks the catalogue behind the face-shaping menus, and the length rule for typed names. The
 * constructor sets up a fresh world before it builds ShapingData, because the lists are read from
 * that world's assets; the tests then query the lists by category. The name rule is a static check
 * and uses none of that data.
 */
using Gymnast.Character;
using Gymnast.Styling;

namespace Gymnast.Game.Tests.Styling;

/// <summary>The face-shaping catalogue and its item names.</summary>
public class ShapingCatalogueTests
{
    private readonly ShapingData data;

    public ShapingCatalogueTests()
    {
        // A world of its own, so the lists come from the shipped files and not from whatever folder an earlier
        // test's world read its assets from.
        _ = new Core.CoreWorld();
        data = new ShapingData();
    }

    /// <summary>
    /// Position in the list and m_Index are separate numbers: the first eye has index 5 and the
    /// sixth has index 0. The name comes from the icon's file name, so eye_001 gives Eye_001
    /// whatever the index.
    /// </summary>
    [Theory]
    [InlineData(ShapingCategory.Eye, 0, 5, "Sprite/eye/eye_001", "Eye_001")]
    [InlineData(ShapingCategory.Eye, 5, 0, "Sprite/eye/eye_006", "Eye_006")]
    [InlineData(ShapingCategory.Mouth, 5, 0, "Sprite/mouth/mouth_006", "Mouth_006")]
    [InlineData(ShapingCategory.Face, 2, 2, "Sprite/face/face_003", "Face_003")]
    [InlineData(ShapingCategory.Skin, 7, 7, "Sprite/skin/skin_008", "Skin_008")]
    public void ListsRunAsTheirIconsAndNamesFollowTheIcon(ShapingCategory category, int position, int index, string icon, string name)
    {
        var item = data.GetItemList(category)![position];
        Assert.Equal((index, icon), (item.m_Index, item.m_IconPaths.Single()));
        Assert.Equal(name, ShapingItemButton.NameOf(item));
    }

    [Fact]
    public void TextureTabsHaveNoLooksOfTheirOwnAndBuildingTwiceAppends()
    {
        foreach (var category in new[] { ShapingCategory.Eyebrow, ShapingCategory.Eyecolor, ShapingCategory.None })
            Assert.Null(data.GetItemList(category));
        Assert.NotEmpty(data.GetMakeupItemList(ShapingCategory.Eyebrow));
        // The eye colours are listed under None, not under Eyecolor.
        var colours = data.GetMakeupItemList(ShapingCategory.None);
        Assert.Equal(("Sprite/eyecolor/coloreye_001", "texture/eye/eye_001"), (colours[0].m_IconPaths[0], colours[0].m_TexturePath));
        Assert.Equal(ShapingCategory.Eyebrow, data.GetCategoryList()[0].Category);
        data.InitCategoryData();
        // The constructor has already built the seven categories once, so a second build without
        // clearing gives 14.
        Assert.Equal(14, data.GetCategoryList().Count);
    }

    /// <summary>
    /// Old text and typed text count together. Five Japanese characters plus one make 12 and pass;
    /// "Mia" with four of them makes 3 + 8 = 11, and one more would reach 13.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijk", "l", true)]
    [InlineData("abcdefghijkl", "m", false)]
    [InlineData("日本語日本", "語", true)]
    [InlineData("日本語日本語", "a", false)]
    [InlineData("ééééé", "é", true)]
    [InlineData("Mia日本語日", "本", false)]
    public void ANameHoldsTwelveUnitsOfWhichOtherScriptsTakeTwo(string text, string typed, bool accepted) =>
        Assert.Equal(accepted, ShapingNamePopup.OnValidateInput(text, typed));
}
