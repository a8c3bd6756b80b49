namespace Gymnast.Data;

/// <summary>Where a stored row stands against the game server's copy; stored as its number in every sync column.</summary>
public enum SyncStatus
{
    /// <summary>The row equals the server's copy.</summary>
    Updated = 0,

    /// <summary>Changed on the device, to be uploaded.</summary>
    Outdated = 1,

    /// <summary>Taken into an upload whose answer is pending.</summary>
    InProgress = 2,

    NoChange = 3,
}
