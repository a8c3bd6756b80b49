using System.Collections;
using System.Text;
using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Resources;

/// <summary>
/// A fresh world over a throw-away assets folder, with the resource management as in a new process, the console
/// recorded, and helpers to write the resource configuration and bundle files where the game looks for them.
/// </summary>
internal sealed class ResourceWorld : IDisposable
{
    public const string TextKind = "Gymnast.Engine.TextAsset";

    private readonly List<(LogLevel Level, string Text)> lines = new();

    /// <summary>With <paramref name="resourceLog"/> the world is a debug build with the resource log switched on.</summary>
    public ResourceWorld(bool resourceLog = false, bool debugBuild = false, string? assets = null)
    {
        Root = Path.Combine(Path.GetTempPath(), "gymnast-resources-" + Guid.NewGuid().ToString("N"));
        Assets = assets ?? Path.Combine(Root, "assets");
        Directory.CreateDirectory(BundleFolder);
        World = World.Reset(new ManualClock(), new EngineOptions { AssetsFolder = Assets, DataFolder = Path.Combine(Root, "data"), DebugBuild = resourceLog || debugBuild });
        ResourceManager.Reset();
        ZuvoDebugSettingsData.ResetInstance();
        if (resourceLog) Engine.Resources.Register(ZuvoDebugSettingsData.ResourceName, () => new ZuvoDebugSettingsData { IsResourceLogEnabled = true });
        EngineConsole.Output = null;
        EngineConsole.LineLogged += (level, text) => { lock (lines) lines.Add((level, text)); };
        World.Step();
    }

    public string Root { get; }
    public string Assets { get; }
    public World World { get; }

    public string BundleFolder => Path.Combine(Assets, "StreamingAssets", "_resources", "google", "assetbundle");
    public string ConfigFile => Path.Combine(Assets, "StreamingAssets", "_resources", "google", "config", "resource_config.json");

    public List<(LogLevel Level, string Text)> Lines { get { lock (lines) return lines.ToList(); } }

    public bool Logged(string fragment) => Count(fragment) > 0;

    public int Count(string fragment) => Lines.Count(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    public IEnumerable<string> Errors => Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Text);

    /// <summary>Writes a bundle file holding one text asset per name, each with the text "{bundle}:{name}".</summary>
    public void WriteBundle(string name, string[] assets, params string[] dependencies) =>
        File.WriteAllBytes(Path.Combine(BundleFolder, name), Bundle(name, assets, dependencies));

    public static byte[] Bundle(string name, string[] assets, params string[] dependencies) =>
        AssetBundleBuilder.Pack(name, dependencies, assets.Select(a => (a, a + ".txt", Encoding.UTF8.GetBytes(name + ":" + a))));

    public void WriteConfig(string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(ConfigFile)!);
        File.WriteAllText(ConfigFile, json);
    }

    /// <summary>A configuration of streaming bundles: each (id, dependencies, text resource paths).</summary>
    public static string StreamingConfig(params (string Id, string[] Dependencies, string[] Paths)[] bundles) =>
        Config(("streaming", 0, bundles));

    /// <summary>A configuration of locations (id, kind, bundles).</summary>
    public static string Config(params (string Id, int Kind, (string Id, string[] Dependencies, string[] Paths)[] Bundles)[] locations)
    {
        static string Strings(IEnumerable<string> items) => "[" + string.Join(",", items.Select(i => "\"" + i + "\"")) + "]";
        var locationTexts = locations.Select(l =>
        {
            var bundles = l.Bundles.Select(b =>
                $"{{\"Id\":\"{b.Id}\",\"Dependencies\":{Strings(b.Dependencies)},\"ResourceDatas\":[" +
                string.Join(",", b.Paths.Select(p => $"{{\"Path\":\"{p}\",\"Type\":\"{TextKind}\"}}")) + "]}");
            return $"{{\"Id\":\"{l.Id}\",\"Location\":{l.Kind},\"AssetBundleDatas\":[{string.Join(",", bundles)}]}}";
        });
        return "{\"LocationDatas\":[" + string.Join(",", locationTexts) + "]}";
    }

    /// <summary>Initialises the manager with the configuration and loads its streaming location, as the pre-initialisation would.</summary>
    public void InitStreaming(string json)
    {
        ResourceManager.PlatformDirectory = ResourceSettings.PLATFORM_DIRECTORY_GP;
        Assert.True(ResourceManager.Init(json));
        Assert.NotNull(ResourceManager.LoadLocation(ResourceSettings.LOCATION_ID_STREAMING));
    }

    /// <summary>Runs frames, with a little real time for work done off the main thread, until the condition holds.</summary>
    public void StepUntil(Func<bool> done, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done() && DateTime.UtcNow < until)
        {
            World.Step();
            Thread.Sleep(1);
        }
        Assert.True(done(), "the work did not complete in time");
    }

    /// <summary>Runs the routine (a load request, say) on the resource routine host until it has ended; null is nothing to run.</summary>
    public void Run(IEnumerator? routine)
    {
        if (routine is null) return;
        var handle = ResourceManager.AsyncHelper.StartRoutine(routine);
        StepUntil(() => handle.IsFinished);
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
