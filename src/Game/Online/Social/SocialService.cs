using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>
/// The game services over the publishing SDK's module: every operation is passed on one to one, and the SDK's
/// sign-in and sign-out notices reach whoever is subscribed when they arrive. Without a module nothing happens and
/// the player counts as signed out.
/// </summary>
public class SocialService : ISocialService
{
    private ISocialModule? _module;

    public event Action<bool>? onAuthenticateEvent;

    public event Action? onSignOutEvent;

    [PostConstruct]
    public void Setup()
    {
        _module = SocialModules.Current;
        if (_module is null) return;
        _module.Authenticated += signedIn => onAuthenticateEvent?.Invoke(signedIn);
        _module.SignedOut += () => onSignOutEvent?.Invoke();
    }

    public bool IsAuthenticated => _module?.IsAuthenticated() ?? false;

    public string SocialId => _module?.SocialId() ?? "";

    public void Init() => _module?.Init();

    public void Authenticate() => _module?.Authenticate();

    public void SignOut() => _module?.SignOut();

    public void ReportProgress(string achievementID, double progress) => _module?.ReportProgress(achievementID, progress);

    public void ResetAllAchievements() => _module?.ResetAllAchievements();

    public void SetPlayerScore(string leaderboardId, long score) => _module?.SetPlayerScore(leaderboardId, score);

    public void ShowLeaderboard() => _module?.ShowLeaderboard();

    public void ShowAchievements() => _module?.ShowAchievements();
}
