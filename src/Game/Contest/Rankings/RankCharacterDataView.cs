using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Util.Collections;

namespace Gymnast.Contest;

/// <summary>
/// The simulated world ranking: builds the 99 rival rows kept in the game record, finds the player's place by her
/// fans, drifts the rivals for the time she was away and re-sorts. Main thread only.
/// </summary>
public sealed class RankCharacterDataView
{
    public const int RivalCount = 99;
    public const int LastPlace = 100;
    private const int AvatarCount = 52;

    private static RankCharacterDataView? s_instance;

#pragma warning disable IDE1006
    public GameRecordStateModel? recordStateModel => record ??= ContestLocator.Find<GameRecordStateModel>();
    public GameCountryScoreStateModel? countryScoreStateModel => countryScores ??= ContestLocator.Find<GameCountryScoreStateModel>();

    /// <summary>The player's place as last computed.</summary>
    public int CharacterCurIndex = LastPlace;

    /// <summary>The last computation found the player above her last shown place.</summary>
    public bool isLevelup;

    /// <summary>The last computation found a place different from her last shown place.</summary>
    public bool isLevelChanged;

    public RankCharacterData? belowData;
    public RankCharacterData? aboveData;
    public readonly List<DebugDataClass> TestModeList = new();

    private List<string>? countrySimpleNameList;
    private List<string>? group;
#pragma warning restore IDE1006

    private GameRecordStateModel? record;
    private GameCountryScoreStateModel? countryScores;

    private RankCharacterDataView() { }

    public static RankCharacterDataView Instance => s_instance ??= new RankCharacterDataView();

    internal static void ResetStatics() => s_instance = null;

    private List<RankCharacterData> Rows => recordStateModel?.RankItemDataList ?? new List<RankCharacterData>();

    /// <summary>Builds the rival rows from the starting tables when the record holds none.</summary>
    public void InitData()
    {
        if (recordStateModel is null || recordStateModel.RankItemDataList.Count > 0) return;
        CreateCountryListByClass();
        var data = RankData.Instance;
        EngineConsole.Error("RankData.Instance.GamePlayersName: " + data.GamePlayersName.Length);
        var rows = new List<RankCharacterData>();
        int count = Math.Min(RivalCount, countrySimpleNameList!.Count);
        for (int i = 0; i < count; i++)
        {
            int avatar = i % AvatarCount == 0 ? AvatarCount : i % AvatarCount;
            rows.Add(new RankCharacterData
            {
                Name = data.GamePlayersName[i],
                fansNum = data.GameFansLevelsNum[i],
                avatarImage = string.Format("50head/{0:D2}", avatar),
                Level = i + 1,
                countrySimpleName = countrySimpleNameList[i],
                countryGroup = group![i],
                videoDataIndex = i,
            });
        }
        recordStateModel.RankItemDataList = rows;
        countrySimpleNameList = null;
        group = null;
    }

    /// <summary>
    /// Gives each place a country of its group, never the player's and never one twice. A group that has run out
    /// lends any country not yet drawn, so the rows always fill while the table has countries left.
    /// </summary>
    private void CreateCountryListByClass()
    {
        var table = CountryJsonData.Instance;
        var pools = new Dictionary<EGroupType, List<string>>();
        foreach (var g in new[] { EGroupType.A, EGroupType.B, EGroupType.C, EGroupType.D })
            pools[g] = table.GetCountryJsonInfoListByGroup(g).Select(c => c.icon_path).ToList();
        string own = table.GetRecordCountryIcon();
        var drawn = new HashSet<string>(StringComparer.Ordinal);
        countrySimpleNameList = new List<string>();
        group = new List<string>();
        foreach (var place in RankData.Instance.GameCountryGroups)
        {
            var pool = pools.TryGetValue(place, out var p) ? p : new List<string>();
            string flag;
            if (pool.Count > 0)
            {
                int index = RandomSource.Range(0, pool.Count);
                flag = pool[index];
                pool.RemoveAt(index);
                if (flag == own) continue;
            }
            else
            {
                var spare = Enumerable.Range(0, table.GetCountryCount()).Select(table.GetCountryIcon)
                    .Where(f => f != own && !drawn.Contains(f)).ToList();
                if (spare.Count == 0) break;
                flag = spare[RandomSource.Range(0, spare.Count)];
                foreach (var other in pools.Values) other.Remove(flag);
            }
            drawn.Add(flag);
            countrySimpleNameList.Add(flag);
            group.Add(place.ToString());
        }
        foreach (var pool in pools.Values) pool.Clear();
    }

    /// <summary>Computes the player's place: right above the first row with fewer fans than hers.</summary>
    public bool IsLevelup()
    {
        if (recordStateModel is null) return isLevelup;
        var rows = Rows;
        int fans = recordStateModel.CharacterFans;
        int last = recordStateModel.CharacterLastIndex;
        for (int k = 0; k < rows.Count && k < RivalCount; k++)
        {
            if (rows[k].fansNum >= fans) continue;
            CharacterCurIndex = k + 1;
            if (CharacterCurIndex < last)
            {
                isLevelup = true;
                isLevelChanged = true;
            }
            else
            {
                isLevelup = false;
                isLevelChanged = last < CharacterCurIndex;
            }
            break;
        }
        return isLevelup;
    }

