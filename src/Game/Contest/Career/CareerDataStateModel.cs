using Gymnast.Data;

namespace Gymnast.Contest;

/// <summary>The career's model: every setter and every changing operation saves the whole record. Main thread only.</summary>
public class CareerDataStateModel : StateModel<CareerData>
{
    private CareerData Data => _data ??= new CareerData();

    public bool TournamentInRace
    {
        get => Data.TournamentInRace;
        set { Data.TournamentInRace = value; Save(); }
    }

    /// <summary>The tournament being played, -1 for none; setting it moves the old index into the last-selected one.</summary>
    public int CareerSelectIndex
    {
        get => Data.CareerSelectIndex;
        set
        {
            Data.LastSelectIndex = Data.CareerSelectIndex;
            Data.CareerSelectIndex = value;
            Save();
        }
    }

    public int CareerLastSelectIndex
    {
        get => Data.LastSelectIndex;
        set { Data.LastSelectIndex = value; Save(); }
    }

    /// <summary>The highest unlocked tournament; every index above it is locked.</summary>
    public int CareerUnlockIndex
    {
        get => Data.CareerUnlockIndex;
        set { Data.CareerUnlockIndex = value; Save(); }
    }

    public bool UnlockNextTournament
    {
        get => Data.UnlockNextTournament;
        set { Data.UnlockNextTournament = value; Save(); }
    }

    /// <summary>The career's tournaments in slot order.</summary>
    public List<TournamentData> CareerTournamentDatas
    {
        get => Data.CareerTournamentDatas;
        set { Data.CareerTournamentDatas = value ?? new(); Save(); }
    }

    /// <summary>The tournament being played, or null while none is in race.</summary>
    public TournamentData? CurrentSelectTournamet => Data.TournamentInRace ? At(Data.CareerSelectIndex) : null;

    /// <summary>The tournament being played, else the one played last, else null.</summary>
    public TournamentData? LastSelectTournamnet
        => Data.CareerSelectIndex >= 0 ? At(Data.CareerSelectIndex)
            : Data.LastSelectIndex >= 0 ? At(Data.LastSelectIndex)
            : null;

    public void AddNewTournametData(TournamentData tournament)
    {
        Data.CareerTournamentDatas.Add(tournament);
        Save();
    }

    /// <summary>Replaces the tournament at the index; an index outside the list changes nothing.</summary>
    public void UpdateTournameData(TournamentData tournament, int index)
    {
        if (index < 0 || index >= Data.CareerTournamentDatas.Count) return;
        Data.CareerTournamentDatas[index] = tournament;
        Save();
    }

    public void UpdateCurrentTournameData(TournamentData tournament) => UpdateTournameData(tournament, Data.CareerSelectIndex);

    /// <summary>
    /// Ends the tournament being played. A win at the unlock index unlocks the next one, and winning the last one
    /// starts a new career; a loss discards the draw.
    /// </summary>
    public void OnCurrentTournamentOver(bool isWin)
    {
        var data = Data;
        if (isWin && data.CareerSelectIndex == data.CareerUnlockIndex)
        {
            data.CareerUnlockIndex = data.CareerSelectIndex + 1;
            data.UnlockNextTournament = true;
            if (data.CareerUnlockIndex >= data.CareerTournamentDatas.Count)
            {
                _data = new CareerData();
                Save();
                return;
            }
        }
        // Only a tournament in the list can be marked; an index left stale must not stop the race from ending.
        if (At(data.CareerSelectIndex) is { } current)
        {
            if (isWin)
            {
                current.HaveFinish = true;
                current.HaveFailled = false;
            }
            else
            {
                current.ClearData();
                current.HaveFailled = true;
            }
        }
        data.TournamentInRace = false;
        data.LastSelectIndex = data.CareerSelectIndex;
        data.CareerSelectIndex = -1;
        Save();
    }

    /// <summary>Discards every drawn bracket; the unlocked progress stays.</summary>
    public void ResetAllData()
    {
        foreach (var tournament in Data.CareerTournamentDatas) tournament.ClearData();
        Data.TournamentInRace = false;
        Data.CareerSelectIndex = -1;
        Data.UnlockNextTournament = false;
        Save();
    }

    private TournamentData? At(int index)
        => index >= 0 && index < Data.CareerTournamentDatas.Count ? Data.CareerTournamentDatas[index] : null;
}
