using System.Text.Json;
using Gymnast.Engine;

namespace Gymnast.Util;

/// <summary>
/// A list the game ships as a JSON text asset that the content tools make its pictures and models from: read on
/// first use (again when the assets folder has changed); a missing or broken file is logged once and gives the
/// empty list, so the game runs on without those items.
/// </summary>
public sealed class ShippedCatalogue<T>(string assetPath, string owner, string whenEmpty, Func<string, T> parse, Func<T> empty) where T : class
{
    private T? current;
    private string? currentRoot;

    public T Current
    {
        get
        {
            if (current is null || currentRoot != Resources.AssetsRoot)
            {
                currentRoot = Resources.AssetsRoot;
                current = Load();
            }
            return current;
        }
    }

    /// <summary>Forgets the loaded list (tests).</summary>
    public void Reset() => (current, currentRoot) = (null, null);

    private T Load()
    {
        if (Resources.Load<TextAsset>(assetPath) is not { } asset)
        {
            EngineConsole.Error($"[{owner}] {assetPath} NOT found: {whenEmpty}");
            return empty();
        }
        try
        {
            return parse(asset.Text);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            EngineConsole.Error($"[{owner}] {assetPath} is broken, {whenEmpty}: {e.Message}");
            return empty();
        }
    }
}
