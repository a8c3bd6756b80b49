/*
 * Pins down how the nail lists turn category, number and place into resource paths, keys, grids
 * and list contents. Expected rows come from the shipped JSON, read directly by Rows, so the
 * catalogue code is not compared with itself. Other tests check that the files behind those paths
 * exist, and how a missing, broken or invalid catalogue is handled. The catalogue is shared static
 * state: the test that swaps in a bad one must restore the shipped assets afterwards, or later
 * tests would read empty lists.
 */
using System.Text.Json;
using Gymnast.Game.Tests.Presentation.Resources;
using Gymnast.Salon;

namespace Gymnast.Game.Tests.Salon.Nail;

/// <summary>The nail salon's catalogue: names, folders, paths, lists and grids, as pure functions.</summary>
public class NailCatalogueTests
{
    /// <summary>
    /// The numbers follow a few rules. Pattern numbers above 16 are rhinestones counted from 1
    /// again, so 17 gives rhinestones_001 and 28 gives 28 - 16 = 012. A polish takes its folder
    /// from its place in the list, so (4, 1) is a sticker and (2, 2) a colour, while -1 means a
    /// colour. A shape's letter is its number and the digits are the finger: finger 3, shape 2
    /// gives nail_b_03. A polish key uses the place, not the texture number: (7, 8) gives 008.
    /// </summary>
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

    /// <summary>
    /// The actual paths are worked out while the table is being built, so a call that throws there
    /// stops the whole table and not just its own row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryResourceIsFoundByItsPath(string actual, string expected) => Assert.Equal(expected, actual);

    /// <summary>
    /// These are drawn as textures on the nail that is already there, so a null path tells callers
    /// that there is no model to load.
    /// </summary>
    [Theory]
    [InlineData(NailCategory.Polish)]
    [InlineData(NailCategory.Pattern)]
    [InlineData(NailCategory.Sticker)]
    [InlineData(NailCategory.Rhinestone)]
    public void PaintedCategoriesHaveNoModel(NailCategory category) => Assert.Null(category.GetModelPath(1, 1));

    /// <summary>The shipped catalogue's rows of a list, read straight from the file: the kind (folder) and number of each.</summary>
    private static List<(string? Kind, int Number)> Rows(string list)
    {
        // ToList runs before the document is disposed, which matters because its elements cannot
        // be read afterwards. A row may leave out its kind, which gives null, but a row without a
        // number throws.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", NailItemCatalogue.AssetPath + ".json")));
        return doc.RootElement.GetProperty(list).EnumerateArray()
            .Select(r => (r.TryGetProperty("kind", out var k) ? k.GetString() : null, r.GetProperty("number").GetInt32())).ToList();
    }

    [Fact]
    public void ThePolishListIsTheCataloguesRowsEachInItsOwnFolder()
    {
        var items = NailCategory.Polish.GetItems();
        var rows = Rows("polish");
        Assert.Equal(rows.Select(r => r.Number), items.Select(i => i.texture_index));
        // sort_index is the place in the list counted from 1, while texture_index is the number
        // written in the row; the two need not agree.
        Assert.Equal(Enumerable.Range(1, rows.Count), items.Select(i => i.sort_index));
        Assert.Equal(rows.Select(r => $"UI/nail_item/{r.Kind}/{r.Kind}_{r.Number:D3}"), items.Select(i => i.GetIconPath()));
        // Both kinds must occur, or the path comparison above would pass without ever trying one
        // of the folders.
        Assert.Contains(rows, r => r.Kind == "sticker");
        Assert.Contains(rows, r => r.Kind == "nailcolor");
        // A caller's change to the array does not change the list.
        NailCategory.Polish.GetSortArray()![0] = 99;
        // The sort array holds the texture numbers in list order, so element 0 must still be the
        // first row's number and not 99.
        Assert.Equal(rows[0].Number, NailCategory.Polish.GetSortArray()![0]);
    }

    [Theory]
    [InlineData(NailCategory.Shape, "shape")]
    [InlineData(NailCategory.Pattern, "pattern")]
    [InlineData(NailCategory.Ring, "ring")]
    [InlineData(NailCategory.Bracelets, "accessories")]
    public void OtherListsAreTheCataloguesRowsInOrder(NailCategory category, string list)
    {
        var items = category.GetItems();
        var rows = Rows(list);
        // The pattern list numbers its items by place, its rhinestones after its patterns.
        var textures = category == NailCategory.Pattern ? Enumerable.Range(1, rows.Count).ToList() : rows.Select(r => r.Number).ToList();
        Assert.Equal(textures, items.Select(i => i.texture_index));
        Assert.Equal(Enumerable.Range(1, rows.Count), items.Select(i => i.sort_index));
        // GetStartIndex and GetCount are the lowest and highest number, not a tally of rows:
        // shapes numbered 2 to 6 give (2, 6) although there are five of them.
        Assert.Equal((textures.Min(), textures.Max()), (category.GetStartIndex(), category.GetCount()));
        // Only the polish list has a sort array; callers must expect null for these.
        Assert.Null(category.GetSortArray());
    }

    [Fact]
    public void StickersAndRhinestonesCountTheRowsOfTheirKind()
    {
        // The count is the highest number among the rows of that kind, so it equals the number of
        // rows only when the numbering runs from 1 without gaps or repeats.
        Assert.Equal(Rows("polish").Where(r => r.Kind == "sticker").Max(r => r.Number), NailCategory.Sticker.GetCount());
        Assert.Equal(Rows("pattern").Where(r => r.Kind == "rhinestones").Max(r => r.Number), NailCategory.Rhinestone.GetCount());
    }

