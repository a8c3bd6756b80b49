using Gymnast.Engine;
using Gymnast.Online;
using Microsoft.Data.Sqlite;

namespace Gymnast.Data;

// Shared-state tables and the sync bookkeeping: every state and shared-state row carries a SyncStatus; uploads take
// the Outdated rows and mark them InProgress, the answer marks them Updated.
public sealed partial class GameDB
{
    public bool RegisterAndInitSharedState(string tableName)
    {
        if (_listStateTables.Contains(tableName)) return false;
        _listStateTables.Add(tableName);
        return Run(-1, _ => MarkSync(tableName, SyncStatus.InProgress, SyncStatus.Outdated)) >= 0;
    }

    public List<TSharedStateData> LoadSharedState<TSharedStateData>() where TSharedStateData : class, ISharedData, new()
    {
        string table = new TSharedStateData().GetTableName();
        string sql = $"SELECT {Col(table, "id")}, {Col(table, "data")} FROM {Q(table)}";
        var items = new List<TSharedStateData>();
        return Run(items, connection =>
        {
            var rows = new List<(string Id, string Data)>();
            using (var command = Command(connection, sql))
            using (var reader = command.ExecuteReader())
                while (reader.Read()) rows.Add((reader.IsDBNull(0) ? "" : reader.GetString(0), reader.IsDBNull(1) ? "" : reader.GetString(1)));
            if (_debugQueries) EngineConsole.Log("GameDB LoadSharedState (got " + rows.Count + " records): " + sql);
            foreach (var (id, row) in rows)
            {
                try
                {
                    items.Add(RecordJson.Deserialize<TSharedStateData>(row) ?? throw new System.Text.Json.JsonException("the row holds no item"));
                    _unreadableShared.Remove((table, id));
                }
                catch (Exception e)
                {
                    // A row's payload may carry player data: it is shown only when queries are logged.
                    EngineConsole.Error("GameDB Loading shared item failed by  exception:\nException message: " + e.Message
                        + "\nSkipped item: " + (_debugQueries ? row : "(in " + table + ")"));
                    MarkUnreadable(_unreadableShared, (table, id),
                        "GameDB keeps the unreadable row " + id + " of " + table + " and refuses to write over it until it reads again");
                }
            }
            return items;
        });
    }

    public bool UpdateSharedState<TSharedStateData>(TSharedStateData item) where TSharedStateData : class, ISharedData, new()
    {
        string table = item.GetTableName(), id = item.GetId();
        lock (_dbAccessLock)
            if (_unreadableShared.Contains((table, id))) return false;
        // Written out now, so that a kept save writes the item as it is now, whatever its owner changes later.
        if (ItemText(item) is not { } json) return false;
        return SaveDeviceChange(table, id, () => SaveSharedRow(table, id, json, SyncStatus.Outdated));
    }

    public bool SyncSharedState<TSharedStateData>(TSharedStateData item) where TSharedStateData : class, ISharedData, new()
    {
        string table = item.GetTableName(), id = item.GetId();
        if (ItemText(item) is not { } json) return false;
        // The server's copy replaces an unreadable row.
        lock (_dbAccessLock) _unreadableShared.Remove((table, id));
        return SaveSharedRow(table, id, json, SyncStatus.Updated);
    }

    /// <summary>The item's stored text; null, logged, when it cannot be written out.</summary>
    private static string? ItemText(ISharedData item)
    {
        try
        {
            return RecordJson.Serialize(item);
        }
        catch (Exception e)
        {
            EngineConsole.Error(e.Message);
            return null;
        }
    }

    /// <summary>Writes an item's row with the sync value: an update when a row has its id, an insert otherwise.</summary>
    private bool SaveSharedRow(string table, string id, string json, SyncStatus status)
    {
        lock (_dbAccessLock)
        {
            try
            {
                bool exists = ReadTexts(ConnectDB(), $"SELECT {Col(table, "id")} FROM {Q(table)} WHERE {Col(table, "id")} = $p0 LIMIT 1", id).Count > 0;
                int changed = exists
                    ? ExecuteQueryWithLockCheck($"UPDATE {Q(table)} SET {Col(table, "data")} = $p1, {Col(table, "sync")} = $p2 WHERE {Col(table, "id")} = $p0", id, json, (int)status)
                    : ExecuteQueryWithLockCheck($"INSERT INTO {Q(table)} ({Col(table, "id")}, {Col(table, "data")}, {Col(table, "sync")}) VALUES ($p0, $p1, $p2)", id, json, (int)status);
                return changed > 0;
            }
            catch (Exception e)
            {
                EngineConsole.Error(e.Message);
                NoteFailure(e.Message);
                return false;
            }
        }
    }

    public bool SaveSharedState(string table, string id, string data)
    {
        if (!KnownTable(table, "GameDB - Skipping save of non existing shared state table: ")) return false;
        return Run(false, _ =>
        {
            bool saved = UpdateOrInsert(
                $"UPDATE {Q(table)} SET {Col(table, "data")} = $p1 WHERE {Col(table, "id")} = $p0", new object?[] { id, data },
                $"INSERT INTO {Q(table)} ({Col(table, "id")}, {Col(table, "data")}) VALUES ($p0, $p1)", new object?[] { id, data });
            if (saved) _unreadableShared.Remove((table, id));
            return saved;
        });
    }