    /// <summary>Runs that many rounds of the drift.</summary>
    public void AdjustAICountryScore(int rounds) => AdjustScore(rounds);

    private void AdjustScore(int rounds)
    {
        if (recordStateModel is null) return;
        var rows = Rows;
        var (belowPositions, abovePositions) = DriftWindows(recordStateModel.CharacterLastIndex, rows.Count);
        var a = new List<RankCharacterData>();
        var b = new List<RankCharacterData>();
        var c = new List<RankCharacterData>();
        var d = new List<RankCharacterData>();
        foreach (var row in rows) (row.countryGroup switch { "A" => a, "B" => b, "C" => c, _ => d }).Add(row);
        var below = belowPositions.Select(p => rows[p - 1]).ToList();
        var above = abovePositions.Select(p => rows[p - 1]).ToList();

        for (int round = 0; round < rounds; round++)
        {
            if (below.Count > 0) belowData = below.GetRandomItem();
            if (above.Count > 0) aboveData = above.GetRandomItem();
            AddScoreByGroup(a, RandomSource.Range(1, 3), 1);
            AddScoreByGroup(b, RandomSource.Range(1, 3), 1);
            AddScoreByGroup(c, 1, RandomSource.Range(0, 3));
            AddScoreByGroup(d, 1, RandomSource.Range(0, 3));
            belowData = null;
            aboveData = null;
        }

        recordStateModel.RankItemDataList = a.Concat(b).Concat(c).Concat(d).ToList();
        SortRankList();
        GC.Collect();
    }

    /// <summary>
    /// The row positions (from 1) the drift favours around the player's last place: the below window L+2 to L+9 and
    /// the above window L-10 to L-1, both kept inside the rows.
    /// </summary>
    internal static (List<int> Below, List<int> Above) DriftWindows(int last, int rowCount)
    {
        int belowLow = last + 1 <= LastPlace ? last + 1 : LastPlace;
        int belowHigh = last + 10 <= LastPlace ? last + 10 : LastPlace;
        int aboveHigh = last - 1 >= 1 ? last - 1 : 0;
        int aboveLow = last - 10 >= 1 ? last - 10 : 0;
        var below = new List<int>();
        var above = new List<int>();
        for (int p = 1; p <= rowCount; p++)
        {
            if (belowLow < p && p < belowHigh) below.Add(p);
            if (aboveLow <= p && p <= aboveHigh) above.Add(p);
        }
        return (below, above);
    }

    /// <summary>
    /// One fan each for the group's rows of the countries just below and just above the player, then score fans for
    /// distinct other rows of the group; the picks stop when the group has no row left to pick.
    /// </summary>
    private void AddScoreByGroup(List<RankCharacterData> rows, int score, int picks)
    {
        int belowIndex = belowData is null ? -1 : rows.FindIndex(r => r.countrySimpleName == belowData.countrySimpleName);
        if (belowIndex >= 0) Gain(rows[belowIndex], 1, score);
        int aboveIndex = aboveData is null ? -1 : rows.FindIndex(r => r.countrySimpleName == aboveData.countrySimpleName);
        if (aboveIndex >= 0) Gain(rows[aboveIndex], 1, score);

        var candidates = Enumerable.Range(0, rows.Count).Where(i => i != belowIndex && i != aboveIndex).ToList();
        for (int n = 0; n < picks && candidates.Count > 0; n++)
        {
            int at = RandomSource.Range(0, candidates.Count);
            Gain(rows[candidates[at]], score, score);
            candidates.RemoveAt(at);
        }
    }

    private void Gain(RankCharacterData row, int fans, int recordedScore)
    {
        row.fansNum += fans;
        AddTestModeCountryList(new DebugDataClass(row.countrySimpleName, recordedScore, row.countryGroup));
    }

    /// <summary>One fan for the row of that country (a lower-case code), then a re-sort whether or not a row matched.</summary>
    public void AddScoreForAICountry(string code)
    {
        string flag = "Flags/" + code;
        var row = Rows.FirstOrDefault(r => r.countrySimpleName == flag);
        if (row is not null) row.fansNum++;
        SortRankList();
    }

    /// <summary>Orders the rows by fans, highest first, keeping the order of equal rows, and saves them.</summary>
    public void SortRankList()
    {
        if (recordStateModel is null) return;
        recordStateModel.RankItemDataList = Rows.OrderByDescending(r => r.fansNum).ToList();
    }

    /// <summary>The lower-case codes of the rows of a group, in row order.</summary>
    public List<string> GetRandomCoutryCodes(EGroupType groupType)
    {
        string name = groupType.ToString();
        return Rows.Where(r => r.countryGroup == name && r.countrySimpleName.Length >= 8)
            .Select(r => r.countrySimpleName.Substring(6, 2)).ToList();
    }

    /// <summary>Adds a debug record, merged with one of the same flag.</summary>
    public void AddTestModeCountryList(DebugDataClass record)
    {
        var same = TestModeList.FirstOrDefault(r => r.flagName == record.flagName);
        if (same is null) TestModeList.Add(record);
        else same.extraScore += record.extraScore;
    }
}
