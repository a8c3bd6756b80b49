using Gymnast.Core;

namespace Gymnast.Data;

/// <summary>Stand-in for the game database until the data layer lands: reads its switches and holds no rows.</summary>
public sealed class GameDB : IGameDB
{
    public bool ForceReset { get; private set; }

    public bool DebugQueries { get; private set; }

    public void Init()
    {
        var config = GameApplication.GetConfiguration("database");
        ForceReset = config["forceReset"].ToBool(false);
        DebugQueries = config["debugQueries"].ToBool(false);
    }

    public IReadOnlyList<string> GetConfigRows(string tableName) => Array.Empty<string>();
}
