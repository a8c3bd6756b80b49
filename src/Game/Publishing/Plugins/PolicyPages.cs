using System.Text.Json;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>
/// Where the privacy-policy and terms-of-use pages live: the secure host named by the built-in resource
/// "PolicyPagesSettings" ({"host": "https://..."}). Without a host the page buttons only log.
/// </summary>
public static class PolicyPages
{
    public const string ResourceName = "PolicyPagesSettings";

    private static string? s_host;

    /// <summary>The pages' host without a trailing slash, "" when none is set; a test may set it.</summary>
    public static string Host
    {
        get => s_host ??= Load();
        set => s_host = value.TrimEnd('/');
    }

    /// <summary>The page's address on the host, "" without one.</summary>
    public static string Url(string path) => Host.Length == 0 ? "" : Host + path;

    private static string Load()
    {
        if (Resources.Load<TextAsset>(ResourceName) is not { } text) return "";
        try
        {
            using var doc = JsonDocument.Parse(text.Text);
            return doc.RootElement.TryGetProperty("host", out var host) && host.ValueKind == JsonValueKind.String ? host.GetString()!.TrimEnd('/') : "";
        }
        catch (JsonException e)
        {
            EngineConsole.Error("PolicyPages: " + ResourceName + " is not readable, no page host: " + e.Message);
            return "";
        }
    }

    /// <summary>Reads the resource again on next use (tests).</summary>
    public static void Reset() => s_host = null;
}
