/*
 * Gathers the fixed tables of a contest visit and the changing state of the contest being played.
 * The constructor fills the dance tables, then the nine tournaments, then draws a career if the
 * saved one is empty; the draw needs the tournament lists to be filled first. Afterwards lookups
 * by index serve animations, groups and tournaments, answering null, an empty string or a blank
 * record for an unknown index. First-round matches are drawn on request from the slot's opponent
 * groups, with a shared exclusion list that keeps countries from repeating. The running contest's
 * fields are public and set by callers.
 */
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Util.Collections;
using static Gymnast.Contest.ContestTables;

namespace Gymnast.Contest;

/// <summary>
/// The data hub of one visit to the contest: the gymnasts' animation tables, the nine tournaments, the opponent
/// groups of the eight career slots, the first-time career set-up, and the state of the running contest.
/// </summary>
public sealed class ContestData
{
    /// <summary>
    /// Moves are keyed 0 to 15 in both dance dictionaries, while their clip names count from 01 to
    /// 16.
    /// </summary>
    public const int DanceMoveCount = 16;

    // Main gymnast.
    public readonly ZVAnimationData ContestStandBy = Loop("dance_standby");
    public readonly ZVAnimationData ContestWinnig = Once("dance_winning");
    public readonly ZVAnimationData ContestPose = Once("dance_pose");
    public readonly ZVAnimationData ContestEnd = Once("dance_end");
    public readonly ZVAnimationData Dance_In_01 = Once("dance_in_01");
    public readonly ZVAnimationData Dance_In_02 = Once("dance_in_02");
#pragma warning disable IDE1006
    public readonly ZVAnimationData mainRoleWinAnimation2 = Once("c_group_win02");
    public readonly ZVAnimationData mainRoleWinAnimation3 = Once("c_group_win03");
#pragma warning restore IDE1006

    // Ribbon walk and poses.
    public readonly PropAnimSet StartWalk = Set("ribbon_startwalk", "startwalk_ribbon");
    public readonly PropAnimSet WalkStop = Set("ribbon_walkstop", "walkstop_ribbon");
    public readonly PropAnimSet Walk = Set("ribbon_walk", "walk_ribbon");
    public readonly PropAnimSet StandBy = Set("ribbon_standby", "dance_standby");
    public readonly PropAnimSet Turn = Set("ribbon_guodu", "dance_guodu");
#pragma warning disable IDE1006
    public readonly PropAnimSet turnLeft = Set("ribbon_end_L", "end_L");
#pragma warning restore IDE1006
    public readonly PropAnimSet Excessive = Set("ribbon_end_jump", "end_jump");
    public readonly PropAnimSet StartPose = Set("ribbon_start_04", "start_04");
    public readonly PropAnimSet EndPose = Set("ribbon_end_01", "end_01");

    /// <summary>Three shows of three steps each; the replay plays one at random.</summary>
    public readonly List<List<ZVAnimationData>> ContestShowAnim = Enumerable.Range(1, 3)
        .Select(n => new List<ZVAnimationData>
        {
            Once($"dance_show0{n}_1"), Once($"dance_show0{n}standby"), Once($"dance_show0{n}_2"),
        }).ToList();

    /// <summary>
    /// The group number ties this list to the enter list, the exit list and the GrouPropType list
    /// of the same number; the GetGroup methods choose among them by that number, so a new group
    /// needs an entry in each.
    /// </summary>
    public readonly List<PropAnimSet> TeammateAnimationDatas1 = Team("group01");
    public readonly List<PropAnimSet> TeammateAnimationDatas2 = Team("group02");
    public readonly List<PropAnimSet> TeammateAnimationDatas3 = Team("group03");
    public readonly List<PropAnimSet> TeammateEnterAnimationDatas1 = Team("group01_in");
    public readonly List<PropAnimSet> TeammateEnterAnimationDatas2 = Team("group02_in");
    public readonly List<PropAnimSet> TeammateEnterAnimationDatas3 = Team("group03_in");
    public readonly List<PropAnimSet> TeammateOutAnimationDatas1 = Team("group01_out");
    public readonly List<PropAnimSet> TeammateOutAnimationDatas2 = Team("group02_out");
    public readonly List<PropAnimSet> TeammateOutAnimationDatas3 = Team("group03_out");
    public readonly List<ZVAnimationData> TeammateWinAnimationDatas = TeamLoop("group_win");
    public readonly List<ZVAnimationData> TeammateStandByAnimationDatas = TeamLoop("group_win_stand");

