using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>
/// The server's SQLite file: players and the hashes of their tokens, state records, list-state rows and configuration
/// rows. One connection under one lock; the file and its journal are readable by their owner only.
/// </summary>
public sealed partial class ServerStore : IDisposable
{
    private readonly SqliteConnection _db;
    private readonly object _lock = new();
    private readonly TimeProvider _time;

    /// <summary>A player as the server knows it: the login token only as its SHA-256.</summary>
    public sealed record Player(long Id, string TokenHash, long Created, int MaxProgress);

    public ServerStore(string path, TimeProvider time, string? seedFolder)
    {
        _time = time;
        OwnerOnly(path, create: true);
        _db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate }.ToString());
        _db.Open();
        Exec("PRAGMA journal_mode=WAL");
        OwnerOnly(path, create: false);
        HashPlainTokens();
        AddProfileStamps();
        using var schema = typeof(ServerStore).Assembly.GetManifestResourceStream("Schema.sql") ?? throw new InvalidOperationException("the schema is not embedded");
        Exec(new StreamReader(schema).ReadToEnd());
        StartWriter();
        if (seedFolder is not null && Scalar("SELECT count(*) FROM configs") == 0) Seed(seedFolder);
    }

    /// <summary>
    /// Runs the calls as one under the store's lock, so a request with many reads and writes waits for the lock once
    /// and sees no other request's writes in between.
    /// </summary>
    public T Together<T>(Func<ServerStore, T> work)
    {
        lock (_lock) return work(this);
    }

    /// <summary>Now, in UTC milliseconds.</summary>
    public long Now => _time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>A new player, bound to the device of the key when one is given.</summary>
    public Player CreatePlayer(string? deviceKey = null) => CreatePlayer(deviceKey, out _);

    /// <summary>A new player, bound to the device of the key when one is given, and her first login token.</summary>
    public Player CreatePlayer(string? deviceKey, out string token)
    {
        token = NewToken();
        lock (_lock)
        {
            using var change = Begin();
            long first = Scalar("SELECT count(*) FROM players") == 0 ? 1000 : 0;
            Exec(first > 0 ? "INSERT INTO players (id, token_hash, created, profile_updated) VALUES ($p0, $p1, $p2, $p2)" : "INSERT INTO players (token_hash, created, profile_updated) VALUES ($p1, $p2, $p2)",
                first, Hash(token), Now);
            long id = Scalar("SELECT last_insert_rowid()");
            if (!string.IsNullOrEmpty(deviceKey)) BindDevice(id, deviceKey);
            change.Commit();
            return Find(id)!;
        }
    }

    public Player? Find(long id) => FindWhere("id = $p0", id);

    /// <summary>The player whose login token this is, or null.</summary>
    public Player? FindByToken(string token) => token.Length == 0 ? null : FindWhere("token_hash = $p0", Hash(token));

    /// <summary>True when the token is the player's login token; compared in constant time.</summary>
    public static bool TokenMatches(Player player, string token)
        => CryptographicOperations.FixedTimeEquals(Convert.FromHexString(player.TokenHash), Convert.FromHexString(Hash(token)));

    private Player? FindWhere(string condition, object value)
    {
        lock (_lock)
        {
            using var select = Command("SELECT id, token_hash, created, max_progress FROM players WHERE " + condition, value);
            using var r = select.ExecuteReader();
            return r.Read() ? new Player(r.GetInt64(0), r.GetString(1), r.GetInt64(2), r.GetInt32(3)) : null;
        }
    }

    /// <summary>A new token for the player, which ends the old one.</summary>
    public string Renew(long id)
    {
        string token = NewToken();
        lock (_lock) Exec("UPDATE players SET token_hash = $p1 WHERE id = $p0", id, Hash(token));
        return token;
    }

    private static string NewToken() => Convert.ToHexString(RandomNumberGenerator.GetBytes(32));

    public void RaiseMaxProgress(long id, int value)
    {
        // Only a higher value writes: most syncs send the same one again.
        lock (_lock) Exec("UPDATE players SET max_progress = $p1 WHERE id = $p0 AND max_progress < $p1", id, value);
    }

    public bool HasStates(long id)
    {
        lock (_lock) return Scalar("SELECT count(*) FROM states WHERE player_id = $p0", id) > 0;
    }

    /// <summary>The player's records changed after the time (ms), by state id.</summary>
    public Dictionary<string, string> StatesSince(long id, long since)
    {
        lock (_lock) return Pairs(Command("SELECT state_id, data FROM states WHERE player_id = $p0 AND updated > $p1", id, since));
    }

    /// <summary>One record of the player, or null.</summary>
    public string? State(long id, string stateId)
    {
        lock (_lock)
        {
            using var select = Command("SELECT data FROM states WHERE player_id = $p0 AND state_id = $p1", id, stateId);
            return select.ExecuteScalar() as string;
        }
    }

    /// <summary>The players that hold a record of the state id.</summary>
    public List<long> PlayersHolding(string stateId)
    {
        lock (_lock)
        {
            using var select = Command("SELECT player_id FROM states WHERE state_id = $p0 ORDER BY player_id", stateId);
            using var r = select.ExecuteReader();
            var ids = new List<long>();
            while (r.Read()) ids.Add(r.GetInt64(0));
            return ids;
        }
    }

    public Dictionary<string, List<string>> ListStatesSince(long id, long since)
    {
        lock (_lock) return Grouped(Command("SELECT table_name, data FROM list_states WHERE player_id = $p0 AND updated > $p1", id, since));
    }

    public Dictionary<string, List<string>> ConfigsSince(long since)
    {
        lock (_lock) return Grouped(Command("SELECT table_name, data FROM configs WHERE updated > $p0", since));
    }

    /// <summary>The time the newest configuration row changed.</summary>
    public long LastConfigChange()
    {
        lock (_lock) return Scalar("SELECT coalesce(max(updated), 0) FROM configs");
    }

    /// <summary>Stores an upload in one transaction: records by state id, list-state rows by table.</summary>
    public void SaveUpload(long id, IReadOnlyDictionary<string, string> states, IReadOnlyDictionary<string, List<(string RowId, string Data)>> lists)
    {
        lock (_lock)
        {
            using var change = Begin();
            long now = Now;
            if (ProfileStates.Any(states.ContainsKey)) ProfileChanged(id);
            foreach (var (stateId, data) in states)
                Exec("INSERT INTO states (player_id, state_id, data, updated) VALUES ($p0, $p1, $p2, $p3) ON CONFLICT (player_id, state_id) DO UPDATE SET data = $p2, updated = $p3",
                    id, stateId, data, now);
            foreach (var (table, rows) in lists)
                foreach (var (rowId, data) in rows)
                    Exec("INSERT INTO list_states (player_id, table_name, row_id, data, updated) VALUES ($p0, $p1, $p2, $p3, $p4) ON CONFLICT (player_id, table_name, row_id) DO UPDATE SET data = $p3, updated = $p4",
                        id, table, rowId, data, now);
            change.Commit();
        }
    }

    public void SaveConfig(string table, string rowId, string data)
    {
        lock (_lock) Exec("INSERT INTO configs (table_name, row_id, data, updated) VALUES ($p0, $p1, $p2, $p3) ON CONFLICT (table_name, row_id) DO UPDATE SET data = $p2, updated = $p3",
            table, rowId, data, Now);
    }

    private void Seed(string folder)
    {
        if (!Directory.Exists(folder)) return;
        using var change = Begin();
        foreach (var file in Directory.GetFiles(folder, "*_config.json").Order(StringComparer.Ordinal))
        {
            string table = Path.GetFileNameWithoutExtension(file);
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.ValueKind != JsonValueKind.Array) continue;
            foreach (var row in doc.RootElement.EnumerateArray())
                if (row.ValueKind == JsonValueKind.Object && row.TryGetProperty("id", out var rid))
                    SaveConfig(table, rid.ToString(), row.GetRawText());
        }
        change.Commit();
    }

    private SqliteCommand Command(string sql, params object[] values)
    {
        var command = _db.CreateCommand();
        command.Transaction = _tx;
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++) command.Parameters.AddWithValue("$p" + i, values[i]);
        return command;
    }

    /// <summary>Runs the statement; the rows it changed.</summary>
    private int Exec(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    private long Scalar(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return Convert.ToInt64(command.ExecuteScalar() ?? 0L);
    }

    private static Dictionary<string, string> Pairs(SqliteCommand command)
    {
        using (command)
        using (var r = command.ExecuteReader())
        {
            var map = new Dictionary<string, string>(StringComparer.Ordinal);
            while (r.Read()) map[r.GetString(0)] = r.GetString(1);
            return map;
        }
    }

    private static Dictionary<string, List<string>> Grouped(SqliteCommand command)
    {
        using (command)
        using (var r = command.ExecuteReader())
        {
            var map = new Dictionary<string, List<string>>(StringComparer.Ordinal);
            while (r.Read())
            {
                if (!map.TryGetValue(r.GetString(0), out var list)) map[r.GetString(0)] = list = new List<string>();
                list.Add(r.GetString(1));
            }
            return map;
        }
    }

    public void Dispose()
    {
        StopWriter();
        lock (_lock)
        {
            SqliteConnection.ClearPool(_db);
            _db.Dispose();
        }
    }
}
