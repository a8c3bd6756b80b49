using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.Tests.Platform;

namespace Gymnast.App.Tests;

public sealed class GameHostTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "gymnast-host-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter error = new();

    public void Dispose()
    {
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
        else if (File.Exists(dataFolder)) File.Delete(dataFolder);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update()
        {
            if (Time.FrameCount == 2) throw new InvalidOperationException("boom");
        }
    }

    /// <summary>Runs a chosen action in frame 3 and counts its frames.</summary>
    private sealed class InFrame3 : Behaviour
    {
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
        var run = options with { Headless = true, DataFolder = options.DataFolder ?? dataFolder };
        var host = scenes is null ? new GameHost(run, error) : new GameHost(run, error) { RegisterScenes = w => scenes(w.Scenes) };
        return host.Run();
    }

    [Fact]
    public void HeadlessRunBootsTheGameIntoTheOpeningSceneAndCreatesTheDataFolder()
    {
        Assert.Equal(ExitCodes.Ok, RunHeadless(new AppOptions { Frames = 30 }));
        Assert.True(Directory.Exists(dataFolder));
        Assert.Equal(dataFolder, World.Current.Options.DataFolder);
        Assert.Equal(GameRegistry.OpeningScene, World.Current.Scenes.Active.Name);
        Assert.True(SceneObject.FindFirst<GameApplication>()?.WiringServicesInitDone);
        Assert.Equal("", error.ToString());
    }

    [Fact]
    public void TheLaunchCountSurvivesARestart()
    {
        Assert.Equal(ExitCodes.Ok, RunHeadless(new AppOptions { Frames = 30 }));
        Assert.Equal(ExitCodes.Ok, RunHeadless(new AppOptions { Frames = 30 }));
        Assert.Equal(2, KeyValueSettings.GetInt("TimesLaunched"));
        World.Reset(new ManualClock(), new EngineOptions { DataFolder = dataFolder });
        Assert.Equal(2, KeyValueSettings.GetInt("TimesLaunched"));
    }

    [Fact]
    public void TheEndOfAFrameLimitedRunSavesTheSettings()
    {
        InFrame3.Act = () => KeyValueSettings.SetString("unsaved", "kept");
        Assert.Equal(ExitCodes.Ok, RunHeadless(new AppOptions { Frames = 5 }, set => set.Register("Start", 0, _ => new SceneObject("s").AddComponent<InFrame3>())));
        World.Reset(new ManualClock(), new EngineOptions { DataFolder = dataFolder });
        Assert.Equal("kept", KeyValueSettings.GetString("unsaved"));
    }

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
        Assert.Equal(ExitCodes.Ok, RunHeadless(new AppOptions { Frames = 240, Scene = "Gym" }));
        Assert.Equal("Gym", World.Current.Scenes.Active.Name);
        Assert.True(SceneObject.FindFirst<GameApplication>()?.WiringServicesInitDone);
        // The switch has ended: the gate is open again and the scene module is the gym's.
        Assert.Null(GameFramework.ZuvoMainController.sceneSwitchControl);
        Assert.True(GameFramework.ZuvoMainController.Instance?.TouchEnable);
        Assert.IsType<Game.Performance.GymSceneModule>(GameFramework.ZuvoMainController.Instance!.StartModule!.CurrSceneModule);
    }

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

    [Fact]
    public void DataFolderThatIsAFileIsABadUsage()
    {
        File.WriteAllText(dataFolder, "not a folder");
        Assert.Equal(ExitCodes.BadUsage, RunHeadless(new AppOptions { Frames = 3 }));
        Assert.Contains("cannot use", error.ToString());
    }
}
