/*
 * Checks GameGlobalData, the hub for role looks, contest scores, makeup choices and rival records.
 * Most tests start a FrameworkGame and reach the hub through g.Global and the saved models through
 * ZuvoRoot, where a change made by the hub can be seen. Rules that need no game are called on the
 * class or on a plain instance. Scores, round results and records draw on random numbers, so those
 * tests check ranges, repeat the draw, or seed RandomSource. The rival record tests reopen one
 * data folder to imitate later starts.
 */
using Gymnast.Character;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Shell.Records;

public class GlobalDataTests
{
    [Fact]
    public void TheHubIsBoundTwiceWithItsTables()
    {
        var g = new FrameworkGame();
        var global = g.Global;
        // Both ways of asking must give one object, since separate hubs would hold separate
        // counters and scores.
        Assert.Same(global, ZuvoRoot.GetInstance<ZuvoGlobalData>());
        Assert.Equal("Boy", global.GetRoleConfigID(GameRoleID.Coach));
        Assert.Equal(["Zuvo", "Diana", "EVA", "San"], global.MainRoleNames.Select(r => r.Name));
        Assert.Equal(["leotards_009_004", "hair_006_001"], global.GetRolesOriginDress(GameRoleID.EVA));
        // A role without an entry gives an empty list rather than null.
        Assert.Empty(global.GetRolesOriginDress(GameRoleID.Report));
        Assert.Equal(16, global.ContestSkillItemList.Count);
        var second = global.ContestSkillItemList[1];
        Assert.Equal((10, "dance_11", "CameraAnim/camera@ribbon_dance11", 6.2f), (second.m_Index, second.m_IconPath, second.m_AniCameraPath, second.cheerTime));
        Assert.Equal(["Ava", "Mary", "Judi", "Cate"], ZuvoRoot.GetInstance<GameRoleStateModel>().roleBaiscDB.Select(r => r.name));
        // Thirty picks must all come from the first eight of the sixteen skills.
        Assert.All(global.GetRandomAnimData(30), s => Assert.Contains(s, global.ContestSkillItemList.Take(8)));
    }

    [Fact]
    public void LooksComeFromPresetsAndARoleWithoutOneIsLeftAlone()
    {
        var g = new FrameworkGame();
        var global = g.Global;
        var roles = ZuvoRoot.GetInstance<GameRoleStateModel>();
        var eva = global.roleInfos(GameRoleID.EVA);
        Assert.Equal(("Mary", 16, 0), (eva.name, eva.hairColorIndex, eva.headsize));
        // The look is made on the first request and the same object is returned afterwards, so a
        // caller's change to it persists.
        Assert.Same(eva, global.roleInfos(GameRoleID.EVA));
        eva.eyeball = 3;
        // With isCreate the existing look is set back to its preset: the eyeball changed to 3
        // above becomes 6 again.
        Assert.Equal("Mary", global.roleBasicInfos(GameRoleID.EVA, isCreate: true)!.name);
        Assert.Equal(6, global.roleInfos(GameRoleID.EVA).eyeball); // reset to the preset
        int looks = roles.roleDB.Count;
        // Report has no preset, so the result is null, no look is added to roleDB, and nothing is
        // logged as an exception.
        Assert.Null(global.roleBasicInfos(GameRoleID.Report, isCreate: true));
        Assert.Equal(looks, roles.roleDB.Count);
        Assert.False(g.W.Logged("[Exception]"));
    }

    [Fact]
    public void ContestScoresFollowTheCountersAndLevels()
    {
        var g = new FrameworkGame();
        var global = g.Global;
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        record.styleLevel = 10;
        record.fitnessLevel = 1;
        record.danceLevel = 4;
        global.styleRvUse[0] = 2;
        global.floorRvUse[0] = 1;
        // The scores contain random parts, so each is drawn 50 times. Style at level 10 with two
        // uses must give exactly 100 each time, and fitness at level 1 without a use exactly 30.
        for (int i = 0; i < 50; i++)
        {
            Assert.Equal(100, global.GetScore(ScoreType.Style));
            Assert.Equal(30, global.GetScore(ScoreType.Fiteness));
            // The lower limit is 97, where the 7 is the bonus for level 4. The upper limit shows
            // that the total is cut at 100.
            Assert.InRange(global.GetScore(ScoreType.Floor), 45 + 15 + 30 + 7, 100);
        }
        global.fitnessUse = true;
        Assert.InRange(global.GetScore(ScoreType.Fiteness), 75, 99);
        // A score type outside the named ones still gets a score, from 45 to 69.
        Assert.InRange(global.GetScore((ScoreType)7), 45, 69);
        global.ContestScores[ScoreType.Style] = 40;
        global.ContestScores[ScoreType.Floor] = 2;
        // The total is the sum of the stored contest scores, 40 + 2. Clearing the use state
        // empties these as well as the counters, so the total falls to 0.
        Assert.Equal(42, global.TotalScore());
        global.ClearRvUseState();
        Assert.Equal((0, 0, false), (global.TotalScore(), global.styleRvUse[0], global.fitnessUse));
        Assert.False(global.CalculateIsWin("zz", havenFailed: true)); // a code the country table lacks
    }

