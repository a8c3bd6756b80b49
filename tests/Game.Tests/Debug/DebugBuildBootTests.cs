using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Debug;

public sealed class DebugBuildBootTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("gymnast-debug-boot").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyADebugBuildHasTheDebugCanvasAndTheGmModule(bool debugBuild)
    {
        var world = new CoreWorld(options: new EngineOptions { DataFolder = _data, DebugBuild = debugBuild });
        ZuvoDebugSettingsData.ResetInstance();
        GameRegistry.RegisterAll(world.World);
        world.World.Scenes.Load(0);
        for (int i = 0; i < 300 && world.World.Scenes.Active.Name != GameRegistry.OpeningScene; i++) world.Step();
        world.Steps(5);

        Assert.Equal(GameRegistry.OpeningScene, world.World.Scenes.Active.Name);
        Assert.Equal(debugBuild, SceneObject.FindFirst<DebugCanvas>(includeInactive: true) is not null);
        Assert.Equal(debugBuild, SceneObject.FindFirst<GameGmModule>(includeInactive: true) is not null);
        Assert.DoesNotContain(world.Lines, l => l.Level == LogLevel.Exception);
    }
}
