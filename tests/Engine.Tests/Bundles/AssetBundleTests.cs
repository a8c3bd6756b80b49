/*
 * Exercises asset bundles from both ends: AssetBundleBuilder packs them, and AssetBundle reads
 * them back from a file, from memory or through a request that completes as frames are stepped. A
 * test that needs files puts them in its own temp folder, mostly through Write, which returns the
 * path the loaders take. Most contents come from BundleFixtures; tests that need another shape
 * pack their own. The loaders report a failure by returning null or setting the request's error,
 * and log it as well, so the tests check both the result and the inherited Errors, whereas the
 * builder and BundleArchive.Read throw.
 */
using System.IO.Compression;
using System.Text;

namespace Gymnast.Engine.Tests.Bundles;

public class AssetBundleTests : WorldTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the Guid gives every test a folder of its own
    /// and files of the same name cannot meet.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gymnast-bundles-" + Guid.NewGuid().ToString("N"));

    public AssetBundleTests() => Directory.CreateDirectory(folder);

    /// <summary>
    /// The tests leave files and subfolders behind, and a delete that is not recursive throws on a
    /// folder with anything in it.
    /// </summary>
    protected override void OnDispose() => Directory.Delete(folder, recursive: true);

    private string Write(string name, byte[] data)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, data);
        return path;
    }

    [Fact]
    public void FileReadsSynchronousAndAsynchronousGiveTheSameBundle()
    {
        var path = Write("ui", BundleFixtures.Ui());

        var sync = AssetBundle.LoadFromFile(path);
        var request = AssetBundle.LoadFromFileAsync(path);
        // The request must still be open here however fast the disk is, because completion only
        // shows after a step.
        Assert.False(request.IsDone);
        // In the next frame, whatever the pace: a run on a hand-driven clock sees the same frames every time.
        Frames(1);
        Assert.True(request.IsDone);
        var async = request.AssetBundle;

        foreach (var bundle in new[] { sync, async })
        {
            Assert.NotNull(bundle);
            Assert.Equal("ui", bundle.Name);
            Assert.Equal(new[] { "base" }, bundle.Dependencies);
            // Names come back in packing order and are not merged, so "panel" is listed once for
            // the picture and once for the text.
            Assert.Equal(new[] { "tips", "panel", "panel", "blob" }, bundle.GetAllAssetNames());
            Assert.Equal("{\"tip\":1}", bundle.LoadAsset<TextAsset>("tips")!.Text);
            var texture = bundle.LoadAsset<Texture2D>("panel");
            // The texture carries the asset name "panel", not its entry path "textures/panel.png".
            Assert.Equal((2, 1, "panel"), (texture!.Width, texture.Height, texture.Name));
            Assert.Equal(new Color32(0, 255, 0, 255), texture.GetPixel(1, 0));
            // One name, two kinds: each kind finds its own asset.
            Assert.Equal("panel notes", bundle.LoadAsset<TextAsset>("panel")!.Text);
            Assert.Equal(new byte[] { 1, 2, 3 }, bundle.LoadAsset<TextAsset>("blob")!.Bytes.ToArray());
            // A name that exists only as another kind gives null, and so does one that differs
            // only in case. Both are quiet misses: the check for empty Errors at the end would
            // catch a logged line.
            Assert.Null(bundle.LoadAsset<Texture2D>("tips"));
            Assert.Null(bundle.LoadAsset<TextAsset>("Tips"));
            // A second load hands back the object already decoded, so callers share one texture
            // per bundle.
            Assert.Same(texture, bundle.LoadAsset<Texture2D>("panel"));
        }
        Assert.Null(request.Error);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AnAsynchronousAssetLoadIsDoneInTheNextFrame()
    {
        var bundle = AssetBundle.LoadFromMemory(BundleFixtures.Ui())!;
        var request = bundle.LoadAssetAsync<Texture2D>("panel");
        Assert.False(request.IsDone);
        Frames(1);
        Assert.True(request.IsDone);
        // The direct load and the request must share one cached object; decoding separately would
        // give two textures.
        Assert.Same(bundle.LoadAsset<Texture2D>("panel"), request.Asset);
    }

    /// <summary>
    /// Each row holds a label that also serves as the file name, the bytes to load, and a fragment
    /// the error must contain. The label must therefore be valid in a path.
    /// </summary>
    public static TheoryData<string, byte[], string> NotBundles()
    {
        static byte[] Zip(params (string Name, string Text)[] entries)
        {
            using var buffer = new MemoryStream();
            // The archive writes its central directory when disposed, so this block has to close
            // before ToArray; leaveOpen keeps the buffer usable afterwards. Each entry stream is
            // closed before the next is created, as create mode allows only one open at a time.
            using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
                foreach (var (name, text) in entries)
                {
                    using var s = zip.CreateEntry(name).Open();
                    s.Write(Encoding.UTF8.GetBytes(text));
                }
            return buffer.ToArray();
        }
        // A sound bundle to cut in half: a zip keeps its directory at the end, so the first half
        // cannot be opened as an archive.
        var good = BundleFixtures.Text("b", "a", "x");
        return new()
        {
            { "not a zip", Encoding.UTF8.GetBytes("<html>404</html>"), "not an asset bundle" },
            { "empty", Array.Empty<byte>(), "not an asset bundle" },
            { "cut short", good[..(good.Length / 2)], "not an asset bundle" },
            { "no manifest", Zip(("a.txt", "x")), "no manifest.json" },
            { "manifest not json", Zip(("manifest.json", "{")), "not an asset bundle" },
            { "other format", Zip(("manifest.json", "{\"format\":2,\"name\":\"b\"}")), "format 2" },
            { "no name", Zip(("manifest.json", "{\"format\":1}")), "no name" },
            { "depends on itself", Zip(("manifest.json", "{\"format\":1,\"name\":\"b\",\"dependencies\":[\"b\"]}")), "depends on itself" },
            { "missing entry", Zip(("manifest.json", "{\"format\":1,\"name\":\"b\",\"assets\":[{\"name\":\"a\",\"file\":\"a.txt\"}]}")), "missing entry 'a.txt'" },
        };
    }

    [Theory]
    [MemberData(nameof(NotBundles))]
    public void DataThatIsNotABundleFailsWithAReason(string what, byte[] data, string reason)
    {
        var path = Write(what, data);

        Assert.Null(AssetBundle.LoadFromFile(path));
        Assert.Null(AssetBundle.LoadFromMemory(data));
        var request = AssetBundle.LoadFromFileAsync(path);
        // Steps frames against real time, so the test does not depend on how many frames the read
        // takes.
        BundleFixtures.StepUntil(World, () => request.IsDone);

        Assert.Null(request.AssetBundle);
        Assert.Contains(reason, request.Error);
        // One line for each way of loading: from file, from memory and through the request. Both
        // fragments must stand in the same line.
        Assert.Equal(3, Errors.Count(e => e.Contains(reason) && e.Contains("could not be loaded")));
    }

    [Fact]
    public void AMissingFileFailsWithAnErrorLine()
    {
        var path = Path.Combine(folder, "absent");
        Assert.Null(AssetBundle.LoadFromFile(path));
        var request = AssetBundle.LoadFromFileAsync(path);
        BundleFixtures.StepUntil(World, () => request.IsDone);
        Assert.Equal("no such file", request.Error);
        // The direct load and the request log one line each, and both name the path.
        Assert.Equal(2, Errors.Count(e => e.Contains(path)));
    }

    [Fact]
    public void AnArchiveThatUnpacksPastTheLimitIsRefused()
    {
        // 65536 zero bytes pack into less than 4096, so only a check on the unpacked size can
        // refuse them. The limit is inclusive: 65536 passes and 65535 throws.
        var data = AssetBundleBuilder.Pack("big", Array.Empty<string>(), new[] { ("zeros", "zeros.bin", new byte[64 * 1024]) });
        Assert.True(data.Length < 4096);
        Assert.NotNull(BundleArchive.Read(data, 64 * 1024));
        var e = Assert.Throws<InvalidDataException>(() => BundleArchive.Read(data, 64 * 1024 - 1));
        Assert.Contains("more than the size allowed", e.Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnloadingDestroysTheLoadedAssetsOnlyWhenAsked(bool unloadAll)
    {
        var bundle = AssetBundle.LoadFromMemory(BundleFixtures.Ui())!;
        var texture = bundle.LoadAsset<Texture2D>("panel")!;

        bundle.Unload(unloadAll);
        // Unloading twice must do no harm, with either value of the flag.
        bundle.Unload(unloadAll);

        Assert.False(EngineObject.IsAlive(bundle));
        // With false the texture outlives its bundle; with true it is destroyed along with it.
        Assert.Equal(!unloadAll, EngineObject.IsAlive(texture));
        Assert.Null(bundle.LoadAsset<Texture2D>("panel"));
        Assert.Contains(Errors, e => e.Contains("unloaded bundle 'ui'"));
    }

    [Fact]
    public void ADestroyedAssetIsDecodedAgain()
    {
        var bundle = AssetBundle.LoadFromMemory(BundleFixtures.Ui())!;
        var first = bundle.LoadAsset<Texture2D>("panel")!;
        // The bundle has already handed this texture out, so it must notice that the object is
        // dead and decode the bytes again instead of returning it.
        EngineObject.DestroyImmediate(first);
        var second = bundle.LoadAsset<Texture2D>("panel");
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void RegisteredDecodersServeTheirExtensionAndFailuresAreLogged()
    {
        // The added "!" proves that this decoder made the asset and that it was given the asset
        // name. Returning null for empty data stands for a decoder that gives up, which must end
        // as a null asset and a logged line, just like the broken picture. "beep.WAV" shows that
        // the extension matches whatever its case.
        BundleAssetDecoders.Register("wav", (name, bytes) => bytes.Length == 0 ? null : new TextAsset(name + "!", bytes));
        var bundle = AssetBundle.LoadFromMemory(AssetBundleBuilder.Pack("audio", Array.Empty<string>(), new[]
        {
            ("beep", "beep.WAV", new byte[] { 9 }),
            ("silence", "silence.wav", Array.Empty<byte>()),
            ("broken", "broken.png", new byte[] { 1, 2 }),
        }))!;

        Assert.Equal("beep!", bundle.LoadAsset<TextAsset>("beep")!.Name);
        Assert.Null(bundle.LoadAsset<TextAsset>("silence"));
        Assert.Null(bundle.LoadAsset<Texture2D>("broken"));
        Assert.Contains(Errors, e => e.Contains("'silence' of bundle 'audio'"));
        Assert.Contains(Errors, e => e.Contains("'broken' of bundle 'audio'"));
    }

    [Fact]
    public void SoundFilesLoadAsClips()
    {
        // 1600 bytes are 800 mono samples of 16 bits, which at 8000 a second last 0.1 seconds.
        var wav = WavFile.Build(1, 1, 8000, 16, new byte[1600]);
        var bundle = AssetBundle.LoadFromMemory(AssetBundleBuilder.Pack("sounds", Array.Empty<string>(), new[] { ("tick", "tick.wav", wav) }))!;

        var clip = bundle.LoadAsset<AudioClip>("tick")!;
        Assert.Equal(0.1f, clip.Length, 3);
    }

    [Fact]
    public void TheBuilderPacksAFolderAndNamesWhatIsMissing()
    {
        var source = Path.Combine(folder, "src");
        Directory.CreateDirectory(Path.Combine(source, "text"));
        File.WriteAllText(Path.Combine(source, "text", "tips.json"), "[1]");
        // Present in the folder but not in the manifest, so it must not turn up among the asset
        // names.
        File.WriteAllText(Path.Combine(source, "stray.txt"), "not listed");
        File.WriteAllText(Path.Combine(source, "manifest.json"),
            "{\"format\":1,\"name\":\"ui\",\"dependencies\":[\"base\"],\"assets\":[{\"name\":\"tips\",\"file\":\"text/tips.json\"}]}");
        // The "out" folder does not exist yet; the test relies on Build to create it.
        var output = Path.Combine(folder, "out", "ui");

        AssetBundleBuilder.Build(source, output);

        var bundle = AssetBundle.LoadFromFile(output)!;
        Assert.Equal(new[] { "tips" }, bundle.GetAllAssetNames());
        Assert.Equal("[1]", bundle.LoadAsset<TextAsset>("tips")!.Text);

        // The new manifest lists a file that is not in the folder, and the exception has to name
        // it.
        File.WriteAllText(Path.Combine(source, "manifest.json"),
            "{\"format\":1,\"name\":\"ui\",\"assets\":[{\"name\":\"gone\",\"file\":\"text/gone.json\"}]}");
        var e = Assert.Throws<InvalidDataException>(() => AssetBundleBuilder.Build(source, output));
        Assert.Contains("'text/gone.json'", e.Message);
    }
}
