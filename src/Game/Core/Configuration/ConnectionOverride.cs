using System.Text.Json;
using Gymnast.Data;

namespace Gymnast.Core;

/// <summary>
/// A game server chosen for this run (the executable's option), laid over the "connection" configuration so every
/// reader of the section sees it. A server given this way also turns a sync type of "Off" into "Continuous".
/// </summary>
public static class ConnectionOverride
{
    /// <summary>The server address of this run, or null to keep the configured one.</summary>
    public static string? Server
    {
        get => s_server;
        set
        {
            s_server = value;
            FrameworkResources.ResetCache();
        }
    }

    private static string? s_server;

    /// <summary>Forgets the override (tests, a new start in the same process).</summary>
    public static void Reset() => Server = null;

    internal static DataElement? Apply(string id, DataElement? merged)
    {
        if (Server is null || id != "connection") return merged;
        bool off = merged is not null && !merged.IsNull && merged.ContainsKey("syncType")
            && merged["syncType"].ToString().Equals("Off", StringComparison.OrdinalIgnoreCase);
        var layer = new Dictionary<string, string> { ["server"] = Server };
        if (off) layer["syncType"] = "Continuous";
        // A merge keeps the keys already present, so the override is the base the configuration fills in.
        var result = DataElement.Parse(JsonSerializer.Serialize(layer));
        if (merged is not null && !merged.IsNull) result.Merge(merged);
        return result;
    }
}
