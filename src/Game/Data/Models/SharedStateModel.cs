using System.Text;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Online;

namespace Gymnast.Data;

/// <summary>
/// Base of the models whose state is a table of many rows: items of type <typeparamref name="T"/>, each its own row
/// with a sync flag. Loaded right after injection, written and deleted row by row, reloaded when a sync names the
/// table. Answers copies only. Main thread only.
/// </summary>
public abstract class SharedStateModel<T> where T : class, ISharedData, new()
{
#pragma warning disable IDE1006
    protected string _class = "";
    protected bool _shortLoadLog;
    protected List<T> _sharedStateItems = new();

    [Inject] public IGameDB _gameDB { get; set; } = null!;

    [Inject] public SyncSharedStateSignal syncSharedStateSignal { get; set; } = null!;
#pragma warning restore IDE1006

    public string Tag => _class;

    /// <summary>Registers the table for sync, loads it and starts listening for syncs; run once by the container after injection.</summary>
    [PostConstruct]
    public void Init()
    {
        _class = GetType().Name;
        _gameDB.RegisterAndInitSharedState(new T().GetTableName());
        Load();
        ValidateInit();
        syncSharedStateSignal.AddListener(OnSharedStateSync);
    }

    /// <summary>Runs once after the first load.</summary>
    public virtual bool ValidateInit() => true;

    /// <summary>Runs after each reload caused by a sync.</summary>
    public virtual bool ValidateAfterSync() => true;

    /// <summary>Reads every row of the table again and logs what was read.</summary>
    public bool Load()
    {
        _sharedStateItems.Clear();
        _sharedStateItems = _gameDB.LoadSharedState<T>();
        var log = new StringBuilder("LOAD SHAREDSTATE (").Append(_class).Append(") got ").Append(_sharedStateItems.Count);
        if (_shortLoadLog) log.Append(" sharedStates.\n(Set _fullLoadLog=true to get full loading log)");
        else
        {
            log.Append(" sharedStates:");
            foreach (var item in _sharedStateItems) log.Append('\n').Append(item.ToLogString());
        }
        EngineConsole.Log(log.ToString());
        return true;
    }

    /// <summary>Writes the item's row, marked for upload, and reads the table again; false when the row was not written.</summary>
    public bool Save(T item)
    {
        if (!_gameDB.UpdateSharedState(item)) return false;
        Load();
        return true;
    }

    /// <summary>Deletes the item's row and drops every held item with its id (a copy from <see cref="GetSharedStateItem"/> will do).</summary>
    public bool DeleteSharedState(T item)
    {
        string id = item.GetId();
        _sharedStateItems.RemoveAll(held => string.Equals(held.GetId(), id, StringComparison.Ordinal));
        return _gameDB.DeleteSharedState(item);
    }

    /// <summary>Empties the collection and the table.</summary>
    protected void OnClearSharedState()
    {
        _sharedStateItems.Clear();
        _gameDB.ClearSharedStateData<T>();
    }

    /// <summary>Reloads when the sync names this model's table.</summary>
    public void OnSharedStateSync(ICollection<string> tableNames)
    {
        if (!tableNames.Contains(new T().GetTableName())) return;
        Load();
        ValidateAfterSync();
    }

    /// <summary>A copy of every item, in load order.</summary>
    public IEnumerable<T> GetAllSharedState() => _sharedStateItems.Select(static i => (T)i.Clone()).ToList();

    /// <summary>A copy of the first item with the id, or null when none has it.</summary>
    public virtual T? GetSharedStateItem(string id)
        => _sharedStateItems.Find(i => string.Equals(i.GetId(), id, StringComparison.Ordinal))?.Clone() as T;
}
