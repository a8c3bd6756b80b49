/*
 * Checks the nail pictures from two sides: that the catalogue's items find their generated assets,
 * and what is served when an asset is absent. The first two tests walk the item lists and load
 * each texture, tile, brush and bar picture by the path the item itself gives. The next two use
 * item numbers with no file behind them and look at the drawn replacement. The last builds a tile
 * from each list template. NailArt is static and hands back the same texture for a repeated
 * request, so the tests that read it call Reset first.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Salon;
using Gymnast.Presentation;
using Gymnast.Game.Tests.GameFramework;

namespace Gymnast.Game.Tests.Salon.Nail;

/// <summary>The nail pictures as the running game loads them from its generated assets.</summary>
public class NailArtTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one runs in its own game,
    /// and the log read through it starts with that game.
    /// </summary>
    private readonly FrameworkGame g = new();

    [Fact]
    public void EveryListedItemHasItsGeneratedTextureAndTheBrushAndBarPicturesAreThere()
    {
        NailArt.Reset();
        // Only these two lists have a texture that is painted on the nail; shapes, rings and
        // bracelets are models.
        var items = new[] { NailCategory.Polish, NailCategory.Pattern }.SelectMany(c => c.GetItems()).ToList();
        Assert.NotEmpty(items);
        foreach (var item in items)
        {
            // A polish number alone does not tell a sticker from a colour, so its place in the
            // list goes along; a pattern passes -1 for no place.
            var texture = NailArt.For(item.category, item.texture_index, item.category == NailCategory.Polish ? item.sort_index : -1);
            // NailArt.For returns a texture even when the file is missing, so a null check would
            // prove nothing; the 256x256 size is what tells a generated picture from a
            // replacement.
            Assert.True(texture.Width == 256 && texture.Height == 256, $"{item.key} is a {texture.Width}x{texture.Height} stand-in");
        }
        Assert.NotNull(Engine.Resources.Load<Texture2D>(ZVNailControl.BrushTexture));
        foreach (var category in NailCategoryExtensions.BarCategories)
            foreach (var selected in new[] { false, true })
                Assert.True(Engine.Resources.Load<Sprite>(category.GetCategorySpritePath(selected)) is not null, category.GetCategorySpritePath(selected));
    }

    [Fact]
    public void EveryListedItemHasItsGeneratedTilePictureAndEveryPaintItsBrush()
    {
        var missing = new List<string>();
        foreach (var item in NailCategoryExtensions.BarCategories.SelectMany(c => c.GetItems()))
        {
            var paths = item.category == NailCategory.Polish ? new[] { item.GetIconPath(), item.GetToolPath() } : [item.GetIconPath()];
            // Missing paths are gathered rather than asserted one at a time, so a failure names
            // them all.
            missing.AddRange(paths.Where(path => Engine.Resources.Load<Sprite>(path) is null));
        }
        if (Engine.Resources.Load<Sprite>(NailSceneArt.ClearSprite) is null) missing.Add(NailSceneArt.ClearSprite);
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(NailCategory.Ring, 40, 1, "Band")]
    [InlineData(NailCategory.Polish, 40, 2, "Picture")]
    public void ATileWithoutItsPictureDrawsItsOwnAndSaysSo(NailCategory category, int texture, int sort, string drawn)
    {
        var item = new NailItemData(category, texture, sort);
        var list = UiKit.Box("List", null, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(500, 500));
        var button = NailSceneArt.ItemButton(list, item, clear: false);
        Assert.True(g.W.Logged($"sprite {item.GetIconPath()} is missing"));
        // The icon has no Image of its own here; the replacement is a child, named Band for the
        // ring and Picture for the polish.
        Assert.Null(button.m_Icon!.SceneObject.GetComponent<Image>());
        Assert.NotNull(button.m_Icon.Find(drawn));
        // Without its brush a polish is dragged as its tile.
        Assert.Null((button as NailPolishButton)?.m_Tool);
    }

    /// <summary>
    /// Each row is category, texture number, place in the list, and the alpha expected of every
    /// texel.
    /// </summary>
    public static TheoryData<NailCategory, int, int, byte> Missing() => new()
    {
        // A coat with no file shows the bare nail; a layer over it shows nothing.
        { NailCategory.Polish, 40, 2, 255 },
        { NailCategory.Polish, 40, 3, 255 },
        { NailCategory.Pattern, 90, -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void AMissingTextureIsStoodInForTheSameEachTime(NailCategory category, int texture, int sort, byte alpha)
    {
        NailArt.Reset();
        var first = NailArt.For(category, texture, sort);
        // The same object, not merely an equal one, must come back for the second request.
        Assert.Same(first, NailArt.For(category, texture, sort));
        Assert.All(first.GetPixels32(), p => Assert.Equal(alpha, p.A));
    }

    public static TheoryData<string, Type> Tiles => new()
    {
        { "UI/button/NailShapeButton", typeof(NailShapeButton) },
        { "UI/button/NailPolishButton", typeof(NailPolishButton) },
        { "UI/button/NailPatternButton", typeof(NailPatternButton) },
        { "UI/button/NailringButton", typeof(NailRingButton) },
        { "UI/button/NailAccessoryButton", typeof(NailAccessoryButton) },
        { "UI/button/NailRhinestoneButton", typeof(NailRhinestoneButton) },
        { "UI/button/NailItemButton", typeof(NailItemButton) },
        { "UI/button/NailClearButton", typeof(NailClearButton) },
    };

    [Theory]
    [MemberData(nameof(Tiles))]
    public void EachListTemplateMakesItsOwnKindOfTile(string template, Type kind)
    {
        // The templates must be registered before Instantiate is asked for one by its path.
        NailSceneArt.RegisterTemplates();
        var tile = Gymnast.GameFramework.ZuvoLoad.Instantiate<NailItemButton>(template, null, Gymnast.GameFramework.ZuvoLoad.TransStayOption.Non);
        // The exact type is compared because the kinds derive from NailItemButton: an
        // assignability check would also pass for a wrong, more specific tile.
        Assert.Equal(kind, tile!.GetType());
    }
}
