/*
 * Logs the call and forwards it to the social service, which decides whether a leaderboard can be
 * shown.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Opens the platform's leaderboard screen.</summary>
public class ShowLeaderboardButtonCommand : Command
{
    [Inject] public ISocialService SocialService { get; set; } = null!;

    public override void Execute()
    {
        CoreLogger.LogDebug("ShowLeaderboardCommand", "Execute");
        SocialService.ShowLeaderboard();
    }
}
