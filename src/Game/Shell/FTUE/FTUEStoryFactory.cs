using Gymnast.Contest;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>Builds the tutorial stories in code, fresh on every request; it keeps no story objects.</summary>
public static partial class FTUEStoryFactory
{
    public const int FirstStoryId = 1;
    public const int LastStoryId = 6;
    public const string TournamentKey = "txt_tournament_1_1";
    public const string Story2Reporter = "txt_story2_reporter";
    public const string Story2Player = "txt_story2_player";

#pragma warning disable IDE1006
    /// <summary>Story number to builder.</summary>
    public static readonly Dictionary<int, DGetFTUEStoryDelegate> m_storyDic = new();
#pragma warning restore IDE1006

    static FTUEStoryFactory() => FillStories();

    private static ContestData? m_contestData;

    /// <summary>The factory's own contest data, for tournament names; made on first use.</summary>
    public static ContestData ContestData => m_contestData ??= new ContestData();

    /// <summary>The player's country, localised; "" without the game record.</summary>
    public static string GetCountryName()
        => ZuvoRoot.TryGetInstance<GameRecordStateModel>() is { } record ? GameLocalization.Get(record.CountryCode) : "";

    /// <summary>The name of the career's first tournament, or the general tournament name before there is one.</summary>
    public static string GetTourname()
    {
        if (ZuvoRoot.TryGetInstance<GameRecordStateModel>() is null) return "";
        string name = ZuvoLocalization.Get(TournamentKey);
        var first = ZuvoRoot.TryGetInstance<CareerDataStateModel>()?.CareerTournamentDatas.FirstOrDefault();
        if (first is not null && ContestData.GetTournameInfo(first.TournamentDatabaseIndex).TournamentName is { Length: > 0 } found)
            name = GameLocalization.Get(found);
        return name;
    }

    /// <summary>The reporter's comment on the last contest, won or lost.</summary>
    public static string GetWinOrFaile() => WinOrLose(Story2Reporter);

    /// <summary>The player's answer on the last contest, won or lost.</summary>
    public static string GetPlayWinOrFaile() => WinOrLose(Story2Player);

    private static string WinOrLose(string key)
        => ZuvoRoot.TryGetInstance<GameGlobalData>() is { } global
            ? GameLocalization.Get(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}", key, global.LastContestWin ? "_win" : "_lose"))
            : "";

    /// <summary>The story of the number, clamped to the stories there are; null when it has no builder.</summary>
    public static FTUEStory? GetFTUEStoryById(int storyId, GameRoleID roleId, bool win)
    {
        int id = Math.Clamp(storyId, FirstStoryId, LastStoryId);
        return m_storyDic.TryGetValue(id, out var build) ? build(roleId, win) : null;
    }

    /// <summary>Puts the game's own stories back (tests replace them).</summary>
    internal static void ResetStatics()
    {
        m_storyDic.Clear();
        FillStories();
    }

    private static void FillStories()
    {
        m_storyDic[1] = GetFirstStory;
        m_storyDic[2] = GetSecondStory;
        m_storyDic[3] = GetThirdStory;
        m_storyDic[4] = GetFourthStory;
        m_storyDic[5] = GetFifthStory;
        m_storyDic[6] = GetSixthStory;
    }
}
