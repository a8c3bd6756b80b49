using System.Collections;
using Gymnast.Core;

namespace Gymnast.Data;

/// <summary>The module that opens the game database within its first step.</summary>
public sealed class GameDbInitializer : Module
{
    /// <summary>The opened database.</summary>
    public GameDB? GameDB { get; private set; }

    protected override IEnumerator ModuleInitializer()
    {
        GameDB = new GameDB();
        GameDB.Init();
        yield break;
    }
}
