/*
 * Follows dress items from a load request to finished models, icons and saved records. Setup loads
 * a configuration into an asset control and ties a loader to it. The loader resolves item ids
 * through that control, makes the models under its own object and passes them to the callback.
 * LoadItemDict runs the callback before it returns, so results can be checked on the next line.
 * The last two tests leave the loader aside and cover how worn items are stored and copied.
 */
using Gymnast.Character;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Game.Tests.Data.Economy;

namespace Gymnast.Game.Tests.Character;

public class DressItemLoaderTests
{
    /// <summary>An item with two models: the head, whose eyes alone take the hair's material, and the body as it is.</summary>
    private const string TwoModelCategory = """
        {"id":"test","itemHolders":[{"id":"pair","modelHolders":[
          {"assetPath":"role/head/head.glb","materialHolders":[{"assetPath":"role/hair/hair_001_001/hair_001_001.mat"},{"assetPath":"role/none/gone.mat"}],"targetSmrs":["EyeBall"]},
          {"assetPath":"role/body/body.glb"}]}]}
        """;

    private static (ZuvoAssetControl Control, ZuvoDressItemLoader Loader) Setup(CharacterWorld w, string? extraCategory = null)
    {
        if (extraCategory is not null)
        {
            // Both texts must be registered before the load below asks for them. They go in
            // without the ".json" that the root's assetPath entries carry. The root also lists the
            // shipped hair category, so hair items can still be loaded beside the test item.
            w.Text("cfg/test", extraCategory);
            w.Text("cfg/root", """{"categoryConfigHolders":[{"assetPath":"cfg/test.json"},{"assetPath":"asset_config/category/hair.json"}]}""");
        }
        var control = CharacterWorld.Control();
        Assert.True(CharacterWorld.Load(control, extraCategory is null ? "" : "cfg/root"));
        return (control, Loader(control));
    }

    /// <summary>
    /// The control is assigned by hand. A loader without one can accept a request but gets no
    /// answer to it.
    /// </summary>
    private static ZuvoDressItemLoader Loader(ZuvoAssetControl control)
    {
        var loader = new SceneObject("role").AddComponent<ZuvoDressItemLoader>();
        loader.dressHolderControl = control;
        return loader;
    }

    [Fact]
    public void AnonymousRequestIdsCountAcrossLoadersAndTheFinishComesBeforeTheIdReturns()
    {
        // The counter behind anonymous ids is static and is reset by this constructor. Without it
        // the first id would depend on which tests ran before.
        var w = new CharacterWorld();
        var (control, first) = Setup(w);
        var second = Loader(control);
        Dictionary<ZuvoDressItemHolder, List<SceneObject>>? result = null;
        Assert.Equal("0", first.LoadItemDict(["hair_001_001"], r => result = r));
        // Already filled here, so the callback ran inside the call above, before its id was
        // returned.
        Assert.NotNull(result);
        Assert.Equal("1", second.LoadItemDict(["hair_004_001"], null));
        Assert.False(first.HasProcessingRequest || second.HasProcessingRequest);
        var (item, models) = result!.Single();
        Assert.Equal("hair_001_001", item.id);
        Assert.False(item.AssetIsLoaded); // unloaded again once its models are made
        // A model is named after its item id plus the model's index in the item, so the first one
        // ends in "_0".
        Assert.Equal("hair_001_001_0", models.Single().Name);
        Assert.Same(first.Transform, models[0].Transform.Parent);
    }

