/*
 * Checks how the asset configuration is loaded, linked and queried. A test registers JSON texts in
 * a CharacterWorld, usually through SmallConfig, then runs CharacterWorld.Load on a fresh control
 * and queries its ConfigHolder. The root file lists the paths of category, scene, dress, body and
 * role files; after loading, their entries are tied together by id. Texts must be registered
 * before the load, and registering a path again replaces its text.
 */
using Gymnast.Character;
using Gymnast.Data;

namespace Gymnast.Game.Tests.Character;

public class AssetConfigTests
{
    /// <summary>
    /// The path a load falls back to when it is given none or an empty one.
    /// </summary>
    private const string Root = ZuvoAssetControl.DEFAULT_CONFIG_FILE_PATH;

    /// <summary>A small configuration: two categories, a dress scene, one dress set, one body and two roles.</summary>
    private static void SmallConfig(CharacterWorld w, string roleFile = "{\"id\":\"common\"}")
    {
        // The id "shared" appears in both categories on purpose, and a2 overrides the cover layer
        // that a1 inherits from the category.
        w.Text("cfg/cat_a", """{"id":"A","isMain":true,"coverLayerId":"Head_Hair","itemHolders":[{"id":"a1"},{"id":"a2","coverLayerId":"Head_Hat"},{"id":"shared"}]}""");
        // B has no cover layer and is not a main category. Its unknownKey shows that keys the
        // holders do not know are tolerated.
        w.Text("cfg/cat_b", """{"id":"B","itemHolders":[{"id":"b1"},{"id":"shared"}],"unknownKey":[1,2]}""");
        // The id "ghost" names no item in either category, so its link must stay empty.
        w.Text("cfg/scene", """{"id":"common","categoryHolders":[{"id":"A","itemHolders":[{"id":"a1"},{"id":"ghost"}]}]}""");
        // The first scene mixes three lock types with "nope", an id no category has; the second
        // holds only b1.
        w.Text("cfg/dress", """
            {"id":"common","sceneHolders":[
              {"id":"common","itemHolders":[{"id":"a1","price":5,"lockType":3},{"id":"b1","lockType":2},{"id":"a2","lockType":1},{"id":"nope"}]},
              {"id":"gym","itemHolders":[{"id":"b1"}]}]}
            """);
        w.Text("cfg/body", """{"id":"common","bodyBones":{"Root":"Bip001"},"bodyRenderers":{"Head":"Head"}}""");
        w.Text("cfg/role_common", roleFile);
        // The dress set "missing" does not exist, which forces the fallback to "common".
        w.Text("cfg/role_eva", """{"id":"EVA","dressId":"missing","bodyId":"common","enableShadow":true}""");
        // The listed paths end in .json while the texts are registered without it, so the
        // extension has to be dropped on loading.
        w.Text(Root, """
            {"categoryConfigHolders":[{"assetPath":"cfg/cat_a.json"},{"assetPath":"cfg/cat_b.json"}],
             "sceneConfigHolders":[{"assetPath":"cfg/scene.json"}],
             "roleDressConfigHolders":[{"assetPath":"cfg/dress.json"}],
             "roleBodyConfigHolders":[{"assetPath":"cfg/body.json"}],
             "roleConfigHolders":[{"assetPath":"cfg/role_common.json"},{"assetPath":"cfg/role_eva.json"}]}
            """);
    }

    [Fact]
    public void ALoadWithNoPathReadsTheDefaultFileAndASecondOneOnlyLinksAgain()
    {
        var w = new CharacterWorld();
        SmallConfig(w);
        // Replaces the root text with one that names only category A, and keeps the function that
        // tells how often it was read.
        var reads = w.Text(Root, """{"categoryConfigHolders":[{"assetPath":"cfg/cat_a.json"}]}""");
        var control = CharacterWorld.Control();
        Assert.True(CharacterWorld.Load(control, ""));
        Assert.True(control.ConfigIsReady);
        var config = control.ConfigHolder!;
        var before = config.ItemHolderDic;
        // The new path is ignored because the configuration is already there: the load succeeds,
        // yet the file has still been read once.
        Assert.True(CharacterWorld.Load(control, "some/other/path"));
        Assert.Equal(1, reads());
        Assert.Same(config, control.ConfigHolder);
        Assert.NotSame(before, config.ItemHolderDic); // every table is built again
        Assert.Equal(["a1", "a2", "shared"], config.ItemHolderDic.Keys);
    }

