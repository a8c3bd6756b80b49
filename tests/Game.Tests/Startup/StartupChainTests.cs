/*
 * Runs the whole start-up headless and checks the order and the frame distance of its steps. Boot
 * builds a world, hooks a Milestones recorder to the console, to InitDone and to scene loading,
 * and then loads scene 0. The test steps frames until the opening scene appears and reads
 * everything from the recording. Most milestones come from matching log text, so rewording those
 * log lines breaks the test even if the start-up itself is unchanged.
 */
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Startup;

public class StartupChainTests
{
    /// <summary>Milestones in the order they happened, each with the frame it happened in.</summary>
    private sealed class Milestones
    {
        /// <summary>
        /// Entries are appended as events arrive, so a position in the list is the order of events.
        /// IndexOf returns -1 for a milestone that never came, while FrameOf throws, so presence
        /// has to be checked before frames are compared.
        /// </summary>
        public readonly List<(int Frame, string What)> Seen = new();
        public void Add(string what) => Seen.Add((Time.FrameCount, what));
        public int FrameOf(string what) => Seen.First(s => s.What == what).Frame;
        public int IndexOf(string what) => Seen.FindIndex(s => s.What == what);
    }

    /// <summary>
    /// Every hook is attached before scene 0 is loaded, because the first milestone expected is the
    /// loading of that very scene.
    /// </summary>
    private static (CoreWorld World, Milestones Milestones) Boot()
    {
        var w = new CoreWorld();
        // The most specific framework folder wins: open every logger module for the recording.
        Resources.Register(FrameworkResources.Folders()[0] + "/Config/logger", () => new TextAsset("logger", "{\"Default\":\"Trace\"}"));
        GameRegistry.RegisterAll(w.World);
        var m = new Milestones();
        EngineConsole.LineLogged += (_, text) =>
        {
            // The marker is 16 characters long, so "starting task...Create Resolvers" is recorded
            // as "task:Create Resolvers". A module line keeps only its last word, the text after
            // the final space.
            if (text.Contains("starting task...")) m.Add("task:" + text[(text.IndexOf("starting task...", StringComparison.Ordinal) + 16)..]);
            else if (text.Contains(":starting module ")) m.Add("module:" + text[(text.LastIndexOf(' ') + 1)..]);
            else if (text.Contains("main controller started")) m.Add("ZuvoMainController");
            else if (text.Contains("InitCommand: MIRELO Initialisation is done")) m.Add("InitCommand done");
        };
        GameApplication.InitDone += () => m.Add("InitDone");
        w.World.Scenes.SceneLoaded += (scene, _) =>
        {
            m.Add("scene:" + scene.Name);
            // The pre-initialiser exists only once its scene is loaded, so its Done event is
            // hooked here and not in advance.
            if (scene.Name == GameRegistry.InitialiserScene) SceneObject.FindFirst<GameAssetPreInitSample>()!.Done += _ => m.Add("assets ready");
        };
        w.World.Scenes.Load(0);
        return (w, m);
    }

    [Fact]
    public void StartsOnItsOwnFromSceneZeroToTheOpeningScene()
    {
        var (w, m) = Boot();
        // Stops at the opening scene or after 90 frames, so a start-up that stalls fails in the
        // assertions below instead of hanging.
        for (int i = 0; i < 90 && m.IndexOf("scene:" + GameRegistry.OpeningScene) < 0; i++) w.Step();

        var tasks = m.Seen.Where(s => s.What.StartsWith("task:")).Select(s => s.What[5..]).ToList();
        Assert.Equal("Create Resolvers", tasks[0]);
        Assert.Equal("Add Service Providers to Service Resolver", tasks[1]);
        Assert.Equal(new[] { "find service IConfigurationService", "find service IModalityManager", "find service IBackButtonService",
                             "find service IGeneralDialogService", "find service IAssetManager", "find service ISceneManager" },
                     tasks.Where(t => t.StartsWith("find service")).ToArray());
        Assert.Equal(new[] { "module:GameDbInitializer", "module:GameConnector", "module:WiringRoot" },
                     m.Seen.Where(s => s.What.StartsWith("module:")).Select(s => s.What).ToArray());

        // Other milestones may lie between these; only their relative order counts. The check for
        // -1 comes first, since a missing first milestone would otherwise still look sorted.
        string[] order = { "scene:" + GameRegistry.StartupScene, "scene:" + GameRegistry.InitialiserScene, "assets ready", "task:Create Resolvers",
                           "module:WiringRoot", "InitCommand done", "ZuvoMainController", "InitDone", "scene:" + GameRegistry.OpeningScene };
        var indexes = order.Select(m.IndexOf).ToArray();
        Assert.DoesNotContain(-1, indexes);
        Assert.Equal(indexes.OrderBy(i => i), indexes);

        // The assets are ready, the queue drains in the next frame and the chain ends that frame; InitDone follows one frame later.
        Assert.Equal(2, m.FrameOf("InitDone") - m.FrameOf("assets ready"));
        Assert.Equal(1, m.FrameOf("scene:" + GameRegistry.OpeningScene) - m.FrameOf("InitDone"));

        var app = GameApplication.Registered!;
        Assert.True(app.WiringServicesInitDone);
        // Assert.True with a message is used in place of Assert.Equal so that a failure prints the
        // whole log.
        Assert.True(1 == DeviceSettings.Store.GetInt("TimesLaunched", 0), string.Join("\n", w.Lines.Select(l => l.Text)));
        Assert.True(1 == w.Count("main controller started"), string.Join("\n", w.Lines.Select(l => l.Text)));
        Assert.NotNull(app.GetComponentInChildren<ZuvoMainController>());
        Assert.False(w.Lines.Any(l => l.Level >= LogLevel.Error), string.Join("\n", w.Lines.Where(l => l.Level >= LogLevel.Error)));
    }
}
