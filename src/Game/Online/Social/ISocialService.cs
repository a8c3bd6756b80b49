namespace Gymnast.Online;

/// <summary>The platform's game services: sign-in, achievements and leaderboards.</summary>
public interface ISocialService
{
    /// <summary>Raised with each sign-in result (true: signed in).</summary>
    event Action<bool> onAuthenticateEvent;

    event Action onSignOutEvent;

    void SignOut();

    void Init();

    void Authenticate();

    void ReportProgress(string achievementID, double progress);

    void ResetAllAchievements();

    void SetPlayerScore(string leaderboardId, long score);

    void ShowLeaderboard();

    void ShowAchievements();

    bool IsAuthenticated { get; }

    string SocialId { get; }
}
