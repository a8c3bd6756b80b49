/*
 * Plays a sign-in service under the test's control: requests made of it are only written to Calls,
 * and nothing is reported back until the test calls Report or ReportSignOut.
 */
using Gymnast.Online;

namespace Gymnast.Game.Tests.Online.Social;

/// <summary>A platform game-services module the test signs in and out by hand; it records what it was asked.</summary>
internal sealed class FakeSocialModule : ISocialModule
{
    public readonly List<string> Calls = new();
    public bool SignedIn;
    public string Id = "";

    public event Action<bool>? Authenticated;
    public event Action? SignedOut;

    public void Report(bool signedIn)
    {
        // Set before the event is raised, so a listener that asks IsAuthenticated sees the new
        // state.
        SignedIn = signedIn;
        Authenticated?.Invoke(signedIn);
    }

    /// <summary>
    /// Raises the event only; SignedIn keeps its value unless the test changes it.
    /// </summary>
    public void ReportSignOut() => SignedOut?.Invoke();

    public void Init() => Calls.Add("Init");
    public void Authenticate() => Calls.Add("Authenticate");
    public void SignOut() => Calls.Add("SignOut");
    public bool ReportProgress(string achievementID, double progress)
    {
        // The number is written in the current culture, so a fraction such as 0.5 may appear with
        // a comma.
        Calls.Add($"ReportProgress {achievementID} {progress}");
        return true;
    }
    public void ResetAllAchievements() => Calls.Add("ResetAllAchievements");
    public void SetPlayerScore(string leaderboardId, long score) => Calls.Add($"SetPlayerScore {leaderboardId} {score}");
    public void ShowLeaderboard() => Calls.Add("ShowLeaderboard");
    public void ShowAchievements() => Calls.Add("ShowAchievements");
    public bool IsAuthenticated() => SignedIn;
    public string SocialId() => Id;
}
