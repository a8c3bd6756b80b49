/*
 * Tests the ranking popup: the arithmetic of its moving rows, the climb or fall of the player's
 * row, the country tab, the stored performances and the pictures kept ready for the rows. Most
 * tests go through Open, which prepares a record and shows the popup, then through Loaded, which
 * steps until the list has scrolled and a move has begun. Further steps let the move finish, and
 * only then are the new places compared. Places count from 1 while positions in Rows count from 0,
 * so place 81 is Rows[80]. What must be in the record when the popup opens goes into Open's before
 * callback.
 */
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Contest;

public class RankPopupTests
{
    /// <summary>
    /// The time for one place depends on the length of the move: 0.1 s up to 20 places, 0.05 s up
    /// to 50, and 0.02 s beyond. A longer move can therefore be quicker: 20 places take 2 s but 21
    /// take 1.05 s. A negative count is a fall and uses its absolute length, so -16 gives 1.6 s.
    /// </summary>
    [Theory]
    [InlineData(10, 1.0f)]
    [InlineData(20, 2.0f)]
    [InlineData(21, 1.05f)]
    [InlineData(30, 1.5f)]
    [InlineData(50, 2.5f)]
    [InlineData(51, 1.02f)]
    [InlineData(60, 1.2f)]
    [InlineData(-16, 1.6f)]
    public void AMoveTakesItsTimeByTheBandOfItsLength(int places, float seconds) =>
        Assert.Equal(seconds, RankListMath.ClimbSeconds(places), 3);

    /// <summary>
    /// In the expected maps the key is a row's index before the move, from 0, and the value its
    /// place afterwards, from 1. The first entry is the moving row: [5] = 3 takes the row at place
    /// 6 to place 3.
    /// </summary>
    [Fact]
    public void AClimbPushesTheRowsBetweenDownAndAFallPullsThemUp()
    {
        // A climb from 6 to 3: the rows at places 3, 4 and 5 step down one place each.
        Assert.Equal(new Dictionary<int, int> { [5] = 3, [2] = 4, [3] = 5, [4] = 6 }, RankListMath.NewPlaces(6, 3, 10));
        // A fall from 3 to 5: places 4 and 5 step up.
        Assert.Equal(new Dictionary<int, int> { [2] = 5, [3] = 3, [4] = 4 }, RankListMath.NewPlaces(3, 5, 10));
        // With no move only the player's own row is in the map, at the place it already has.
        Assert.Equal(new Dictionary<int, int> { [6] = 7 }, RankListMath.NewPlaces(7, 7, 10));
    }

    [Fact]
    public void TheListStopsInsideItsEnds()
    {
        // Rows of 110 with gaps of 8 are 118 apart, so the centre of place 1 is at 55. That is
        // less than the lower limit, so the list stops at 345.
        Assert.Equal(345f, RankListMath.CentreOn(1, 110, 8, 345, 11455));
        Assert.Equal(118 * 49 + 55f, RankListMath.CentreOn(50, 110, 8, 345, 11455));
        // Place 100 would be centred at 118 * 99 + 55 = 11737, which is cut to the upper limit of
        // 11455.
        Assert.Equal(11455f, RankListMath.CentreOn(100, 110, 8, 345, 11455));
    }

    private static (ContestWorld World, RankPopupControl Popup) Open(int fans, int lastPlace = 100, Action<ContestWorld>? before = null)
    {
        var w = new ContestWorld();
        // Choosing a country is what draws the 99 rivals, so it must come before the popup is
        // shown.
        w.ChooseCountry("FR");
        w.Record.CharacterFans = fans;
        w.Record.CharacterLastIndex = lastPlace;
        GameCenterData.Reporter = (_, _) => { };
        // Runs after the defaults are set and before the popup opens, so a test can replace the
        // silent reporter or change the record that the popup will read.
        before?.Invoke(w);
        GamePopupManager.GetInstance().ShowPopup(GamePopupManager.RankPopup, IModalMaskType.Masked);
        w.Core.Steps(2);
        return (w, SceneObject.FindFirst<RankPopupControl>()!);
    }

    /// <summary>Steps until the popup has loaded and scrolled (about 2.5 s); the climb, if any, has begun.</summary>
    private static void Loaded(ContestWorld w) => w.Core.Steps(75);

