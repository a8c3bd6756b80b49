using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>The device's persistent key-value settings. A failed save raises <see cref="SettingsStorageException"/>.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key, int fallback);
    void SetInt(string key, int value);
    string GetString(string key, string fallback);
    void SetString(string key, string value);

    /// <summary>Writes the values to storage.</summary>
    /// <exception cref="SettingsStorageException">Storage failed; the values stay in memory.</exception>
    void Save();
}
