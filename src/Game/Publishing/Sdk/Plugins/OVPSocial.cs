/*
 * Sends sign-in, leaderboard and achievement requests to the plug-in's Java object through
 * s_service. Sign-in and sign-out need a connection and keep one handler each, which
 * OVPSocialDelegate triggers later through SignedIn and SignedOut. The leaderboard and achievement
 * screens share a guard that shows the no-connection notice instead when the player is both
 * offline and signed out.
 */
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>The plug-in's social sign-in, leaderboards and achievements.</summary>
public static class OVPSocial
{
    public const string NotConnectedTemplate = "SocialNotConnectedCanvas";

    private static OVPNativeService s_service = Make();
    /// <summary>
    /// Keeps the latest handler only: a SignIn made online replaces it, even with null.
    /// </summary>
    private static Action<bool>? s_signInHandler;
    private static Action? s_signOutHandler;

    /// <summary>Signs in; offline it shows the no-connection notice when forced, and otherwise does nothing.</summary>
    public static void SignIn(bool force, Action<bool>? handler)
    {
        if (!OVPCore.IsConnectedToTheInternet())
        {
            if (force) OVPNotice.Show(NotConnectedTemplate);
            // Leaves before the handler is stored, so this one is not called and an earlier one
            // stays.
            return;
        }
        // Stored before the native call, so an answer given during that call reaches it.
        s_signInHandler = handler;
        s_service.Call("signIn", force);
    }

    /// <summary>Signs out; offline it shows the no-connection notice.</summary>
    public static void SignOut(Action? handler)
    {
        if (!OVPCore.IsConnectedToTheInternet())
        {
            OVPNotice.Show(NotConnectedTemplate);
            return;
        }
        s_signOutHandler = handler;
        s_service.Call("signOut");
    }

    public static bool IsSignedIn() => s_service.CallBool("isSignedIn");

    public static void SetPlayerScore(long score, string leaderboardId) => s_service.Call("setPlayerScore", score, leaderboardId);

    public static void ReportProgress(string achievementId, double progress) => s_service.Call("reportProgress", achievementId, progress);

    public static void ShowLeaderboard(string? leaderboardId)
    {
        if (OfflineAndSignedOut()) return;
        s_service.Call("showLeaderboard", leaderboardId);
    }

    public static void ShowAchievements()
    {
        if (OfflineAndSignedOut()) return;
        s_service.Call("showAchievements");
    }

    public static bool ShouldShowSignInButton() => s_service.CallBool("shouldShowSignInButton");

    public static void ResetAllAchievements() => EngineConsole.Log("OVPSocial::AndroidImpl: ResetAllAchievements not implemented.");

    internal static void SignedIn(bool success) => s_signInHandler?.Invoke(success);

    internal static void SignedOut() => s_signOutHandler?.Invoke();

    /// <summary>
    /// Online passes without asking Java, and offline but signed in passes too. A failed isSignedIn
    /// call reads as false, so offline it leads to the notice.
    /// </summary>
    private static bool OfflineAndSignedOut()
    {
        if (OVPCore.IsConnectedToTheInternet() || IsSignedIn()) return false;
        OVPNotice.Show(NotConnectedTemplate);
        return true;
    }

    /// <summary>
    /// Gives no inclusion test, so on Android the service takes the native road whatever the build
    /// includes.
    /// </summary>
    private static OVPNativeService Make() => new("OVPSocial", "getSocial");

    internal static void ResetStatics()
    {
        s_service = Make();
        s_signInHandler = null;
        s_signOutHandler = null;
    }
}