    [Fact]
    public void EmptyRequestsAndRepeatedIdsFinishAtOnceWithNothing()
    {
        var w = new CharacterWorld();
        var (control, loader) = Setup(w);
        int finishes = 0;
        // An empty id means that no request was recorded. The callback still runs, with an empty
        // dictionary, so a caller waiting for it is not left hanging.
        Assert.Equal("", loader.LoadItemDict(new List<ZuvoDressItemHolder>(), r => { finishes++; Assert.Empty(r); }));
        // An unknown id resolves to no item holder, which makes this the same empty request as
        // above; hence two log lines.
        Assert.Equal("", loader.LoadItemDict(["no_such_item"], r => { finishes++; Assert.Empty(r); }));
        Assert.Equal(2, w.Count("[role<ZuvoDressItemLoader>]->LoadItems: item holders is EMPTY !"));

        // Without an answering control a request stays recorded, and its id cannot be used again until it is dropped.
        var silent = new SceneObject("silent").AddComponent<ZuvoDressItemLoader>();
        var items = control.ConfigHolder!.GetItemHolders(["hair_001_001"]);
        // Passes holders instead of ids, since this loader has no control to look ids up in.
        Assert.Equal("mine", silent.LoadItemDict(items, null, "mine"));
        Assert.True(silent.RequestIsProcessing("mine"));
        Assert.Equal("", silent.LoadItemDict(items, r => { finishes++; Assert.Empty(r); }, "mine"));
        Assert.True(w.Logged("[silent<ZuvoDressItemLoader>]->LoadItems: request id [mine] ALREADY exists!"));
        silent.CancelRequest("mine");
        Assert.Equal("mine", loader.LoadItemDict(items, _ => finishes++, "mine"));
        Assert.Equal("mine", loader.LoadItemDict(items, _ => finishes++, "mine")); // finished, so free again
        // Two empty requests, one refused for its repeated id and two completed loads make five:
        // each of them called back exactly once.
        Assert.Equal(5, finishes);
    }

    [Fact]
    public void TargetRenderersTakeAllLoadedMaterialsAndTheOthersGoWhileAModelWithoutMaterialsKeepsItsOwn()
    {
        var w = new CharacterWorld();
        var (_, loader) = Setup(w, TwoModelCategory);
        List<SceneObject>? models = null;
        loader.LoadItemModelList("pair", m => models = m);
        w.Core.Step();
        Assert.Equal(["pair_0", "pair_1"], models!.Select(m => m.Name));
        var head = models![0].GetComponentsInChildren<SkinnedMeshRenderer>();
        // The head model also has renderers such as Head and Eyelash. targetSmrs names only
        // EyeBall, so the others must be gone.
        var eyes = Assert.Single(head);
        Assert.Equal("EyeBall", eyes.SceneObject.Name);
        Assert.Equal(["hair_001_001"], eyes.SharedMaterials.Select(m => m.Name)); // the missing material is left out
        // This model lists neither materials nor targets, so all four renderers stay, in order,
        // with the materials they came with.
        Assert.Equal(["body", "arm", "hand", "leg"], models![1].GetComponentsInChildren<SkinnedMeshRenderer>().Select(r => r.SharedMaterial!.Name));
        Assert.True(w.Logged("ZuvoAssetMaterialHolder->LoadProcess: asset load failed [role/none/gone.mat]."));

        SceneObject? single = null;
        loader.LoadItemModel("hair_006_001", m => single = m);
        Assert.Equal("hair_006_001_0", single!.Name);
        Assert.Equal("hair_006_001", single.GetComponentInChildren<SkinnedMeshRenderer>()!.SharedMaterial!.Name);
    }

    [Fact]
    public void AModelSetShowsAndHidesItsRenderersOnlyOnAChange()
    {
        var w = new CharacterWorld();
        var (control, loader) = Setup(w);
        SceneObject? model = null;
        loader.LoadItemModel("hair_001_001", m => model = m);
        var set = new ZuvoDressItemModelSet(control.ConfigHolder!.GetItemHolder("hair_001_001")!)
        {
            ItemRenderers = model!.GetComponentsInChildren<SkinnedMeshRenderer>(),
        };
        // The renderer's object is watched directly, because the set's own flag would not show
        // whether a write reached it.
        var renderer = set.ItemRenderers![0].SceneObject;
        set.IsActive = false;
        renderer.SetActive(true); // shown from elsewhere: writing the same value again leaves it
        set.IsActive = false;
        Assert.True(renderer.ActiveSelf);
        // Passing through true makes the following false a real change, so this time it does reach
        // the renderer.
        set.IsActive = true;
        set.IsActive = false;
        Assert.False(renderer.ActiveSelf);
    }

