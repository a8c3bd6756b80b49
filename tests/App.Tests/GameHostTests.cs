/*
 * Runs GameHost headless inside the test process and checks its exit code, its error text and the
 * state it leaves behind. RunHeadless starts the runs, either with the game's own scenes or with a
 * small scene set built around Thrower or InFrame3. After a run the tests read the static
 * World.Current, the log and the settings in the data folder, so these must be inspected before
 * the next World.Reset. Each test has its own data folder and error writer.
 */
using Gymnast.Composition;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.Tests.Platform;

namespace Gymnast.App.Tests;

public sealed class GameHostTests : IDisposable
{
    /// <summary>
    /// Only a path at first: the host, WriteScript or a test creates what lies there. The Guid
    /// keeps tests from meeting each other's settings and logs.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "gymnast-host-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter error = new();

    /// <summary>
    /// The path may hold a folder, a plain file (DataFolderThatIsAFileIsABadUsage puts one there)
    /// or nothing, and each case must pass without an exception.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
        else if (File.Exists(dataFolder)) File.Delete(dataFolder);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update()
        {
            // Throws in a single frame, so a run of 5 frames logs exactly one exception and the
            // expected text can name the count.
            if (Time.FrameCount == 2) throw new InvalidOperationException("boom");
        }
    }

    /// <summary>Runs a chosen action in frame 3 and counts its frames.</summary>
    private sealed class InFrame3 : Behaviour
    {
        /// <summary>
        /// Static because AddComponent creates the instance during the run, out of the test's
        /// reach. The value outlives a test, so set Act before the run, and reset Updates where it
        /// is counted.
        /// </summary>
        public static Action Act = static () => { };
        public static int Updates;

        protected override void Update()
        {
            Updates++;
            if (Time.FrameCount == 3) Act();
        }
    }

    [Fact]
    public void WorldsAndRunsWithoutADataFolderStayOutOfTheUsersOne()
    {
        World.Reset(new ManualClock());
        Assert.StartsWith(TestDataHome.Folder, Application.PersistentDataPath);
        Assert.StartsWith(TestDataHome.Folder, GameHost.DefaultDataFolder());
    }

    /// <summary>The game's own scenes, or the given ones in their place.</summary>
    private int RunHeadless(AppOptions options, Action<SceneSet>? scenes = null)
    {
        // A data folder given in the options wins; otherwise the test's own is used, which keeps a
        // run away from the user's saved data.
        var run = options with { Headless = true, DataFolder = options.DataFolder ?? dataFolder };
        var host = scenes is null ? new GameHost(run, error) : new GameHost(run, error) { RegisterScenes = w => scenes(w.Scenes) };
        return host.Run();
    }

    [Fact]
    public void HeadlessRunBootsTheGameIntoTheOpeningSceneAndCreatesTheDataFolder()
    {
        Assert.Equal(ExitCodes.Ok, RunHeadless(new AppOptions { Frames = 60 }));
        Assert.True(Directory.Exists(dataFolder));
        Assert.Equal(dataFolder, World.Current.Options.DataFolder);
        Assert.Equal(GameRegistry.OpeningScene, World.Current.Scenes.Active.Name);
        Assert.True(SceneObject.FindFirst<GameApplication>()?.WiringServicesInitDone);
        Assert.Equal("", error.ToString());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReleaseBuildKeepsItsLogInTheLogFileAndLeavesTheTerminalQuiet(bool debugBuild)
    {
        const string warning = "early access to application singleton - consider revising!";
        // EngineConsole.Output is shared by the whole process, so it is put back in the finally
        // block even when an assertion fails.
        var before = EngineConsole.Output;
        var terminal = new StringWriter();
        EngineConsole.Output = terminal;
        try
        {
            var host = new GameHost(new AppOptions { Headless = true, Frames = 60, DataFolder = dataFolder }, error) { DebugBuild = debugBuild };
            Assert.Equal(ExitCodes.Ok, host.Run());
            // The host has to leave the caller's writer in place after the run, also when a
            // release build kept the terminal quiet.
            Assert.Same(terminal, EngineConsole.Output);
        }
        finally
        {
            EngineConsole.Output = before;
        }
        // FileShare.ReadWrite lets the log be opened even while a writer still holds it.
        using (var file = new FileStream(Path.Combine(dataFolder, "gymnast.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            Assert.Contains(warning, new StreamReader(file).ReadToEnd());
        if (debugBuild) Assert.Contains(warning, terminal.ToString());
        else Assert.Equal("", terminal.ToString());
    }

    [Fact]
    public void TheLaunchCountSurvivesARestart()
    {
        Assert.Equal(ExitCodes.Ok, RunHeadless(new AppOptions { Frames = 60 }));
        Assert.Equal(ExitCodes.Ok, RunHeadless(new AppOptions { Frames = 60 }));
        // Read from the world the second run left. The reset below then builds a new world on the
        // same folder, so the second check shows what a fresh start would load.
        Assert.Equal(2, KeyValueSettings.GetInt("TimesLaunched"));
        World.Reset(new ManualClock(), new EngineOptions { DataFolder = dataFolder });
        Assert.Equal(2, KeyValueSettings.GetInt("TimesLaunched"));
    }

    [Fact]
    public void TheEndOfAFrameLimitedRunSavesTheSettings()
    {
        // The action sets a value without asking for a save, so it can reach the next world only
        // if the end of the run stores it.
        InFrame3.Act = () => KeyValueSettings.SetString("unsaved", "kept");
        Assert.Equal(ExitCodes.Ok, RunHeadless(new AppOptions { Frames = 5 }, set => set.Register("Start", 0, _ => new SceneObject("s").AddComponent<InFrame3>())));
        World.Reset(new ManualClock(), new EngineOptions { DataFolder = dataFolder });
        Assert.Equal("kept", KeyValueSettings.GetString("unsaved"));
    }

    /// <summary>
    /// Both ways to quit must behave alike; the text beside each only names the failing case in the
    /// assertion message.
    /// </summary>
    public static TheoryData<string, Action> QuitRequests => new()
    {
        { "the game's quit", GameApplication.RequestEngineQuit },
        { "the engine's quit", Application.Quit },
    };

    [Theory]
    [MemberData(nameof(QuitRequests))]
    public void AQuitRequestEndsTheRunAfterTheCurrentFrame(string name, Action quit)
    {
        InFrame3.Updates = 0;
        InFrame3.Act = quit;
        int code = RunHeadless(new AppOptions { Frames = 100 }, set => set.Register("Start", 0, _ => new SceneObject("s").AddComponent<InFrame3>()));
        Assert.Equal(ExitCodes.Ok, code);
        // Updates run in frames 0 to 3, which makes 4: the frame that asks for the quit is
        // finished, and none of the remaining frames of the 100 is begun.
        Assert.True(4 == InFrame3.Updates, name);
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void AnExceptionLoggedDuringTheRunFailsIt()
    {
        int code = RunHeadless(new AppOptions { Frames = 5 }, set => set.Register("Start", 0, _ => new SceneObject("t").AddComponent<Thrower>()));
        Assert.Equal(ExitCodes.RunFailed, code);
        Assert.Contains("1 exception(s)", error.ToString());
    }

    [Fact]
    public void SceneOptionEntersASceneOutsideTheGamesTableWithoutTheStartUp()
    {
        Assert.Equal(ExitCodes.Ok, RunHeadless(new AppOptions { Frames = 3, Scene = "Empty" }));
        Assert.Equal("Empty", World.Current.Scenes.Active.Name);
        Assert.Null(SceneObject.FindFirst<GameApplication>());
    }

    [Fact]
    public void SceneOptionEntersAGameSceneThroughANormalStartAndTheMainController()
    {
        // The 240 frames must cover the normal start as well as the switch to the gym; with too
        // few, the checks below would find the switch still under way.
        Assert.Equal(ExitCodes.Ok, RunHeadless(new AppOptions { Frames = 240, Scene = "Gym" }));
        Assert.Equal("Gym", World.Current.Scenes.Active.Name);
        Assert.True(SceneObject.FindFirst<GameApplication>()?.WiringServicesInitDone);
        // The switch has ended: the gate is open again and the scene module is the gym's.
        Assert.Null(GameFramework.ZuvoMainController.sceneSwitchControl);
        Assert.True(GameFramework.ZuvoMainController.Instance?.TouchEnable);
        Assert.IsType<Performance.GymSceneModule>(GameFramework.ZuvoMainController.Instance!.StartModule!.CurrSceneModule);
    }

    /// <summary>
    /// Two ways to have nothing to boot: a name that is not registered, answered with the known
    /// scenes, and no name at all while index 0 is empty.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", "no scene is registered as 'Nowhere'. Registered scenes: Startup, Init, CoverPage")]
    [InlineData(null, "no start-up scene (index 0)")]
    public void MissingBootSceneIsABadUsage(string? scene, string expected)
    {
        int code = scene is null
            ? RunHeadless(new AppOptions { Frames = 3 }, set => set.Register("Gym", 4, _ => { }))
            : RunHeadless(new AppOptions { Frames = 3, Scene = scene });
        Assert.Equal(ExitCodes.BadUsage, code);
        Assert.Contains(expected, error.ToString());
    }

    /// <summary>
    /// Puts the script into the data folder, so Dispose removes it too. The folder has to be made
    /// here because the host has not run yet.
    /// </summary>
    private string WriteScript(string text)
    {
        Directory.CreateDirectory(dataFolder);
        string file = Path.Combine(dataFolder, "script.txt");
        File.WriteAllText(file, text);
        return file;
    }

    [Fact]
    public void AScriptedTapOnTheTitleScreensStartButtonEndsOnTheMapWithTheGateOpenAfterOneSwitch()
    {
        // The waits take 90 of the 220 frames, and the rest leaves time for the switch to the map.
        // Changes to the length of the start-up or to the button positions can make a tap miss.
        string script = WriteScript("# skip the age gate, then start playing\nwait 70\ntap 1340 900\nwait 20\ntap 960 740\n");
        Assert.Equal(ExitCodes.Ok, RunHeadless(new AppOptions { Frames = 220, Script = script }));

        Assert.Equal("Map", World.Current.Scenes.Active.Name);
        Assert.True(GameFramework.ZuvoMainController.Instance?.TouchEnable);
        Assert.Null(GameFramework.ZuvoMainController.sceneSwitchControl);
        string log = File.ReadAllText(Path.Combine(dataFolder, "gymnast.log"));
        // Splitting gives one piece more than there are matches, so Length - 1 is the number of
        // times the text was logged. A second switch would give 2.
        Assert.Equal(1, log.Split("EnterScene is Map").Length - 1);
        Assert.Equal(1, log.Split("scene switch to Map done").Length - 1);
        Assert.DoesNotContain("[Exception]", log);
    }

    [Theory]
    [InlineData("wait 10\ntap 960\n", "line 2: 'tap' takes 2 value(s)")]
    [InlineData("\n# nothing yet\njump 1 2\n", "line 3: unknown step 'jump'")]
    [InlineData("wait 0\n", "line 1: '0' is not a positive whole number of frames")]
    [InlineData("tap 960 2000\n", "line 1: '2000' is not a position from 0 to 1080")]
    [InlineData("key Escape\nkey Banana\n", "line 2: 'Banana' is not a key name")]
    [InlineData("drag 0 0 100 100 ten\n", "line 1: 'ten' is not a positive whole number")]
    public void ABadScriptLineIsABadUsageNamingTheLine(string text, string expected)
    {
        string script = WriteScript(text);
        Assert.Equal(ExitCodes.BadUsage, RunHeadless(new AppOptions { Frames = 3, Script = script }));
        Assert.Contains(script + ": " + expected, error.ToString());
    }

    [Fact]
    public void AMissingScriptIsABadUsage()
    {
        Assert.Equal(ExitCodes.BadUsage, RunHeadless(new AppOptions { Frames = 3, Script = Path.Combine(dataFolder, "none.txt") }));
        Assert.Contains("cannot read the script", error.ToString());
    }

    [Fact]
    public void DataFolderThatIsAFileIsABadUsage()
    {
        // A file in the folder's place makes it impossible to create the data folder there.
        File.WriteAllText(dataFolder, "not a folder");
        Assert.Equal(ExitCodes.BadUsage, RunHeadless(new AppOptions { Frames = 3 }));
        Assert.Contains("cannot use", error.ToString());
    }
}
