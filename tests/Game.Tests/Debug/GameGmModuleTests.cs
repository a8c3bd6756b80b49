/*
 * Checks the debug speed and skip switches of the GM module against a manually stepped world.
 * Started builds a fresh world, turns on debug store mode and runs one tiny frame, so the module
 * has started before a test clicks anything. Tests then compare three places: the module's own
 * speed, the engine's time scale and the stored settings. Worlds in one test share a temporary
 * data folder, which Dispose deletes.
 */
using Gymnast.Debugging;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Debug;

public sealed class GameGmModuleTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("gymnast-gm").FullName;
    private World _world = null!;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private GameGmModule Started(bool debugBuild)
    {
        // Calling this twice in one test imitates a restart: the world is new, but the data folder
        // is the same, so saved settings carry over.
        _world = World.Reset(new ManualClock(), new EngineOptions { DebugBuild = debugBuild, DataFolder = _data });
        EngineConsole.Output = null;
        ZuvoDebugSettingsData.ResetInstance();
        ZuvoDebugSettingsData.Instance.IsDebugStoreMode = true;
        var module = new SceneObject("gm").AddComponent<GameGmModule>();
        _world.StepFrames(1, 0.001);
        return module;
    }

    [Fact]
    public void TheSpeedButtonsCycleAndTheTimeScaleChangesOnlyAtTheNextPhysicsStep()
    {
        var gm = Started(debugBuild: true);
        var speeds = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            gm.SpeedUp();
            speeds.Add(gm.m_changeSpeed);
        }
        // Starting from 1, the fourth click wraps from 4 back to 1, and the SpeedDown below wraps
        // the other way.
        Assert.Equal([2f, 3f, 4f, 1f], speeds);

        gm.SpeedDown();
        Assert.Equal((4f, 1f), (gm.m_changeSpeed, Time.TimeScale));
        _world.StepFrames(1, 0.05);
        Assert.Equal(4f, Time.TimeScale);
        // The stored number is a zero-based position, so speed 4 is kept as 3.
        Assert.Equal(3, KeyValueSettings.GetInt(GameGmModule.SpeedKey));
    }

    [Fact]
    public void AfterARestartTheStoredSpeedIsShownButNotApplied()
    {
        var first = Started(debugBuild: true);
        first.SpeedUp();
        first.SpeedUp();
        KeyValueSettings.Save();

        var again = Started(debugBuild: true);
        _world.StepFrames(3, 0.05);

        Assert.Equal((3f, 1f), (again.m_changeSpeed, Time.TimeScale));
        again.ToggleWindow();
        Assert.Equal("3", again.SceneObject.GetComponentInChildren<GmWindow>()!.SpeedText);
    }

    [Fact]
    public void TheSkipSwitchIsStoredForTheNextStart()
    {
        var gm = Started(debugBuild: true);
        gm.SetSkipFTUE(true);
        Assert.Equal(1, KeyValueSettings.GetInt(GameGmModule.SkipFTUEKey));
        gm.SetSkipFTUE(false);
        Assert.Equal(0, KeyValueSettings.GetInt(GameGmModule.SkipFTUEKey));
    }

    [Fact]
    public void InAReleaseBuildTheModuleRemovesItself()
    {
        var gm = Started(debugBuild: false);
        _world.StepFrames(1, 0.05);
        Assert.False(EngineObject.IsAlive(gm.SceneObject));
    }
}