    public bool DeleteSharedState<TSharedStateData>(TSharedStateData item) where TSharedStateData : class, ISharedData, new()
    {
        lock (_dbAccessLock)
        {
            try
            {
                string table = item.GetTableName();
                return ExecuteQueryWithLockCheck($"DELETE FROM {Q(table)} WHERE {Col(table, "id")} = $p0", item.GetId()) > 0;
            }
            catch (Exception e)
            {
                EngineConsole.Error(e.Message);
                return false;
            }
        }
    }

    public bool ClearSharedStateData<TSharedStateData>() where TSharedStateData : class, ISharedData, new()
    {
        string table = new TSharedStateData().GetTableName();
        lock (_dbAccessLock)
        {
            try
            {
                int deleted = ExecuteQueryWithLockCheck($"DELETE FROM {Q(table)}");
                if (deleted < 0) return false;
                EngineConsole.Log("Clear shared table \"" + table + "\" - " + deleted + " rows");
                return true;
            }
            catch (Exception e)
            {
                EngineConsole.Log(e.Message);
                return false;
            }
        }
    }

    public int SetSyncStatus(SyncStatus oldStatus, SyncStatus newStatus) => Run(-1, _ =>
    {
        // Every table is tried; the answer is the sum of the rows changed, or -1 when any statement failed.
        int total = MarkSync("state", oldStatus, newStatus);
        foreach (var table in _listStateTables)
        {
            int changed = MarkSync(table, oldStatus, newStatus);
            total = total < 0 || changed < 0 ? -1 : total + changed;
        }
        return total;
    });

    public int SetSyncStatus(SyncUpdates rows, SyncStatus oldStatus, SyncStatus newStatus) => Run(-1, _ =>
    {
        int total = 0;
        foreach (var id in rows.playerData.Keys) total += Math.Max(0, MarkRow("state", id, oldStatus, newStatus));
        foreach (var (table, ids) in rows.listStateIds)
            foreach (var id in ids) total += Math.Max(0, MarkRow(table, id, oldStatus, newStatus));
        return total;
    });

    private int MarkRow(string table, string id, SyncStatus from, SyncStatus to)
        => ExecuteQueryWithLockCheck($"UPDATE {Q(table)} SET {Col(table, "sync")} = $p1 WHERE {Col(table, "sync")} = $p0 AND {Col(table, "id")} = $p2", (int)from, (int)to, id);

    public bool SetStateDataAsOutdated() => Run(false, _ =>
    {
        if (MarkSync("state", SyncStatus.Updated, SyncStatus.Outdated) < 0) return false;
        EngineConsole.Log("GameDB - set all updated states as outdated to force sync of all states");
        return true;
    });

    /// <summary>
    /// Collects every row to upload, state rows and the registered shared-state tables, and marks what it collected
    /// <see cref="SyncStatus.InProgress"/>. Rows still InProgress belong to an earlier upload that got no answer
    /// (an answered one would have marked them Updated), so they are collected again.
    /// </summary>
    public SyncUpdates GetOutdatedData()
    {
        var updates = new SyncUpdates();
        return Run(updates, connection =>
        {
            CollectStates(connection, updates.playerData);
            foreach (var table in _listStateTables)
            {
                var texts = new List<string>();
                var ids = new List<string>();
                int read = Collect(connection, table, (id, data) =>
                {
                    texts.Add(data);
                    ids.Add(id);
                    if (_debugQueries) EngineConsole.Log("GameDB Syncing shared to server: id=" + id + " data=" + data);
                }, "shared records");
                if (read <= 0) continue;
                updates.listStateData[table] = texts;
                updates.listStateIds[table] = ids;
            }
            return updates;
        });
    }

    public int GetOutdatedData(Dictionary<string, string> playerData) => Run(-1, connection => CollectStates(connection, playerData));

    /// <summary>Collects the state rows to upload; answers the rows marked, or -1 when marking failed.</summary>
    private int CollectStates(SqliteConnection connection, Dictionary<string, string> playerData)
        => Collect(connection, "state", (id, data) =>
        {
            playerData[id] = data;
            if (_debugQueries) EngineConsole.Log("GameDB Syncing state to server: id=" + id + " data=" + data);
        }, "state records");

    /// <summary>Reads the table's rows that are due for upload, hands each to the sink, then marks them InProgress.</summary>
    private int Collect(SqliteConnection connection, string table, Action<string, string> sink, string what)
    {
        string sql = $"SELECT {Col(table, "id")}, {Col(table, "data")} FROM {Q(table)} WHERE {Col(table, "sync")} IN ($p0, $p1)";
        int read = 0;
        using (var command = Command(connection, sql, (int)SyncStatus.Outdated, (int)SyncStatus.InProgress))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                sink(reader.GetString(0), reader.IsDBNull(1) ? "" : reader.GetString(1));
                read++;
            }
        }
        if (_debugQueries) EngineConsole.Log("GameDB GetOutdatedData (got " + read + what + "): " + sql);
        if (read == 0) return 0;
        return MarkSync(table, SyncStatus.Outdated, SyncStatus.InProgress) < 0 ? -1 : read;
    }

    /// <summary>Moves a table's rows from one sync value to another through the statement executor.</summary>
    private int MarkSync(string table, SyncStatus from, SyncStatus to)
        => ExecuteQueryWithLockCheck($"UPDATE {Q(table)} SET {Col(table, "sync")} = $p1 WHERE {Col(table, "sync")} = $p0", (int)from, (int)to);
}
