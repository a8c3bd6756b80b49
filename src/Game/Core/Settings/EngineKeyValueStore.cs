using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>The engine's persistent key-value settings ("settings.json" in the data folder) as the core's store.</summary>
public sealed class EngineKeyValueStore : IKeyValueStore
{
    public bool HasKey(string key) => KeyValueSettings.HasKey(key);
    public int GetInt(string key, int fallback) => KeyValueSettings.GetInt(key, fallback);
    public void SetInt(string key, int value) => KeyValueSettings.SetInt(key, value);
    public string GetString(string key, string fallback) => KeyValueSettings.GetString(key, fallback);
    public void SetString(string key, string value) => KeyValueSettings.SetString(key, value);
    public void Save() => KeyValueSettings.Save();
}
