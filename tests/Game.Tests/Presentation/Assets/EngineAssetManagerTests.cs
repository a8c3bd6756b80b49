/*
 * Checks the direct lookups and the loaders of EngineAssetManager against assets that each test
 * registers in Resources. GetResource with true as its second argument tries the framework folders
 * before the plain path, and without it the framework folders are left out. Loaders deliver over
 * several frames, so their tests step first and then count callbacks, which catches a missing
 * completion as well as a double one.
 */
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Assets;

public sealed class EngineAssetManagerTests : IDisposable
{
    private readonly PresentationWorld w = new();
    private readonly EngineAssetManager manager = new(CoreWorld.Host<TestHost>());

    public void Dispose() => w.Dispose();

    [Fact]
    public void ACascadingLookupPassesOverAFrameworkAssetOfAnotherTypeToTheBuiltInOne()
    {
        // One name leads to two assets of different types: a text in the first framework folder
        // and a template on the plain path. A search that stopped at the first name match would
        // find no template.
        Resources.Register(FrameworkResources.Folders()[0] + "/Popup", () => new TextAsset("Popup", "framework text"));
        Resources.RegisterTemplate("Popup", () => new SceneObject("built-in popup"));

        Assert.NotNull(manager.GetResource<Template>("Popup", true));
        Assert.Equal("framework text", manager.GetResource<TextAsset>("Popup", true)!.Text);
        // Null because the plain path holds only the template and the framework text is out of
        // reach without the cascade.
        Assert.Null(manager.GetResource<TextAsset>("Popup"));
        Assert.Null(manager.GetResource<TextAsset>("Nothing", true));
        Assert.True(w.Logged("resource Nothing not found in framework paths!"));
    }

    [Theory]
    [InlineData(true)]  // the caller starts the loader
    [InlineData(false)] // nobody does: it starts itself a frame later
    public void ALoaderReportsItsResourceAndCompletesOnceWhoeverStartsIt(bool callerStarts)
    {
        Resources.Register("Config/one", () => new TextAsset("one", "1"));
        var loader = manager.LoadResource<TextAsset>("Config/one");
        int done = 0, results = 0;
        loader.Done += _ => done++;
        loader.ResultSet += r => { results++; Assert.Equal("1", r!.Text); };
        if (callerStarts) loader.Start(-1);

        w.Steps(3);

        // With callerStarts true, a second run by the delayed self-start would show up here as (2,
        // 2).
        Assert.Equal((1, 1), (done, results));
        Assert.Equal(TaskState.Done, loader.State);
        Assert.Equal("1", loader.Result!.Text);
    }

    [Fact]
    public void ABatchOfTwoCallsItsHandlerOnceWithBoth()
    {
        Resources.Register("Config/one", () => new TextAsset("one", "1"));
        Resources.Register("Config/two", () => new TextAsset("two", "2"));
        int calls = 0;
        manager.LoadResources(new[] { "Config/one", "Config/two" }, d =>
        {
            calls++;
            // Results are read by requested path, so the check does not depend on which load
            // finished first.
            Assert.Equal(new[] { "1", "2" }, new[] { "Config/one", "Config/two" }.Select(n => ((TextAsset)d[n]!).Text));
        });
        w.Steps(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void CancelOnlyWarns()
    {
        // Built directly and with no frame stepped, so the loader can leave Ready only through the
        // explicit Start below. That Start still performs the lookup after Cancel, as its log line
        // shows.
        var loader = new EngineAssetManager.ResourceLoader<TextAsset>("Config/none");
        loader.Cancel();

        Assert.True(w.Logged("resource loader ResourceLoader:Config/none received Cancel, which is not supported!"));
        Assert.Equal(TaskState.Ready, loader.State);
        loader.Start(-1);
        Assert.True(w.Logged("resource Config/none not found in project!"));
    }
}