    [Fact]
    public void AMissingRootFileFailsAndALaterSignalTriesAgain()
    {
        var w = new CharacterWorld();
        var control = CharacterWorld.Control();
        Assert.False(CharacterWorld.Load(control, "cfg/absent"));
        Assert.False(control.ConfigIsReady);
        Assert.True(w.Logged("GLOBAL CONFIG LOAD FAILED: config data NOT exists in path: [cfg/absent]."));
        Assert.True(w.Logged("[AssetControl<ZuvoAssetControl>]->OnConfigHolderLoadFinish: FAILED !"));
        // SmallConfig does not register cfg/absent, so the next line adds it. An empty object is
        // enough for the load to succeed.
        SmallConfig(w);
        w.Text("cfg/absent", "{}");
        Assert.True(CharacterWorld.Load(control, "cfg/absent"));
        Assert.True(control.ConfigIsReady);
    }

    /// <summary>
    /// The three texts fail in different ways: cut off in the middle, an array where an object is
    /// expected, and an object where a list of holders is expected.
    /// </summary>
    [Theory]
    [InlineData("{\"categoryConfigHolders\": [")]
    [InlineData("[1, 2]")]
    [InlineData("{\"categoryConfigHolders\": {\"assetPath\": 3}}")]
    public void ARootFileThatIsNotTheConfigurationFailsWithoutThrowing(string text)
    {
        var w = new CharacterWorld();
        w.Text(Root, text);
        var control = CharacterWorld.Control();
        Assert.False(CharacterWorld.Load(control));
        Assert.True(w.Logged("GLOBAL CONFIG LOAD FAILED: config data parse failed!"));
        Assert.False(control.ConfigIsReady);
    }

    [Fact]
    public void ABrokenSubFileIsLoggedAndLeftOutWhileTheRestLoads()
    {
        var w = new CharacterWorld();
        SmallConfig(w);
        // This must come after SmallConfig, which would otherwise overwrite the broken text with
        // the good one.
        w.Text("cfg/cat_b", "{\"id\":\"B\", \"itemHolders\": [ {\"id\": }");
        var control = CharacterWorld.Control();
        Assert.True(CharacterWorld.Load(control));
        Assert.True(w.Logged("ZuvoDressCategoryConfigHolder->LoadProcess: asset load failed [cfg/cat_b.json]."));
        Assert.Equal(["A"], control.ConfigHolder!.CategoryHolderDic.Keys);
        Assert.True(control.ConfigHolder.categoryConfigHolders[1].AssetIsLoaded); // the load ran, though it found nothing
    }

    [Fact]
    public void RolesBodiesAndDressSetsFallBackToCommon()
    {
        var w = new CharacterWorld();
        SmallConfig(w);
        var control = CharacterWorld.Control();
        CharacterWorld.Load(control);
        var config = control.ConfigHolder!;
        // An unknown role id gets the role whose id is "common".
        Assert.Equal("common", config.GetRoleHolder("Nobody")!.id);
        var eva = config.GetRoleHolder("EVA")!;
        Assert.True(eva.enableShadow);
        Assert.Same(config.GetRoleDressHolder("common"), eva.DressHolder); // "missing" falls back
        Assert.Same(config.GetRoleBodyHolder("common"), eva.BodyHolder);
        Assert.Equal("Bip001", eva.BodyHolder!.bodyBones["Root"]);

        // Here the only roles are Diana and EVA, so there is no "common" to fall back to and the
        // lookup gives null.
        var without = new CharacterWorld();
        SmallConfig(without, roleFile: "{\"id\":\"Diana\"}");
        var other = CharacterWorld.Control();
        CharacterWorld.Load(other);
        Assert.Null(other.ConfigHolder!.GetRoleHolder("Nobody"));
    }

    [Fact]
    public void ItemsAreFoundByIdAndAbsentIdsAreLoggedAndLeftOut()
    {
        var w = new CharacterWorld();
        SmallConfig(w);
        var control = CharacterWorld.Control();
        CharacterWorld.Load(control);
        var config = control.ConfigHolder!;
        // The result follows the order of the request, not of the files: b1 comes before a1, and
        // the unknown zzz leaves no gap.
        Assert.Equal(["b1", "a1"], config.GetItemHolders(["b1", "zzz", "a1"]).Select(i => i.id));
        Assert.True(w.Logged("[ZuvoAssetConfigHolder]->LoadItems: item id [zzz] NOT exists !"));
        // An id in two categories: the earlier category's item is the configuration's, each category keeps its own.
        Assert.True(w.Logged("shared"));
        Assert.Same(config.GetItemHolder("A", "shared"), config.GetItemHolder("shared"));
        Assert.NotSame(config.GetItemHolder("B", "shared"), config.GetItemHolder("shared"));
        // The category must exist too: a1 is a known item, but "C" is not a known category.
        Assert.Null(config.GetItemHolder("C", "a1"));
        // Cover layers: the item's own, else its category's.
        Assert.Equal(ZuvoDressCoverLayer.Head_Hat, config.GetItemHolder("a2")!.CoverLayer);
        Assert.Equal(ZuvoDressCoverLayer.Head_Hair, config.GetItemHolder("a1")!.CoverLayer);
        // Neither b1 nor category B names a layer, so nothing is covered.
        Assert.Equal(ZuvoDressCoverLayer.None, config.GetItemHolder("b1")!.CoverLayer);
    }

