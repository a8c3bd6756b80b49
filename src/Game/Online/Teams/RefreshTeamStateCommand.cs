using System.Globalization;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Util.Settings;

namespace Gymnast.Online;

/// <summary>
/// Adds the match score gained since the last report to the player's team. The score already reported is kept in
/// the setting "TeamScoreReported", so running the command again adds nothing new.
/// </summary>
public class RefreshTeamStateCommand : GameCommand
{
    public const string ReportedKey = "TeamScoreReported";

    [Inject] public ITeamSyncService TeamSyncService { get; set; } = null!;
    [Inject] public TeamStateModel TeamStateModel { get; set; } = null!;
    [Inject] public MatchStateModel MatchStateModel { get; set; } = null!;

    public override void Execute()
    {
        logger.Log(Tag, "RefreshTeamScoreCommand.Execute");
        int score = MatchStateModel.GetScore(null);
        int reported = OVPlayerPrefs.GetValue(ReportedKey, 0);
        // A new match starts from 0 again: all of its score is new.
        if (score < reported) reported = 0;
        int gain = score - reported;
        if (!TeamStateModel.PlayerHasATeam() || gain <= 0) return;
        OVPlayerPrefs.SetValue(ReportedKey, score);
        OVPlayerPrefs.Save();
        TeamSyncService.UpdateTeamScore(gain)
            .Then(total => logger.Log(Tag, "Team state score updated successfully :" + total.ToString(CultureInfo.InvariantCulture)))
            .Catch(_ =>
            {
                // Not reported after all: the gain is offered again next time.
                OVPlayerPrefs.SetValue(ReportedKey, reported);
                OVPlayerPrefs.Save();
                logger.Log(Tag, "Team state score update failed");
            });
    }
}
