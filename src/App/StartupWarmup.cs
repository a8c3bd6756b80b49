using System.Text.Json;
using Microsoft.Data.Sqlite;
using SharpGLTF.Schema2;

namespace Gymnast.App;

/// <summary>
/// Work done once on background threads while the start-up scene runs, so that the first uses on the main thread
/// find their code compiled and their libraries loaded: listing the loaded types (the injection bindings are looked
/// up by name), reading a gymnast model (the title shows her), opening the database engine and the object mapper's
/// JSON. It touches no game state and its results are dropped; a failure only means the main thread does that work
/// itself, as it would anyway.
/// </summary>
internal static class StartupWarmup
{
    /// <summary>A model of the kind the title's gymnast is made of, relative to the assets folder.</summary>
    public const string Model = "role/body/body.glb";

    /// <summary>Starts the work on two background threads: the type listing is wanted first, the model later.</summary>
    public static void Start(string assetsRoot)
    {
        Begin("start-up warm-up: types", ListTypes);
        Begin("start-up warm-up: readers", () => Run(assetsRoot));
    }

    private static void Begin(string name, Action work) => new Thread(() => work()) { IsBackground = true, Name = name }.Start();

    /// <summary>The bindings are looked up by type name among every loaded type: listing them once loads their metadata.</summary>
    private static void ListTypes()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies()) Try(() => _ = assembly.GetTypes());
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
