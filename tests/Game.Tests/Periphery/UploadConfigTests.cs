/*
 * Checks the UploadConfig view inside a started application: what it is given by injection, and
 * how an upload is turned down. Booted starts the game on a temporary data folder and adds the
 * view once the services are wired; the tests then read the view's fields or its warnings from the
 * world's log.
 */
using Gymnast.Core;
using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Periphery;

public sealed class UploadConfigTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("gymnast-upload").FullName;
    /// <summary>
    /// Set by Booted, which every test must call before reading Warnings.
    /// </summary>
    private CoreWorld _world = null!;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private UploadConfig Booted(bool debugBuild)
    {
        _world = new CoreWorld(options: new EngineOptions { DataFolder = _data, DebugBuild = debugBuild });
        GameRegistry.RegisterAll(_world.World);
        _world.World.Scenes.Load(0);
        // Gives the start-up at most 60 steps. Comparing with true also keeps waiting while no
        // application is registered yet, and the assertion below turns a run-out into a clear
        // message.
        for (int i = 0; i < 60 && GameApplication.Registered?.WiringServicesInitDone != true; i++) _world.Step();
        Assert.True(GameApplication.Registered?.WiringServicesInitDone, "the application did not start");
        // Added only after the wiring is done, because its fields are filled from the
        // application's bindings; the step that follows lets the view start.
        var view = new SceneObject("UploadConfig").AddComponent<UploadConfig>();
        _world.Step();
        return view;
    }

    /// <summary>
    /// The prefix "UploadConfig: " is 14 characters long, so the slice leaves just the message.
    /// </summary>
    private IEnumerable<string> Warnings => _world.Lines.Where(l => l.Level == LogLevel.Warning && l.Text.StartsWith("UploadConfig: ")).Select(l => l.Text[14..]);

    [Fact]
    public void TheViewIsGivenTheDatabaseAndTheConfigurationModelsAndStartingItDoesNothingElse()
    {
        var view = Booted(debugBuild: false);

        Assert.Same(Contexts.Main.GetInstance<Gymnast.Data.IGameDB>(), view.gameDB);
        Assert.All(new object?[]
        {
            view.itemConfigModel, view.achievementsConfigModel, view.leaderboardConfigModel, view.generalParametersConfigModel,
            view.categoryConfigModel, view.textConfigModel, view.modelSyncService, view.rankConfigModel, view.injectionBinder,
        }, Assert.NotNull);
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData(false, "configuration upload is only available in debug builds")]
    [InlineData(true, "the game server is unreachable; ")]
    public void AnUploadIsRefusedOutsideDebugBuildsAndReportsTheUnreachableServerInThem(bool debugBuild, string says)
    {
        var view = Booted(debugBuild);

        Assert.False(view.Upload());

        var line = Assert.Single(Warnings);
        Assert.StartsWith(says, line);
        // The count is taken from the database itself, so the expectation follows when
        // configuration tables are added or removed.
        if (debugBuild) Assert.Contains($"{view.gameDB.GetAllConfigTableNames().Count} configuration tables were not uploaded: ", line);
    }
}
