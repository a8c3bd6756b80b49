/*
 * Pins down the contest's country table: the shipped contents, the lookups by code, icon and
 * position, the stored choice of country, and the reading of broken JSON. The tests build a
 * ContestWorld first and only then take CountryJsonData.Instance, because the world settles which
 * JSON the shared table is filled from, the shipped one or a string passed in. Positions run from
 * 0 in file order, and -1 stands for no country chosen.
 */
using Gymnast.Contest;

namespace Gymnast.Game.Tests.Contest;

public class CountryTableTests
{
    [Fact]
    public void TheShippedTableHoldsEveryCountryOnceWithTheRankingsGroups()
    {
        new ContestWorld();
        var table = CountryJsonData.Instance;

        Assert.Equal(194, table.GetCountryCount());
        var codes = Enumerable.Range(0, 194).Select(table.GetCountryCode).ToList();
        Assert.Equal(194, codes.Distinct().Count());
        Assert.All(codes, c => Assert.Matches("^[A-Z]{2}$", c));
        // 14 + 36 + 76 + 68 is 194, the whole table, so moving a country from one group to another
        // changes two of these numbers while the total above still passes.
        Assert.Equal(new[] { 14, 36, 76, 68 },
            new[] { EGroupType.A, EGroupType.B, EGroupType.C, EGroupType.D }.Select(g => table.GetCountryJsonInfoListByGroup(g).Count));
        Assert.Equal("Flags/pr", table.GetCountryIcon("PR"));
        Assert.Equal("US", table.GetDefaultJsonInfo()!.code);
    }

    [Fact]
    public void EveryCountryHasItsFlagPicture()
    {
        new ContestWorld();
        var table = CountryJsonData.Instance;

        foreach (int i in Enumerable.Range(0, table.GetCountryCount()))
        {
            var sprite = Gymnast.Engine.Resources.Load<Gymnast.Engine.Sprite>(table.GetCountryIcon(i));
            Assert.True(sprite is not null, "no flag for " + table.GetCountryCode(i));
            Assert.Equal((120, 80), (sprite!.Texture.Width, sprite.Texture.Height));
        }
        Assert.NotNull(Gymnast.Engine.Resources.Load<Gymnast.Engine.Sprite>("ico_top2"));
    }

    [Fact]
    public void WithNoCountryChosenTheRecordedLookupsAreEmpty()
    {
        new ContestWorld();
        var table = CountryJsonData.Instance;

        Assert.Equal(-1, table.RecordCountryIndex);
        Assert.Equal(("", "", ""), (table.RecordCountryCode, table.GetRecordCountryIcon(), table.GetRecordCountryName()));
    }

    [Fact]
    public void LookupsAreExactAndUnknownCodesGivePositionZero()
    {
        new ContestWorld();
        var table = CountryJsonData.Instance;

        // Position 0 is both the answer for the first country and the answer for an unknown code,
        // so an index of 0 does not prove a match. GetCountryInfoByCode tells the two apart, since
        // it gives null for a miss.
        Assert.Equal(0, table.CountryCodeToIndex(table.GetCountryCode(0)));
        Assert.Equal(0, table.CountryCodeToIndex("XX"));
        Assert.Null(table.GetCountryInfoByCode("us"));
        Assert.NotNull(table.GetCountryInfoByCode("US"));
        // -1 and 194 are the nearest positions outside the valid range of 0 to 193.
        Assert.Equal(("", "", null), (table.GetCountryName(-1), table.GetCountryIcon(194), table.GetCountryInfoByIndex(194)));
        Assert.Equal(table.CountryCodeToIndex("FR"), table.CountryIconNameToIndex("Flags/fr"));
    }

    [Fact]
    public void GroupAListsItsCountriesInFileOrder()
    {
        new ContestWorld();
        var codes = CountryJsonData.Instance.GetCountryJsonInfoListByGroup(EGroupType.A).Select(c => c.code);

        // Sorting by code would put DE before FR and GB before HU, so this list fails if the group
        // is ever sorted that way.
        Assert.Equal(new[] { "BR", "BG", "CA", "CN", "FR", "DE", "HU", "IL", "IT", "JP", "RO", "RU", "GB", "US" }, codes);
    }

    [Fact]
    public void StoringTheSameCountryAgainSavesWithoutAnnouncingAChange()
    {
        var w = new ContestWorld();
        var table = CountryJsonData.Instance;
        int changes = 0;
        table.CountryChangeSignal.AddListener(() => changes++);

        // The first store moves the index from -1 to 5 and signals; the second finds 5 already
        // there and stays silent, which leaves the count at 1.
        table.RecordCountryIndex = 5;
        table.RecordCountryIndex = 5;
        Assert.Equal(1, changes);
        table.RecordCountryIndex = 6;
        Assert.Equal(2, changes);

        // Instance is fetched again after the restart, so the 6 comes from what was saved and not
        // from the table object held above.
        w.Restart();
        Assert.Equal(6, CountryJsonData.Instance.RecordCountryIndex);
    }

    [Fact]
    public void MalformedAndRepeatedElementsAreSkippedWithALogLine()
    {
        // Log lines number the elements from 0 as they stand in the array: 1 has no cn, 2 repeats
        // FR, 3 is not an object. Skipped elements take no position, so IT, element 4, ends up at
        // position 1, and its unknown extra property does no harm.
        var w = new ContestWorld(countryJson: """
            [
              {"code": "FR", "en": "France", "cn": "法国", "group": "A"},
              {"code": "DE", "en": "Germany", "group": "A"},
              {"code": "FR", "en": "France again", "cn": "法国", "group": "B"},
              42,
              {"code": "IT", "en": "Italy", "cn": "意大利", "group": "A", "extra": true}
            ]
            """);
        var table = CountryJsonData.Instance;

        Assert.Equal(new[] { "FR", "IT" }, Enumerable.Range(0, table.GetCountryCount()).Select(table.GetCountryCode));
        Assert.Equal("France", table.GetCountryName(0));
        Assert.True(w.Logged("element 1 lacks one of code, en, cn, group; skipped"));
        Assert.True(w.Logged("element 2 repeats the code FR; skipped"));
        Assert.True(w.Logged("element 3 lacks"));
    }

    /// <summary>
    /// One input does not parse at all, the other is valid JSON whose root is an object. Both must
    /// end as an empty table with a log line, not as an exception.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"code\": \"FR\"}")]
    public void ATableThatIsNotAnArrayLeavesTheTableEmpty(string json)
    {
        var w = new ContestWorld(countryJson: json);

        Assert.Equal(0, CountryJsonData.Instance.GetCountryCount());
        Assert.Null(CountryJsonData.Instance.GetCountryInfoByCode("FR"));
        Assert.True(w.Logged("the country table is empty"));
    }
}
