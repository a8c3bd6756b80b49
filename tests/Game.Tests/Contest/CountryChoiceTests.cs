/*
 * Checks how the player's country is preselected from the device's language tag, left alone on
 * later openings, and saved. The tests call CountryChoice directly, without the popup, and compare
 * the player's record with CountryJsonData, which holds the same choice as a table index. The two
 * must agree after each save.
 */
using Gymnast.Contest;

namespace Gymnast.Game.Tests.Contest;

public class CountryChoiceTests
{
    [Theory]
    [InlineData(null, "US")]
    [InlineData("fr_FR", "FR")]
    [InlineData("en_QQ", "US")]
    [InlineData("en", "US")]
    public void TheFirstOpeningStoresTheDevicesCountryOrTheDefault(string? tag, string stored)
    {
        // The world comes first, because booting it resets the contest's statics; the plugin is
        // set after that. A tag without a region or with one the table lacks, such as "en" or
        // "en_QQ", ends at US.
        var w = new ContestWorld();
        if (tag is not null) GameCountryTool.LanguagePlugin = () => tag;

        CountryChoice.PreselectDeviceCountry(w.Record);

        var table = CountryJsonData.Instance;
        Assert.Equal(stored, w.Record.CountryCode);
        Assert.Equal(stored, table.RecordCountryCode);
        // Preselection counts positions from one, the table from zero.
        Assert.Equal((table.CountryCodeToIndex(stored) + 1, stored), CountryChoice.Preselection(w.Record));
    }

    [Fact]
    public void LaterOpeningsLeaveTheStoredCountryAlone()
    {
        var w = new ContestWorld();
        w.Record.FirstChooseCountry = false;
        GameCountryTool.LanguagePlugin = () => "fr_FR";

        CountryChoice.PreselectDeviceCountry(w.Record);

        // Nothing was stored, so the code is still empty and the index -1; Preselection then falls
        // back to the first position and US.
        Assert.Equal(("", -1), (w.Record.CountryCode, CountryJsonData.Instance.RecordCountryIndex));
        Assert.Equal((1, "US"), CountryChoice.Preselection(w.Record));
    }

    [Fact]
    public void SavingACountryRestartsThePlayersStanding()
    {
        var w = new ContestWorld();
        CountryChoice.PreselectDeviceCountry(w.Record);
        CountryChoice.SaveChoice(w.Record, w.Record.CountryCode);
        w.Record.CharacterFans = 7;
        w.Record.CharacterLastIndex = 40;
        RankCharacterDataView.Instance.IsLevelup();
        int changes = 0;
        // Listening starts after the first save, so only the change to FR is counted.
        CountryJsonData.Instance.CountryChangeSignal.AddListener(() => changes++);

        CountryChoice.SaveChoice(w.Record, "FR");

        Assert.Equal(1, changes);
        var view = RankCharacterDataView.Instance;
        Assert.Equal((0, 100, 100, false, false), (w.Record.CharacterFans, w.Record.CharacterLastIndex, view.CharacterCurIndex, view.isLevelup, view.isLevelChanged));
        Assert.Equal(99, w.Record.RankItemDataList.Count);
        Assert.DoesNotContain(w.Record.RankItemDataList, r => r.countrySimpleName == "Flags/fr");

        w.Restart();
        Assert.Equal(("FR", "FR", 99), (w.Record.CountryCode, CountryJsonData.Instance.RecordCountryCode, w.Record.RankItemDataList.Count));
    }
}
