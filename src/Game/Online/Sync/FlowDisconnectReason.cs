namespace Gymnast.Online;

/// <summary>Why the sync flow went on hold.</summary>
public enum FlowDisconnectReason
{
    Undefined = 0,
    NoInternet = 1,
    CantReachServer = 2,
    ServerInternalError = 3,
    ExpiredToken = 4,
    SwitchUser = 5,
    ClientUpdateStarted = 6,
}
