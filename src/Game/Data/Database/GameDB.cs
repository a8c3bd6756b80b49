using System.Collections;
using Gymnast.Engine;
using Microsoft.Data.Sqlite;

namespace Gymnast.Data;

/// <summary>
/// The game database: one SQLite file in the persistent data folder, reached through one connection that one
/// re-entrant lock guards. Every value enters a statement as a parameter and a table name only as a quoted
/// identifier. Operations catch and log their failures and answer a failure value; they never raise.
/// </summary>
/// <remarks>
/// The connection is opened once and kept: opening per operation would make every close of the last connection
/// checkpoint the write-ahead log, which costs more than the save itself. Pooling is off so that closing really
/// releases the file, which the file copies and swaps of start-up and repair need.
/// </remarks>
public sealed partial class GameDB : IGameDB
{
    private const string _dbName = "game.db";
    private const string _configKeyForceReset = "forceReset";
    private const string _configKeyDebugQueries = "debugQueries";
    private const string _sqliteSystemTable = "sqlite_master";

    /// <summary>The table listing the configuration rows the server wrote, by table and id.</summary>
    internal const string ConfigOriginTable = "config_origin";

    /// <summary>How long a statement waits for a file another process holds, in milliseconds.</summary>
    internal const int BusyTimeoutMs = 1000;

    private const int Attempts = 3;

    private string _connectionString = "";
    private SqliteConnection? _dbcon;
    private readonly object _dbAccessLock = new();
    private readonly List<string> _listStateTables = new();

    // Rows whose stored text did not map to their record when last read: the player's data may still be in them
    // (a newer version's fields, a damaged write), so they are kept as they are rather than replaced by a blank record.
    private readonly HashSet<string> _unreadableStates = new(StringComparer.Ordinal);
    private readonly HashSet<(string Table, string Id)> _unreadableShared = new();
    private WalCheckpointer? _checkpointer;
    private bool _debugQueries;

#pragma warning disable IDE1006
    /// <summary>The database folder, ending in "/".</summary>
    public string dbFolder = "";

    /// <summary>The database file.</summary>
    public string dbPath = "";

    /// <summary>The shipped copy read at start-up.</summary>
    public string dbStreamingAsset = "";
#pragma warning restore IDE1006

    /// <summary>True inside the editor tools, which may delete configuration rows and work on the shipped file.</summary>
    internal static bool InEditor { get; set; }

    /// <summary>When set, statements and their row counts are logged (never the values bound to them).</summary>
    public bool DebugQueries
    {
        get => _debugQueries;
        set => _debugQueries = value;
    }

    /// <summary>The shared-state tables the sync bookkeeping knows, in order.</summary>
    public IReadOnlyList<string> StateTables => _listStateTables;

    /// <summary>Opens the player's database as <see cref="InitDB"/> does, logging a failure instead of raising it.</summary>
    public void Init()
    {
        try { InitDB(); }
        catch (Exception e) { PrintException(e); }
    }

    public void Terminate()
    {
        EngineConsole.Log("GameDB.Terminate()");
        WriteUnsavedChanges();
        lock (_dbAccessLock)
        {
            StopCheckpoints();
            CloseConnection();
        }
    }

    /// <summary>Stops the background checkpoints; the file is then held by the game's connection alone.</summary>
    private void StopCheckpoints()
    {
        _checkpointer?.Dispose();
        _checkpointer = null;
    }

    /// <summary>Runs one operation under the lock on the open connection; a failure is logged and gives the failure value.</summary>
    private T Run<T>(T failure, Func<SqliteConnection, T> body)
    {
        lock (_dbAccessLock)
        {
            try
            {
                return body(ConnectDB());
            }
            catch (Exception e)
            {
                PrintException(e);
                NoteFailure(e.Message);
                return failure;
            }
        }
    }

    public bool RunInTransaction(Func<bool> body)
    {
        lock (_dbAccessLock)
        {
            _transactions++;
            try { return Transaction(body); }
            finally { _transactions--; }
        }
    }

    private bool Transaction(Func<bool> body)
    {
        lock (_dbAccessLock)
        {
            SqliteConnection connection;
            try
            {
                connection = ConnectDB();
                using var begin = Command(connection, "BEGIN IMMEDIATE");
                begin.ExecuteNonQuery();
            }
            catch (Exception e)
            {
                PrintException(e);
                return false;
            }
            bool ok = false;
            try
            {
                ok = body();
            }
            catch (Exception e)
            {
                PrintException(e);
            }
            try
            {
                // A failed statement inside may have closed the connection, and the transaction with it.
                if (_dbcon is null || !ReferenceEquals(_dbcon, connection)) return false;
                using var end = Command(connection, ok ? "COMMIT" : "ROLLBACK");
                end.ExecuteNonQuery();
                if (ok) _checkpointer?.Changed();
                return ok;
            }
            catch (Exception e)
            {
                PrintException(e);
                return false;
            }
        }
    }

