using Gymnast.Online;

namespace Gymnast.Data;

/// <summary>
/// The game database: state records, configuration tables, shared-state tables and the server connection's
/// bookkeeping. Operations never raise: a failure is logged and answered as false, -1 for counts, the empty text,
/// an empty or partial list, or null.
/// </summary>
public interface IGameDB
{
    /// <summary>Closes the database.</summary>
    void Terminate();

    /// <summary>Opens the player's database, installing or upgrading it from the shipped copy.</summary>
    void InitDB();

    /// <summary>Opens the shipped database itself (editor tools only).</summary>
    void InitLocalDB();

    /// <summary>Makes a shared-state table known to the sync bookkeeping; false when it already was, or when its rows could not be reset.</summary>
    bool RegisterAndInitSharedState(string tableName);

    /// <summary>The value under a key of <c>sync_info</c>; the empty text when the key has no row.</summary>
    string LoadSyncInfo(string key);

    /// <summary>Sets the value of an existing <c>sync_info</c> key; false when the key has no row.</summary>
    bool SaveSyncInfo(string key, string value);

    /// <summary>The record stored under its state name, or null when the row is missing or unreadable.</summary>
    TStateData? LoadState<TStateData>() where TStateData : class, IStateData, new();

    /// <summary>True while the state row's stored text could not be read at its last load, so that it is not written over.</summary>
    bool IsUnreadableState(string stateId) => false;

    /// <summary>Marks every synced state row for upload.</summary>
    bool SetStateDataAsOutdated();

    /// <summary>
    /// Writes a state row changed on the device (marked <see cref="SyncStatus.Outdated"/>); false when the id has no
    /// row, or when its stored text could not be read at the last load (that row is kept until it reads again).
    /// </summary>
    bool UpdateState(string stateId, string data);

    /// <summary>Writes a state row received from the server (marked <see cref="SyncStatus.Updated"/>), also over an unreadable one.</summary>
    bool SyncState(string stateId, string data);

    /// <summary>As <see cref="SyncState"/>, but leaves a row alone whose local change has not yet been accepted by the server.</summary>
    bool SyncStateUnlessChanged(string stateId, string data);

    /// <summary>Moves the rows an upload carried from one sync value to another; rows changed since keep their value.</summary>
    int SetSyncStatus(SyncUpdates rows, SyncStatus oldStatus, SyncStatus newStatus);

    /// <summary>Runs the body as one transaction: committed when it answers true, rolled back otherwise or when it throws.</summary>
    bool RunInTransaction(Func<bool> body);

    /// <summary>Every record of the type's table in table order; a row that does not map is skipped.</summary>
    List<TConfigData> LoadConfig<TConfigData>() where TConfigData : class, IConfigData, new();

    /// <summary>Writes a configuration row by id, inserting it when new.</summary>
    bool SaveConfig(string configTable, string configId, string configData);

    /// <summary>Every item of the type's shared-state table; a row that does not map is skipped.</summary>
    List<TSharedStateData> LoadSharedState<TSharedStateData>() where TSharedStateData : class, ISharedData, new();

    /// <summary>Writes an item changed on the device (marked <see cref="SyncStatus.Outdated"/>), inserting it when new; a row whose text could not be read is not written over.</summary>
    bool UpdateSharedState<TSharedStateData>(TSharedStateData item) where TSharedStateData : class, ISharedData, new();

    /// <summary>Writes an item received from the server (marked <see cref="SyncStatus.Updated"/>).</summary>
    bool SyncSharedState<TSharedStateData>(TSharedStateData item) where TSharedStateData : class, ISharedData, new();

    /// <summary>Writes a shared-state row received from the server as text, keeping an existing row's sync value.</summary>
    bool SaveSharedState(string table, string id, string data);

    /// <summary>Moves every state and registered shared-state row from one sync value to another; the rows changed, or -1 when a statement failed.</summary>
    int SetSyncStatus(SyncStatus oldStatus, SyncStatus newStatus);

    /// <summary>Collects the rows to upload and marks them <see cref="SyncStatus.InProgress"/>.</summary>
    SyncUpdates GetOutdatedData();

    /// <summary>Collects the state rows to upload into the dictionary and marks them; the rows marked, or -1 on failure.</summary>
    int GetOutdatedData(Dictionary<string, string> playerData);

    /// <summary>Deletes the rows with the item's id.</summary>
    bool DeleteSharedState<TSharedStateData>(TSharedStateData item) where TSharedStateData : class, ISharedData, new();

    /// <summary>Deletes every row of the type's shared-state table.</summary>
    bool ClearSharedStateData<TSharedStateData>() where TSharedStateData : class, ISharedData, new();

    /// <summary>The names of the configuration tables.</summary>
    List<string> GetAllConfigTableNames();
}
