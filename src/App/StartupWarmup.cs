using System.Text.Json;
using Microsoft.Data.Sqlite;
using SharpGLTF.Schema2;

namespace Gymnast.App;

/// <summary>
/// Work done once on a background thread while the start-up scene runs, so that the first uses on the main thread
/// find their code compiled and their libraries loaded: reading a gymnast model (the title shows her), opening the
/// database engine and the object mapper's JSON. It touches no game state and its results are dropped; a failure
/// only means the main thread does that work itself, as it would anyway.
/// </summary>
internal static class StartupWarmup
{
    /// <summary>A model of the kind the title's gymnast is made of, relative to the assets folder.</summary>
    public const string Model = "role/body/body.glb";

    public static Thread Start(string assetsRoot)
    {
        var thread = new Thread(() => Run(assetsRoot)) { IsBackground = true, Name = "start-up warm-up" };
        thread.Start();
        return thread;
    }

    private static void Run(string assetsRoot)
    {
        Try(() =>
        {
            string file = Path.Combine(assetsRoot, Model);
            if (File.Exists(file)) _ = ModelRoot.ParseGLB(new ArraySegment<byte>(File.ReadAllBytes(file)));
        });
        Try(() =>
        {
            using var connection = new SqliteConnection("Data Source=:memory:");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT 1";
            _ = command.ExecuteScalar();
        });
        Try(() => _ = JsonSerializer.Deserialize<Dictionary<string, string>>(JsonSerializer.Serialize(new Dictionary<string, string> { ["a"] = "b" }, Data.RecordJson.Options), Data.RecordJson.Options));
    }

    private static void Try(Action work)
    {
        try { work(); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Best effort: the main thread does the same work when it needs it.
        }
    }
}
