/*
 * Stands in for the platform's game services so that callers need no null checks: the properties
 * give fixed signed-out answers and the methods only log.
 */
using System.Globalization;
using Gymnast.Core;

namespace Gymnast.Online;

/// <summary>Game services for a device without them: never signed in; every operation writes one debug line.</summary>
public class NullSocialProvider : NullService, ISocialService
{
    private const string Module = "NullSocialProvider";

    // Never raised: nobody signs in here.
    public event Action<bool> onAuthenticateEvent { add { } remove { } }

    /// <summary>
    /// The empty accessors discard the handler, so no reference to the listener is kept.
    /// </summary>
    public event Action onSignOutEvent { add { } remove { } }

    /// <summary>
    /// Because of this, a GameServicesButtonView click ends in Authenticate and never reaches
    /// ShowScreen.
    /// </summary>
    public bool IsAuthenticated => false;

    public string SocialId => "";

    public void Init() => CoreLogger.LogDebug(Module, "init called");

    /// <summary>
    /// No result follows, so code must not wait for onAuthenticateEvent after this call.
    /// </summary>
    public void Authenticate() => CoreLogger.LogDebug(Module, "authenticate user called");

    public void SignOut() => CoreLogger.LogDebug(Module, "sign out");

    /// <summary>
    /// The invariant culture keeps the decimal point: "a1" with 0.5 logs "reporting achievement a1:
    /// 0.5" in every locale.
    /// </summary>
    public void ReportProgress(string achievementID, double progress)
        => CoreLogger.LogDebug(Module, string.Format(CultureInfo.InvariantCulture, "reporting achievement {0}: {1}", achievementID, progress));

    public void ResetAllAchievements() => CoreLogger.LogDebug(Module, "resetting achievements");

    public void SetPlayerScore(string leaderboardId, long score)
        => CoreLogger.LogDebug(Module, string.Format(CultureInfo.InvariantCulture, "reporting for leaderboard {0}: {1}", leaderboardId, score));

    public void ShowLeaderboard() => CoreLogger.LogDebug(Module, "Leaderboard showing");

    public void ShowAchievements() => CoreLogger.LogDebug(Module, "Achievements showing");
}