    /// <summary>
    /// From place 100 these are climbs of 4, 13 and 20 places. Only the last, to place 80, earns
    /// the third league's achievement.
    /// </summary>
    [Theory]
    [InlineData(1, 96, false)]
    [InlineData(2, 87, false)]
    [InlineData(3, 80, true)]
    public void TheFirstOpeningClimbsFromTheLastPlaceAndStoresTheNewOne(int fans, int place, bool league3)
    {
        var reported = new List<(string, int)>();
        var (w, popup) = Open(fans, before: _ => GameCenterData.Reporter = (n, v) => reported.Add((n, v)));
        Loaded(w);

        Assert.Equal(100, popup.Rows.Count);
        Assert.True(popup.PlayerRankButton!.MyData!.isMy);
        // Until the climb ends her row is still the last one, at her old place of 100.
        Assert.Same(popup.Rows[99], popup.PlayerRankButton);
        Assert.True(popup.Animating);
        Assert.True(popup.m_LevelupPar!.IsPlaying);
        // The longest of the three climbs takes 2 s by ClimbSeconds, so 90 steps at 30 a second
        // are enough.
        w.Core.Steps(90);

        Assert.False(popup.Animating);
        Assert.Equal(place, w.Record.CharacterLastIndex);
        Assert.Equal(place, popup.PlayerRankButton.level);
        Assert.Equal(Enumerable.Range(1, 100), popup.Rows.Select(r => r.level));
        // The rows themselves must be reordered, not just renumbered: her row object has moved
        // from index 99 to the index of her new place.
        Assert.Equal(place - 1, popup.Rows.ToList().IndexOf(popup.PlayerRankButton));
        Assert.Contains((GameCenterData.LeaderboardName, fans), reported);
        Assert.Equal(league3, GameCenterData.Instance.recordModel.LeagueAchievementList.Contains(GameCenterData.LeagueKey3));
        // The rival who was at her new place now shows the next one.
        Assert.Equal(place + 1, popup.Rows[place].level);
        Assert.Equal((place + 1).ToString(), popup.Rows[place].rankText!.Value);
    }

    [Fact]
    public void AFallMovesTheRowsBetweenUpWithoutFireworksAndStillStoresThePlace()
    {
        // One fan gives place 96, so starting from 80 she falls by 16 places.
        var (w, popup) = Open(fans: 1, lastPlace: 80);
        Loaded(w);
        Assert.False(popup.m_LevelupPar!.IsPlaying);
        // Holds on to the row object, since after the fall another one stands at this index. The
        // rival at 81 must step up to 80.
        var rivalAt81 = popup.Rows[80];
        w.Core.Steps(90);

        Assert.Equal(96, w.Record.CharacterLastIndex);
        Assert.Equal(80, rivalAt81.level);
        Assert.DoesNotContain(GameCenterData.LeagueKey3, GameCenterData.Instance.recordModel.LeagueAchievementList);
    }

    [Fact]
    public void TheBackKeyIsConsumedButClosesNothingUntilTheClimbHasEndedThenItCloses()
    {
        var (w, popup) = Open(fans: 2);
        // The key is pressed once while the list loads and once during the climb. It must report
        // true both times, so that nothing behind the popup reacts to it.
        Assert.True(popup.HandleBackButtonPress());
        Loaded(w);
        Assert.True(popup.HandleBackButtonPress());
        Assert.True(EngineObject.IsAlive(popup));

        // Two fans mean a climb of 13 places, or 1.3 s, so it is over after 60 steps.
        w.Core.Steps(60);
        Assert.True(popup.m_enableClose);
        Assert.True(popup.HandleBackButtonPress());
        w.Core.Steps(40);

        Assert.False(EngineObject.IsAlive(popup));
        Assert.True(w.Logged("RankPopup: closed"));
    }

    [Fact]
    public void ARenameShowsAtOnceOnHerRow()
    {
        // With no fans she stays at place 100, so no climb disturbs the check.
        var (w, popup) = Open(fans: 0);
        Loaded(w);

        w.Get<ShapingNameChangeSignal>().Dispatch("Zoe");

        Assert.Equal("Zoe", popup.PlayerRankButton!.nameText!.Value);
        Assert.NotEqual("Zoe", popup.Rows[0].nameText!.Value);
    }