    [Fact]
    public void AnIconGoesOnTheImageWithItsMaterialAndItsSpritesAreUnloadedAgain()
    {
        var w = new CharacterWorld();
        var (control, _) = Setup(w);
        // The image needs a rect transform, since a native-size icon writes its size there.
        var image = new SceneObject("icon", rectTransform: true).AddComponent<Engine.UI.Image>();
        control.ConfigHolder!.GetItemHolder("head")!.LoadIconImage(image, nativeSize: false); // no sprites: nothing changes
        Assert.Null(image.Sprite);
        var hair = control.ConfigHolder.GetItemHolder("hair_007_001")!;
        hair.LoadIconImage(image, nativeSize: true);
        Assert.Equal("hair_007_001", image.Sprite!.Texture.Name);
        // The width comes from the icon itself, because nativeSize was requested.
        Assert.Equal(128, image.SceneObject.RectTransform!.Rect.Width);
        // The holder has let go of its sprite by now, while the image keeps the reference it was
        // given and goes on showing it.
        Assert.False(hair.spriteHolders[0].AssetIsLoaded);
        Assert.Null(hair.spriteHolders[0].AssetEntity);
        Assert.Null(image.Material);

        // An icon drawn with a material of its own brings it to the image.
        hair.spriteHolders[0].materialHolder = new ZuvoAssetMaterialHolder { assetPath = "role/hair/hair_001_001/hair_001_001.mat" };
        // The same holder is loaded a second time after its unload, so this also shows that
        // unloading does not use it up.
        hair.LoadIconImage(image, nativeSize: false);
        Assert.Equal("hair_001_001", image.Material!.Name);
    }

    [Fact]
    public void WornItemsAreSavedAndReadBackAfterARestart()
    {
        using var w = new EconomyWorld();
        w.Binder.Bind<ZuvoDressStateModel>().ToSingleton();
        var model = w.Get<ZuvoDressStateModel>();
        // A role that was never saved answers null, which callers can tell apart from a saved
        // empty list.
        Assert.Null(model.GetRoleDressItems("0|zuvo"));
        model.UpdateRoleDressItems("0|zuvo", ["head", "body", "hair_001_001"]);
        model.UpdateRoleDressItems("1|EVA", ["head"]);
        // A second update for the same role replaces the list whole, so only "body" is expected
        // after the restart.
        model.UpdateRoleDressItems("1|EVA", ["body"]);
        w.Restart();
        // The binding is made again and the model fetched anew after the restart, so the answers
        // below come from storage and not from the old instance.
        w.Binder.Bind<ZuvoDressStateModel>().ToSingleton();
        model = w.Get<ZuvoDressStateModel>();
        Assert.Equal(["head", "body", "hair_001_001"], model.GetRoleDressItems("0|zuvo"));
        Assert.Equal(["body"], model.GetRoleDressItems("1|EVA"));
        Assert.Contains("\"roleDressItemIds\":{\"0|zuvo\":[\"head\",\"body\",\"hair_001_001\"]", w.StoredState(ZuvoDressStateData.StateName));
    }

    [Fact]
    public void ACopiedDressRecordHasItsOwnLists()
    {
        var record = new ZuvoDressStateData();
        record.roleDressItemIds["0|zuvo"] = ["head"];
        var copy = (ZuvoDressStateData)record.Clone();
        // Changes the list inside the copy, not the dictionary. A clone that copied only the
        // dictionary would share this list, and the record would then show the hair too.
        copy.roleDressItemIds["0|zuvo"].Add("hair_001_001");
        Assert.Equal(["head"], record.roleDressItemIds["0|zuvo"]);
        Assert.Equal("zuvoDressState: m_TempUnlockedItemIdSet [0], purchasedItemIds [0], roleDressItemIds [1]", record.ToLogString());
    }
}
