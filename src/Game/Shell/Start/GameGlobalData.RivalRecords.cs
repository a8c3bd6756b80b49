using Gymnast.Character;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

// The rival performance records: made-up performances of other gymnasts, each with a random dress, makeup, stage
// and effects.
public partial class GameGlobalData
{
    public const int RivalRecordCount = 99;

    /// <summary>
    /// Fills an empty list of rival records with 99 new ones, each flying the flag of its ranking row, and saves once.
    /// A record without a row keeps its random flag.
    /// </summary>
    public void InitVideoData()
    {
        foreach (var _ in InitVideoDataInSteps(RivalRecordCount)) { }
    }

    /// <summary>
    /// Makes the rival records, once, for a save whose country was chosen by a build that made none: her ranking
    /// has its rows, but no row had a performance to replay. Saves without a chosen country get theirs with it.
    /// </summary>
    public void RestoreRivalRecords()
    {
        if (recordStateModel is not { FirstChooseCountry: false, RankItemDataList.Count: > 0 }) return;
        if (ZuvoRoot.TryGetInstance<GameVideoRecordModel>() is not { RankVideoList.Count: 0 }) return;
        EngineConsole.Log("GameGlobalData: her country was chosen without rival records; making them once");
        InitVideoData();
    }

    /// <summary>
    /// <see cref="InitVideoData"/> in pieces: pauses after every <paramref name="perStep"/> records made, so a caller
    /// can spread the work over frames. The list is stored, and saved, only once all the records are made.
    /// </summary>
    public IEnumerable<int> InitVideoDataInSteps(int perStep)
    {
        if (ZuvoRoot.TryGetInstance<GameVideoRecordModel>() is not { } videos || videos.RankVideoList.Count > 0) yield break;
        var rows = recordStateModel?.RankItemDataList ?? [];
        var list = new List<string>(RivalRecordCount);
        for (int i = 0; i < RivalRecordCount; i++)
        {
            var record = RandomVideoData();
            if (i < rows.Count) record.countryFlagImage = rows[i].countrySimpleName;
            list.Add(RecordJson.Serialize(record));
            if ((i + 1) % perStep == 0 && i + 1 < RivalRecordCount) yield return i + 1;
        }
        videos.RankVideoList = list;
    }

    /// <summary>
    /// Writes one blank rival record and drops it. The first record written pays for the JSON writer learning the
    /// record's types, several frames' worth; a scene that may make the rivals' records soon (the first country
    /// choice) calls this under its loading screen, so the choice itself costs less. Once warm it is next to free. Draws
    /// no random numbers, so a seeded game plays the same.
    /// </summary>
    public static void WarmRecordWriter()
    {
        var blank = new GameVideoData
        {
            likeBase = new LikesBase(),
            m_CurCharacterData = new GameCharacterVideoData { m_CurRoleData = new GameRoleDB(), m_CurPlayerDressData = [""], m_CurPlayerMakeupData = [new GameCharacterMakeupData()] },
            m_CurSceneData = new GameSceneVideoData { m_CurDanceStageData = [""], m_CurPlayerEffectData = [new GameSceneEffectData()], m_CurPlayerSkillData = [new GameSkillsData()], m_PickedSongInfo = new Presentation.MusicSongInfo() },
        };
        _ = RecordJson.Serialize(blank);
    }

    public GameVideoData RandomVideoData()
    {
        var record = new GameVideoData { likeBase = new LikesBase(), countryFlagImage = CountryJsonData.Instance.GetRandomCountryIcon() };
        record.m_CurCharacterData = RandomCharacterData();
        record.m_CurSceneData = new GameSceneVideoData
        {
            m_CurDanceStageData = [.. GetRandomStageData()],
            m_CurPlayerEffectData = GetRandomEffectList(),
            m_CurPlayerSkillData = GetRandomAnimData(4),
            SelectRibbonIndex = RandomSource.Range(1, ContestCategory.Ribbon.GetCount()),
        };
        return record;
    }

    public GameCharacterVideoData RandomCharacterData() => new()
    {
        m_CurRoleData = GameRoleDB.RandomRoleDB(),
        m_CurPlayerDressData = GetRandomDressData(),
        m_CurPlayerMakeupData = GetRandomMakeUpDate(),
    };

    private static readonly string[] rivalDressCategories = ["leotards", "skirts", "tights", "accessories"];

    /// <summary>One random item of each of leotards, skirts, tights and accessories the player's gymnast may wear, then a hair.</summary>
    public List<string> GetRandomDressData()
    {
        var list = new List<string>(5);
        var config = ZuvoRoot.TryGetInstance<ZuvoAssetControl>()?.ConfigHolder;
        string? roleId = GetRoleConfigID(GameRoleID.Zuvo);
        if (config is null || roleId is null) return list;
        foreach (var category in rivalDressCategories)
            if (config.GetRoleRandomItemHolder(roleId, ZuvoAssetConfigHolder.CommonId, category, onlyOwned: false) is { } item) list.Add(item.id);
        if (config.GetRandomItemHolder("hair") is { } hair) list.Add(hair.id);
        return list;
    }

    private static readonly ZuvoMakeupCategory[] rivalMakeup =
    [
        ZuvoMakeupCategory.Cheek, ZuvoMakeupCategory.Lipgloss, ZuvoMakeupCategory.Lipstick, ZuvoMakeupCategory.Painting, ZuvoMakeupCategory.Eyebrow,
        ZuvoMakeupCategory.Eyecolor, ZuvoMakeupCategory.Eyelash, ZuvoMakeupCategory.Eyeline, ZuvoMakeupCategory.Eyeshadow,
    ];

    /// <summary>A rival's makeup: one random item of each category the makeup catalogue has items for.</summary>
    public List<GameCharacterMakeupData> GetRandomMakeUpDate()
    {
        var makeup = MakeupCatalogue.Current;
        return rivalMakeup.Where(c => makeup.Count(c) > 0).Select(c => new GameCharacterMakeupData(c, RandomSource.Range(0, makeup.Count(c)))).ToList();
    }

    private static readonly ContestCategory[] stageCategories =
        [ContestCategory.Wall, ContestCategory.Floor, ContestCategory.Roof, ContestCategory.Decorate, ContestCategory.Music];

    public List<string> GetRandomStageData() =>
        stageCategories.Select(c => c.GetItemScenePrefabsName(ZVRandom.Range(1, c.GetCount() + 1))).ToList();

    private static readonly ContestCategory[] effectCategories = [ContestCategory.SceneEffect, ContestCategory.SceneLight, ContestCategory.Interactive];

    /// <summary>Effects from time 5 on, 11 to 60 apart, until the time reaches 450.</summary>
    public List<GameSceneEffectData> GetRandomEffectList()
    {
        var list = new List<GameSceneEffectData>();
        for (int time = 5; time < 450; time += RandomSource.Range(10, 60) + 1)
        {
            var category = effectCategories[RandomSource.Range(0, effectCategories.Length)];
            list.Add(new GameSceneEffectData(time, category, ZVRandom.Range(1, category.GetCount() + 1)));
        }
        return list;
    }
}
