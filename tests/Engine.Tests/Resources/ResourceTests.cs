/*
 * Exercises loading by path from two sources: files under an assets folder and factories
 * registered in code. The constructor writes a temporary folder tree, points Resources.AssetsRoot
 * at it and registers one counted factory; OnDispose deletes the tree. Tests then check path
 * spelling, typing, caching, asynchronous loading and unloading. An asset is cached after its
 * first load, and after UnloadUnusedAssets it lasts only as long as somebody holds it.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using System.Text;

namespace Gymnast.Engine.Tests;

public class ResourceTests : WorldTest
{
    private sealed class GameSettings
    {
        public int Version;
    }

    private sealed class Host : Behaviour { }

    private readonly string root;
    /// <summary>
    /// Counts factory runs and is stored in each GameSettings, so a test can tell a cached object
    /// from one built again.
    /// </summary>
    private int settingsBuilt;

    public ResourceTests()
    {
        // The GUID gives each test instance its own folder, so runs side by side don't disturb
        // each other's files.
        var temp = Path.Combine(Path.GetTempPath(), "gymnast-assets-" + Guid.NewGuid().ToString("N"));
        root = Path.Combine(temp, "assets");
        Directory.CreateDirectory(Path.Combine(root, "Config", "sub"));
        // The file starts with the UTF-8 byte order mark, which must not appear in the loaded
        // text.
        File.WriteAllBytes(Path.Combine(root, "Config", "logger.json"), Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("{\"Default\":\"Info\"}")).ToArray());
        File.WriteAllText(Path.Combine(root, "Config", "extra.txt"), "extra");
        File.WriteAllText(Path.Combine(root, "Config", "sub", "deep.csv"), "a,b");
        File.WriteAllText(Path.Combine(root, "Config", "picture.png"), "not text");
        // Lies beside the assets folder, so "../secret" names a file that exists. A null result
        // then shows a refusal and not just a missing file.
        File.WriteAllText(Path.Combine(temp, "secret.json"), "outside");
        Resources.AssetsRoot = root;
        Resources.Register("Settings/Game", () => new GameSettings { Version = ++settingsBuilt });
    }

    /// <summary>
    /// Deletes the parent of root, because that folder also holds secret.json.
    /// </summary>
    protected override void OnDispose() => Directory.Delete(Path.GetDirectoryName(root)!, recursive: true);

    [Fact]
    public void TextAssetsAreReadOnceWithoutTheByteOrderMark()
    {
        var a = Resources.Load<TextAsset>("Config/logger");
        Assert.NotNull(a);
        Assert.Equal("{\"Default\":\"Info\"}", a.Text);
        Assert.Equal("logger", a.Name);
        Assert.Same(a, Resources.Load("Config\\logger"));
        Assert.True(Resources.Exists("Config/sub/deep"));
        // The picture exists on disk, but its extension isn't one that loads as text. Asking for
        // an existing asset under the wrong type gives null as well, with no exception.
        Assert.Null(Resources.Load<TextAsset>("Config/picture"));
        Assert.Null(Resources.Load<GameSettings>("Config/logger"));
    }

    [Fact]
    public void AWholeFolderLoadsInPathOrder()
    {
        var names = Resources.LoadAll<TextAsset>("Config").Select(t => t.Name);
        // The order follows the whole path and not the name: "deep" comes last because it sits in
        // Config/sub.
        Assert.Equal(new[] { "extra", "logger", "deep" }, names);
        Assert.Single(Resources.LoadAll<GameSettings>("Settings"));
        Assert.Empty(Resources.LoadAll<TextAsset>("Nothing"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Config/../../secret")]
    public void PathsLeavingTheAssetsFolderAreRefused(string path)
    {
        Assert.Null(Resources.Load<TextAsset>(path));
        Assert.False(Resources.Exists(path));
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Text.Contains("outside the assets folder"));
    }

    [Theory]
    [InlineData("Settings\\Game")]
    [InlineData("/Settings/Game")]
    [InlineData("Settings/Game/")]
    [InlineData("Settings//Game")]
    public void AnySpellingOfAPathFindsTheSameAsset(string path)
    {
        // The plain spelling is loaded first, so each variant must reach the cached object; a
        // second factory run would give a different one.
        var clean = Resources.Load<GameSettings>("Settings/Game");
        Assert.NotNull(clean);
        Assert.Same(clean, Resources.Load<GameSettings>(path));
        Assert.True(Resources.Exists(path));
    }

    [Fact]
    public void RegisteredAssetsAreTypedAndCachedUntilReplaced()
    {
        var s = Resources.Load<GameSettings>("Settings/Game");
        Assert.Same(s, Resources.Load<GameSettings>("Settings/Game"));
        Assert.Null(Resources.Load<TextAsset>("Settings/Game"));
        // Registering the path again must also drop the cached object, or the old version 1 would
        // come back.
        Resources.Register("Settings/Game", () => new GameSettings { Version = 100 });
        Assert.Equal(100, Resources.Load<GameSettings>("Settings/Game")!.Version);
    }

    [Fact]
    public void AFailingFactoryIsLoggedAndGivesNothing()
    {
        Resources.Register<GameSettings>("Settings/Broken", () => throw new InvalidOperationException("cannot build"));
        Assert.Null(Resources.Load<GameSettings>("Settings/Broken"));
        Assert.Contains(Logged, l => l.Level == LogLevel.Exception && l.Text.Contains("cannot build"));
    }

    [Fact]
    public void AnAsyncLoadIsDoneInTheNextFrameAndCanBeYielded()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        TextAsset? got = null;
        var request = Resources.LoadAsync<TextAsset>("Config/extra");
        // The routine starts before the request is done and waits on it, so one frame must both
        // finish the load and resume the routine.
        host.StartRoutine(Wait());
        Assert.False(request.IsDone);

        Frames(1);
        Assert.True(request.IsDone);
        Assert.Equal("extra", got?.Text);
        Assert.Null(Resources.LoadAsync<GameSettings>("Config/extra").Asset);

        IEnumerator Wait()
        {
            yield return request;
            got = request.GetAsset<TextAsset>();
        }
    }

    [Fact]
    public void UnloadingUnusedAssetsKeepsThoseStillHeld()
    {
        var held = Resources.Load<GameSettings>("Settings/Game");
        var op = Resources.UnloadUnusedAssets();
        Frames(1);
        Assert.True(op.IsDone);
        // The later use of held keeps the object reachable through the unload, and the count of 1
        // shows the factory wasn't run again.
        Assert.Same(held, Resources.Load<GameSettings>("Settings/Game"));
        Assert.Equal(1, settingsBuilt);
    }

    [Theory]
    [InlineData("Settings/Game")]  // a registered asset
    [InlineData("Config/extra")]   // a text asset
    public void AnAssetStillHeldIsFoundAgainAfterAReleaseWithoutGarbage(string path)
    {
        var held = Resources.Load(path);
        Assert.NotNull(held);
        // A full round of unload, load and unload comes first, so one-time costs are paid before
        // measuring and the asset is again in its released state.
        Resources.UnloadUnusedAssets();
        Resources.Load(path);
        Resources.UnloadUnusedAssets();

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Only this load is measured: it must find the held object without allocating a single
        // byte.
        var again = Resources.Load(path);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(held, again);
        Assert.Equal(0, made);
    }

    [Fact]
    public void UnloadingUnusedAssetsLetsGoOfThoseNobodyHolds()
    {
        LoadAndDrop();
        Resources.UnloadUnusedAssets();
        // The first collection finds the dropped object, the wait lets finalizers run, and the
        // second clears what they had kept alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Version 2 proves that the factory ran a second time, so nothing had kept the first
        // object alive.
        Assert.Equal(2, Resources.Load<GameSettings>("Settings/Game")!.Version);
    }

    /// <summary>
    /// Must not be inlined: the reference would then live in the test's own frame and could keep
    /// the asset from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoadAndDrop() => Assert.NotNull(Resources.Load<GameSettings>("Settings/Game"));

    [Fact]
    public void UnloadingOneAssetMakesTheNextLoadFresh()
    {
        var first = Resources.Load<TextAsset>("Config/extra")!;
        // Unlike the release of unused assets, this drops the cache entry even though first is
        // still held.
        Resources.UnloadAsset(first);
        Assert.NotSame(first, Resources.Load<TextAsset>("Config/extra"));
    }
}
