/*
 * Checks the rules of the career: selecting a tournament, winning, losing, resetting, and what is
 * stored between runs. CareerOf fills a career with numbered tournaments and Play leaves one of
 * them in race with a decided match, after which a test ends or resets it. Restart on the
 * ContestWorld reloads the stored state, so the career must be fetched from the world again
 * afterwards. Slots count from zero while database indexes count from one, so slot 2 holds
 * tournament 3.
 */
using Gymnast.Contest;

namespace Gymnast.Game.Tests.Contest;

public class CareerTests
{
    private static CareerDataStateModel CareerOf(ContestWorld w, int tournaments, int unlock)
    {
        var career = w.Career;
        career.CareerTournamentDatas = Enumerable.Range(1, tournaments).Select(i => new TournamentData { TournamentDatabaseIndex = i }).ToList();
        career.CareerUnlockIndex = unlock;
        return career;
    }

    /// <summary>
    /// Leaves the slot as it stands just before the tournament is closed: drawn, with a decided
    /// match and a winner, and in race. OnCurrentTournamentOver works on the selected slot, so the
    /// selection belongs to the set-up.
    /// </summary>
    private static void Play(CareerDataStateModel career, int slot)
    {
        var t = career.CareerTournamentDatas[slot];
        t.haveInit = true;
        t.Round1Info.Add(new TournamentInfo { country1 = new CountryInfo("FR", true), country2 = new CountryInfo("DE", false), WinnerIndex = 1 });
        t.Winner = new CountryInfo("FR", true);
        career.TournamentInRace = true;
        career.CareerSelectIndex = slot;
    }

    [Fact]
    public void SelectingATournamentRemembersTheOneBefore()
    {
        var w = new ContestWorld();
        var career = CareerOf(w, 8, 7);

        career.CareerSelectIndex = 2;
        career.CareerSelectIndex = 5;

        Assert.Equal((5, 2), (career.CareerSelectIndex, career.CareerLastSelectIndex));
        // A selection alone is not a current tournament; that one stays null until the race flag
        // is set.
        Assert.Null(career.CurrentSelectTournamet);
        // Slot 5 holds tournament 6. LastSelectTournamnet thus follows the present selection and
        // not CareerLastSelectIndex, which would give tournament 3.
        Assert.Equal(6, career.LastSelectTournamnet!.TournamentDatabaseIndex);
        career.TournamentInRace = true;
        Assert.Equal(6, career.CurrentSelectTournamet!.TournamentDatabaseIndex);
    }

    /// <summary>
    /// Winning slot 3 with the unlock at 3 moves it to 4. Winning slot 1 again, behind the unlock,
    /// leaves it at 3 and raises no unlock flag.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(1, 3, 3)]
    public void AWinUnlocksTheNextTournamentOnlyAtTheUnlockIndex(int slot, int unlock, int unlockedAfter)
    {
        var w = new ContestWorld();
        var career = CareerOf(w, 8, unlock);
        Play(career, slot);

        career.OnCurrentTournamentOver(true);

        var t = career.CareerTournamentDatas[slot];
        Assert.Equal((unlockedAfter, slot == unlock), (career.CareerUnlockIndex, career.UnlockNextTournament));
        // A won tournament keeps its matches and winner, so its bracket can still be shown.
        Assert.Equal((true, false, 1, "FR"), (t.HaveFinish, t.HaveFailled, t.Round1Info.Count, t.Winner!.countryCode));
        // Closing the tournament clears the selection to -1 and remembers the slot just played.
        Assert.Equal((false, -1, slot), (career.TournamentInRace, career.CareerSelectIndex, career.CareerLastSelectIndex));
    }

    [Fact]
    public void WinningTheLastTournamentStartsANewCareer()
    {
        var w = new ContestWorld();
        // Slot 7 is the last of eight, so there is no next tournament to unlock and the whole
        // career is cleared.
        var career = CareerOf(w, 8, 7);
        Play(career, 7);

        career.OnCurrentTournamentOver(true);

        Assert.Empty(career.CareerTournamentDatas);
        Assert.Equal((-1, -1, 0, false, false),
            (career.CareerSelectIndex, career.CareerLastSelectIndex, career.CareerUnlockIndex, career.TournamentInRace, career.UnlockNextTournament));
        // The emptied career must have been stored as well, or the old tournaments would come back
        // here.
        w.Restart();
        Assert.Empty(w.Career.CareerTournamentDatas);
    }