    [Fact]
    public void ARivalsUnreadablePerformanceCountsAsNoneAndAReadableOneShowsItsBadgeUntilReplayed()
    {
        // A rival's videoDataIndex is the position of her performance in RankVideoList, so entry 0
        // belongs to the broken row and entry 1 to the good one.
        var (w, popup) = Open(fans: 0, before: world =>
        {
            var good = VideoRecordText.ToText(new GameVideoData());
            world.Get<GameVideoRecordModel>().RankVideoList = new List<string> { "{not a record", good };
        });
        Loaded(w);
        var broken = popup.Rows.First(r => r.videoDataIndex == 0);
        var fine = popup.Rows.First(r => r.videoDataIndex == 1);

        Assert.Null(broken.m_SelfVideoData);
        Assert.False(broken.videoNew!.ActiveSelf);
        Assert.False(broken.videoButton!.Interactable);
        // A click on the row without a readable performance must do nothing, and its stored text
        // must stay as it was.
        broken.OnVideoButtonClick();
        Assert.Equal("{not a record", w.Get<GameVideoRecordModel>().RankVideoList[0]);
        Assert.True(w.Logged("does not parse"));

        Assert.True(fine.videoNew!.ActiveSelf);
        fine.OnVideoButtonClick();
        Assert.False(fine.videoNew.ActiveSelf);
        // Replaying also writes the cleared flag back into the stored text, so the badge does not
        // return when the ranking is opened again.
        Assert.False(VideoRecordText.Parse(w.Get<GameVideoRecordModel>().RankVideoList[1])!.m_NewVideo);
    }

    /// <summary>
    /// Stories belong to stages 1, 3 and 4 only; the rows between and around them must record no
    /// key.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "RankStoryFirst")]
    [InlineData(2, null)]
    [InlineData(3, "RankStoryThree")]
    [InlineData(4, "RankStoryFour")]
    [InlineData(5, null)]
    public void TheRankStoryOfTheTutorialsStageIsRecordedOnce(int stages, string? key)
    {
        var w = new ContestWorld();
        w.Record.ShowCompleteTimes = stages;

        RankPopupControl.RecordRankStory(w.Record);

        foreach (var k in new[] { "RankStoryFirst", "RankStoryThree", "RankStoryFour" }) Assert.Equal(k == key, w.Record.HasKey(k));
        if (key is null) return;
        // Puts a recognisable value under the key, so that a second call which wrote the story
        // again would be noticed.
        w.Record.SetData(key, 7);
        RankPopupControl.RecordRankStory(w.Record);
        Assert.Equal(7, w.Record.GetInt(key));
    }

    [Fact]
    public void TheCountryTabLoadsTheCountryRankingWithHerCountryAtItsPlace()
    {
        var (w, popup) = Open(fans: 0);
        Loaded(w);
        w.Core.Steps(30);

        popup.InitCountry();
        w.Core.Steps(60);

        Assert.Equal(194, popup.CountryRows.Count);
        Assert.True(popup.MyButton!.CountryData!.isMy);
        Assert.False(popup.m_GymParent!.ActiveSelf);
        Assert.True(popup.m_CountryParent!.ActiveSelf);
        // The stored country place counts from 1, the index from 0.
        Assert.Equal(w.Record.CountryLastIndex, popup.CountryRows.ToList().IndexOf(popup.MyButton) + 1);
    }

    [Fact]
    public void AfterHerCountryClimbsItsRowSitsAtItsNewPlaceAmongTheRows()
    {
        // Starting at the last of the 194 places makes sure that any other place reached is a
        // climb.
        var (w, popup) = Open(fans: 0, before: w => w.Record.CountryLastIndex = 194);
        Loaded(w);
        w.Core.Steps(30);

        // The longest climb, 193 places, takes 19.3 s or 579 steps, which leaves 121 of the 700
        // steps for loading and scrolling.
        popup.InitCountry();
        // The scroll, then a climb of a tenth of a second a place.
        w.Core.Steps(700);

        int cur = CountryScoreDataTool.Instance.curCountryIndex;
        Assert.InRange(cur, 1, 193);
        Assert.Equal(cur, w.Record.CountryLastIndex);
        // The row's place among its siblings decides where it is laid out, so that is checked as
        // well as the order in CountryRows.
        Assert.Equal(cur - 1, popup.MyButton!.Transform.SiblingIndex);
        Assert.Equal(Enumerable.Range(1, 194), popup.CountryRows.Select(r => r.Index));
    }

