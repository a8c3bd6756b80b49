/*
 * Starts the game and checks which debugging tools exist and what they set off. One test boots
 * from scene 0 to the opening scene under each pair of build options; the others start a
 * FrameworkGame, reach its signals and models through the injection containers, and judge the
 * tools by the signals sent and the records changed.
 */
using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Debug;

public sealed class DebugBuildBootTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each row, so each one boots on a fresh folder
    /// that Dispose deletes.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("gymnast-debug-boot").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void OnlyADebugBuildAskedForItsToolsHasTheDebugCanvasAndTheGmModule(bool debugBuild, bool debugTools, bool shown)
    {
        var world = new CoreWorld(options: new EngineOptions { DataFolder = _data, DebugBuild = debugBuild, DebugTools = debugTools });
        // The settings are a shared instance, so the one left by an earlier world is dropped
        // before anything registers against this one.
        ZuvoDebugSettingsData.ResetInstance();
        GameRegistry.RegisterAll(world.World);
        world.World.Scenes.Load(0);
        // The loop ends as soon as the opening scene is active. Its limit of 300 makes a stuck
        // boot fail at the assertion below instead of hanging.
        for (int i = 0; i < 300 && world.World.Scenes.Active.Name != GameRegistry.OpeningScene; i++) world.Step();
        world.Steps(5);

        Assert.Equal(GameRegistry.OpeningScene, world.World.Scenes.Active.Name);
        // Inactive objects are searched too, so a null means the tool was not built, not that it
        // is merely hidden.
        Assert.Equal(shown, SceneObject.FindFirst<DebugCanvas>(includeInactive: true) is not null);
        Assert.Equal(shown, SceneObject.FindFirst<GameGmModule>(includeInactive: true) is not null);
        Assert.DoesNotContain(world.Lines, l => l.Level == LogLevel.Exception);
    }

    [Theory]
    [InlineData(Gymnast.GameFramework.ZuvoSceneID.Gym, 1, 0)]
    [InlineData(Gymnast.GameFramework.ZuvoSceneID.CoverShoot, 1, 0)]
    [InlineData(Gymnast.GameFramework.ZuvoSceneID.Makeup, 0, 1)]
    public void CompleteSceneStopsTheGymThroughTheGmSignalAndOtherScenesThroughTheStarSignal(Gymnast.GameFramework.ZuvoSceneID scene, int pushes, int stars)
    {
        var game = new Gymnast.Game.Tests.GameFramework.FrameworkGame(_data);
        var gm = SceneObject.FindFirst<GameGmModule>(includeInactive: true)!;
        int pushed = 0, starred = 0;
        Gymnast.GameFramework.ZuvoRoot.GetInstance<GMPushSignal>().AddListener(() => pushed++);
        Gymnast.GameFramework.ZuvoRoot.GetInstance<Gymnast.Shell.FinishedStarCompleteSignal>().AddListener(() => starred++);
        // CompleteScene picks its signal by the current scene, so this must be set first.
        game.Global.CurSceneID = scene;
        var record = Gymnast.GameFramework.ZuvoRoot.GetInstance<Gymnast.Shell.GameRecordStateModel>();
        record.maxStar = 10;
        record.currentStar = 3;

        gm.CompleteScene();

        // One star is added in every row, from 3 to 4, whichever signal is sent.
        Assert.Equal((pushes, stars, 4), (pushed, starred, record.currentStar));
        gm.FullStar();
        // FullStar fills up to maxStar and sends the push signal in every row, so Makeup goes from
        // 0 pushes to 1.
        Assert.Equal((10, pushes + 1), (record.currentStar, pushed));
        record.CurStoryID = 2;
        record.CurStepID = 3;
        gm.ResetFTUE();
        Assert.Equal((0, 0, 0), (record.CurStoryID, record.CurStepID, record.CurEventID));
    }

    [Fact]
    public void TheExampleShopRequestOpensTheExampleShopWindow()
    {
        var game = new Gymnast.Game.Tests.GameFramework.FrameworkGame(_data);
        var main = Gymnast.Core.GameApplication.Registered!.ModuleContainer.Get<WiringRoot>()!.context!;
        main.InjectionBinder.GetInstance<ExampleRequestOpenShopSignal>().Dispatch();
        game.Steps(5);
        Assert.Contains(SceneObject.FindAll<Gymnast.Presentation.BaseModalView>(), v => v.SceneObject.Name.StartsWith("ExampleShopModal"));
    }
}
