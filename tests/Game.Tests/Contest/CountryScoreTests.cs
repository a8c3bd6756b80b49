/*
 * Checks the country ranking: how its rows are made, kept and sorted, where the player's country
 * stands, how the device's region is read, and how a single row looks. CountryScoreDataTool makes
 * the rows from a fixed group of twelve leaders followed by the rest of the country table, leaving
 * out the player's own country. The country therefore has to be chosen before the tool's Instance
 * is first used. The rows live in a stored state, so a restart over the same data folder finds
 * them again.
 */
using Gymnast.Engine;
using Gymnast.Contest;

namespace Gymnast.Game.Tests.Contest;

public class CountryScoreTests
{
    [Fact]
    public void APlayerFromFranceGetsTheLeadersWithoutFranceThenEveryOtherCountryOnce()
    {
        var w = new ContestWorld();
        w.ChooseCountry("FR");

        var rows = CountryScoreDataTool.Instance.countryScoreState!.CountryDataList;

        Assert.Equal(193, rows.Count);
        Assert.Equal(new[] { "Flags/us", "Flags/ru", "Flags/br", "Flags/ca", "Flags/cn", "Flags/de", "Flags/jp" },
            rows.Take(7).Select(r => r.countrySimpleName));
        // Scores belong to places, not to countries: with France left out, the countries below it
        // move up and take the score of their new place, so Germany gets the sixth score, 322.
        Assert.Equal(("USA", 363, "Germany", 322), (rows[0].countryName, rows[0].score, rows[5].countryName, rows[5].score));
        Assert.DoesNotContain(rows, r => r.countrySimpleName == "Flags/fr");
        Assert.Equal(193, rows.Select(r => r.countrySimpleName).Distinct().Count());
        Assert.Equal(RankData.Instance.GameCountryScores, rows.Select(r => r.score));
        Assert.All(rows, r => Assert.False(r.isMy));
    }

    [Fact]
    public void APlayerFromAnotherCountryGetsAllTwelveLeadersFirst()
    {
        var w = new ContestWorld();
        w.ChooseCountry("NP");

        var rows = CountryScoreDataTool.Instance.countryScoreState!.CountryDataList;

        Assert.Equal(RankData.Instance.GameCountrySimpleNames, rows.Take(12).Select(r => r.countrySimpleName));
        Assert.Equal((363, 299), (rows[0].score, rows[11].score));
        // After the twelve leaders, row 12 starts the remaining countries of the table.
        Assert.Equal("Afghanistan", rows[12].countryName);
        Assert.DoesNotContain(rows, r => r.countrySimpleName == "Flags/np");
        Assert.Equal(193, rows.Count);
    }

    [Fact]
    public void TheRowsAreMadeOnceAndSurviveReopening()
    {
        var w = new ContestWorld();
        w.ChooseCountry("NP");
        var flags = CountryScoreDataTool.Instance.countryScoreState!.CountryDataList.Select(r => r.countrySimpleName).ToList();

        w.Restart();
        // A different country is chosen before the tool is used again, so rows made afresh would
        // lack France instead of Nepal; equal flags show that the stored rows were kept.
        w.ChooseCountry("FR");

        Assert.Equal(flags, CountryScoreDataTool.Instance.countryScoreState!.CountryDataList.Select(r => r.countrySimpleName));
    }

    [Fact]
    public void WithFewerFlagsThanScoresTheListStopsAtTheFlags()
    {
        var w = new ContestWorld(countryJson: """
            [{"code": "NP", "en": "Nepal", "cn": "尼泊尔", "group": "C"}, {"code": "PE", "en": "Peru", "cn": "秘鲁", "group": "C"}]
            """);

        var rows = CountryScoreDataTool.Instance.countryScoreState!.CountryDataList;

        // Twelve leaders and the two countries of this table make 14 rows, though there are scores
        // for more. No country was chosen, so Nepal is not left out.
        Assert.Equal(14, rows.Count);
        Assert.Equal(("Nepal", "Peru", 291), (rows[12].countryName, rows[13].countryName, rows[13].score));
    }

