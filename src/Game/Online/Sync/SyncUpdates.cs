namespace Gymnast.Online;

/// <summary>The body of an upload: the state rows and the shared-state rows that changed on the device.</summary>
public sealed class SyncUpdates
{
#pragma warning disable IDE1006
    /// <summary>State id to the row's JSON text.</summary>
    public Dictionary<string, string> playerData = new();

    /// <summary>Shared-state table to the JSON texts of its rows.</summary>
    public Dictionary<string, List<string>> listStateData = new();

    /// <summary>Shared-state table to the ids of its rows, in the order of <see cref="listStateData"/>.</summary>
    public Dictionary<string, List<string>> listStateIds = new();
#pragma warning restore IDE1006
}
