using Gymnast.Engine;

namespace Gymnast.Data;

// State rows: one row of the table "state" per state record, plus the raw-row operations of the editor tools.
public sealed partial class GameDB
{
    public TStateData? LoadState<TStateData>() where TStateData : class, IStateData, new()
    {
        string name = new TStateData().GetStateName();
        const string sql = "SELECT state_data FROM state WHERE state_id = $p0";
        string? text = Run<string?>(null, connection =>
        {
            if (_debugQueries) EngineConsole.Log("GameDB Activating query: " + sql);
            var rows = ReadTexts(connection, sql, name);
            return rows.Count > 0 ? rows[0] : null;
        });
        if (text is null)
        {
            EngineConsole.Error("GameDB failed loading state: " + name);
            return null;
        }
        TStateData? record = null;
        try
        {
            record = RecordJson.Deserialize<TStateData>(text.Length == 0 ? "{}" : text);
        }
        catch (Exception e)
        {
            PrintException(e);
        }
        if (record is null)
        {
            EngineConsole.Error("GameDB failed loading state: " + name);
            MarkUnreadable(_unreadableStates, name, "GameDB keeps the unreadable state row " + name + " and refuses to write over it until it reads again");
            return null;
        }
        lock (_dbAccessLock) _unreadableStates.Remove(name);
        return record;
    }

    public bool IsUnreadableState(string stateId)
    {
        lock (_dbAccessLock) return _unreadableStates.Contains(stateId);
    }

    /// <summary>Writes a state row changed on the device; a row whose stored text could not be read is not written over.</summary>
    public bool UpdateState(string stateId, string data)
    {
        lock (_dbAccessLock)
            if (_unreadableStates.Contains(stateId)) return false;
        return SaveDeviceChange("state", stateId, () => SaveState(stateId, data, SyncStatus.Outdated));
    }

    /// <summary>Writes the server's copy of a state row; it replaces an unreadable row, which is then written as usual again.</summary>
    public bool SyncState(string stateId, string data)
    {
        bool saved = SaveState(stateId, data, SyncStatus.Updated);
        if (saved) lock (_dbAccessLock) _unreadableStates.Remove(stateId);
        return saved;
    }

    public bool SyncStateUnlessChanged(string stateId, string data)
        => Run(false, _ => ExecuteQueryWithLockCheck("UPDATE state SET state_data = $p1, state_sync = $p2 WHERE state_id = $p0 AND state_sync NOT IN ($p3, $p4)",
            stateId, data, (int)SyncStatus.Updated, (int)SyncStatus.Outdated, (int)SyncStatus.InProgress) > 0);

    /// <summary>
    /// Writes the data and sync value of a state row, inserting the row when it is missing: a row lost from the file
    /// would otherwise drop every later save of its record.
    /// </summary>
    private bool SaveState(string stateId, string data, SyncStatus status)
        => Run(false, _ => UpdateOrInsert(
            "UPDATE state SET state_data = $p1, state_sync = $p2 WHERE state_id = $p0", new object?[] { stateId, data, (int)status },
            "INSERT INTO state (state_id, state_data, state_sync) VALUES ($p0, $p1, $p2)", new object?[] { stateId, data, (int)status }));

    /// <summary>Every row of the state table as plain texts; the rows read so far when reading fails.</summary>
    public List<StateRawData> LoadStateRawData()
    {
        var rows = new List<StateRawData>();
        return Run(rows, connection =>
        {
            string table = StateRawData.GetTableName();
            using var command = Command(connection, $"SELECT {Col(table, "id")}, {Col(table, "data")}, {Col(table, "sync")} FROM {Q(table)}");
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var sync = reader.IsDBNull(2) || reader.GetFieldType(2) != typeof(long) ? SyncStatus.Updated : (SyncStatus)reader.GetInt64(2);
                rows.Add(new StateRawData(reader.GetString(0)) { RawData = reader.IsDBNull(1) ? "" : reader.GetString(1), Sync = sync });
            }
            return rows;
        });
    }

    /// <summary>Writes a raw row over the row stored under its original id (which may rename it), inserting it when there is none.</summary>
    public bool SaveStateRawData(string table, StateRawData row)
    {
        if (!KnownTable(table, "GameDB - Skipping save of non existing state table: ")) return false;
        return Run(false, _ => UpdateOrInsert(
            $"UPDATE {Q(table)} SET {Col(table, "id")} = $p0, {Col(table, "data")} = $p1, {Col(table, "sync")} = $p2 WHERE {Col(table, "id")} = $p3",
            new object?[] { row.ID, row.RawData, (int)row.Sync, row.OriginalId },
            $"INSERT INTO {Q(table)} ({Col(table, "id")}, {Col(table, "data")}, {Col(table, "sync")}) VALUES ($p0, $p1, $p2)",
            new object?[] { row.ID, row.RawData, (int)row.Sync }));
    }

    public bool DeleteStateRawData(string table, string id) => DeleteConfig(table, id);

    public bool DeleteAllStateRawDatas(string table) => DeleteAllConfigs(table);
}
