/*
 * Holds the ranking rows that GameCountryScoreStateModel reads, replaces and saves.
 */
using Gymnast.Data;

namespace Gymnast.Contest;

/// <summary>The saved country ranking ("GameCountryScoreState").</summary>
public sealed class GameCountryScoreData : IStateData
{
#pragma warning disable IDE1006
    public List<CountryData> countryDataList = new();
#pragma warning restore IDE1006

    public string GetStateName() => "GameCountryScoreState";

    public string ToLogString() => "GameCountryScoreState: rows=" + countryDataList.Count;

    /// <summary>
    /// Copies through the serialized form, so the clone has its own list and rows; a null result
    /// becomes an empty ranking.
    /// </summary>
    public IStateData Clone() => RecordJson.Deserialize<GameCountryScoreData>(RecordJson.Serialize(this)) ?? new GameCountryScoreData();
}
