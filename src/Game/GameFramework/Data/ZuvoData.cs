using System.Text.Json;
using Gymnast.Core;
using Gymnast.Data;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Random picks, JSON files and resources, and builders of dictionaries, arrays and lists.</summary>
public static class ZuvoData
{
    private const string Me = "ZuvoData";

    /// <summary>A random element (engine generator), or default for a missing or empty list.</summary>
    public static T? GetRandomItem<T>(IList<T>? list)
        => list is null || list.Count == 0 ? default : list[RandomSource.Range(0, list.Count)];

    /// <summary>The file's JSON read as a T; default when there is no file, or (with a log line) when it cannot be read as one.</summary>
    public static T? LoadFromJsonFile<T>(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return default;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            CoreLogger.LogError(Me, $"ZuvoData->LoadFromJsonFile: file [{path}] can NOT be read: {e.Message}");
            return default;
        }
        return Parse<T>(text, "LoadFromJsonFile", path);
    }

    /// <summary>The built-in text asset at the path read as a T; default when there is none or it cannot be read as one.</summary>
    public static T? LoadFromJsonResource<T>(string path)
    {
        if (Resources.Load<TextAsset>(path) is not { } asset) return default;
        var result = Parse<T>(asset.Text, "LoadFromJsonResource", path);
        Resources.UnloadAsset(asset);
        return result;
    }

    private static T? Parse<T>(string text, string operation, string source)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, RecordJson.Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            CoreLogger.LogError(Me, $"ZuvoData->{operation}: [{source}] is not JSON of [{typeof(T).Name}]: {e.Message}");
            return default;
        }
    }

    /// <summary>
    /// Writes the object as JSON (indented when asked) through a temporary file beside the target that then replaces
    /// it, so the old file stays whole until the new one is complete. False, with a log line, on any failure.
    /// </summary>
    public static bool SaveToJsonFile(object? obj, string path, bool prettyPrint)
    {
        string text = "";
        try
        {
            if (obj is not null) text = JsonSerializer.Serialize(obj, obj.GetType(), new JsonSerializerOptions(RecordJson.Options) { WriteIndented = prettyPrint });
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            text = "";
        }
        if (text.Length == 0)
        {
            CoreLogger.LogError(Me, $"ZuvoData->SaveToJsonFile: object [{path}<{obj?.GetType().Name}>] convert to json failed!");
            return false;
        }
        string temp = path + ".tmp";
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder && !Directory.Exists(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(temp, text, new System.Text.UTF8Encoding(false));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            CoreLogger.LogError(Me, $"ZuvoData->SaveToJsonFile: file [{path}] can NOT be written: {e.Message}");
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    /// <summary>A dictionary from the key function over the list; the first value of a key stays. Null for a missing list.</summary>
    public static Dictionary<TKey, TValue>? CreateDictionary<TKey, TValue>(IList<TValue>? list, Func<TValue, TKey> key) where TKey : notnull
    {
        if (list is null) return null;
        var result = new Dictionary<TKey, TValue>(list.Count);
        foreach (var value in list) result.TryAdd(key(value), value);
        return result;
    }

    public static T[] CreateArray<T>(int count, T value)
    {
        var array = new T[Math.Max(0, count)];
        Array.Fill(array, value);
        return array;
    }

    public static List<T> CreateList<T>(int count, T value) => new(CreateArray(count, value));
}
