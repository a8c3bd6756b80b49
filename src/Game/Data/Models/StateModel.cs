using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Online;

namespace Gymnast.Data;

/// <summary>
/// Base of the per-player state models: one record of type <typeparamref name="T"/> stored as one JSON text in the
/// <c>state</c> row named by the record's state name. Loaded right after injection, saved by subclasses after every
/// change, reloaded when a sync names the state. Main thread only.
/// </summary>
public abstract class StateModel<T> where T : class, IStateData, new()
{
#pragma warning disable IDE1006
    protected string _class = "";

    /// <summary>The current record; null until a load found one.</summary>
    protected T? _data;

    protected readonly IConsoleLogger logger = EngineConsoleLogger.Default;

    [Inject] public IGameDB _gameDB { get; set; } = null!;

    [Inject] public SyncStatesSignal syncStateSignal { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>Loads the record and starts listening for syncs; run once by the container after injection.</summary>
    [PostConstruct]
    public virtual void Init()
    {
        _class = GetType().Name;
        EngineConsole.Log("Name is " + _class);
        Load();
        ValidateInit();
        syncStateSignal.AddListener(OnStateSync);
    }

    /// <summary>Runs once after the first load; a subclass may complete or repair the record here.</summary>
    public virtual bool ValidateInit() => true;

    /// <summary>Runs after a reload caused by a sync; subclasses announce the change here.</summary>
    public virtual void PerformAfterSync() { }

    /// <summary>Reads the record from its row, replacing the one in memory (also by none when the row is missing).</summary>
    public bool Load()
    {
        try
        {
            _data = _gameDB.LoadState<T>();
            EngineConsole.Log(_data is null ? "Loaded empty data for : " + _class : "LOAD STATE (" + _class + ") " + _data.ToLogString());
            return true;
        }
        catch (Exception e)
        {
            CoreLogger.LogError(_class, "Error in " + _class + ".Load: - " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Writes the record into its row, marked for upload; false when nothing was written. The record in memory keeps
    /// the change, unless the row is one that could not be read: then the model is left without a record again.
    /// </summary>
    public bool Save()
    {
        if (_data is null)
        {
            CoreLogger.LogError(_class, "Error in " + _class + ".Save: - no record loaded");
            return false;
        }
        string json;
        try
        {
            json = SerializeRecord(_data);
        }
        catch (Exception e)
        {
            CoreLogger.LogError(_class, "Error in " + _class + ".Save: - " + e.Message);
            return false;
        }
        string name = _data.GetStateName();
        if (_gameDB is null)
        {
            CoreLogger.LogError(_class, "Error in " + _class + ".Save: - no database");
            return false;
        }
        if (_gameDB.UpdateState(name, json)) return true;
        // The stored row could not be read and is kept: the change, made on a record that stands in for it, goes too,
        // so that nothing is spent or shown that the row does not hold.
        if (_gameDB.IsUnreadableState(name)) _data = null;
        return false;
    }

    /// <summary>The record's stored text. A model whose record is large may build it faster, but byte for byte the same.</summary>
    protected virtual string SerializeRecord(T data) => RecordJson.Serialize(data);

    /// <summary>Reloads when the sync names this model's state.</summary>
    public void OnStateSync(ICollection<string> stateNames)
    {
        if (!stateNames.Contains(new T().GetStateName())) return;
        Load();
        PerformAfterSync();
    }

    /// <summary>A copy of the current record, or null when there is none.</summary>
    public T? GetState() => _data?.Clone() as T;
}
