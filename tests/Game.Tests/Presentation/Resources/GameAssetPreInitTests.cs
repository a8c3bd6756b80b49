/*
 * Runs the asset pre-initialisation component in a simulated world and checks what it reports,
 * what it shows and which bundles it leaves loaded. Most tests prepare configuration and bundle
 * files through the ResourceWorld, then call Run, which builds the component with its bar and info
 * text, starts it, steps the world until Done is raised and returns an Outcome to assert on. The
 * dress configuration test skips Run and drives GameAssetHelperSample directly. Results are also
 * read from static members such as ResourceManager, so files must be in place before Run, and
 * Dispose has to clear up after each test.
 */
using Gymnast.Character;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Game.Tests.Core;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Resources;

public sealed class GameAssetPreInitTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the shipped configuration test swaps it for a world over the real
    /// assets folder; Dispose then releases whichever world is current.
    /// </summary>
    private ResourceWorld w = new(resourceLog: true);

    public void Dispose()
    {
        // The dress configuration test installs a root context through static members, which would
        // otherwise outlive this instance.
        Context.ResetAll();
        w.Dispose();
    }

    /// <summary>What a run of the pre-initialisation showed and reported.</summary>
    private sealed record Outcome(List<bool> Reports, List<float> Bar, string Info, GameAssetPreInitSample PreInit);

    /// <summary>
    /// Offers a task factory and no services. The callback form of Get answers at once with
    /// Cancelled and null, so an initializer that asks for a service is not left waiting.
    /// </summary>
    private sealed class Resolver : IServiceResolver
    {
        public ITaskFactory TaskFactory { get; } = CoreWorld.Host<TestHost>("tasks");
        public T? Get<T>() where T : class => null;
        public void Get<T>(Action<TaskEnding, T?> handler) where T : class => handler(TaskEnding.Cancelled, null);
        public IEnumerable<IService> ActiveProviders => Array.Empty<IService>();
        public IEnumerable<IService> Providers => Array.Empty<IService>();
    }

    /// <summary>
    /// Starts the component with Init unless the caller passes its own start action, and samples
    /// the bar before each world step.
    /// </summary>
    private Outcome Run(Action<GameAssetPreInitSample>? start = null)
    {
        var obj = new SceneObject("GameInitializer", rectTransform: true);
        var preInit = obj.AddComponent<GameAssetPreInitSample>();
        preInit._loadingBar = new SceneObject("bar", rectTransform: true).AddComponent<Image>();
        preInit._loadingInfo = new SceneObject("info", rectTransform: true).AddComponent<Text>();
        var reports = new List<bool>();
        // Subscribed before the start, so that a report raised during the start call itself is
        // also collected.
        preInit.Done += reports.Add;
        (start ?? (p => p.Init()))(preInit);
        // This sample is taken before any step, and the first turn of the loop takes another one
        // before stepping, so the list holds repeated values. Callers therefore compare distinct
        // values or order, not the exact list.
        var bar = new List<float> { preInit._loadingBar.FillAmount };
        // Ten seconds of real time bound the wait: a run that never reports ends at the NotEmpty
        // assertion below instead of hanging.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (reports.Count == 0 && DateTime.UtcNow < until)
        {
            bar.Add(preInit._loadingBar.FillAmount);
            w.World.Step();
            Thread.Sleep(1);
        }
        // The extra frames give a wrong second report time to arrive. It would make the list
        // longer than the single value the tests expect.
        w.World.StepFrames(3, 0.1);
        bar.Add(preInit._loadingBar.FillAmount);
        Assert.NotEmpty(reports);
        return new Outcome(reports, bar, preInit._loadingInfo.Value, preInit);
    }

    [Fact]
    public void TheShippedConfigurationLoadsEveryBundle()
    {
        w.Dispose();
        w = new ResourceWorld(assets: Path.Combine(AppContext.BaseDirectory, "assets"));

        var outcome = Run();

        Assert.Equal(new[] { true }, outcome.Reports);
        Assert.Equal("", outcome.Info);
        Assert.True(GameAssetHelperSample.Instance.IsInited);
        Assert.Equal(new[] { "base", "ui" }, ResourceManager.GetAllAssetBundleIds());
        Assert.Equal(2, ResourceManager.GetLoadedAssetBundleHolder("base")!.ReferenceCount);
        Assert.Equal(1, ResourceManager.GetLoadedAssetBundleHolder("ui")!.ReferenceCount);
        var panel = ResourceManager.Load<Texture2D>("ui/panel")!;
        Assert.Equal((32, 32), (panel.Width, panel.Height));
        // An opaque white centre and a corner with zero alpha show that the pixel data came
        // through the load, transparency included, and not just the size.
        Assert.Equal(new Color32(255, 255, 255, 255), panel.GetPixel(16, 16));
        Assert.Equal(0, panel.GetPixel(0, 0).A);
        Assert.Equal(4, ResourceManager.Load<Texture2D>("textures/white")!.Width);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void WithoutAConfigurationNothingLoadsAndThePreInitialisationFails()
    {
        var outcome = Run();

        Assert.Equal(new[] { false }, outcome.Reports);
        // A failure at the configuration stage keeps the bar at 0 in all samples, while a failed
        // bundle or location, tested further down, still ends at 1.
        Assert.All(outcome.Bar, b => Assert.Equal(0f, b));
        Assert.False(GameAssetHelperSample.Instance.IsInited);
        Assert.Empty(ResourceManager.GetAllLocationIds());
        Assert.True(w.Logged("GameAssetHelperSample->Init: config load failed, uri [" + ResourceStreamingLocation.RuntimeConfigFullFileUri + "], error [File not found: "));
        Assert.True(w.Logged("GameAssetPreInitSample->InitAsync: init failed."));
    }

    [Fact]
    public void AnEmptyConfigurationSucceedsWithTheBarMovingThroughItsStages()
    {
        w.WriteConfig("""{"LocationDatas":[]}""");

        var outcome = Run();

        Assert.Equal(new[] { true }, outcome.Reports);
        // Distinct keeps the order of first appearance, so this states that the bar goes from 0 to
        // 1 and that no sample catches a value in between: with nothing to load, the stages pass
        // within one step.
        Assert.Equal(new[] { 0f, 1f }, outcome.Bar.Distinct());
        Assert.True(w.Logged("GameAssetPreInitSample->InitAsync: location load finish: error []"));
        Assert.True(w.Logged("GameAssetPreInitSample->InitAsync: asset bundle load finish: error []"));
    }

    [Fact]
    public void TheBarNeverGoesBackWhileBundlesLoad()
    {
        // Builds a dependency chain: a needs d, d needs e, and e needs nothing.
        foreach (var id in new[] { "e", "d", "a" }) w.WriteBundle(id, ["info"], id == "e" ? [] : [id == "d" ? "e" : "d"]);
        // The dependents are listed first, so the order in the configuration is the reverse of the
        // order in which the dependencies are needed.
        w.WriteConfig(ResourceWorld.StreamingConfig(("a", ["d"], []), ("d", ["e"], []), ("e", [], [])));

        var outcome = Run();

        Assert.Equal(new[] { true }, outcome.Reports);
        // Comparing the samples with their own sorted copy allows equal neighbours but no step
        // back.
        Assert.Equal(outcome.Bar.OrderBy(b => b), outcome.Bar);
        Assert.Equal(1f, outcome.Bar[^1]);
        // The bundle stage starts from 0.7. The tolerance absorbs float rounding, and the next
        // check wants at least one sample strictly between 0.7 and 1, which shows that the stage
        // moves the bar by itself.
        Assert.Contains(outcome.Bar, b => Math.Abs(b - 0.7f) < 1e-6f);
        Assert.True(outcome.Bar.Count(b => b > 0.7f && b < 1f) > 0, "the bundle stage showed no progress of its own");
    }

    /// <summary>
    /// Pairs of configuration and expected info text. The leading 1 is the zero-based place of the
    /// member that failed: "gone" is the second bundle in the first pair, "odr" the second location
    /// in the other.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        // A bundle whose file is missing.
        { ResourceWorld.StreamingConfig(("here", [], []), ("gone", [], [])), "1: error [load finish [failed].].\n\n" },
        // A location this platform cannot load: its bundles get no request.
        { ResourceWorld.Config(("streaming", 0, [("here", [], [])]), ("odr", 2, [("tagged", [], [])])), "1: error [this platform NOT be supported.].\n\n" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void ALocationOrBundleThatFailsFailsThePreInitialisation(string config, string info)
    {
        w.WriteBundle("here", ["info"]);
        w.WriteConfig(config);

        var outcome = Run();

        Assert.Equal(new[] { false }, outcome.Reports);
        Assert.Equal(info, outcome.Info);
        Assert.Equal(1f, outcome.Bar[^1]);
        // In the "odr" case a location fails, yet "here" is loaded, so a failed location does not
        // keep the bundles of the others from loading.
        Assert.NotNull(ResourceManager.GetLoadedAssetBundleHolder("here"));
    }

    [Fact]
    public void ItRunsAndReportsOnceHoweverItIsStarted()
    {
        w.WriteConfig("""{"LocationDatas":[]}""");
        ITask? task = null;
        var endings = new List<TaskEnding>();

        // Three starts overlap here, two by Init and one by the task. They must share one run, and
        // the task must still get its own ending.
        var outcome = Run(p =>
        {
            p.Init();
            p.Init();
            task = p.GetInitializer(new Resolver());
            task.Start(endings.Add, -1);
        });
        // A start after the end must not report again. The Outcome holds the same list that the
        // Done handler fills, so a late report would show up in it.
        outcome.PreInit.Init();
        w.World.StepFrames(3, 0.1);

        Assert.Equal(new[] { true }, outcome.Reports);
        Assert.Equal(new[] { TaskEnding.Done }, endings);
        Assert.Equal(1, w.Count("GameAssetHelperSample->Init: config init finished"));
    }

    [Fact]
    public void AFetchedConfigurationIsNotFetchedAgain()
    {
        w.WriteConfig("""{"LocationDatas":[]}""");
        Assert.Equal(new[] { true }, Run().Reports);
        // With the file gone a second fetch would fail. Run makes a new component each time, so
        // the success below must come from a configuration kept outside the component.
        File.Delete(w.ConfigFile);

        Assert.Equal(new[] { true }, Run().Reports);
        Assert.Equal(1, w.Count("GameAssetHelperSample->Init: config init finished"));
    }

    /// <summary>
    /// The rows are: no control at all, a control with an unreadable configuration, and a control
    /// with a readable one. Only the last counts as loaded.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void TheDressConfigurationIsLoadedByTheCharacterSystemsAssetControl(bool control, bool configExists, bool loaded)
    {
        // The shipped configuration sits in the assets folder, so the missing one is stood in for by an unreadable one.
        Engine.Resources.Register(ZuvoAssetControl.DEFAULT_CONFIG_FILE_PATH, () => new TextAsset("config_asset_global", configExists ? "{}" : "not json"));
        ZuvoAssetControl? assets = null;
        if (control)
        {
            Context.ResetAll();
            var obj = new SceneObject("GameRoot");
            var root = obj.AddComponent<GameRoot>();
            root.context = new Context(root, obj);
            assets = obj.AddComponent<ZuvoAssetControl>();
            // The helper is not handed the control; it is bound in a context that is then
            // installed as the test context of ZuvoRoot.
            root.context.InjectionBinder.Bind<ZuvoAssetControl>().ToValue(assets);
            ZuvoRoot.UseTestContext(root.context);
        }

        w.Run(GameAssetHelperSample.Instance.LoadDressConfig());

        Assert.Equal(loaded, GameAssetHelperSample.Instance.IsDressConfigLoaded);
        // Without a control the left side is null and the comparison gives false, which matches
        // configExists in that row.
        Assert.Equal(configExists, assets?.ConfigHolder is not null);
    }
}
