using System.Text.Json;
using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Base of configuration models: loads every row of its record's table when injected.</summary>
public abstract class ConfigModel<T> where T : class, IConfigData, new()
{
    protected readonly List<T> _configs = new();

    [Inject]
    public IGameDB GameDB { get; set; } = null!;

    [PostConstruct]
    public void Load()
    {
        _configs.Clear();
        string table = new T().GetTableName();
        foreach (var row in GameDB.GetConfigRows(table))
        {
            try
            {
                if (JsonSerializer.Deserialize<T>(row, new JsonSerializerOptions { IncludeFields = true }) is { } record) _configs.Add(record);
            }
            catch (JsonException e)
            {
                CoreLogger.LogError(GetType().Name, GetType().Name + ".Load: - " + e.Message);
            }
        }
    }
}
