namespace Gymnast.Online;

/// <summary>Where the sync flow stands.</summary>
public enum SyncLoopState
{
    LoggingIn = 0,
    GettingSync = 1,
    Connected = 2,
    DisconnectedOnHold = 3,
}
