using Gymnast.Engine;

namespace Gymnast.Util.Settings;

/// <summary>Typed reads and writes of the engine's key-value settings that turn a storage failure into a log line.</summary>
/// <remarks>
/// A read that meets a storage failure gives its default; a write or save that meets one is dropped and answers
/// false, so callers can tell. Booleans are stored as the integers 1 and 0, and only a stored 1 reads as true.
/// Writes are not flushed: call <see cref="Save"/> after them when they must reach storage at once.
/// </remarks>
public static class OVPlayerPrefs
{
    public static string GetValue(string key, string defaultValue) => Read(() => KeyValueSettings.GetString(key, defaultValue), defaultValue);

    public static int GetValue(string key, int defaultValue) => Read(() => KeyValueSettings.GetInt(key, defaultValue), defaultValue);

    /// <summary>True only when the stored integer is exactly 1.</summary>
    public static bool GetValue(string key, bool defaultValue) => GetValue(key, defaultValue ? 1 : 0) == 1;

    public static float GetValue(string key, float defaultValue) => Read(() => KeyValueSettings.GetFloat(key, defaultValue), defaultValue);

    /// <summary>Stores the text; false when storage failed and nothing was stored.</summary>
    public static bool SetValue(string key, string value) => Write(() => KeyValueSettings.SetString(key, value));

    /// <summary>Stores the integer; false when storage failed and nothing was stored.</summary>
    public static bool SetValue(string key, int value) => Write(() => KeyValueSettings.SetInt(key, value));

    /// <summary>Stores 1 or 0; false when storage failed and nothing was stored.</summary>
    public static bool SetValue(string key, bool value) => SetValue(key, value ? 1 : 0);

    /// <summary>Stores the float; false when storage failed and nothing was stored.</summary>
    public static bool SetValue(string key, float value) => Write(() => KeyValueSettings.SetFloat(key, value));

    public static bool HasKey(string key) => KeyValueSettings.HasKey(key);

    public static void DeleteKey(string key) => KeyValueSettings.DeleteKey(key);

    public static void DeleteAll() => KeyValueSettings.DeleteAll();

    /// <summary>Flushes pending writes to storage; false when that failed (the values stay in memory).</summary>
    public static bool Save() => Write(KeyValueSettings.Save);

    private static T Read<T>(Func<T> read, T defaultValue)
    {
        try
        {
            return read();
        }
        catch (SettingsStorageException e)
        {
            EngineConsole.Log(e.Message);
            return defaultValue;
        }
    }

    private static bool Write(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (SettingsStorageException e)
        {
            EngineConsole.Log(e.Message);
            return false;
        }
    }
}
