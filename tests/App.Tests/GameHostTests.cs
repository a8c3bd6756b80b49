using Gymnast.Engine;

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

    private sealed class Counter : Behaviour
    {
        public static int Updates;
        protected override void Update() => Updates++;
    }

    private int RunHeadless(AppOptions options, Action<SceneSet>? scenes = null)
        => new GameHost(options with { Headless = true, DataFolder = options.DataFolder ?? dataFolder }, error)
        {
            RegisterScenes = scenes is null ? PlaceholderStartupScene.Register : (set, _, _) => scenes(set),
        }.Run();

    [Fact]
    public void HeadlessRunOfThePlaceholderSucceedsAndCreatesTheDataFolder()
    {
        Assert.Equal(ExitCodes.Ok, RunHeadless(new AppOptions { Frames = 10 }));
        Assert.True(Directory.Exists(dataFolder));
        Assert.Equal(dataFolder, World.Current.Options.DataFolder);
        Assert.Equal(PlaceholderStartupScene.Name, World.Current.Scenes.Active.Name);
    }

    [Fact]
    public void AnExceptionLoggedDuringTheRunFailsIt()
    {
        int code = RunHeadless(new AppOptions { Frames = 5 }, set => set.Register("Start", 0, _ => new SceneObject("t").AddComponent<Thrower>()));
        Assert.Equal(ExitCodes.RunFailed, code);
        Assert.Contains("1 exception(s)", error.ToString());
    }

    [Fact]
    public void SceneOptionEntersTheNamedSceneInsteadOfSceneZero()
    {
        Counter.Updates = 0;
        int code = RunHeadless(new AppOptions { Frames = 3, Scene = "Gym" }, set =>
        {
            set.Register("Start", 0, _ => throw new InvalidOperationException("scene 0 must not be built"));
            set.Register("Gym", 4, _ => new SceneObject("c").AddComponent<Counter>());
        });
        Assert.Equal(ExitCodes.Ok, code);
        Assert.Equal("Gym", World.Current.Scenes.Active.Name);
        Assert.Equal(3, Counter.Updates);
    }

    [Theory]
    [InlineData("Nowhere", "no scene is registered as 'Nowhere'. Registered scenes: Start, Gym")]
    [InlineData(null, "no start-up scene (index 0)")]
    public void MissingBootSceneIsABadUsage(string? scene, string expected)
    {
        int code = RunHeadless(new AppOptions { Frames = 3, Scene = scene }, set =>
        {
            if (scene is not null) set.Register("Start", 0, _ => { });
            set.Register("Gym", 4, _ => { });
        });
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
