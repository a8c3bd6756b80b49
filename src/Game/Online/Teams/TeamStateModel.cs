using Gymnast.Core.Injection;
using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>The player's team membership; a device without a stored record starts with no team.</summary>
public class TeamStateModel : StateModel<TeamStateData>
{
#pragma warning disable IDE1006
    [Inject] public TeamStateUpdatedSignal teamStateUpdatedSignal { get; set; } = null!;
#pragma warning restore IDE1006

    private TeamStateData Data => _data ??= new TeamStateData();

    public bool PlayerHasATeam() => !string.IsNullOrEmpty(GetTeamId());

    public string? GetTeamId() => Data.teamInfo?.id;

    public string GetTeamName() => Data.teamInfo?.name ?? "";

    public string? GetTeamCountry() => Data.teamInfo?.countryId;

    public int GetScore() => Data.score;

    public string GetPlayerName() => Data.playerName;

    /// <summary>The live record itself.</summary>
    public new TeamStateData GetState() => Data;

    public void SetState(TeamStateData state)
    {
        _data = state;
        Save();
        teamStateUpdatedSignal.Dispatch();
    }

    /// <summary>Stores the score only when it beats the stored one.</summary>
    public void SetScore(int score)
    {
        if (score <= Data.score) return;
        Data.score = score;
        Save();
    }

    public void SetPlayerName(string name)
    {
        Data.playerName = name;
        Save();
    }

    public override void PerformAfterSync() => teamStateUpdatedSignal.Dispatch();
}