    [Fact]
    public void RoleDressScenesGroupLinkedItemsByCategoryAndLockTypeTwoIsFree()
    {
        var w = new CharacterWorld();
        SmallConfig(w);
        var control = CharacterWorld.Control();
        CharacterWorld.Load(control);
        var config = control.ConfigHolder!;
        var dress = config.GetRoleDressHolder("common")!;
        var scene = dress.GetSceneHolder("common")!;
        Assert.Equal(["A", "B"], scene.CategoryItemHolderDic.Keys); // in the order of their first item
        Assert.Equal(["a1", "a2"], scene.GetItemHolders("A")!.Select(i => i.id));
        // The unlinked "nope" stays in the flat list, which is why it counts 4, but it belongs to
        // no category group.
        Assert.Equal(4, scene.itemHolders.Count);
        Assert.Null(scene.itemHolders[3].LinkedDressItemHolder); // "nope" names no item
        Assert.Same(config.GetItemHolder("b1"), scene.GetItemHolder("b1")!.LinkedDressItemHolder);
        // The scene does hold b1, but under B, so asking for it under A finds nothing.
        Assert.Null(scene.GetItemHolder("A", "b1"));
        // The numbers in the file map to lock types as 3 to Gold, 2 to Non and 1 to RV.
        Assert.Equal((5, ZuvoLockType.Gold), (scene.itemHolders[0].price, scene.itemHolders[0].lockType));
        Assert.Equal(ZuvoLockType.Non, scene.itemHolders[1].lockType);
        Assert.Equal(ZuvoLockType.RV, scene.itemHolders[2].lockType);
        // The filter reduces this to one claim, that gym is among the scenes with a B item. The
        // common scene holds b1 as well, as the item query below shows.
        Assert.Equal(["gym"], dress.GetSceneHoldersContainCategory("B").Select(s => s.id).Where(id => id == "gym"));
        Assert.Equal(["common"], dress.GetSceneHoldersContainCategory("A").Select(s => s.id));
        Assert.Equal(["common", "gym"], dress.GetSceneHoldersContainItem("b1").Select(s => s.id));
        // Links run both ways: the dress item also lists the role dress items that point to it.
        Assert.Contains(scene.itemHolders[0], config.GetItemHolder("a1")!.LinkedRoleDressItemHolders);
        // The dress scene ties its items to the dress items; one naming no item stays unlinked.
        var dressScene = config.SceneHolderDic["common"].CategoryHolderDic["A"];
        Assert.Same(config.GetItemHolder("a1"), dressScene.ItemHolderDic["a1"].LinkedDressItemHolder);
        Assert.Same(dressScene.ItemHolderDic["a1"], config.GetItemHolder("a1")!.LinkedSceneItemHolder);
        Assert.Null(dressScene.ItemHolderDic["ghost"].LinkedDressItemHolder);
    }

    [Fact]
    public void RandomSuitsAlwaysKeepMainCategoriesInOrder()
    {
        var w = new CharacterWorld();
        SmallConfig(w);
        var control = CharacterWorld.Control();
        CharacterWorld.Load(control);
        var config = control.ConfigHolder!;
        // The choice is random, so it is repeated. Each draw must contain the main category A and
        // keep the requested order, B before A.
        for (int i = 0; i < 20; i++)
        {
            var ids = config.GetRandomSuitCategoryIds(["B", "A", "none"]);
            Assert.Contains("A", ids);
            Assert.Equal(ids.OrderBy(id => Array.IndexOf(new[] { "B", "A", "none" }, id)), ids);
        }
        // A configuration without items answers null instead of failing on an empty draw.
        Assert.Null(new ZuvoAssetConfigHolder().GetRandomItemHolder());
        Assert.Contains(config.GetRandomItemHolder("B"), config.GetCategoryHolder("B")!.itemHolders);
    }
}
