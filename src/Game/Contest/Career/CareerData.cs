using Gymnast.Data;

namespace Gymnast.Contest;

/// <summary>The saved career ("GameCareerState"): the eight tournaments and how far the player has come.</summary>
public sealed class CareerData : IStateData
{
    public List<TournamentData> CareerTournamentDatas = new();
    public bool TournamentInRace;
    public int CareerSelectIndex = -1;
    public int CareerUnlockIndex;
    public bool UnlockNextTournament;
    public int LastSelectIndex = -1;

    public string GetStateName() => "GameCareerState";

    public string ToLogString() => "GameCareerState: tournaments=" + CareerTournamentDatas.Count + " unlocked=" + CareerUnlockIndex;

    /// <summary>A deep copy, through the stored form.</summary>
    public IStateData Clone() => RecordJson.Deserialize<CareerData>(RecordJson.Serialize(this)) ?? new CareerData();
}
