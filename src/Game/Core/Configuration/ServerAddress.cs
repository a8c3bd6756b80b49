using Gymnast.Data;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>The game server's base address as the "connection" configuration gives it.</summary>
public static class ServerAddress
{
    /// <summary>
    /// The configured base address ending in "/", or null when the game plays offline (no "connection" section, no
    /// "server" key, an empty value or "N/A").
    /// </summary>
    public static string? Configured() => Normalise(Read(GameApplication.GetConfiguration("connection"), "server", ""));

    /// <summary>The address with a trailing "/", or null for the offline values; plain http to another host is warned about.</summary>
    public static string? Normalise(string? raw)
    {
        string value = (raw ?? "").Trim();
        if (value.Length == 0 || value == "N/A") return null;
        if (!value.EndsWith('/')) value += "/";
        if (Uri.TryCreate(value, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
            EngineConsole.Warning("ServerAddress: the game server " + uri.Host + " is reached over plain http; its token travels unencrypted");
        return value;
    }

    /// <summary>A key of a configuration section as text, or the fallback when the section or the key is missing.</summary>
    public static string Read(DataElement section, string key, string fallback)
        => section.IsNull || !section.ContainsKey(key) ? fallback : section[key].ToString();
}
