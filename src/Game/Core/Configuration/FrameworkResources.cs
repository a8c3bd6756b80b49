using System.Text.Json;
using Gymnast.Data;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>
/// Framework resources looked up in four folders, most specific first (the platform's local folder, the local
/// folder, the platform's folder, the framework folder), and configurations merged across them by top-level key.
/// </summary>
internal static class FrameworkResources
{
    private const string ConfigFolder = "Config";
    private static readonly Dictionary<string, DataElement> s_configurationCache = new(StringComparer.Ordinal);

    internal static string FrameworkFolder = "Framework";
    internal static string DefaultConfigurationId = "gameConfig";

    /// <summary>The running platform's name as the folders spell it.</summary>
    internal static string PlatformName = OperatingSystem.IsAndroid() ? "Android"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "OSX"
        : "Linux";

    internal static string[] Folders()
    {
        string local = "Local" + FrameworkFolder;
        return new[] { PlatformName + "/" + local, local, PlatformName + "/" + FrameworkFolder, FrameworkFolder };
    }

    internal static T? Load<T>(string name) where T : class
    {
        var folders = Folders();
        for (int i = 0; i < folders.Length; i++)
        {
            if (Resources.Load<T>(folders[i] + "/" + name) is { } found) return found;
            if (i + 1 < folders.Length)
                CoreLogger.LogInfo(LoggerModules.GameApplication, $"resource {name} not found in {folders[i]}, looking in {folders[i + 1]}...");
        }
        CoreLogger.LogWarning(LoggerModules.GameApplication, $"resource {name} not found in framework paths!");
        return null;
    }

    internal static List<T> LoadCascading<T>(string name) where T : class
    {
        var list = new List<T>();
        foreach (var folder in Folders())
            if (Resources.Load<T>(folder + "/" + name) is { } found) list.Add(found);
        return list;
    }

    internal static DataElement GetConfiguration(string id)
    {
        if (string.IsNullOrEmpty(id)) id = DefaultConfigurationId;
        string path = ConfigFolder + "/" + id;
        if (s_configurationCache.TryGetValue(path, out var cached)) return cached;
        DataElement? result = null;
        foreach (var asset in LoadCascading<TextAsset>(path))
        {
            DataElement parsed;
            try { parsed = DataElement.Parse(asset.Text); }
            catch (JsonException e)
            {
                // A damaged file is skipped: the other folders' copies and the readers' defaults still apply.
                CoreLogger.LogError(LoggerModules.GameApplication, $"configuration {path} could not be read: {e.Message}");
                continue;
            }
            if (result is null) result = parsed;
            else result.Merge(parsed);
        }
        result = ConnectionOverride.Apply(id, result);
        if (result is null) return DataElement.Null;
        s_configurationCache[path] = result;
        return result;
    }

    /// <summary>Applies the "logger" configuration to the logger thresholds.</summary>
    internal static void LoadLoggerConfig()
    {
        var config = GetConfiguration("logger");
        if (config.IsNull) return;
        int log = LoggerModules.GameApplication;
        CoreLogger.LogDebug(log, "/////////////////////////// setting logger thresholds ////////////////////////");
        if (Threshold(config, CoreLogger.DefaultModuleName, 0) is { } baseThreshold)
        {
            foreach (var module in CoreLogger.Modules.ToList()) CoreLogger.SetThreshold(module, baseThreshold);
            CoreLogger.SetThreshold(baseThreshold);
        }
        foreach (var (key, _) in config)
            if (Threshold(config, key, null) is { } threshold) CoreLogger.SetThreshold(key, threshold);
    }

    /// <summary>
    /// The threshold a key names; an unknown severity word would open every level, so it keeps the old threshold
    /// (null) and warns. An absent key gives <paramref name="absent"/>.
    /// </summary>
    private static int? Threshold(DataElement config, string key, int? absent)
    {
        if (!config.ContainsKey(key)) return absent;
        string word = config[key].ToString();
        if (CoreLogger.Severity.TryParseSeverity(word, out int value)) return value;
        CoreLogger.LogWarning(LoggerModules.GameApplication, $"unknown severity {word} for logger module {key}; its threshold is kept");
        return null;
    }

    /// <summary>Forgets cached configurations (tests).</summary>
    internal static void ResetCache() => s_configurationCache.Clear();
}
