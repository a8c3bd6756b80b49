namespace Gymnast.Online;

/// <summary>A social network: login, friends, requests between friends, pictures. The token is a credential: never logged.</summary>
public interface ISocialNetworkService
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    string? UserId { get; }
    string? AppId { get; }
    string? UserToken { get; }
    string? UserName { get; }
    string? Email { get; }
    string? PhotoUrl { get; }

    void Init();
    void Login();
    void Logout();
    void GetFriendList();
    void Publish();
    void RequestPhoto(string id, int width, int height);
    void FacebookNotificationRequest(string message, string title, string? data, List<string> recepient);
    void GetPermissions();
    void InviteFriends();
}
