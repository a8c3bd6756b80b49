using Gymnast.Data;

namespace Gymnast.Contest;

/// <summary>The country ranking's model; the setter saves. Main thread only.</summary>
public class GameCountryScoreStateModel : StateModel<GameCountryScoreData>
{
    private GameCountryScoreData Data => _data ??= new GameCountryScoreData();

    public List<CountryData> CountryDataList
    {
        get => Data.countryDataList;
        set { Data.countryDataList = value ?? new(); Save(); }
    }

    /// <summary>Adds points to every row of exactly that flag path, saving after each change.</summary>
    public void AddCountryData(string flagPath, int points)
    {
        foreach (var row in Data.countryDataList)
        {
            if (row.countrySimpleName != flagPath) continue;
            row.score += points;
            Save();
        }
    }
}
