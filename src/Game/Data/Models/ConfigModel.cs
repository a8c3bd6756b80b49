using System.Text;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Online;

namespace Gymnast.Data;

/// <summary>
/// Base of the configuration models: every row of one configuration table as records of type <typeparamref name="T"/>,
/// loaded right after injection and reloaded whole when a sync names the table. Answers copies only. Main thread only.
/// </summary>
public abstract class ConfigModel<T> where T : class, IConfigData, new()
{
#pragma warning disable IDE1006
    protected string _class = "";
    protected int _loggerModule;
    protected bool _shortLoadLog;
    protected List<T> _configs = new();
    protected int _maxLogItems = 25;

    [Inject] public IGameDB _gameDB { get; set; } = null!;

    [Inject] public SyncConfigsSignal syncConfigsSignal { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>Loads the table and starts listening for syncs; run once by the container after injection.</summary>
    [PostConstruct]
    public void Init()
    {
        _class = GetType().Name;
        _loggerModule = CoreLogger.RegisterModule(_class);
        Load();
        syncConfigsSignal.AddListener(OnConfigSync);
    }

    /// <summary>Reads every row of the table again and logs what was read.</summary>
    public bool Load()
    {
        _configs.Clear();
        _configs = _gameDB.LoadConfig<T>();
        var log = new StringBuilder("LOAD CONFIG (").Append(_class).Append(") got ").Append(_configs.Count);
        if (_shortLoadLog) log.Append(" configs.\n(Set _fullLoadLog=true to get full loading log)");
        else
        {
            log.Append(" configs:");
            foreach (var config in _configs.Take(_maxLogItems)) log.Append('\n').Append(config.ToLogString());
            if (_configs.Count > _maxLogItems)
                log.Append("\n.... (Reached maximum items to display. Displayed ").Append(_maxLogItems).Append(" items out of ").Append(_configs.Count).Append(')');
        }
        EngineConsole.Log(log.ToString());
        return true;
    }

    /// <summary>Reloads when the sync names this model's table.</summary>
    public void OnConfigSync(ICollection<string> tableNames)
    {
        if (tableNames.Contains(new T().GetTableName())) Load();
    }

    /// <summary>A copy of every record, in table order.</summary>
    public IEnumerable<T> GetAllConfigs() => _configs.Select(static c => (T)c.Clone()).ToList();

    /// <summary>A copy of the first record with the id; an id no record has fails an assertion (logged, then raised).</summary>
    public T GetConfig(string id)
    {
        var found = _configs.Find(c => string.Equals(c.GetId(), id, StringComparison.Ordinal));
        Debugger.Assert(found is not null, _class + ".GetConfig(id) - Request for config data with illegal id: " + id);
        return (T)found!.Clone();
    }
}