    [Fact]
    public void LosingDiscardsTheDrawButKeepsTheTournament()
    {
        var w = new ContestWorld();
        var career = CareerOf(w, 8, 3);
        Play(career, 2);

        career.OnCurrentTournamentOver(false);

        var t = career.CareerTournamentDatas[2];
        // The slot keeps its database index and is marked as failed, but matches, winner and
        // haveInit are gone, so it can be drawn afresh.
        Assert.Equal((3, true, false, false, 0, true), (t.TournamentDatabaseIndex, t.HaveFailled, t.HaveFinish, t.haveInit, t.Round1Info.Count, t.Winner is null));
        Assert.Equal(3, career.CareerUnlockIndex);
    }

    [Fact]
    public void ResettingKeepsTheUnlockedProgressAndEmptiesEveryBracket()
    {
        var w = new ContestWorld();
        var career = CareerOf(w, 8, 5);
        Play(career, 4);
        // Replaces what selecting slot 4 remembered. If the reset recorded the selection it
        // clears, 4 would show up below and not 3.
        career.CareerLastSelectIndex = 3;

        career.ResetAllData();
        w.Restart();

        career = w.Career;
        Assert.Equal((5, 3, -1, false, false),
            (career.CareerUnlockIndex, career.CareerLastSelectIndex, career.CareerSelectIndex, career.TournamentInRace, career.UnlockNextTournament));
        Assert.All(career.CareerTournamentDatas, t => Assert.Equal((false, 0, true), (t.haveInit, t.Round1Info.Count, t.Winner is null)));
        Assert.Equal(Enumerable.Range(1, 8), career.CareerTournamentDatas.Select(t => t.TournamentDatabaseIndex));
    }

    [Fact]
    public void UpdatingOutsideTheListChangesNothing()
    {
        var w = new ContestWorld();
        var career = CareerOf(w, 2, 0);

        // Two tournaments allow slots 0 and 1, so 2 is the first index past the end.
        career.UpdateTournameData(new TournamentData { TournamentDatabaseIndex = 9 }, 2);
        career.UpdateTournameData(new TournamentData { TournamentDatabaseIndex = 9 }, -1);
        // Nothing is selected in this career, so there is no current slot to write to.
        career.UpdateCurrentTournameData(new TournamentData { TournamentDatabaseIndex = 9 });
        Assert.Equal(new[] { 1, 2 }, career.CareerTournamentDatas.Select(t => t.TournamentDatabaseIndex));

        career.UpdateTournameData(new TournamentData { TournamentDatabaseIndex = 9 }, 1);
        // The update is followed by no explicit save, so finding 9 after the restart shows that
        // UpdateTournameData stores the list itself.
        w.Restart();
        Assert.Equal(new[] { 1, 9 }, w.Career.CareerTournamentDatas.Select(t => t.TournamentDatabaseIndex));
    }

    [Fact]
    public void ARecordStoredWithFieldsMissingLoadsTheirDefaults()
    {
        var w = new ContestWorld();
        // The UPDATE below changes only a row that exists, so a value is set first to have the
        // state stored. It differs from the 2 written by hand, which shows which of them was
        // loaded.
        w.Career.CareerUnlockIndex = 4;
        string path = Path.Combine(w.DataFolder, "DB", "game.db");
        Gymnast.Game.Tests.Data.DataWorld.Exec(path,
            "UPDATE state SET state_data = $p0 WHERE state_id = 'GameCareerState'", "{\"CareerUnlockIndex\":2,\"CareerTournamentDatas\":[{\"TournamentDatabaseIndex\":4}]}");

        w.Restart();

        var career = w.Career;
        // Both indexes default to -1, meaning nothing selected, and not to 0, which would be the
        // first slot.
        Assert.Equal((2, -1, -1, false), (career.CareerUnlockIndex, career.CareerSelectIndex, career.CareerLastSelectIndex, career.TournamentInRace));
        var t = career.CareerTournamentDatas.Single();
        Assert.Equal((4, 0, false), (t.TournamentDatabaseIndex, t.Round2Info.Count, t.HaveFinish));
    }

    /// <summary>
    /// Clone copies the flags as they stand but hands over the same round lists. Adding to or
    /// clearing a list through the copy therefore changes the original too.
    /// </summary>
    [Fact]
    public void ACloneSharesTheRoundsButNotTheFlags()
    {
        var original = new TournamentData { TournamentDatabaseIndex = 5, haveInit = true };
        var copy = original.Clone();

        copy.HaveFinish = true;
        copy.Round1Info.Add(new TournamentInfo());

        Assert.Equal((5, true, false, 1), (copy.TournamentDatabaseIndex, copy.haveInit, original.HaveFinish, original.Round1Info.Count));
    }
}