    /// <summary>Every item of every list finds what the content tools made for it: its list tile, its nail picture or model, its brush.</summary>
    [Theory]
    [InlineData(NailCategory.Shape)]
    [InlineData(NailCategory.Polish)]
    [InlineData(NailCategory.Pattern)]
    [InlineData(NailCategory.Ring)]
    [InlineData(NailCategory.Bracelets)]
    public void EveryListItemHasTheMadePicturesAndModels(NailCategory category)
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var missing = new List<string>();
        // Collects instead of asserting, so that one run reports all the files a list lacks.
        void Need(string path, string extension)
        {
            if (!File.Exists(Path.Combine(assets, path + extension))) missing.Add(path + extension);
        }
        foreach (var item in category.GetItems())
        {
            Need(item.GetIconPath(), ".png");
            if (category == NailCategory.Polish) Need(item.GetToolPath(), ".png");
            // Polish needs its place to choose between the sticker and colour folders; a pattern's
            // number is enough by itself.
            if (category is NailCategory.Polish or NailCategory.Pattern) Need(category.GetTexturePath(item.texture_index, category == NailCategory.Polish ? item.sort_index : -1), ".png");
            for (int finger = 1; finger <= 5; finger++)
            {
                // Painted categories return null here and so need no model. Shapes have a separate
                // file for each finger; a path that does not depend on the finger is simply
                // checked again, and would be reported once per finger if missing.
                if (category.GetModelPath(finger, item.texture_index) is { } model) Need(model, ".glb");
                if (category == NailCategory.Shape) Need(category.GetColliderPath(finger, item.texture_index), ".glb");
            }
        }
        Assert.Empty(missing);
    }

    /// <summary>
    /// The three cases are valid JSON that lacks the other lists, text that does not parse, and
    /// null for no file at all.
    /// </summary>
    [Theory]
    [InlineData("{ \"polish\": [] }")]
    [InlineData("not json")]
    [InlineData(null)]
    public void AMissingOrBrokenCatalogueIsLoggedAndLeavesTheListsEmpty(string? json)
    {
        try
        {
            // Declared inside the try so that it is disposed before the finally block resets the
            // world to the shipped assets.
            using var w = new ResourceWorld();
            if (json is not null)
            {
                Directory.CreateDirectory(Path.Combine(w.Assets, "catalogues"));
                File.WriteAllText(Path.Combine(w.Assets, NailItemCatalogue.AssetPath + ".json"), json);
            }
            Assert.Empty(NailCategory.Polish.GetItems());
            Assert.Empty(NailCategory.Ring.GetItems());
            // Without rows there is no point at which rhinestones begin, so 17 stays a pattern;
            // with the shipped catalogue the same number gives rhinestones_001.
            Assert.Equal("nail/pattern/pattern_017", NailCategory.Pattern.GetTexturePath(17, -1));
            // Three lookups have been made by now but only one error is expected: a failed load is
            // remembered, not tried and logged again at each call.
            Assert.Single(w.Errors, e => e.Contains(NailItemCatalogue.AssetPath));
        }
        finally
        {
            // The shipped assets again, their cached texts dropped, for the tests that read the shipped lists.
            Gymnast.Engine.World.Reset(new Gymnast.Engine.ManualClock(), new Gymnast.Engine.EngineOptions { DataFolder = Core.CoreWorld.NewDataFolder() });
        }
    }

    [Theory]
    [InlineData("{ \"kind\": \"gems\", \"number\": 1 }", "neither")]
    [InlineData("{ \"kind\": \"sticker\", \"number\": 0 }", "below 1")]
    public void ACatalogueRowOfNoKnownKindOrNumberIsRefused(string row, string message)
    {
        // The other four lists are present, though empty, so the refusal can only come from the
        // row put into the polish list.
        var json = "{ \"shape\": [], \"polish\": [ " + row + " ], \"pattern\": [], \"ring\": [], \"accessories\": [] }";
        Assert.Contains(message, Assert.Throws<InvalidDataException>(() => NailItemCatalogue.Parse(json)).Message);
    }

    /// <summary>
    /// The columns are cell height, vertical spacing, and the padding used for both top and bottom.
    /// The value 9 is no defined category and shows the fallback grid.
    /// </summary>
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
        // The width is 195 for all lists, and the horizontal spacing and side padding are zero;
        // only the vertical measures vary.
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

    /// <summary>
    /// The cases are no character, two characters, and one character whose code, U+20AC, does not
    /// fit in a byte.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ab")]
    [InlineData("€")]
    public void AscRefusesAnythingButOneSingleByteCharacter(string text) =>
        Assert.Equal("Character is not valid.", Assert.Throws<ArgumentException>(() => NailCategoryExtensions.Asc(text)).Message);

    /// <summary>
    /// These are the nearest integers on either side of the accepted range 0 to 255. The whole
    /// message is compared, so giving the exception a parameter name would fail the test, as .NET
    /// appends that name to Message.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(256)]
    public void ChrRefusesCodesOutsideTheByte(int code) =>
        Assert.Equal("ASCII Code is not valid.", Assert.Throws<ArgumentException>(() => NailCategoryExtensions.Chr(code)).Message);
}
