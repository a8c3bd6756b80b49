using Gymnast.Core.Injection;
using Gymnast.Publishing;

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
    public void Setup() => _ = Module;

    // The SDK's module exists only once the SDK is set up, which may come after this service is made: it is taken
    // on the first use after that, and its notices are passed on from then on.
    private ISocialModule? Module
    {
        get
        {
            if (_module is not null) return _module;
            _module = SocialModules.Current ?? (HARBEXMgr.Instance.IsHarbexValidQuietly() ? HarbexSocialModule.FromSdk() : null);
            if (_module is null) return null;
            _module.Authenticated += signedIn => onAuthenticateEvent?.Invoke(signedIn);
            _module.SignedOut += () => onSignOutEvent?.Invoke();
            return _module;
        }
    }

    public bool IsAuthenticated => Module?.IsAuthenticated() ?? false;

    public string SocialId => Module?.SocialId() ?? "";

    public void Init() => Module?.Init();

    public void Authenticate() => Module?.Authenticate();

    public void SignOut() => Module?.SignOut();

    public void ReportProgress(string achievementID, double progress) => Module?.ReportProgress(achievementID, progress);

    public void ResetAllAchievements() => Module?.ResetAllAchievements();

    public void SetPlayerScore(string leaderboardId, long score) => Module?.SetPlayerScore(leaderboardId, score);

    public void ShowLeaderboard() => Module?.ShowLeaderboard();

    public void ShowAchievements() => Module?.ShowAchievements();
}
