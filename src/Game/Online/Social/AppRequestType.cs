namespace Gymnast.Online;

/// <summary>What a request to a friend is: an invitation, a gift or a plea for lives; the member names go into ids and logs.</summary>
public enum AppRequestType
{
    invite = 0,
    gift = 1,
    askFor = 2,
    failed = 3,
}
