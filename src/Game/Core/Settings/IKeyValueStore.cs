namespace Gymnast.Core;

/// <summary>The device's persistent key-value settings. A failed write or save raises <see cref="IOException"/>.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key, int fallback);
    void SetInt(string key, int value);
    string GetString(string key, string fallback);
    void SetString(string key, string value);
    void Save();
}
