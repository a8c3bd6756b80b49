/*
 * Stands in for a social network where none is available: calls are logged and dropped, and no
 * state changes, so callers can use the interface without a null check.
 */
using Gymnast.Core;

namespace Gymnast.Online;

/// <summary>A social network that is never logged in; every operation writes one debug line.</summary>
public class NullSocialNetworkProvider : ISocialNetworkService
{
    private const string Module = "NullSocialNetworkProvider";

    /// <summary>
    /// Nothing in the class assigns these properties, so the flags stay false and the strings null,
    /// even after Init or Login.
    /// </summary>
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn { get; private set; }
    public string? UserId { get; private set; }
    public string? AppId { get; private set; }
    public string? UserToken { get; private set; }
    public string? UserName { get; private set; }
    public string? Email { get; private set; }
    public string? PhotoUrl { get; private set; }

    public void Init() => CoreLogger.LogDebug(Module, "Init");
    /// <summary>
    /// Raises no signal and reports no result, so a caller that waits for a login answer gets none
    /// from here.
    /// </summary>
    public void Login() => CoreLogger.LogDebug(Module, "Login");
    public void Logout() => CoreLogger.LogDebug(Module, "Logout");
    public void GetFriendList() => CoreLogger.LogDebug(Module, "GetFriendList");
    public void Publish() => CoreLogger.LogDebug(Module, "Publish");
    public void RequestPhoto(string id, int width, int height) => CoreLogger.LogDebug(Module, "RequestPhoto");
    /// <summary>
    /// The log shows RecommendToFriends for this call, and none of the arguments.
    /// </summary>
    public void FacebookNotificationRequest(string message, string title, string? data, List<string> recepient) => CoreLogger.LogDebug(Module, "RecommendToFriends");
    public void GetPermissions() => CoreLogger.LogDebug(Module, "GetPermissions");
    public void InviteFriends() => CoreLogger.LogDebug(Module, "InviteFriends");
}
