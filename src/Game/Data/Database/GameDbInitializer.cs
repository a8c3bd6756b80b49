using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Data;

/// <summary>The module that opens the game database in its first step, before any model is injected, and closes it when destroyed.</summary>
public sealed class GameDbInitializer : Module
{
    private const string LogModule = "GameDbInitializer";

    private GameDB? _gameDB;

    /// <summary>The opened database, or null before initialisation and after destruction.</summary>
    public GameDB? GameDB => _gameDB;

    protected override IEnumerator ModuleInitializer()
    {
        EngineConsole.Log("GameDbInitializer - ModuleInitializer start " + new string('-', 44) + "1");
        _gameDB = new GameDB();
        ProgressNotices.Watch(_gameDB);
        // The configuration upload scene of the editor tools works on the shipped file itself.
        if (GameDB.InEditor && World.Current.Scenes.Active.Name.Contains("Upload", StringComparison.Ordinal)) _gameDB.InitLocalDB();
        else _gameDB.InitDB();
        CoreLogger.LogDebug(LogModule, "done with Init");
        EngineConsole.Log("GameDbInitializer - ModuleInitializer end " + new string('-', 44) + "2");
        yield break;
    }

    protected override void OnApplicationPause(bool paused)
        => CoreLogger.LogDebug(LogModule, "OnApplicationPause " + (paused ? "True" : "False"));

    /// <summary>The last chance for changes whose saves failed earlier in the run.</summary>
    protected override void OnApplicationQuit() => _gameDB?.WriteUnsavedChanges();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_gameDB is null) return;
        _gameDB.Terminate();
        _gameDB = null;
    }
}