    public readonly List<TeammateInfo> GrouPropType1 = new()
    {
        new(PropType.Ribbon, "hair_005_001", 6, 21), new(PropType.Ribbon, "hair_008_001", 2, 0),
        new(PropType.Ribbon, "hair_007_001", 1, 20), new(PropType.Ribbon, "hair_006_001", 1, 1),
    };

    public readonly List<TeammateInfo> GrouPropType2 = new()
    {
        new(PropType.Ball, "hair_006_001", 1, 0), new(PropType.Ball, "hair_007_001", 4, 20),
        new(PropType.Ribbon, "hair_005_001", 6, 21), new(PropType.Ribbon, "hair_008_001", 1, 0),
    };

    public readonly List<TeammateInfo> GrouPropType3 = new()
    {
        new(PropType.Ribbon, "hair_005_001", 2, 21), new(PropType.Ribbon, "hair_008_001", 1, 0),
        new(PropType.Ring, "hair_006_001", 1, 0), new(PropType.Ring, "hair_007_001", 6, 20),
    };

    public readonly Dictionary<int, PropAnimSet> ContestAnimDic = new();
    public readonly Dictionary<int, string> ContestMoveAnimDic = new();

#pragma warning disable IDE1006
    /// <summary>
    /// Keeps all nine tournaments for lookup by index, even after the career draw has taken some
    /// out of the three lists below, which hold the same objects.
    /// </summary>
    private readonly Dictionary<int, TournamentBaseInfo> _tournamentinfoDatabase = new();
    /// <summary>
    /// The three lists are the draw pools, one for each tournament type. BuildDatabase puts three
    /// in each and SetUpCareer removes what it picks, so they need not be complete later.
    /// </summary>
    private readonly List<TournamentBaseInfo> _1RoundList = new();
    private readonly List<TournamentBaseInfo> _2RoundList = new();
    private readonly List<TournamentBaseInfo> _3RoundList = new();
    /// <summary>
    /// Keyed by career slot. The first group supplies the player's opponent and the rest are paired
    /// in order, so each list must have an odd length. The lengths follow CareerSlotTypes: one
    /// opponent for type One, three for Two and seven for Three, which with the player makes 2, 4
    /// or 8 countries.
    /// </summary>
    private readonly Dictionary<int, List<EGroupType>> _tournamentCountryGroupDic = new()
    {
        [1] = new() { EGroupType.B },
        [2] = new() { EGroupType.B, EGroupType.C, EGroupType.D },
        [3] = new() { EGroupType.B, EGroupType.B, EGroupType.C },
        [4] = new() { EGroupType.A, EGroupType.B, EGroupType.C, EGroupType.C, EGroupType.D, EGroupType.D, EGroupType.D },
        [5] = new() { EGroupType.A },
        [6] = new() { EGroupType.A, EGroupType.B, EGroupType.D },
        [7] = new() { EGroupType.A, EGroupType.A, EGroupType.B, EGroupType.B, EGroupType.C, EGroupType.C, EGroupType.D },
        [8] = new() { EGroupType.A, EGroupType.A, EGroupType.A, EGroupType.B, EGroupType.B, EGroupType.B, EGroupType.C },
    };
#pragma warning restore IDE1006

    /// <summary>The tournament types of career slots 1 to 8.</summary>
    public static readonly TournamentType[] CareerSlotTypes =
    {
        TournamentType.One, TournamentType.Two, TournamentType.Two, TournamentType.Three,
        TournamentType.One, TournamentType.Two, TournamentType.Three, TournamentType.Three,
    };

    // The running contest.
    public bool FirstTimeFlowFinished;
#pragma warning disable IDE1006
    public ContestStep curDanceStep;
#pragma warning restore IDE1006
    public int SelectTeamIndex;
    public TournamentInfo? CurrentRaceInfo;
    public int RoundNum;
    public int CurrentRoundNum;
    public bool IsFinalRound;
    public bool ThisRoundWin;
    public CountryInfo? ThisRoundWinner;
#pragma warning disable IDE1006
    public bool selectNewTournamet;
#pragma warning restore IDE1006
    public TournamentData? CurrentSelectTournamet;
    public int MainRoleSelectRibbonIndex = 1;
    public int SelectRibbonIndex;
#pragma warning disable IDE1006
    public string[]? m_CurDanceStageData;
    public List<string>? OpponentDressData;
    public GameRoleDB? OpponentRoledata;
    public int oppnentTeammateIndex = 1;
    public int oppnentRibbonIndex = 1;
    public Texture2D? m_CurVideoImage;
    public bool havePickedSong;
    public MusicSongInfo? pickedSongInfo;
    public string? currMusicModelName;
    /// <summary>
    /// AddSelectSkill appends here in order, without checking for repeats or limiting the count.
    /// </summary>
    public List<GameSkillsData> m_SelectSkills = new();
#pragma warning restore IDE1006