    /// <summary>A hub whose country table knows one country per group letter: the code is the letter.</summary>
    private sealed class GroupedHub : GameGlobalData
    {
        /// <summary>
        /// Any other code yields null, which stands for a country the table does not know.
        /// </summary>
        protected override string? CountryGroup(string countryCode) => countryCode is "A" or "B" or "C" or "D" or "E" ? countryCode : null;
    }

    /// <summary>
    /// An earlier loss raises the chance against groups A and B, from 75 to 80 and from 80 to 100.
    /// Group E and an unknown code are lost every time.
    /// </summary>
    [Theory]
    // group, lost before?, percent won
    [InlineData("A", false, 75)]
    [InlineData("A", true, 80)]
    [InlineData("B", false, 80)]
    [InlineData("B", true, 100)]
    [InlineData("C", false, 90)]
    [InlineData("C", true, 100)]
    [InlineData("D", false, 100)]
    [InlineData("E", true, 0)]
    [InlineData("unknown", false, 0)]
    public void RoundsAreWonByTheRivalsGroup(string code, bool havenFailed, int percent)
    {
        _ = new Core.CoreWorld();
        var hub = new GroupedHub();
        // The fixed seed makes the 1000 rounds repeatable. The margin of 45 covers the spread of
        // random results: 75 percent allows 705 to 795 wins.
        RandomSource.InitState(5);
        int wins = Enumerable.Range(0, 1000).Count(_ => hub.CalculateIsWin(code, havenFailed));
        Assert.InRange(wins, percent * 10 - 45, percent * 10 + 45);
        // Certain results get no margin, since a single stray win or loss would break the rule.
        if (percent is 0 or 100) Assert.Equal(percent * 10, wins);
    }

    /// <summary>
    /// Levels up to 1, negative ones included, give no bonus, and from level 10 on it stays at 13.
    /// Between them the steps are uneven, so the bonus cannot be worked out as a fixed amount per
    /// level.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 4)]
    [InlineData(3, 5)]
    [InlineData(4, 7)]
    [InlineData(9, 12)]
    [InlineData(10, 13)]
    [InlineData(50, 13)]
    public void TheLevelBonusGrowsInSteps(int level, int bonus) => Assert.Equal(bonus, GameGlobalData.SKillLevelBonus(level));

    /// <summary>
    /// Buckets are 50 wide and start one above a multiple of 50, except that the first also holds
    /// 0. So 50 is still in "0_50" and 51 opens the next; above 25000 there is a single open
    /// bucket.
    /// </summary>
    [Theory]
    [InlineData(0, "0_50")]
    [InlineData(50, "0_50")]
    [InlineData(51, "51_100")]
    [InlineData(101, "101_150")]
    [InlineData(25000, "24951_25000")]
    [InlineData(25001, "25000+")]
    public void CoinBalancesFallIntoBuckets(int coins, string bucket) => Assert.Equal(bucket, GameGlobalData.GetCoinsBallance(coins));

    [Fact]
    public void OneMakeupChoicePerCategoryAndLipsticksExcludeGloss()
    {
        var global = new GameGlobalData();
        global.SetCurRoleMakeupData(ZuvoMakeupCategory.Lipgloss, 5);
        global.SetCurRoleMakeupData(ZuvoMakeupCategory.Cheek, 1);
        global.SetCurRoleMakeupData(ZuvoMakeupCategory.Lipstick, 3);
        global.SetCurRoleMakeupData(ZuvoMakeupCategory.Cheek, 2);
        // Lipstick removed the gloss, and the second Cheek replaced the first and went to the end
        // of the list, so the order shows when each choice was made. Choosing gloss again removes
        // the lipstick in turn.
        Assert.Equal([(ZuvoMakeupCategory.Lipstick, 3), (ZuvoMakeupCategory.Cheek, 2)],
            global.GetCurRoleMakeupData().Select(m => (m.m_CurMakeupCategory, m.m_Index)));
        global.SetCurRoleMakeupData(ZuvoMakeupCategory.Lipgloss, 1);
        Assert.Equal([ZuvoMakeupCategory.Cheek, ZuvoMakeupCategory.Lipgloss], global.GetCurRoleMakeupData().Select(m => m.m_CurMakeupCategory));
    }

