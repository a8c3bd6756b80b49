using Gymnast.Engine;
using Microsoft.Data.Sqlite;

namespace Gymnast.Data;

/// <summary>
/// Builds an upgraded database in a working copy of the shipped one: the player's rows are carried over from the
/// player's file, attached as "test". Kept: every state row, every <c>sync_info</c> value and every shared-state row
/// (their sync bookkeeping stays true), and, once the server has sent configuration, the configuration rows that the
/// server wrote (listed in <c>config_origin</c>). Every other configuration row is the new version's, so its shipped
/// changes arrive. A player's file from before that list existed cannot tell the server's rows from shipped ones: its
/// configuration is dropped and the record of the last configuration download cleared, so the server sends it whole
/// again.
/// </summary>
internal static class GameDbMerge
{
    internal static void Run(string work, string player)
    {
        using var connection = new SqliteConnection(GameDB.ConnectionText(work));
        connection.Open();
        ExecuteDBCommand(connection, "ATTACH DATABASE $p0 AS test", player);
        ExecuteDBCommand(connection, "BEGIN");
        Keep(connection, "state", "state_id, state_data, state_sync");
        var theirs = Tables(connection, "test");
        if (theirs.Contains("sync_info")) Keep(connection, "sync_info", "sync_info_key, sync_info_value");
        bool serverConfig = theirs.Contains("sync_info") && HasServerConfiguration(connection);
        bool origins = theirs.Contains(GameDB.ConfigOriginTable);
        var ours = Tables(connection, "main");
        foreach (var table in ours)
        {
            if (!theirs.Contains(table)) continue;
            string id = GameDB.Col(table, "id"), data = GameDB.Col(table, "data");
            if (IsSharedState(table)) Keep(connection, table, $"{id}, {data}, {GameDB.Col(table, "sync")}", id);
            else if (serverConfig && origins && table.EndsWith("_config", StringComparison.Ordinal)) KeepServerRows(connection, table);
        }
        if (serverConfig && origins && ours.Contains(GameDB.ConfigOriginTable))
            ExecuteDBCommand(connection, $"INSERT OR IGNORE INTO main.{GameDB.ConfigOriginTable} SELECT * FROM test.{GameDB.ConfigOriginTable}");
        else if (serverConfig && !origins)
            ExecuteDBCommand(connection, "UPDATE main.sync_info SET sync_info_value = '' WHERE sync_info_key = 'lastConfigUpdate'");
        ExecuteDBCommand(connection, "COMMIT");
        ExecuteDBCommand(connection, "DETACH DATABASE 'test'");
    }

    /// <summary>
    /// Adds to the player's database the state rows of the shipped copy that it lacks, as the shipped copy has them,
    /// and answers their ids. Rows the player has are left alone, an unreadable one included.
    /// </summary>
    internal static List<string> RestoreMissingStates(string player, string shipped)
    {
        using var connection = new SqliteConnection(GameDB.ConnectionText(player));
        connection.Open();
        using (var attach = GameDB.Command(connection, "ATTACH DATABASE $p0 AS shipped", shipped)) attach.ExecuteNonQuery();
        try
        {
            const string missing = "FROM shipped.state WHERE state_id NOT IN ( SELECT state_id FROM main.state )";
            var ids = new List<string>();
            using (var read = GameDB.Command(connection, "SELECT state_id " + missing))
            using (var reader = read.ExecuteReader())
                while (reader.Read()) ids.Add(reader.GetString(0));
            if (ids.Count == 0) return ids;
            using var insert = GameDB.Command(connection, "INSERT INTO main.state (state_id, state_data, state_sync) SELECT state_id, state_data, state_sync " + missing);
            insert.ExecuteNonQuery();
            return ids;
        }
        finally
        {
            using var detach = GameDB.Command(connection, "DETACH DATABASE shipped");
            detach.ExecuteNonQuery();
        }
    }

    private static bool IsSharedState(string table) => table.EndsWith("_state", StringComparison.Ordinal) && table.Length > "_state".Length;

    /// <summary>The player's configuration came from the server once a configuration download has been recorded.</summary>
    private static bool HasServerConfiguration(SqliteConnection connection)
    {
        using var command = GameDB.Command(connection, "SELECT sync_info_value FROM test.sync_info WHERE sync_info_key = 'lastConfigUpdate'");
        return !string.IsNullOrEmpty(Convert.ToString(command.ExecuteScalar()));
    }

    /// <summary>Replaces the shipped rows that the player also has, then adds the player's rows.</summary>
    private static void Keep(SqliteConnection connection, string table, string columns, string? idColumn = null)
    {
        string id = idColumn ?? columns[..columns.IndexOf(',')];
        string t = GameDB.Q(table);
        ExecuteDBCommand(connection, $"DELETE FROM main.{t} WHERE {id} IN ( SELECT {id} FROM test.{t} )");
        ExecuteDBCommand(connection, $"INSERT INTO main.{t} ({columns}) SELECT {columns} FROM test.{t}");
    }

    /// <summary>Replaces the shipped rows by the player's rows that the server wrote, and adds the server's new ones.</summary>
    private static void KeepServerRows(SqliteConnection connection, string table)
    {
        string id = GameDB.Col(table, "id"), data = GameDB.Col(table, "data"), t = GameDB.Q(table);
        string fromServer = $"SELECT {id} FROM test.{t} WHERE {id} IN ( SELECT config_origin_id FROM test.{GameDB.ConfigOriginTable} WHERE config_origin_table = $p0 )";
        ExecuteDBCommand(connection, $"DELETE FROM main.{t} WHERE {id} IN ( {fromServer} )", table);
        ExecuteDBCommand(connection, $"INSERT INTO main.{t} ({id}, {data}) SELECT {id}, {data} FROM test.{t} WHERE {id} IN ( {fromServer} )", table);
    }

    private static HashSet<string> Tables(SqliteConnection connection, string schema)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        using var command = GameDB.Command(connection, $"SELECT name FROM {schema}.sqlite_master WHERE type = 'table'");
        using var reader = command.ExecuteReader();
        while (reader.Read()) names.Add(reader.GetString(0));
        return names;
    }

    /// <summary>Runs one statement of the merge and logs it.</summary>
    private static void ExecuteDBCommand(SqliteConnection connection, string statement, params object?[] values)
    {
        EngineConsole.Log(string.Format("GameDB - {0}", statement));
        using var command = GameDB.Command(connection, statement, values);
        command.ExecuteNonQuery();
    }
}
