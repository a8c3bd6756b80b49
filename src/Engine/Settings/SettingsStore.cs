using System.Text.Json;

namespace Gymnast.Engine;

/// <summary>
/// A world's key-value settings: read from the settings file on first use, kept in memory, and written back by
/// <see cref="Save"/> through a temporary file that replaces the old one, so a failed write never leaves half a file.
/// </summary>
internal sealed class SettingsStore
{
    private readonly object gate = new();
    private readonly string path;
    private Dictionary<string, SettingValue>? values;
    private bool dirty;

    internal SettingsStore(string path) => this.path = path;

    internal string FilePath => path;

    internal bool TryGet(string key, SettingKind kind, out SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return Values().TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    internal void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            var all = Values();
            if (all.TryGetValue(key, out var old) && old.Equals(value)) return;
            all[key] = value;
            dirty = true;
        }
    }

    internal bool Has(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return Values().ContainsKey(key);
    }

    internal void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) if (Values().Remove(key)) dirty = true;
    }

    internal void DeleteAll()
    {
        lock (gate)
        {
            var all = Values();
            if (all.Count == 0) return;
            all.Clear();
            dirty = true;
        }
    }

    /// <summary>Writes pending changes to the settings file.</summary>
    /// <exception cref="SettingsStorageException">The file could not be written; the failure has been logged.</exception>
    internal void Save()
    {
        lock (gate)
        {
            if (!dirty || values is null) return;
            var tmp = path + ".tmp";
            try
            {
                var folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                var bytes = SettingsFile.Serialize(values);
                using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(tmp, path, overwrite: true);
                dirty = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                TryDelete(tmp);
                var message = $"Settings could not be saved to '{path}': {e.Message}";
                EngineConsole.Error(message);
                throw new SettingsStorageException(message, e);
            }
        }
    }

    private Dictionary<string, SettingValue> Values() => values ??= Load();

    private Dictionary<string, SettingValue> Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return new(StringComparer.Ordinal);
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Error($"Settings file '{path}' could not be read ({e.Message}); starting with empty settings");
            return new(StringComparer.Ordinal);
        }
        try
        {
            var loaded = SettingsFile.Parse(bytes, out int skipped);
            if (skipped > 0) EngineConsole.Warning($"Settings file '{path}': {skipped} unreadable entries skipped");
            return loaded;
        }
        catch (JsonException e)
        {
            // Keep the damaged file for inspection; the next save would otherwise overwrite it.
            var aside = KeepAside(bytes);
            EngineConsole.Error($"Settings file '{path}' is damaged ({e.Message}); starting with empty settings, old file kept as '{aside}'");
            return new(StringComparer.Ordinal);
        }
    }

    /// <summary>
    /// Writes the damaged bytes to the first free "settings.json.damagedN", as the database keeps its damaged files,
    /// so an earlier copy is never written over; answers its path.
    /// </summary>
    private string KeepAside(byte[] bytes)
    {
        try
        {
            for (int n = 1; ; n++)
            {
                var aside = path + ".damaged" + n;
                if (File.Exists(aside)) continue;
                try
                {
                    using var stream = new FileStream(aside, FileMode.CreateNew, FileAccess.Write);
                    stream.Write(bytes);
                    return aside;
                }
                catch (IOException) when (File.Exists(aside)) { } // taken meanwhile: the next number
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "(no copy kept)";
        }
    }

    private static void TryDelete(string file)
    {
        try { if (File.Exists(file)) File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