    [Fact]
    public void RivalRecordsAreMadeOnceAndFlyTheirRowsFlagsWhileRowsLast()
    {
        string data = Core.CoreWorld.NewDataFolder();
        var g = new FrameworkGame(data);
        ZuvoRoot.Bind<GameVideoRecordModel>();
        var videos = ZuvoRoot.GetInstance<GameVideoRecordModel>();
        ZuvoRoot.GetInstance<GameRecordStateModel>().RankItemDataList =
            [new RankCharacterData { countrySimpleName = "Flags/fr" }, new RankCharacterData { countrySimpleName = "Flags/jp" }];

        g.Global.InitVideoData(); // only two rows: the others keep their random flag
        Assert.Equal(GameGlobalData.RivalRecordCount, videos.RankVideoList.Count);
        var first = RecordJson.Deserialize<GameVideoData>(videos.RankVideoList[0])!;
        Assert.Equal("Flags/fr", first.countryFlagImage);
        // Records are stored as JSON text, one string each, so they must be deserialized before a
        // field can be compared.
        Assert.Equal("Flags/jp", RecordJson.Deserialize<GameVideoData>(videos.RankVideoList[1])!.countryFlagImage);
        Assert.Equal(5, first.m_CurCharacterData!.m_CurPlayerDressData!.Count);
        Assert.Equal(9, first.m_CurCharacterData.m_CurPlayerMakeupData!.Count);
        var stage = first.m_CurSceneData!;
        Assert.Equal(4, stage.m_CurPlayerSkillData!.Count);
        Assert.InRange(stage.SelectRibbonIndex, 1, 25);
        Assert.Equal(5, stage.m_CurPlayerEffectData![0].m_Time);
        Assert.All(stage.m_CurPlayerEffectData, e => Assert.InRange(e.m_Time, 5, 449));

        string before = videos.RankVideoList[5];
        // The contents are random, so an unchanged sixth record shows that the list was not made
        // again.
        g.Global.InitVideoData(); // a list already there is left alone
        Assert.Equal(before, videos.RankVideoList[5]);
        g.Steps(1);

        _ = new FrameworkGame(data);
        ZuvoRoot.Bind<GameVideoRecordModel>();
        // A new game on the same folder finds the full number of records without InitVideoData
        // being called here.
        Assert.Equal(GameGlobalData.RivalRecordCount, ZuvoRoot.GetInstance<GameVideoRecordModel>().RankVideoList.Count);
    }

    [Fact]
    public void ASaveThatChoseItsCountryBeforeRivalRecordsExistedGetsThemOnceAtItsNextStart()
    {
        string data = Core.CoreWorld.NewDataFolder();
        var g = new FrameworkGame(data);
        Assert.Empty(ZuvoRoot.GetInstance<GameVideoRecordModel>().RankVideoList); // no country chosen yet: nothing to make
        // As an older build saved her: a country, its ranking rows, and no rival records.
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        record.RankItemDataList = [new RankCharacterData { countrySimpleName = "Flags/fr" }, new RankCharacterData { countrySimpleName = "Flags/jp" }];
        // False means that the country has been chosen. Together with the ranking rows and the
        // empty record list, this is the state in which the next start must make the records.
        record.FirstChooseCountry = false;
        g.Steps(1);

        _ = new FrameworkGame(data);
        var made = ZuvoRoot.GetInstance<GameVideoRecordModel>().RankVideoList.ToList();
        Assert.Equal(GameGlobalData.RivalRecordCount, made.Count);
        Assert.Equal(["Flags/fr", "Flags/jp"], made.Take(2).Select(t => RecordJson.Deserialize<GameVideoData>(t)!.countryFlagImage));
        Assert.Equal(5, RecordJson.Deserialize<GameVideoData>(made[0])!.m_CurCharacterData!.m_CurPlayerDressData!.Count);

        // A third start must leave the texts exactly as they were. Records made again would
        // differ, since they are drawn at random.
        _ = new FrameworkGame(data);
        Assert.Equal(made, ZuvoRoot.GetInstance<GameVideoRecordModel>().RankVideoList);
    }

    [Fact]
    public void WarmingTheRecordWriterDrawsNoRandomNumberAndMakesNoRecord()
    {
        _ = new FrameworkGame(Core.CoreWorld.NewDataFolder());
        ZuvoRoot.Bind<GameVideoRecordModel>();
        // The same seed gives the same first number. Seeding again and warming the writer before
        // the second draw shows that warming took nothing from the sequence, as the number would
        // otherwise differ.
        RandomSource.InitState(7);
        int expected = RandomSource.Range(0, 1_000_000);
        RandomSource.InitState(7);
        GameGlobalData.WarmRecordWriter();
        Assert.Equal(expected, RandomSource.Range(0, 1_000_000));
        Assert.Empty(ZuvoRoot.GetInstance<GameVideoRecordModel>().RankVideoList);
    }
}
