/*
 * Forwards sign-in, scores and achievements to the plug-in and brings the sign-in and sign-out
 * results back through HarbexEventSystem. Init and Authenticate share the OnSignIn handler, so the
 * receiver hears of both in the same way; if there is no receiver, the result is only logged.
 */
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>Social sign-in, leaderboards and achievements through the plug-in.</summary>
public sealed class HarbexSocialService : IHarbexSocial
{
    public HarbexSocialService(IHarbexServiceManager manager) { }

    public void harbexStartedEvent() { }

    /// <summary>
    /// Differs from Authenticate only in the flag passed to the plug-in.
    /// </summary>
    public void Init() => OVPSocial.SignIn(false, OnSignIn);

    public void Authenticate() => OVPSocial.SignIn(true, OnSignIn);

    /// <summary>The same as <see cref="Authenticate()"/>.</summary>
    public void Authenticate(bool isAfterLoadingSequence) => Authenticate();

    /// <summary>
    /// True means the progress was passed on; the plug-in's outcome is not read.
    /// </summary>
    public bool ReportProgress(string achievementID, double progress)
    {
        OVPSocial.ReportProgress(achievementID, progress);
        return true;
    }

    public void ResetAllAchievements() => OVPSocial.ResetAllAchievements();

    public void SetPlayerScore(string leaderboardId, long score)
    {
        EngineConsole.Log("SocialService::SetPlayerScore:" + score + ",Leaderboard id:" + leaderboardId);
        // The plug-in takes the score first, the reverse of this method's order.
        OVPSocial.SetPlayerScore(score, leaderboardId);
    }

    /// <summary>
    /// Null stands for no particular leaderboard; the overload below names one.
    /// </summary>
    public void ShowLeaderboard() => OVPSocial.ShowLeaderboard(null);

    public void ShowLeaderboard(string gameId) => OVPSocial.ShowLeaderboard(gameId);

    public void ShowAchievements() => OVPSocial.ShowAchievements();

    public bool IsAuthenticated() => OVPSocial.IsSignedIn();

    public string SocialId() => "";

    public void SignOut()
    {
        EngineConsole.Log("SocialService::SignOut");
        OVPSocial.SignOut(OnSignOut);
    }

    /// <summary>
    /// Runs when the plug-in answers, so callers learn the result here and not from the sign-in
    /// call itself.
    /// </summary>
    private static void OnSignIn(bool success)
    {
        EngineConsole.Log("SocialService::OnAuthenticate: " + (success ? "True" : "False"));
        HarbexEventSystem.Instance?.NotifyOnSocialAuthenticate(success);
    }

    private static void OnSignOut()
    {
        EngineConsole.Log("SocialService::OnSignOut");
        HarbexEventSystem.Instance?.CallSocialSignOutEvent();
    }
}
