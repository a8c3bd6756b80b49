namespace Gymnast.Engine;

/// <summary>
/// Persistent device-local settings: integers, floats and texts by key, kept in "settings.json" in the data folder.
/// Writes stay in memory until <see cref="Save"/> (also done when the application quits). Main thread only.
/// </summary>
public static class KeyValueSettings
{
    private static SettingsStore S => EngineServices.Current.Settings;

    /// <summary>The file the settings are kept in.</summary>
    public static string FilePath => S.FilePath;

    /// <summary>The integer stored under the key, or the default when there is none (or the key holds another kind).</summary>
    public static int GetInt(string key, int defaultValue = 0) => S.TryGet(key, SettingKind.Int, out var v) ? v.Int : defaultValue;

    /// <summary>The float stored under the key, or the default when there is none (or the key holds another kind).</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => S.TryGet(key, SettingKind.Float, out var v) ? v.Float : defaultValue;

    /// <summary>The text stored under the key, or the default when there is none (or the key holds another kind).</summary>
    public static string GetString(string key, string defaultValue = "") => S.TryGet(key, SettingKind.Text, out var v) ? v.Text! : defaultValue;

    /// <summary>Stores an integer under the key, replacing any value.</summary>
    public static void SetInt(string key, int value) => S.Set(key, SettingValue.Of(value));

    /// <summary>Stores a float under the key, replacing any value.</summary>
    public static void SetFloat(string key, float value) => S.Set(key, SettingValue.Of(value));

    /// <summary>Stores a text under the key, replacing any value.</summary>
    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        S.Set(key, SettingValue.Of(value));
    }

    /// <summary>True when any value is stored under the key.</summary>
    public static bool HasKey(string key) => S.Has(key);

    /// <summary>Removes the key and its value.</summary>
    public static void DeleteKey(string key) => S.Delete(key);

    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => S.DeleteAll();

    /// <summary>Writes the settings to their file.</summary>
    /// <exception cref="SettingsStorageException">The file could not be written; the failure is logged and the values stay in memory.</exception>
    public static void Save() => S.Save();
}