    /// <summary>The open connection, opened when there is none. An opening failure raises to the operation.</summary>
    private SqliteConnection ConnectDB()
    {
        if (_dbcon is { State: System.Data.ConnectionState.Open }) return _dbcon;
        CloseConnection();
        if (string.IsNullOrEmpty(_connectionString)) throw new InvalidOperationException("GameDB is not opened");
        var connection = new SqliteConnection(_connectionString);
        try
        {
            connection.Open();
            using var pragmas = connection.CreateCommand();
            // Write-ahead logging keeps a save to one append; NORMAL syncs at checkpoints only, which a killed process
            // cannot undo (a power cut may lose the last saves, never the file). Checkpoints run in the background.
            pragmas.CommandText = $"PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA busy_timeout={BusyTimeoutMs};"
                + (_checkpointer is null ? "" : " PRAGMA wal_autocheckpoint=0;");
            pragmas.ExecuteNonQuery();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        _dbcon = connection;
        return connection;
    }

    /// <summary>Closes the connection (and with it the file); the next operation opens it again.</summary>
    private void CloseConnection()
    {
        if (_dbcon is null) return;
        DisposeStatements();
        try { _dbcon.Dispose(); }
        catch (Exception e) { EngineConsole.Error("GameDB Error in GameDB.Disconnect - " + e.Message); }
        _dbcon = null;
    }

    /// <summary>The connection text of a database file: opened only when it exists, unpooled, with the busy time-out in seconds.</summary>
    internal static string ConnectionText(string path) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWrite,
        Pooling = false,
        DefaultTimeout = BusyTimeoutMs / 1000,
    }.ToString();

    /// <summary>A command with its parameters bound, named $p0, $p1 ... in order.</summary>
    internal static SqliteCommand Command(SqliteConnection connection, string sql, params object?[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++) command.Parameters.AddWithValue("$p" + i, values[i] ?? DBNull.Value);
        return command;
    }

    /// <summary>A table name as a quoted SQL identifier.</summary>
    internal static string Q(string name) => "\"" + name.Replace("\"", "\"\"") + "\"";

    /// <summary>The quoted column of a table: the table's name, "_" and the column's role.</summary>
    internal static string Col(string table, string role) => Q(table + "_" + role);

    /// <summary>
    /// Runs one changing statement with up to three attempts; answers the rows changed, or -1 when every attempt
    /// failed (which callers must not mistake for "no row", or an update-then-insert would duplicate the row).
    /// A locked file is not touched: the busy time-out has already waited for the other holder, so the statement is
    /// simply tried again on a fresh connection.
    /// </summary>
    private int ExecuteQueryWithLockCheck(string sql, params object?[] values)
    {
        lock (_dbAccessLock)
        {
            int result = -1;
            for (int attempt = 1; attempt <= Attempts && result < 0; attempt++)
            {
                // A failure to (re)connect leaves the executor at once; the operation reports it.
                var connection = ConnectDB();
                try
                {
                    result = CachedCommand(connection, sql, values).ExecuteNonQuery();
                    if (result > 0) _checkpointer?.Changed();
                }
                catch (SqliteException e)
                {
                    NoteFailure(e.Message);
                    EngineConsole.Error("GameDB Query failed with message: " + e.Message + "\n" + sql);
                    CloseConnection();
                    if (IsLocked(e)) EngineConsole.Warning("GameDB Query failed due locked database, attempting to fix #" + attempt);
                    else EngineConsole.Error("GameDB Query failed due error (not fixed): " + e.Message + "\n" + sql);
                }
            }
            if (result < 0) EngineConsole.Error("GameDB Failed to perform query 3 times. Canceling query.\n");
            if (_debugQueries) EngineConsole.Log("GameDB Activated query (affected " + result + " rows):\n" + sql);
            return result;
        }
    }

