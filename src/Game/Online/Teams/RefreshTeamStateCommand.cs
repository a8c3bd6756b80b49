using System.Globalization;
using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>
/// Adds the match score gained since the last report to the player's team. What a match has reported is kept with
/// the match's own player record, so the first report of each match carries its whole score and running the command
/// again within one match adds nothing new.
/// </summary>
public class RefreshTeamStateCommand : GameCommand
{
    [Inject] public ITeamSyncService TeamSyncService { get; set; } = null!;
    [Inject] public TeamStateModel TeamStateModel { get; set; } = null!;
    [Inject] public MatchStateModel MatchStateModel { get; set; } = null!;

    public override void Execute()
    {
        logger.Log(Tag, "RefreshTeamScoreCommand.Execute");
        int score = MatchStateModel.GetScore(null);
        if (MatchStateModel.Player is not { } player) return;
        int gain = score - player.teamScoreReported;
        if (!TeamStateModel.PlayerHasATeam() || gain <= 0) return;
        player.teamScoreReported = score;
        MatchStateModel.Save();
        TeamSyncService.UpdateTeamScore(gain)
            .Then(total => logger.Log(Tag, "Team state score updated successfully :" + total.ToString(CultureInfo.InvariantCulture)))
            .Catch(_ =>
            {
                // Not given after all: the gain is offered again next time (a report sent meanwhile keeps its part).
                player.teamScoreReported -= gain;
                MatchStateModel.Save();
                logger.Log(Tag, "Team state score update failed");
            });
    }
}
