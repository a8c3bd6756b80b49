/*
 * Drives the country list popup from opening through scrolling, choosing, confirming and closing,
 * and checks what is stored afterwards. The tests open it with Open, press buttons with Tap and
 * then step the game, because rows are built and choices saved over several frames. A first visit
 * saves the preselected country without asking, while a later change goes through a confirm popup.
 * A save touches the player's record, the ranking rows and the rivals' performance records, and
 * RankingFlags and RivalRecordFlags compare the last two flag by flag.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.Data;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Contest;

public class CountryPopupTests
{
    /// <summary>
    /// The 40 frames let the popup finish opening and making its rows, so callers may search the
    /// buttons for any country.
    /// </summary>
    private static SelectCountryPopup Open(ContestWorld w)
    {
        ZuvoMainController.ShowPopup(SelectCountryPopup.TemplatePath, IModalMaskType.Masked, ZuvoAudioID.None);
        w.Core.Steps(40);
        return SceneObject.FindFirst<SelectCountryPopup>()!;
    }

    /// <summary>The flag of each rival performance record; each must fly its ranking row's flag.</summary>
    private static List<string?> RivalRecordFlags(ContestWorld w) =>
        w.Get<GameVideoRecordModel>().RankVideoList.Select(t => RecordJson.Deserialize<GameVideoData>(t)?.countryFlagImage).ToList();

    /// <summary>
    /// The ranking is cut to the number of rival records, so both lists have the same length and
    /// can be compared position by position.
    /// </summary>
    private static List<string?> RankingFlags(ContestWorld w) => w.Record.RankItemDataList.Select(r => (string?)r.countrySimpleName).Take(GameGlobalData.RivalRecordCount).ToList();

    /// <summary>
    /// Invokes the click handlers directly, with no pointer input, on the child of that name at any
    /// depth. A wrong name throws here.
    /// </summary>
    private static void Tap(Component root, string name) => root.Transform.FindDeep(name)!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();

    [Fact]
    public void TheFirstOpeningChoosesTheDevicesCountryAndClosingKeepsIt()
    {
        var w = new ContestWorld();
        var closed = new List<string>();
        w.Get<ZuvoPopupClosedSignal>().AddListener(closed.Add);

        var popup = Open(w);

        Assert.Equal(("US", "US"), (w.Record.CountryCode, popup.tempCountryCode));
        var chosen = popup.buttons.Where(b => b.isSelect).ToList();
        Assert.Equal("US", Assert.Single(chosen).CountryCode);
        Assert.Equal(CountryJsonData.Instance.CountryCodeToIndex("US") + 1, popup.selfCountryIndex);
        Assert.Equal("United States", chosen[0].m_CountryText!.Value);
        Assert.Same(Resources.Load<Texture2D>("Flags/us"), chosen[0].m_FlagImage!.Sprite!.Texture);
        // The list has scrolled away from its top to bring US into view.
        Assert.True(popup.content!.AnchoredPosition.Y > 0);

        Tap(popup, "Close");
        w.Core.Steps(30);

        // One close sends the signal twice, with names that differ only in the case of the first
        // letter, so a listener that ignores the name runs twice.
        Assert.Equal(new[] { "SelectCountryPopup", "selectCountryPopup" }, closed);
        Assert.False(w.Record.FirstChooseCountry);
        Assert.Equal((0, 100, 99), (w.Record.CharacterFans, w.Record.CharacterLastIndex, w.Record.RankItemDataList.Count));
        Assert.DoesNotContain(w.Record.RankItemDataList, r => r.countrySimpleName == "Flags/us");
        // Every rival row can play its performance.
        Assert.Equal(RankingFlags(w), RivalRecordFlags(w));
    }

    [Fact]
    public void RowsAreMadeAsTheyComeIntoViewAndTheListIsSoonWholeInItsOrder()
    {
        var w = new ContestWorld();
        ZuvoMainController.ShowPopup(SelectCountryPopup.TemplatePath, IModalMaskType.Masked, ZuvoAudioID.None);
        w.Core.Step();
        var popup = SceneObject.FindFirst<SelectCountryPopup>()!;
        var content = popup.content!;
        // After a single frame at least one row exists but no more than a quarter of them, which
        // shows that the list is not built in one go.
        Assert.InRange(content.ChildCount, 1, CountryPopupTemplates.RowCount / 4);
        Assert.Equal("US", Assert.Single(popup.buttons, b => b.isSelect).CountryCode);

        // Through the scroll to her country, every row the viewport shows is there when the frame is drawn.
        float height = popup.m_ScrollRect!.Viewport!.Rect.Height;
        for (int frame = 0; frame < 40; frame++)
        {
            // The check comes before the step, so it sees the rows as the previous frame left
            // them. The scroll position is read again each time because the list is still moving.
            float top = content.AnchoredPosition.Y;
            for (int k = 0; k < CountryPopupTemplates.RowCount; k++)
            {
                // Rows start 5 below the content's top and follow at RowStep. The strict
                // comparisons leave out a row that only touches the viewport's edge.
                float rowTop = SelectCountryPopup.RowStep * k + 5;
                if (rowTop < top + height && rowTop + CountryPopupTemplates.RowSize.Y > top)
                    Assert.True(content.Find("SelectCountryItemButton_" + k) is not null, $"row {k} in view at frame {frame}");
            }
            w.Core.Step();
        }

        var table = CountryJsonData.Instance;
        // Rows made out of turn, as they scroll into view, must still end up in table order in the
        // buttons list.
        Assert.Equal(Enumerable.Range(0, CountryPopupTemplates.RowCount).Select(table.GetCountryCode), popup.buttons.Select(b => b.CountryCode));
        Assert.Equal(CountryPopupTemplates.RowCount, content.ChildCount);
        Assert.Equal("US", Assert.Single(popup.buttons, b => b.isSelect).CountryCode);
    }

    [Fact]
    public void TheChoiceIsSavedOverTheFlyAwayAndWholeBeforeThePopupReportsClosed()
    {
        var w = new ContestWorld();
        var atClose = new List<(int Rows, int Records, bool First)>();
        // The counts are taken inside the signal, at the moment of closing; read after the steps,
        // they could not show whether the save was finished by then.
        w.Get<ZuvoPopupClosedSignal>().AddListener(_ => atClose.Add((w.Record.RankItemDataList.Count, w.Get<GameVideoRecordModel>().RankVideoList.Count, w.Record.FirstChooseCountry)));
        var popup = Open(w);

        Tap(popup, "Close");

        // The tap's own frame only stores the country; the rows and the rivals' records come in the frames after.
        Assert.Equal(("US", 0), (w.Record.CountryCode, w.Record.RankItemDataList.Count));
        w.Core.Steps(30);
        // The first report is the one that matters: by then 99 rows and 99 records exist and the
        // first-choice flag is down.
        Assert.Equal((99, 99, false), atClose[0]);
        Assert.Equal(RankingFlags(w), RivalRecordFlags(w));
    }

    [Fact]
    public void APopupTakenAwayMidFlightStillSavesTheWholeChoice()
    {
        var w = new ContestWorld();
        var popup = Open(w);
        Tap(popup, "Close");
        // Two frames leave the save begun but unfinished, as the test above shows that it is
        // spread over the frames after the tap.
        w.Core.Steps(2);

        EngineObject.Destroy(popup.SceneObject);
        // Destroying the popup ends its own frames, so what remains of the save has to be
        // completed by the next step.
        w.Core.Steps(1);

        Assert.Equal((99, 99, false), (w.Record.RankItemDataList.Count, w.Get<GameVideoRecordModel>().RankVideoList.Count, w.Record.FirstChooseCountry));
        Assert.Equal(RankingFlags(w), RivalRecordFlags(w));
    }

    [Fact]
    public void EveryRowsNameReadsOnItsRowChosenOrNot()
    {
        var w = new ContestWorld();
        var popup = Open(w);
        // FR is chosen in place of the preselected US, so the loop meets a chosen row, a row that
        // lost the choice and untouched ones.
        popup.OnSelect(popup.buttons.First(b => b.CountryCode == "FR"));
        w.Core.Steps(2);

        foreach (var row in popup.buttons)
            Assert.True(TextContrast.Ratio(row.m_CountryText!.Color, row.m_BgImage!.Color) >= TextContrast.Minimum, row.CountryCode);
        var chosen = popup.buttons.Single(b => b.isSelect);
        Assert.Equal(("FR", chosen.m_selectColor), (chosen.CountryCode, chosen.m_CountryText!.Color));
        Assert.NotEqual(chosen.m_selectColor, popup.buttons.First(b => b.CountryCode == "US").m_CountryText!.Color);
    }

    [Fact]
    public void ALaterChangeIsConfirmedBeforeItRestartsTheRanking()
    {
        var w = new ContestWorld();
        // This first OK saves US without a question and so makes the next opening a later one.
        Tap(Open(w), "SelectOk");
        w.Core.Steps(30);
        // A save sets the fans back to 0, so a value of 5 that survives shows that nothing was
        // saved.
        w.Record.CharacterFans = 5;
        var before = w.Record.RankItemDataList.Select(r => r.countrySimpleName).ToList();
        var rivalsBefore = w.Get<GameVideoRecordModel>().RankVideoList.ToList();
        var countries = w.Scores;
        _ = CountryScoreDataTool.Instance; // the country ranking is opened once as an American

        var popup = Open(w);
        popup.OnSelect(popup.buttons.First(b => b.CountryCode == "FR"));
        Tap(popup, "SelectOk");
        w.Core.Steps(30);
        var confirm = SceneObject.FindFirst<ConfirmSelectCountryPopup>()!;
        Tap(confirm, "cancel");
        w.Core.Steps(30);
        // Cancel drops only the question: the record is untouched and the list stays open, as it
        // is used again below.
        Assert.Equal(("US", 5), (w.Record.CountryCode, w.Record.CharacterFans));

        // Back to her own country and a second OK still asks, since she changed it once while the list was open.
        popup.OnSelect(popup.buttons.First(b => b.CountryCode == "US"));
        popup.OnSelect(popup.buttons.First(b => b.CountryCode == "FR"));
        Tap(popup, "SelectOk");
        w.Core.Steps(30);
        Tap(SceneObject.FindFirst<ConfirmSelectCountryPopup>()!, "confirm");
        w.Core.Steps(60);

        Assert.Equal(("FR", "FR", 0, 100), (w.Record.CountryCode, CountryJsonData.Instance.RecordCountryCode, w.Record.CharacterFans, w.Record.CharacterLastIndex));
        // A new ranking must have been drawn, and the rivals' records made again to match it.
        Assert.NotEqual(before, w.Record.RankItemDataList.Select(r => r.countrySimpleName).ToList());
        Assert.DoesNotContain(w.Record.RankItemDataList, r => r.countrySimpleName == "Flags/fr");
        Assert.NotEqual(rivalsBefore, w.Get<GameVideoRecordModel>().RankVideoList);
        Assert.Equal(RankingFlags(w), RivalRecordFlags(w));
        // The country ranking now lists her old country as a rival and no longer her new one, also after a restart.
        Assert.Contains(countries.CountryDataList, r => r.countrySimpleName == "Flags/us");
        Assert.DoesNotContain(countries.CountryDataList, r => r.countrySimpleName == "Flags/fr");
        Assert.Equal(CountryScoreDataTool.RowCount, countries.CountryDataList.Count);
        // The restart reads the country rows back from the data folder, so the swap must have been
        // stored and not only made in memory.
        w.Restart();
        Assert.DoesNotContain(CountryScoreDataTool.Instance.countryScoreState!.CountryDataList, r => r.countrySimpleName == "Flags/fr");
    }

    [Fact]
    public void OkWithoutAChangeClosesWithoutSaving()
    {
        var w = new ContestWorld();
        Tap(Open(w), "SelectOk");
        w.Core.Steps(30);
        w.Record.CharacterFans = 5;

        var popup = Open(w);
        Tap(popup, "SelectOk");
        w.Core.Steps(30);

        // US was already chosen, so OK has nothing to confirm, and the 5 fans show that no save
        // ran.
        Assert.Null(SceneObject.FindFirst<ConfirmSelectCountryPopup>());
        Assert.Equal(5, w.Record.CharacterFans);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(100, 81 * 100 - 81 + 38 - 345)]
    [InlineData(194, 194 * 81 + 10 - 690)]
    public void TheListScrollsTheChosenRowIntoViewWithinItsEnds(int position, float offset)
    {
        // The target puts the row's middle at the viewport's middle and is then held between 0 and
        // content minus viewport. Position 100 gives 8019 + 38 - 345 = 7712. Position 1 would give
        // -307 and stops at 0; position 194 would give 15326 and stops at 15724 - 690 = 15034.
        Assert.Equal(offset, SelectCountryPopup.ScrollTarget(position, 76, 690, 194 * 81 + 10), 3);
    }
}