    [Theory]
    [InlineData(315, 8)]
    [InlineData(400, 1)]
    [InlineData(0, 8)]
    public void ThePlayersCountryStandsAboveTheFirstLowerScore(int score, int place)
    {
        var w = new ContestWorld();
        w.ChooseCountry("NP");
        string path = Path.Combine(w.DataFolder, "DB", "game.db");
        var tool = CountryScoreDataTool.Instance;
        // 315 is the score a new record is taken to hold, so that case writes nothing.
        if (score != 315)
        {
            // The score is written straight into the saved JSON in the database, so the record
            // must be loaded again before the tool can see it.
            Gymnast.Game.Tests.Data.DataWorld.Exec(path,
                "UPDATE state SET state_data = json_set(state_data, '$.countryScore', $p0) WHERE state_id = 'GameRecordState'", score);
            w.Record.Load();
        }

        tool.CheckLevel();

        // Places count from one, and 400 beats the top score of 363. A stored 0 gives the same
        // place as 315, not the last one.
        Assert.Equal(place, tool.curCountryIndex);
    }

    [Fact]
    public void SortingKeepsTheOrderOfEqualScores()
    {
        var w = new ContestWorld();
        w.Scores.CountryDataList = new List<CountryData> { new("a", "Flags/a", 1, false), new("b", "Flags/b", 5, false), new("c", "Flags/c", 1, false) };
        // The 4 points added to c's 1 bring it level with b at 5. The sort must leave b, which
        // came first, ahead of c.
        w.Scores.AddCountryData("Flags/c", 4);

        CountryScoreDataTool.Instance.SortCountryDataList();

        Assert.Equal(new[] { "b", "c", "a" }, w.Scores.CountryDataList.Select(r => r.countryName));
    }

    /// <summary>
    /// The region is the two characters after the first underscore, in lower case, so "zh_Hans_CN"
    /// gives "ha" and "pt_BRA" gives "br". With no underscore, or fewer than two characters after
    /// it, the answer is "us".
    /// </summary>
    [Theory]
    [InlineData("en_US", "us")]
    [InlineData("de_AT", "at")]
    [InlineData("zh_Hans_CN", "ha")]
    [InlineData("pt_BRA", "br")]
    [InlineData("de", "us")]
    [InlineData("de_A", "us")]
    [InlineData("", "us")]
    [InlineData(null, "us")]
    public void TheDevicesRegionComesFromTheLanguageTag(string? tag, string region)
    {
        var w = new ContestWorld();
        GameCountryTool.LanguagePlugin = () => tag;

        Assert.Equal(region, GameCountryTool.Instance.GetCountrySimpleName());
        // The tag is logged as it came in; a null one adds nothing after the colon.
        Assert.True(w.Logged("androidcountry:" + tag));
    }

    [Fact]
    public void TheDesktopHasNoPluginAndAnswersUs()
    {
        new ContestWorld();
        Assert.Equal("us", GameCountryTool.Instance.GetCountrySimpleName());
    }
}

/// <summary>
/// Checks one ranking row made by CountryItemButtton.Create from a country's data and its place,
/// counted from one.
/// </summary>
public class CountryRowTests
{
    [Theory]
    [InlineData(1, false, "ico_top1", "")]
    [InlineData(3, false, "ico_top3", "")]
    [InlineData(4, false, null, "4")]
    [InlineData(8, true, null, "8")]
    public void ARowShowsAMedalForTheFirstThreePlacesAndTheNumberBelow(int place, bool mine, string? medal, string number)
    {
        new ContestWorld();
        var parent = new SceneObject("list", rectTransform: true);

        var row = CountryItemButtton.Create(parent.Transform, new CountryData("France", "Flags/fr", 322, mine), place)!;

        Assert.Equal(("France", "322"), (row.m_CountryText!.Value, row.m_ScoreText!.Value));
        Assert.Same(Resources.Load<Texture2D>("Flags/fr"), row.m_FlagImage!.Sprite!.Texture);
        Assert.Equal(medal is not null, row.rankIcon!.SceneObject.ActiveSelf);
        // Medal and number exclude each other: exactly one of the two objects is active.
        Assert.Equal(medal is null, row.rankText!.SceneObject.ActiveSelf);
        if (medal is not null) Assert.Same(Resources.Load<Texture2D>(medal), row.rankIcon.Sprite!.Texture);
        else Assert.Equal(number, row.rankText.Value);
        // Despite their names, focusSpr and commonSpr are compared as background colours; the
        // player's own row takes the first.
        Assert.Equal(mine ? row.focusSpr : row.commonSpr, row.m_Bg!.Color);
    }
}
