using Gymnast.Salon;

namespace Gymnast.Game.Tests.Salon.Nail;

/// <summary>The nail salon's catalogue: names, folders, paths, lists and grids, as pure functions.</summary>
public class NailCatalogueTests
{
    public static TheoryData<string, string> Paths() => new()
    {
        { NailCategory.Pattern.GetTexturePath(17, 4), "nail/rhinestones/rhinestones_001" },
        { NailCategory.Pattern.GetTexturePath(16, 4), "nail/pattern/pattern_016" },
        { NailCategory.Pattern.GetTexturePath(28, 1), "nail/rhinestones/rhinestones_012" },
        { NailCategory.Polish.GetTexturePath(1, -1), "nail/nailcolor/nailcolor_001" },
        { NailCategory.Polish.GetItemSpritePath(4, 1), "UI/nail_item/sticker/sticker_004" },
        { NailCategory.Polish.GetItemSpritePath(2, 2), "UI/nail_item/nailcolor/nailcolor_002" },
        { NailCategory.Polish.GetItemSpritePath(1, -1), "UI/nail_item/nailcolor/nailcolor_001" },
        { NailCategory.Polish.GetItemToolPath(6, 3), "UI/nail_item/sticker/sticker_brush_006" },
        { NailCategory.Ring.GetItemSpritePath(3, 7), "UI/nail_item/ring/ring_003" },
        { NailCategory.Shape.GetModelPath(3, 2)!, "nail/shape/nail_b_03" },
        { NailCategory.Shape.GetColliderPath(5, 6), "nail/collide/nail_f_05" },
        { NailCategory.Ring.GetColliderPath(1, 1), "nail/collide/nail_a_01" },
        { NailCategory.Ring.GetModelPath(2, 12)!, "nail/ring/models/ring_012" },
        { NailCategory.Bracelets.GetModelPath(2, 5)!, "nail/bracelets/models/bracelets_005" },
        { NailCategory.Bracelets.GetCategorySpritePath(false), "UI/nail_category/nail_icon_accessories" },
        { NailCategory.Ring.GetCategorySpritePath(true), "UI/nail_category/nail_icon_ring_xz" },
        { NailCategory.Polish.GetName(), "nailsalon_nailcolor" },
        { NailCategory.Rhinestone.GetName(), "nailsalon_rhinestones" },
        { NailCategory.Polish.GetRVKey(7), "nailsalon_nailcolor_007" },
        { new NailItemData(NailCategory.Polish, 7, 8).key, "nailsalon_Polish_008" },
        { new NailItemData(NailCategory.Polish, 11, 7).key, "nailsalon_Polish_007" },
        { new NailItemData(NailCategory.Polish, 11, 7).GetIconPath(), "UI/nail_item/sticker/sticker_011" },
        { new NailItemData(NailCategory.Pattern, 20, 20).GetToolPath(), "UI/nail_item/rhinestones/rhinestones_brush_004" },
        { NailCategory.Shape.GetButtonTemplate(), "UI/button/NailShapeButton" },
        { NailCategory.Sticker.GetButtonTemplate(), "UI/button/NailPolishButton" },
        { NailCategory.Rhinestone.GetButtonTemplate(), "UI/button/NailRhinestoneButton" },
        { ((NailCategory)9).GetButtonTemplate(), "UI/button/NailItemButton" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryResourceIsFoundByItsPath(string actual, string expected) => Assert.Equal(expected, actual);

    [Theory]
    [InlineData(NailCategory.Polish)]
    [InlineData(NailCategory.Pattern)]
    [InlineData(NailCategory.Sticker)]
    [InlineData(NailCategory.Rhinestone)]
    public void PaintedCategoriesHaveNoModel(NailCategory category) => Assert.Null(category.GetModelPath(1, 1));

    [Fact]
    public void ThePolishListAlternatesStickersAndColours()
    {
        var items = NailCategory.Polish.GetItems();
        Assert.Equal([4, 2, 6, 6, 10, 10, 11, 7, 8, 3, 2, 5, 9, 8, 5, 12, 12, 4, 3, 9, 1, 11, 7], items.Select(i => i.texture_index));
        var stickers = items.Where(i => i.sort_index % 2 == 1).Select(i => i.texture_index).Order();
        var colours = items.Where(i => i.sort_index % 2 == 0).Select(i => i.texture_index).Order();
        Assert.Equal(Enumerable.Range(1, 12), stickers);
        Assert.Equal(Enumerable.Range(2, 11), colours);
        // A caller's change to the array does not change the list.
        NailCategory.Polish.GetSortArray()![0] = 99;
        Assert.Equal(4, NailCategory.Polish.GetSortArray()![0]);
    }

    [Theory]
    [InlineData(NailCategory.Shape, 2, 6, 5)]
    [InlineData(NailCategory.Pattern, 1, 28, 28)]
    [InlineData(NailCategory.Ring, 1, 12, 12)]
    [InlineData(NailCategory.Bracelets, 1, 12, 12)]
    public void OtherListsRunFromTheirStartToTheirCount(NailCategory category, int first, int last, int count)
    {
        var items = category.GetItems();
        Assert.Equal(count, items.Count);
        Assert.Equal((first, 1), (items[0].texture_index, items[0].sort_index));
        Assert.Equal((last, count), (items[^1].texture_index, items[^1].sort_index));
        Assert.Null(category.GetSortArray());
    }

    [Theory]
    [InlineData(NailCategory.Shape, 148, 15, 25)]
    [InlineData(NailCategory.Polish, 150, 15, 25)]
    [InlineData(NailCategory.Sticker, 150, 15, 25)]
    [InlineData(NailCategory.Pattern, 150, 18, 25)]
    [InlineData(NailCategory.Rhinestone, 150, 18, 25)]
    [InlineData(NailCategory.Ring, 80, 40, 50)]
    [InlineData(NailCategory.Bracelets, 130, 25, 50)]
    [InlineData((NailCategory)9, 150, 60, 25)]
    public void EachListHasItsGrid(NailCategory category, float height, float spacing, int padding)
    {
        var grid = category.GetGridInfo();
        Assert.Equal(new System.Numerics.Vector2(195, height), grid.cellSize);
        Assert.Equal(new System.Numerics.Vector2(0, spacing), grid.spacing);
        Assert.Equal((0, 0, padding, padding), (grid.padding.Left, grid.padding.Right, grid.padding.Top, grid.padding.Bottom));
    }

    [Theory]
    [InlineData("a", 97)]
    [InlineData("z", 122)]
    public void AscAndChrAreInverse(string letter, int code)
    {
        Assert.Equal(code, NailCategoryExtensions.Asc(letter));
        Assert.Equal(letter, NailCategoryExtensions.Chr(code));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ab")]
    [InlineData("€")]
    public void AscRefusesAnythingButOneSingleByteCharacter(string text) =>
        Assert.Equal("Character is not valid.", Assert.Throws<ArgumentException>(() => NailCategoryExtensions.Asc(text)).Message);

    [Theory]
    [InlineData(-1)]
    [InlineData(256)]
    public void ChrRefusesCodesOutsideTheByte(int code) =>
        Assert.Equal("ASCII Code is not valid.", Assert.Throws<ArgumentException>(() => NailCategoryExtensions.Chr(code)).Message);
}
