using Gymnast.Data;
using Gymnast.Engine;
using Microsoft.Data.Sqlite;

namespace Gymnast.Bench;

/// <summary>
/// A game database in a data folder of its own under the temp folder, with the engine's world set to it and its log
/// silenced; disposing it deletes the folder. For the timed save runs.
/// </summary>
internal sealed class BenchDatabase : IDisposable
{
    public BenchDatabase()
    {
        World.Reset(new SystemClock(), new EngineOptions { DataFolder = Root, AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets"), DebugBuild = false });
        EngineConsole.Output = null;
        Db = new GameDB();
        Db.InitDB();
    }

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "gymnast-bench-" + Guid.NewGuid().ToString("N"));

    public GameDB Db { get; }

    /// <summary>
    /// The bare upsert the saves are compared with: a plain connection to the same file with the game's journal and
    /// sync settings, and one prepared command writing <paramref name="data"/> under <paramref name="stateId"/>.
    /// </summary>
    public BareUpsert OpenBareUpsert(string stateId, string data) => new(Db.dbPath, stateId, data);

    internal sealed class BareUpsert : IDisposable
    {
        private readonly SqliteConnection connection;

        public BareUpsert(string path, string stateId, string data)
        {
            connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
            connection.Open();
            using (var pragmas = connection.CreateCommand())
            {
                pragmas.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA busy_timeout=1000;";
                pragmas.ExecuteNonQuery();
            }
            Command = connection.CreateCommand();
            Command.CommandText = "INSERT INTO state (state_id, state_data, state_sync) VALUES ($id, $data, 1) "
                + "ON CONFLICT(state_id) DO UPDATE SET state_data = excluded.state_data, state_sync = excluded.state_sync";
            Command.Parameters.AddWithValue("$id", stateId);
            Data = Command.Parameters.AddWithValue("$data", data);
            Command.Prepare();
        }

        public SqliteCommand Command { get; }

        /// <summary>The written text, to change between runs.</summary>
        public SqliteParameter Data { get; }

        public void Dispose()
        {
            Command.Dispose();
            connection.Dispose();
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
