using System.Collections;
using Gymnast.Shell;

namespace Gymnast.Contest;

/// <summary>
/// What choosing a country does to the saved game: the device's country on the first opening, and a new country
/// restarting the player's standing. Used by the country popup; main thread only.
/// </summary>
public static class CountryChoice
{
    /// <summary>
    /// On the first opening, stores the device's country as the player's. A region the table lacks stores the
    /// default country, so the code and the stored position always name the same country.
    /// </summary>
    public static void PreselectDeviceCountry(GameRecordStateModel record)
    {
        if (!record.FirstChooseCountry) return;
        var table = CountryJsonData.Instance;
        string code = GameCountryTool.Instance.GetCountrySimpleName().ToUpperInvariant();
        if (table.GetCountryInfoByCode(code) is null) code = CountryJsonData.DefaultCountryCode;
        record.CountryCode = code;
        table.RecordCountryIndex = table.CountryCodeToIndex(code);
    }

    /// <summary>The list position (from 1) and code to preselect: the stored country, else the first of the list.</summary>
    public static (int Position, string Code) Preselection(GameRecordStateModel record)
    {
        var table = CountryJsonData.Instance;
        string stored = record.CountryCode;
        for (int i = 0; i < table.GetCountryCount(); i++)
            if (table.GetCountryCode(i) == stored) return (i + 1, stored);
        return (1, stored.Length == 0 ? table.GetDefaultJsonInfo()?.code ?? "" : table.GetCountryCode(0));
    }

    /// <summary>
    /// Stores the country and restarts the player's standing: new rival rows with a performance each, a country
    /// ranking without her new country, no fans, last place.
    /// </summary>
    public static void SaveChoice(GameRecordStateModel record, string code)
    {
        var steps = SaveChoiceInSteps(record, code);
        while (steps.MoveNext()) { }
    }

    /// <summary>Rival records made between two pauses of <see cref="SaveChoiceInSteps"/>.</summary>
    public const int RecordsPerStep = 10;

    /// <summary>
    /// <see cref="SaveChoice"/> in pieces of a few milliseconds each, one a frame while the country list flies away:
    /// the same values written and saved in the same order, with pauses between them.
    /// </summary>
    public static IEnumerator SaveChoiceInSteps(GameRecordStateModel record, string code)
    {
        var table = CountryJsonData.Instance;
        record.CountryCode = code;
        table.RecordCountryIndex = table.CountryCodeToIndex(code);
        record.RankItemDataList = new List<RankCharacterData>();
        yield return null;
        var ranking = RankCharacterDataView.Instance;
        ranking.InitData();
        yield return null;
        // Each rival row plays the record at its own index, so the records follow the new rows.
        if (ContestLocator.Find<Performance.GameVideoRecordModel>() is { } videos) videos.RankVideoList = [];
        if (ContestLocator.Find<GameGlobalData>() is { } global)
            foreach (var _ in global.InitVideoDataInSteps(RecordsPerStep)) yield return null;
        yield return null;
        CountryScoreDataTool.Instance.Rebuild();
        record.CharacterLastIndex = RankCharacterDataView.LastPlace;
        record.CharacterFans = 0;
        ranking.isLevelChanged = false;
        ranking.isLevelup = false;
        ranking.CharacterCurIndex = RankCharacterDataView.LastPlace;
    }
}
