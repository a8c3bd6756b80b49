using System.Text;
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
    /// Maps the rows in one pass over their joined array; when that fails, row by row, so that one malformed row
    /// costs only itself.
    /// </summary>
    private static List<TConfigData> MapConfigRows<TConfigData>(List<string> rows) where TConfigData : class, IConfigData, new()
    {
        var joined = new StringBuilder("[");
        for (int i = 0; i < rows.Count; i++)
        {
            if (i > 0) joined.Append(',');
            joined.Append(rows[i]);
        }
        joined.Append(']');
        try
        {
            var all = RecordJson.Deserialize<List<TConfigData?>>(joined.ToString());
            if (all is not null && all.TrueForAll(static r => r is not null)) return all!;
        }
        catch (Exception)
        {
            // Some row is malformed: find it below.
        }
        var records = new List<TConfigData>();
        foreach (var row in rows)
        {
            try
            {
                if (RecordJson.Deserialize<TConfigData>(row) is { } record) records.Add(record);
                else throw new System.Text.Json.JsonException("the row holds no record");
            }
            catch (Exception e)
            {
                EngineConsole.Error(typeof(TConfigData).FullName + ":GameDB Loading config item failed by model exception:\nException message: "
                    + e.Message + "\nSkipped item: " + row);
            }
        }
        return records;
    }

    public bool SaveConfig(string configTable, string configId, string configData)
    {
        if (!KnownTable(configTable, "GameDB - Skipping save of non existing config table: ")) return false;
        string table = configTable;
        return Run(false, _ => UpdateOrInsert(
            $"UPDATE {Q(table)} SET {Col(table, "data")} = $p1 WHERE {Col(table, "id")} = $p0", new object?[] { configId, configData },
            $"INSERT INTO {Q(table)} ({Col(table, "id")}, {Col(table, "data")}) VALUES ($p0, $p1)", new object?[] { configId, configData }));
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
