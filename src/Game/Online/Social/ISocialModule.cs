namespace Gymnast.Online;

/// <summary>The publishing layer's module for the platform's game services, as <see cref="SocialService"/> drives it.</summary>
public interface ISocialModule
{
    /// <summary>Raised with each sign-in result the platform reports.</summary>
    event Action<bool> Authenticated;

    /// <summary>Raised when the platform reports a sign-out.</summary>
    event Action SignedOut;

    void Init();

    void Authenticate();

    void SignOut();

    bool ReportProgress(string achievementID, double progress);

    void ResetAllAchievements();

    void SetPlayerScore(string leaderboardId, long score);

    void ShowLeaderboard();

    void ShowAchievements();

    bool IsAuthenticated();

    string SocialId();
}