    // The stage effects fired while the coming routine (m_SelectSkills) is danced.
    public List<GameSceneEffectData> CurPlayerEffectData = new();

    /// <summary>Appends a skill to the coming performance's routine.</summary>
    public void AddSelectSkill(GameSkillsData skill) => m_SelectSkills.Add(skill);

    /// <summary>Builds the tables and, when the saved career is empty, draws a new one of eight tournaments.</summary>
    public ContestData()
    {
        // The key is one less than the number in the name: key 0 holds "ribbon_dance01" with
        // "dance01", and key 15 holds "ribbon_dance16" with "dance16".
        for (int k = 0; k < DanceMoveCount; k++)
        {
            int n = k + 1;
            ContestAnimDic[k] = Set(string.Format("ribbon_dance{0:D2}", n), string.Format("dance{0:D2}", n));
            ContestMoveAnimDic[k] = string.Format("ribbon_dance{0:D2}", n);
        }
        // Must come before SetUpCareer, which draws from the lists filled here.
        BuildDatabase();
        SetUpCareer(ContestLocator.Find<CareerDataStateModel>());
        // Without a record model the comparison is with null and gives false, so the first-time
        // flow counts as unfinished.
        FirstTimeFlowFinished = ContestLocator.Find<GameRecordStateModel>()?.ShowCompleteTimes > 0;
    }

    private void BuildDatabase()
    {
        for (int index = 1; index <= 9; index++)
        {
            // Integer division puts indexes 1 to 3 in type 1, 4 to 6 in type 2 and 7 to 9 in type
            // 3. Index 5 gives type 2 and place 2, so its name key is "txt_tournament_2_2" and its
            // prize "trophy_05".
            int type = (index - 1) / 3 + 1;
            var info = new TournamentBaseInfo
            {
                DatabaseIndex = index,
                TournamentTypeIndex = type,
                TournamentPrizeName = string.Format("trophy_{0:D2}", index),
                TournamentName = ContestLocalization.Get(string.Format("txt_tournament_{0}_{1}", type, (index - 1) % 3 + 1)),
            };
            _tournamentinfoDatabase[index] = info;
            // The cast relies on TournamentType giving One for 1 and Two for 2; any other value
            // lands in the third list.
            ListOfType((TournamentType)type).Add(info);
        }
    }

    private List<TournamentBaseInfo> ListOfType(TournamentType type) => type switch
    {
        TournamentType.One => _1RoundList,
        TournamentType.Two => _2RoundList,
        _ => _3RoundList,
    };

    private void SetUpCareer(CareerDataStateModel? career)
    {
        // A career that already holds tournaments is left untouched, so the draw happens once for
        // each saved career and the pools stay full on later visits.
        if (career is null || career.CareerTournamentDatas.Count > 0) return;
        var _tournamentMapDictionary = new Dictionary<TournamentType, List<TournamentBaseInfo>>
        {
            [TournamentType.One] = _1RoundList,
            [TournamentType.Two] = _2RoundList,
            [TournamentType.Three] = _3RoundList,
        };
        // The order of CareerSlotTypes becomes the order of the saved entries, the first type
        // drawn being the first entry added.
        foreach (var type in CareerSlotTypes)
        {
            var list = _tournamentMapDictionary[type];
            var pick = list.GetRandomItem();
            // Only the database index is stored; GetTournameInfo turns it back into the name and
            // prize, so the indexes must keep their meaning across saves.
            career.AddNewTournametData(new TournamentData { TournamentDatabaseIndex = pick.DatabaseIndex });
            // Removing the pick keeps a tournament from appearing twice. Types Two and Three are
            // each drawn three times, which empties their pools exactly, and One is drawn twice,
            // leaving one over. A further slot of Two or Three would have nothing to draw from.
            list.Remove(pick);
        }
    }

    /// <summary>
    /// Groups count from 1 to 3, unlike the dance moves, which count from 0. Callers must handle
    /// null for any other number, including 0.
    /// </summary>
    public List<PropAnimSet>? GetGroupAnimSets(int groupIndex) => groupIndex switch
    {
        1 => TeammateAnimationDatas1, 2 => TeammateAnimationDatas2, 3 => TeammateAnimationDatas3, _ => null,
    };

    public List<PropAnimSet>? GetGroupEnterAnimSets(int groupIndex) => groupIndex switch
    {
        1 => TeammateEnterAnimationDatas1, 2 => TeammateEnterAnimationDatas2, 3 => TeammateEnterAnimationDatas3, _ => null,
    };

