using Gymnast.Data;
using Gymnast.Engine;

namespace Gymnast.Tools.ShippedDb;

/// <summary>
/// Saves state rows through the game database until the process is killed. After each save that returned true it
/// prints "&lt;state id&gt; &lt;sequence&gt;", so that the killer knows which saves were reported done.
/// </summary>
internal static class SaveLoop
{
    internal static int Run(string dataFolder, string assetsFolder)
    {
        World.Reset(new SystemClock(), new EngineOptions { DataFolder = dataFolder, AssetsFolder = assetsFolder });
        EngineConsole.Output = null;
        var db = new GameDB();
        db.InitDB();
        var ids = db.LoadStateRawData().Select(static r => r.ID).ToArray();
        if (ids.Length == 0) throw new InvalidOperationException("the database has no state rows");
        string padding = new('x', 2000);
        var output = Console.Out;
        for (long n = 1; ; n++)
        {
            string id = ids[n % ids.Length];
            if (!db.UpdateState(id, "{\"seq\":" + n + ",\"pad\":\"" + padding + "\"}")) continue;
            output.WriteLine(id + " " + n);
            output.Flush();
        }
    }
}
