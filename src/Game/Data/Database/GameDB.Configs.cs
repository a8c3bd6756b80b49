using System.Text;
using System.Text.Json;
using Gymnast.Engine;

namespace Gymnast.Data;

// Configuration tables: one table per configuration record type, rows shipped with the game or sent by the server.
public sealed partial class GameDB
{
    public List<TConfigData> LoadConfig<TConfigData>() where TConfigData : class, IConfigData, new()
    {
        string table = new TConfigData().GetTableName();
        string sql = $"SELECT {Col(table, "data")} FROM {Q(table)}";
        var rows = Run(new List<string>(), connection =>
        {
            var texts = ReadTexts(connection, sql);
            if (_debugQueries) EngineConsole.Log("GameDB LoadConfig (got " + texts.Count + " records): " + sql);
            return texts;
        });
        return MapConfigRows<TConfigData>(rows);
    }

    /// <summary>
    /// Maps the rows in one pass over their joined array. Each row must hold exactly one JSON object: a row such as
    /// "{...},{...}" would otherwise join as several records. Rows that are not one object are skipped with their
    /// error line before joining; when the joined mapping still fails, the rows are mapped one by one, so that one
    /// malformed row costs only itself.
    /// </summary>
    private static List<TConfigData> MapConfigRows<TConfigData>(List<string> rows) where TConfigData : class, IConfigData, new()
    {
        var joined = new StringBuilder("[");
        var single = new List<string>(rows.Count);
        foreach (var row in rows)
        {
            if (!IsOneObject(row))
            {
                SkippedConfigRow<TConfigData>(row, "the row does not hold exactly one JSON object");
                continue;
            }
            if (single.Count > 0) joined.Append(',');
            joined.Append(row);
            single.Add(row);
        }
        joined.Append(']');
        try
        {
            var all = RecordJson.DeserializeConfig<List<TConfigData?>>(joined.ToString());
            if (all is not null && all.Count == single.Count && all.TrueForAll(static r => r is not null)) return all!;
        }
        catch (Exception)
        {
            // Some row does not map to the record: find it below.
        }
        var records = new List<TConfigData>();
        foreach (var row in single)
        {
            try
            {
                if (RecordJson.DeserializeConfig<TConfigData>(row) is { } record) records.Add(record);
                else throw new System.Text.Json.JsonException("the row holds no record");
            }
            catch (Exception e)
            {
                SkippedConfigRow<TConfigData>(row, e.Message);
            }
        }
        return records;
    }

    /// <summary>True when the text is one JSON object and nothing else (white space aside).</summary>
    private static bool IsOneObject(string text)
    {
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return false;
            reader.Skip();
            return !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static void SkippedConfigRow<TConfigData>(string row, string problem)
        => EngineConsole.Error(typeof(TConfigData).FullName + ":GameDB Loading config item failed by model exception:\nException message: "
            + problem + "\nSkipped item: " + row);

    /// <summary>Writes a configuration row by id, inserting it when new, and notes that the row came from the server (not in the editor tools).</summary>
    public bool SaveConfig(string configTable, string configId, string configData)
    {
        if (!KnownTable(configTable, "GameDB - Skipping save of non existing config table: ")) return false;
        string table = configTable;
        return Run(false, _ =>
        {
            bool saved = UpdateOrInsert(
                $"UPDATE {Q(table)} SET {Col(table, "data")} = $p1 WHERE {Col(table, "id")} = $p0", new object?[] { configId, configData },
                $"INSERT INTO {Q(table)} ({Col(table, "id")}, {Col(table, "data")}) VALUES ($p0, $p1)", new object?[] { configId, configData });
            // An upgrade keeps the rows listed here and takes the new version's rows for everything else.
            if (saved && !InEditor && TableExists(ConfigOriginTable))
                ExecuteQueryWithLockCheck($"INSERT OR IGNORE INTO {ConfigOriginTable} (config_origin_table, config_origin_id) VALUES ($p0, $p1)", table, configId);
            return saved;
        });
    }

    /// <summary>Deletes the rows of a configuration table with the id (editor tools only).</summary>
    public bool DeleteConfig(string configTable, string configId)
    {
        RequireEditor("DeleteConfig can only be used in Engine Editor");
        if (!KnownTable(configTable, "GameDB - Skipping delete from non existing config table: ")) return false;
        int deleted = Run(-1, _ => ExecuteQueryWithLockCheck($"DELETE FROM {Q(configTable)} WHERE {Col(configTable, "id")} = $p0", configId));
        if (deleted == 0) EngineConsole.Log(string.Format("GameDB Delete failed ({0}), config already deleted or did not exist", configId));
        return deleted > 0;
    }

    /// <summary>Deletes every row of a configuration table (editor tools only).</summary>
    public bool DeleteAllConfigs(string configTable)
    {
        RequireEditor("DeleteAllConfigs can only be used in Engine Editor");
        if (!KnownTable(configTable, "GameDB - Skipping delete from non existing config table: ")) return false;
        int deleted = Run(-1, _ => ExecuteQueryWithLockCheck($"DELETE FROM {Q(configTable)}"));
        if (deleted == 0) EngineConsole.Log("GameDB Delete failed, table already empty");
        return deleted > 0;
    }
}
