/*
 * Checks how ResourceManager chooses between a bundle and the built-in resources. The
 * configuration decides: a path listed for the requested type comes from its bundle or not at all,
 * and an unlisted one is built in. Scenes follow the same rule. Several tests share Chain, which
 * sets up a loaded bundle, a bundle that fails to load and built-in resources with competing
 * paths; the text of an asset then shows where it came from.
 */
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Resources;

public sealed class ResourceManagerTests : IDisposable
{
    private readonly ResourceWorld w = new(resourceLog: true);

    public void Dispose() => w.Dispose();

    [Fact]
    public void BeforeInitEveryResourceIsBuiltInAndNoBundleIsKnown()
    {
        var builtIn = new TextAsset("tips", "built in");
        Engine.Resources.Register("ui/tips", () => builtIn);

        Assert.Same(builtIn, ResourceManager.Load<TextAsset>("ui/tips"));
        Assert.Null(ResourceManager.Load<TextAsset>("ui/absent"));
        Assert.IsType<ResourceDefaultLoadRequest>(ResourceManager.LoadAsync<TextAsset>("ui/tips"));
        // Bundles and locations have no built-in counterpart, so without a configuration these
        // calls give null and log the reason.
        Assert.Null(ResourceManager.LoadAssetBundle("ui"));
        Assert.Null(ResourceManager.LoadLocationAsync("streaming"));
        Assert.True(w.Logged("ResourceManager->LoadAssetBundle: assetBundle data [ui] NOT be configured."));
        Assert.True(w.Logged("ResourceManager->LoadLocation: location data [streaming] NOT be configured."));
    }

    /// <summary>
    /// "ui" is on disk; "lost" is configured but its file is missing. Built-in resources exist for a path of each,
    /// and for a path no bundle lists.
    /// </summary>
    private void Chain()
    {
        // No file is written for "lost", so loading all bundles below fails for it while "ui"
        // still loads.
        w.WriteBundle("ui", ["tips", "x"]);
        w.InitStreaming(ResourceWorld.StreamingConfig(("ui", [], ["ui/tips", "a/x", "b/x"]), ("lost", [], ["lost/hint"])));
        // The built-in texts start with "built-in ", while an asset of the bundle reads "ui:tips",
        // so equal paths can be told apart by content.
        foreach (var path in new[] { "ui/tips", "lost/hint", "plain/readme" })
            Engine.Resources.Register(path, () => new TextAsset(path, "built-in " + path));
        w.Run(GameAssetHelperSample.Instance.LoadAllAssetBundlesAsync());
    }

    [Fact]
    public void AResourceComesFromItsBundleAndAnUnlistedOneFromTheBuiltInResources()
    {
        Chain();

        Assert.Equal("ui:tips", ResourceManager.Load<TextAsset>("ui/tips")!.Text);
        Assert.Equal("built-in plain/readme", ResourceManager.Load<TextAsset>("plain/readme")!.Text);
        // Listed under another kind only: the path is not in a bundle for this kind.
        Assert.Null(ResourceManager.Load<Texture2D>("ui/tips"));

        var fromBundle = ResourceManager.LoadAsync<TextAsset>("ui/tips")!;
        var builtIn = ResourceManager.LoadAsync<TextAsset>("plain/readme")!;
        w.Run(fromBundle);
        w.Run(builtIn);
        Assert.Equal("ui:tips", ((TextAsset)fromBundle.Asset!).Text);
        Assert.Equal("built-in plain/readme", ((TextAsset)builtIn.Asset!).Text);
    }

    [Fact]
    public void AListedResourceWhoseBundleDidNotLoadIsNotTakenFromTheBuiltInResources()
    {
        Chain();

        Assert.Null(ResourceManager.GetLoadedAssetBundleHolder("lost"));
        // A built-in resource is registered under this very path, so null proves that there is no
        // fallback once a bundle lists it.
        Assert.Null(ResourceManager.Load<TextAsset>("lost/hint"));
        Assert.Null(ResourceManager.LoadAsync<TextAsset>("lost/hint"));
        Assert.True(w.Logged("ResourceManager->Load: can NOT load because the asset bundle [lost] not loaded."));
        Assert.True(w.Logged("ResourceManager->LoadAsync: can NOT load because the asset bundle [lost] not loaded."));
    }

    [Fact]
    public void InsideABundleAnAssetIsAskedForByTheLastSegmentOfItsPath()
    {
        Chain();
        // The configuration lists "a/x" and "b/x", but the bundle only holds "x". Both paths lead
        // to that one asset, so two assets of the same type in one bundle cannot differ by folder
        // alone.
        var a = ResourceManager.Load<TextAsset>("a/x");
        Assert.Equal("ui:x", a!.Text);
        Assert.Same(a, ResourceManager.Load<TextAsset>("b/x"));
    }

    [Fact]
    public void AScenesBundleMustBeLoadedBeforeTheSceneLoads()
    {
        // "Map" has a bundle that gets loaded, "Salon" one that does not, and "Free" belongs to no
        // bundle and needs none.
        foreach (var name in new[] { "Map", "Salon", "Free" }) w.World.Scenes.Register(name, w.World.Scenes.Registered.Count() + 1, _ => new SceneObject(name));
        w.WriteBundle("maps", ["info"]);
        w.InitStreaming("""
            {"LocationDatas":[{"Id":"streaming","Location":0,"AssetBundleDatas":[
              {"Id":"maps","SceneDatas":[{"SceneName":"Map"}]},
              {"Id":"salons","SceneDatas":[{"SceneName":"Salon"}]}]}]}
            """);
        ResourceManager.LoadAssetBundle("maps");

        // LoadScene returns nothing, so its refusal shows only in the log and in the scene being
        // absent; the asynchronous call returns null.
        ResourceManager.LoadScene("Salon", LoadSceneMode.Single);
        Assert.Null(ResourceManager.LoadSceneAsync("Salon", LoadSceneMode.Additive));
        Assert.Null(w.World.Scenes.GetLoaded("Salon"));
        Assert.True(w.Logged("ResourceManager->LoadScene: can NOT load because the asset bundle [salons] not loaded."));
        Assert.True(w.Logged("ResourceManager->LoadSceneAsync: can NOT load because the asset bundle [salons] not loaded."));

        // The order matters: a Single load replaces the scenes already open, so "Map" has to come
        // before the additive "Free" for both to be present at the end.
        ResourceManager.LoadScene("Map", LoadSceneMode.Single);
        var free = ResourceManager.LoadSceneAsync("Free", LoadSceneMode.Additive);
        w.StepUntil(() => free!.IsDone);
        Assert.NotNull(w.World.Scenes.GetLoaded("Map"));
        Assert.NotNull(w.World.Scenes.GetLoaded("Free"));
    }

    [Fact]
    public void ANewConfigurationKeepsWhatIsLoaded()
    {
        Chain();
        // Init replaces the records but not the table of loaded bundles.
        Assert.True(ResourceManager.Init("""{"LocationDatas":[]}"""));
        // The resource is no longer listed, so it is built in again; the bundle stays loaded in its table.
        Assert.Equal("built-in ui/tips", ResourceManager.Load<TextAsset>("ui/tips")!.Text);
        Assert.NotNull(ResourceManager.GetLoadedAssetBundleHolder("ui"));
        // LoadAssetBundle checks the configuration first, so it gives null even though the bundle
        // is still held.
        Assert.Null(ResourceManager.LoadAssetBundle("ui"));
    }
}
