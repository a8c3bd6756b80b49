namespace Gymnast.Online;

/// <summary>Where a request to a friend stands.</summary>
public enum RequestStatus
{
    Sent = 0,
    Received = 1,
    Claimed = 2,
    Expired = 3,
}
