namespace Gymnast.Contest;

/// <summary>One tournament of the career: its database index, its rounds and how it ended.</summary>
public sealed class TournamentData
{
    public int TournamentDatabaseIndex = -1;
    public List<TournamentInfo> Round1Info = new();
    public List<TournamentInfo> Round2Info = new();
    public List<TournamentInfo> Round3Info = new();
    public CountryInfo? Winner;
    public bool HaveFinish;
#pragma warning disable IDE1006
    public bool haveInit;
#pragma warning restore IDE1006
    public bool HaveFailled;

    /// <summary>Forgets the draw and the result; the database index stays.</summary>
    public void ClearData()
    {
        Round1Info = new();
        Round2Info = new();
        Round3Info = new();
        Winner = null;
        HaveFailled = false;
        HaveFinish = false;
        haveInit = false;
    }

    /// <summary>A copy with the same index, flags and winner that shares the three round lists.</summary>
    public TournamentData Clone() => new()
    {
        TournamentDatabaseIndex = TournamentDatabaseIndex,
        Round1Info = Round1Info,
        Round2Info = Round2Info,
        Round3Info = Round3Info,
        Winner = Winner,
        HaveFinish = HaveFinish,
        haveInit = haveInit,
        HaveFailled = HaveFailled,
    };
}