    /// <summary>A keeper as the map sets one up, stepped until it holds the ranking's pictures as they stand.</summary>
    private static RankPictureKeeper KeptAhead(ContestWorld w, RankPictureKeeper? keeper = null)
    {
        // Given a keeper, it waits for that one to catch up with a changed ranking; otherwise it
        // sets up a new one. Ready is read before stepping, so a keeper that is already ready runs
        // no frame. The limit of 300 steps turns a keeper that never finishes into a failed test
        // instead of an endless loop.
        keeper ??= RankPictureKeeper.On(new SceneObject("map"));
        for (int i = 0; i < 300 && !keeper.Ready; i++) w.Core.Step();
        Assert.True(keeper.Ready, "the keeper never had the ranking's pictures");
        return keeper;
    }

    /// <summary>The sprites kept, and every picture a row shows, in place order.</summary>
    private static (HashSet<Sprite> Kept, List<(int Place, string What, Sprite? Shown)> Shown) Pictures(RankPictureKeeper keeper, RankPopupControl popup)
    {
        var shown = new List<(int, string, Sprite?)>();
        foreach (var row in popup.Rows)
        {
            shown.Add((row.level, "flag", row.Country!.Sprite));
            // The player's own row shows a background where the rivals show a portrait, and only
            // the first three places have a medal. Sprites may be null here; the tests decide
            // whether that is allowed.
            if (row.MyData!.isMy) shown.Add((row.level, "background", row.bgImage!.Sprite));
            else shown.Add((row.level, "portrait", row.headIcon!.Sprite));
            if (row.level <= 3) shown.Add((row.level, "medal", row.rankIcon!.Sprite));
        }
        return (keeper.Kept.ToHashSet(), shown);
    }

    [Fact]
    public void TheRowsShowThePicturesKeptAheadAfterTheCacheLetGoAndARowWithAMissingPictureStillShows()
    {
        RankPictureKeeper? keeper = null;
        var (w, popup) = Open(fans: 0, before: world =>
        {
            // Index 4 is the rival at place 5, outside the medals, so her portrait is the only
            // picture missing from her row.
            var rival = world.Record.RankItemDataList[4];
            rival.avatarImage = "50head/no_such_portrait";
            keeper = KeptAhead(world);
            // What only the cache held is gone by the time the ranking opens, as after a scene switch.
            Resources.UnloadUnusedAssets();
            // Collecting and waiting for the finalizers makes sure that sprites nobody holds are
            // really gone. A row can then show a kept sprite only because the keeper held on to
            // it.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            world.Core.Step();
        });
        Loaded(w);

        var (kept, shown) = Pictures(keeper!, popup);
        Assert.Equal(100, popup.Rows.Count);
        var missing = popup.Rows.Single(r => r.MyData!.avatarImage == "50head/no_such_portrait");
        Assert.Null(missing.headIcon!.Sprite);
        Assert.Equal(missing.MyData!.Name, missing.nameText!.Value);
        Assert.NotNull(missing.Country!.Sprite);
        foreach (var (place, what, sprite) in shown)
        {
            // The portrait that does not exist is the one picture allowed to be missing.
            if (place == missing.level && what == "portrait") continue;
            Assert.True(sprite is not null && kept.Contains(sprite), $"the {what} of place {place} was not one kept ahead");
        }
    }

    [Fact]
    public void ANewCountryDrawsNewRivalsAndTheKeeperTakesTheirPicturesAndLetsTheOldOnesGo()
    {
        RankPictureKeeper? keeper = null;
        var (w, popup) = Open(fans: 0, before: world =>
        {
            keeper = KeptAhead(world);
            CountryChoice.SaveChoice(world.Record, "DE");
            // Waits for the same keeper again, since the new country has replaced the rivals whose
            // pictures it had gathered.
            KeptAhead(world, keeper);
        });
        Loaded(w);

        var (kept, shown) = Pictures(keeper!, popup);
        Assert.Contains(Resources.Load<Sprite>("Flags/de")!, kept);
        foreach (var (place, what, sprite) in shown)
            Assert.True(sprite is not null && kept.Contains(sprite), $"the {what} of place {place} was not one kept ahead");
        // Nothing is held beyond what the rows show: the old rivals' flags went.
        Assert.Equal(shown.Select(s => s.Shown).Distinct().Count(), kept.Count);
    }
}