    public List<PropAnimSet>? GetGroupOutAnimSets(int groupIndex) => groupIndex switch
    {
        1 => TeammateOutAnimationDatas1, 2 => TeammateOutAnimationDatas2, 3 => TeammateOutAnimationDatas3, _ => null,
    };

    /// <summary>
    /// Each group lists four teammates; ask with the same number as for the animation sets so props
    /// and movements belong together.
    /// </summary>
    public List<TeammateInfo>? GetGroupTypes(int groupIndex) => groupIndex switch
    {
        1 => GrouPropType1, 2 => GrouPropType2, 3 => GrouPropType3, _ => null,
    };

    public PropAnimSet? GetDanceAnim(int index) => ContestAnimDic.TryGetValue(index, out var set) ? set : null;

    /// <summary>
    /// Answers an empty string for an unknown move, where GetDanceAnim answers null for the same
    /// index.
    /// </summary>
    public string GetDanceMoveAnim(int index) => ContestMoveAnimDic.TryGetValue(index, out var name) ? name : "";

    /// <summary>The tournament of that database index, or a blank record for an unknown one.</summary>
    public TournamentBaseInfo GetTournameInfo(int index)
        => _tournamentinfoDatabase.TryGetValue(index, out var info) ? info : new TournamentBaseInfo();

    /// <summary>A fresh first round for career slot 1 to 8, or null for another slot.</summary>
    public List<TournamentInfo>? GetrTournamentInfosBySlelcetIndex(int slot)
        => _tournamentCountryGroupDic.TryGetValue(slot, out var groups) ? GetTournamentBylistInfos(groups) : null;

    /// <summary>The first-round matches for a list of opponent groups: the player against the first, then pairs; null for an empty or even list.</summary>
    public List<TournamentInfo>? GetTournamentBylistInfos(List<EGroupType>? groups)
    {
        // The player's match uses one group and each further match two, so an even count would
        // leave a group without a partner.
        if (groups is null || groups.Count == 0 || groups.Count % 2 == 0) return null;
        string own = CountryJsonData.Instance.RecordCountryCode;
        // Starts with the player's own country, and Pick adds each code it draws. The comparison
        // is case-sensitive, so the recorded code must be spelled like the upper-cased ranking
        // codes to be excluded.
        var exclude = new List<string> { own };
        var matches = new List<TournamentInfo>
        {
            new() { country1 = new CountryInfo(own, true), country2 = new CountryInfo(Pick(groups[0], exclude), false) },
        };
        // Slot 4, with groups A, B, C, C, D, D, D, gives the player against A, then i = 1, 3 and 5
        // give B against C, C against D, and D against D: four matches in all.
        for (int i = 1; i + 1 < groups.Count; i += 2)
        {
            string first = Pick(groups[i], exclude);
            string second = Pick(groups[i + 1], exclude);
            matches.Add(new TournamentInfo { country1 = new CountryInfo(first, false), country2 = new CountryInfo(second, false) });
        }
        return matches;
    }

    /// <summary>
    /// Changes the caller's list: the drawn code is added to it, so later draws for the same round
    /// pass it over.
    /// </summary>
    private string Pick(EGroupType group, List<string> exclude)
    {
        string code = GetRanomCountryInRange(group, exclude);
        exclude.Add(code);
        return code;
    }

    /// <summary>
    /// A random upper-case code of the group's ranking rows that is not excluded. When the group has none left, any
    /// code of the group in the country table not yet excluded, then any code of the table; empty when nothing is left.
    /// </summary>
    public string GetRanomCountryInRange(EGroupType group, List<string> exclude)
    {
        // Upper-casing comes before Distinct and the exclusion test, so "us" and "US" count as one
        // country and match an excluded "US". The exclusion list is only read here; recording the
        // result is left to the caller.
        var ranked = RankCharacterDataView.Instance.GetRandomCoutryCodes(group)
            .Select(c => c.ToUpperInvariant()).Distinct().Where(c => !exclude.Contains(c)).ToList();
        if (ranked.Count > 0) return ranked.GetRandomItem();
        var table = CountryJsonData.Instance;
        // The codes from here on keep the country table's own spelling, so they match the
        // exclusion list only if that spelling agrees.
        var ofGroup = table.GetCountryJsonInfoListByGroup(group).Select(c => c.code).Where(c => !exclude.Contains(c)).ToList();
        if (ofGroup.Count > 0) return ofGroup.GetRandomItem();
        var any = Enumerable.Range(0, table.GetCountryCount()).Select(table.GetCountryCode).Where(c => !exclude.Contains(c)).ToList();
        // An empty result is not an error here: Pick adds it to the exclusions and the match is
        // still made, with an empty country code.
        return any.Count > 0 ? any.GetRandomItem() : "";
    }
}