    /// <summary>Runs the update and, only when it changed no row, the insert; a failed update never falls through to the insert.</summary>
    private bool UpdateOrInsert(string update, object?[] updateValues, string insert, object?[] insertValues)
    {
        int changed = ExecuteQueryWithLockCheck(update, updateValues);
        if (changed == 0)
        {
            if (_debugQueries) EngineConsole.Log("GameDB Update failed (new id), inserting new row");
            changed = ExecuteQueryWithLockCheck(insert, insertValues);
        }
        return changed > 0;
    }

    private static bool IsLocked(SqliteException e) => e.SqliteErrorCode is 5 or 6; // SQLITE_BUSY, SQLITE_LOCKED

    /// <summary>Reads the rows of a query, one value per row from its first column.</summary>
    private static List<string> ReadTexts(SqliteConnection connection, string sql, params object?[] values)
    {
        var texts = new List<string>();
        using var command = Command(connection, sql, values);
        using var reader = command.ExecuteReader();
        while (reader.Read()) texts.Add(reader.IsDBNull(0) ? "" : reader.GetString(0));
        return texts;
    }

    // ---- sync information ----

    public string LoadSyncInfo(string key) => Run("", connection =>
    {
        const string sql = "SELECT sync_info_value FROM sync_info WHERE sync_info_key = $p0";
        if (_debugQueries) EngineConsole.Log("GameDB Activating query: " + sql);
        var values = ReadTexts(connection, sql, key);
        if (_debugQueries) EngineConsole.Log("GameDB Loaded sync info: \"" + key + "\"");
        if (values.Count > 0) return values[0];
        EngineConsole.Error("Missing key in sync_info table :" + key);
        return "";
    });

    public bool SaveSyncInfo(string key, string value) => Run(false, connection =>
    {
        const string sql = "UPDATE sync_info SET sync_info_value = $p1 WHERE sync_info_key = $p0";
        using var command = Command(connection, sql, key, value);
        int changed = command.ExecuteNonQuery();
        if (changed > 0) _checkpointer?.Changed();
        if (_debugQueries) EngineConsole.Log("GameDB Activated query (affected " + changed + " rows):\n" + sql);
        return changed > 0;
    });

    // ---- table listing ----

    /// <summary>The tables whose names match "%" followed by the postfix as a LIKE pattern ("_" matches any one character).</summary>
    public List<string> GetAllTableNamesWithPostfix(string postfix)
    {
        var names = new List<string>();
        return Run(names, connection =>
        {
            using var command = Command(connection, $"SELECT tbl_name FROM {_sqliteSystemTable} WHERE type = 'table' AND tbl_name LIKE $p0", "%" + postfix);
            using var reader = command.ExecuteReader();
            while (reader.Read()) names.Add(reader.GetString(0));
            return names;
        });
    }

    public List<string> GetAllStateTableNames() => GetAllTableNamesWithPostfix("_state");

    public List<string> GetAllConfigTableNames() => GetAllTableNamesWithPostfix("_config");

    /// <summary>True when the schema holds a table of exactly that name.</summary>
    private bool TableExists(string table) => Run(false, connection => TableExists(connection, table));

    /// <summary>True when the table exists; otherwise logs the warning followed by the table's name.</summary>
    private bool KnownTable(string table, string warning)
    {
        if (TableExists(table)) return true;
        EngineConsole.Warning(warning + table);
        return false;
    }

    private static bool TableExists(SqliteConnection connection, string table)
    {
        using var command = Command(connection, $"SELECT count(*) FROM {_sqliteSystemTable} WHERE type = 'table' AND name = $p0", table);
        return Convert.ToInt64(command.ExecuteScalar()) > 0;
    }

    /// <summary>Adds a row to a set of unreadable rows, logging the line the first time only.</summary>
    private void MarkUnreadable<TKey>(HashSet<TKey> rows, TKey row, string line)
    {
        bool added;
        lock (_dbAccessLock) added = rows.Add(row);
        if (!added) return;
        EngineConsole.Error(line);
        ReportKeptAside(line);
    }

    /// <summary>Logs a caught failure: its type, message, inner failure, source, data and stack trace.</summary>
    internal static void PrintException(Exception e)
    {
        var data = string.Join(", ", e.Data.Cast<DictionaryEntry>().Select(static d => d.Key + "=" + d.Value));
        EngineConsole.Error("Caught exception: " + e.GetType() + "\nMessage: " + e.Message + "\nInnerException: " + e.InnerException
            + "\nSource: " + e.Source + "\nData: " + data + "\nStackTrace: " + e.StackTrace);
    }

    /// <summary>Editor-only operations fail this assertion elsewhere.</summary>
    private static void RequireEditor(string message) => Core.Debugger.Assert(InEditor, message);
}
