namespace Gymnast.Online;

/// <summary>The game server's request types; the numbers are the protocol's.</summary>
public enum RequestType
{
    Login = 1,
    GetData = 2,
    SyncData = 3,
    ConnectToSocialNetwork = 5,
    GetVersion = 6,
    GetAvatar = 7,
    UploadConfig = 8,
    GetRelationshipsScores = 9,
    PushNotificationData = 10,
    GetServerTime = 11,
    RefreshRelationships = 12,
    EventSystemRegistration = 13,
    GetTopLeaderboardRequest = 14,
    GetRankAndNeighboursRequest = 15,
    GetCountry = 16,
}
