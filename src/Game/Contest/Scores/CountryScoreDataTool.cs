using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>Fills the country ranking once per installation and again for each new country of hers, and finds her country's place in it. Main thread only.</summary>
public sealed class CountryScoreDataTool
{
    public const int RowCount = 193;
    public const int DefaultPlace = 8;

    private static CountryScoreDataTool? s_instance;

#pragma warning disable IDE1006
    public readonly GameCountryScoreStateModel? countryScoreState;
    public readonly GameRecordStateModel? recordState;

    /// <summary>The player's country's place, from 1.</summary>
    public int curCountryIndex = DefaultPlace;
#pragma warning restore IDE1006

    private CountryScoreDataTool()
    {
        countryScoreState = ContestLocator.Find<GameCountryScoreStateModel>();
        recordState = ContestLocator.Find<GameRecordStateModel>();
        Init();
    }

    public static CountryScoreDataTool Instance => s_instance ??= new CountryScoreDataTool();

    internal static void ResetStatics() => s_instance = null;

    /// <summary>
    /// Builds the rows when none are stored: the leading countries first, then the table's others, never the
    /// player's own, with the fixed scores; stops at the shorter of the flags found and the scores.
    /// </summary>
    private void Init()
    {
        if (countryScoreState is null || countryScoreState.CountryDataList.Count > 0) return;
        var rank = RankData.Instance;
        var table = CountryJsonData.Instance;
        string own = table.GetRecordCountryIcon();
        var flags = new List<string>();
        var names = new List<string>();
        for (int i = 0; i < rank.GameCountrySimpleNames.Count; i++)
        {
            if (rank.GameCountrySimpleNames[i] == own) continue;
            flags.Add(rank.GameCountrySimpleNames[i]);
            names.Add(rank.GameCountryName[i]);
        }
        for (int position = 0; position <= RowCount; position++)
        {
            string flag = table.GetCountryIcon(position);
            if (flag.Length == 0 || flag == own || rank.GameCountrySimpleNames.Contains(flag)) continue;
            flags.Add(flag);
            names.Add(table.GetCountryName(position));
        }
        int count = Math.Min(Math.Min(flags.Count, rank.GameCountryScores.Length), RowCount);
        var rows = new List<CountryData>(count);
        for (int k = 0; k < count; k++) rows.Add(new CountryData(names[k], flags[k], rank.GameCountryScores[k], false));
        countryScoreState.CountryDataList = rows;
    }

    /// <summary>Builds the rows again for the player's country as it is now, so her old country becomes a rival and her new one leaves the list.</summary>
    public void Rebuild()
    {
        if (countryScoreState is null) return;
        countryScoreState.CountryDataList = [];
        Init();
    }

    /// <summary>The player's place: that of the first row scoring lower than her country; unchanged when none does.</summary>
    public void CheckLevel()
    {
        if (countryScoreState is null || recordState is null) return;
        var rows = countryScoreState.CountryDataList;
        int own = recordState.CountryScore;
        for (int k = 0; k < rows.Count; k++)
        {
            if (rows[k].score >= own) continue;
            curCountryIndex = k + 1;
            return;
        }
    }

    /// <summary>Orders the rows by score, highest first, keeping the order of equal ones, and saves them.</summary>
    public void SortCountryDataList()
    {
        if (countryScoreState is null) return;
        countryScoreState.CountryDataList = countryScoreState.CountryDataList.OrderByDescending(r => r.score).ToList();
    }
}
