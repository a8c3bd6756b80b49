/*
 * Wraps the SDK's social object so that it can be used as an ISocialModule. FromSdk builds the
 * wrapper, the constructor hooks it to the SDK's event system, and from then on calls go straight
 * down to the SDK while its notices come back up through the two events.
 */
using Gymnast.Publishing;

namespace Gymnast.Online;

/// <summary>The publishing SDK's social module with the sign-in and sign-out notices of its event system.</summary>
public sealed class HarbexSocialModule : ISocialModule
{
    private readonly IHarbexSocial _social;

    private HarbexSocialModule(IHarbexSocial social, HarbexEventSystem? events)
    {
        _social = social;
        // Without an event system the calls still work, but neither event is ever raised.
        if (events is null) return;
        // The event field is read when the notice arrives, so listeners added after construction
        // are reached too. These handlers are never removed, so each wrapper built stays
        // subscribed.
        events.onSocialAuthenticate += signedIn => Authenticated?.Invoke(signedIn);
        events.onSocialSignOut += () => SignedOut?.Invoke();
    }

    /// <summary>The running SDK's module, or null when the SDK has none.</summary>
    public static HarbexSocialModule? FromSdk()
        => HARBEXMgr.Instance.GetSocial() is { } social ? new HarbexSocialModule(social, HarbexEventSystem.Instance) : null;

    public event Action<bool>? Authenticated;

    public event Action? SignedOut;

    public void Init() => _social.Init();
    public void Authenticate() => _social.Authenticate();
    public void SignOut() => _social.SignOut();
    public bool ReportProgress(string achievementID, double progress) => _social.ReportProgress(achievementID, progress);
    public void ResetAllAchievements() => _social.ResetAllAchievements();
    public void SetPlayerScore(string leaderboardId, long score) => _social.SetPlayerScore(leaderboardId, score);
    public void ShowLeaderboard() => _social.ShowLeaderboard();
    public void ShowAchievements() => _social.ShowAchievements();
    public bool IsAuthenticated() => _social.IsAuthenticated();
    public string SocialId() => _social.SocialId();
}
