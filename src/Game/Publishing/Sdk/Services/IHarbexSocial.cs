/*
 * Contract for social features; the sign-in calls return nothing, so their result has to arrive
 * separately or be asked for with IsAuthenticated.
 */
namespace Gymnast.Publishing;

/// <summary>The SDK's social sign-in, leaderboards and achievements.</summary>
public interface IHarbexSocial : IHarbexService
{
    void Init();
    void Authenticate();
    bool ReportProgress(string achievementID, double progress);
    void ResetAllAchievements();
    void SetPlayerScore(string leaderboardId, long score);
    void ShowLeaderboard();
    void ShowAchievements();
    bool IsAuthenticated();
    string SocialId();
    void SignOut();
}
