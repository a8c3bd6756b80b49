/*
 * Runs GameDB against a real player database and reads the sync columns back with plain SQL. A
 * local change leaves a row at 1, GetOutdatedData collects it and moves it to 2, and SetSyncStatus
 * moves it to 0 once the server has answered; new rows that come from the server start at 0.
 * Single state records and the rows of shared tables such as level_state take the same path but
 * land in different halves of the upload. Each test opens a world of its own, so the counts depend
 * only on the changes made in that test.
 */
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Database;

public class GameDbSyncTests
{
    /// <summary>
    /// Reads the column past GameDB, so a test sees what was stored and not what GameDB reports.
    /// SQLite integers arrive as 64-bit values, hence the long and the 1L literals in the
    /// assertions.
    /// </summary>
    private static long? LevelSync(DataWorld w, string id)
        => (long?)DataWorld.Scalar(w.PlayerPath, "SELECT level_state_sync FROM level_state WHERE level_state_id = $p0", id);

    /// <summary>
    /// The caller owns the world and has to dispose it. A deconstructed tuple cannot be declared
    /// with using, which is why the tests follow this call with a separate using line.
    /// </summary>
    private static (DataWorld World, GameDB Db) Opened()
    {
        var w = new DataWorld();
        return (w, w.Open());
    }

    [Fact]
    public void ATableIsRegisteredOnceAndItsUnansweredRowsAreOutdatedAgain()
    {
        var (w, db) = Opened();
        using var _ = w;
        // The shipped tables are known from the opening on.
        Assert.False(db.RegisterAndInitSharedState("level_state"));
        // The table has to exist before it is registered. Its row starts at 2, as an upload
        // without an answer would leave it, and registration has to turn that into 1 so that it is
        // sent again.
        DataWorld.Exec(w.PlayerPath, "CREATE TABLE extra_state (extra_state_id TEXT, extra_state_data TEXT, extra_state_sync INTEGER);"
            + "INSERT INTO extra_state VALUES ('a', '{}', 2)");

        Assert.True(db.RegisterAndInitSharedState("extra_state"));
        Assert.False(db.RegisterAndInitSharedState("extra_state"));

        Assert.Equal(1L, DataWorld.Scalar(w.PlayerPath, "SELECT extra_state_sync FROM extra_state"));
        Assert.Single(db.StateTables, "extra_state");
    }

    [Fact]
    public void RegisteringATableThatCannotBeResetReportsFailure()
    {
        var (w, db) = Opened();
        using var _ = w;

        // No such table exists, so resetting its rows fails. The status change after it then
        // answers -1 instead of a row count, so a caller must tell a negative result from zero
        // rows.
        Assert.False(db.RegisterAndInitSharedState("missing_state"));
        Assert.Equal(-1, db.SetSyncStatus(SyncStatus.InProgress, SyncStatus.Outdated));
    }

    [Fact]
    public void SharedItemsAreInsertedUpdatedAndDeletedById()
    {
        var (w, db) = Opened();
        using var _ = w;

        // The apostrophe would end a quoted SQL literal early if the id were pasted into the
        // statement. Writing the same id twice must leave one row with the later stars.
        Assert.True(db.UpdateSharedState(new ProbeLevel { id = "L'1", stars = 1 }));
        Assert.True(db.UpdateSharedState(new ProbeLevel { id = "L'1", stars = 2 }));
        Assert.True(db.UpdateSharedState(new ProbeLevel { id = "L2", stars = 5 }));

        var items = db.LoadSharedState<ProbeLevel>();
        Assert.Equal(new[] { ("L'1", 2), ("L2", 5) }, items.Select(i => (i.id, i.stars)));
        Assert.Equal(1L, LevelSync(w, "L'1"));
        Assert.True(db.DeleteSharedState(new ProbeLevel { id = "L'1" }));
        // The row is already gone, so a delete that matches nothing answers false.
        Assert.False(db.DeleteSharedState(new ProbeLevel { id = "L'1" }));
        Assert.Equal("L2", Assert.Single(db.LoadSharedState<ProbeLevel>()).id);
    }

    [Fact]
    public void ServerRowsAreStoredSyncedAndKeepTheSyncValueOfAnExistingRow()
    {
        var (w, db) = Opened();
        using var _ = w;
        // Puts L1 at sync value 1 before the server's copy arrives; L9 and L3 have no row yet.
        db.UpdateSharedState(new ProbeLevel { id = "L1", stars = 1 });

        Assert.True(db.SaveSharedState("level_state", "L1", "{\"id\":\"L1\",\"stars\":4}"));
        Assert.True(db.SaveSharedState("level_state", "L9", "{\"id\":\"L9\",\"stars\":9}"));
        Assert.True(db.SyncSharedState(new ProbeLevel { id = "L3", stars = 3 }));

        // The payload of L1 is replaced (stars 1 becomes 4) but its 1 stays, so the row still
        // counts as waiting for upload. The two new rows start at 0.
        Assert.Equal(1L, LevelSync(w, "L1"));
        Assert.Equal(0L, LevelSync(w, "L9"));
        Assert.Equal(0L, LevelSync(w, "L3"));
        Assert.Equal(4, db.LoadSharedState<ProbeLevel>().Single(l => l.id == "L1").stars);
        Assert.False(db.SaveSharedState("nope_state", "x", "{}"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMalformedSharedRowIsSkippedAndItsPayloadLoggedOnlyWithQueriesLogged(bool debugQueries)
    {
        var (w, db) = Opened();
        using var _ = w;
        db.DebugQueries = debugQueries;
        db.UpdateSharedState(new ProbeLevel { id = "L1", stars = 1 });
        // Written with SQL because a ProbeLevel cannot hold text in stars. The text doubles as a
        // marker to look for in the log.
        DataWorld.Exec(w.PlayerPath, "INSERT INTO level_state VALUES ('bad', '{\"stars\":\"secret-payload\"}', 1)");

        Assert.Equal("L1", Assert.Single(db.LoadSharedState<ProbeLevel>()).id);
        Assert.True(w.Logged("GameDB Loading shared item failed by  exception:"));
        // The failure itself is logged in both cases; the player's data joins it only when
        // DebugQueries is on.
        Assert.Equal(debugQueries, w.Logged("secret-payload"));
    }

    [Fact]
    public void ClearingATableDeletesEveryRowAndReportsTheCount()
    {
        var (w, db) = Opened();
        using var _ = w;

        // Clearing an empty table is a success with 0 rows, so the result does not tell whether
        // anything was deleted.
        Assert.True(db.ClearSharedStateData<ProbeLevel>());
        Assert.True(w.Logged("Clear shared table \"level_state\" - 0 rows"));
        db.UpdateSharedState(new ProbeLevel { id = "L1" });
        db.UpdateSharedState(new ProbeLevel { id = "L2" });
        Assert.True(db.ClearSharedStateData<ProbeLevel>());
        Assert.True(w.Logged("Clear shared table \"level_state\" - 2 rows"));
        Assert.Empty(db.LoadSharedState<ProbeLevel>());
    }

    [Fact]
    public void AnUploadCollectsTheChangedRowsOnceItIsAnswered()
    {
        var (w, db) = Opened();
        using var _ = w;
        Assert.Empty(db.GetOutdatedData().playerData);

        db.UpdateState(ProbeState.Name, "{\"score\":1}");
        db.UpdateSharedState(new ProbeLevel { id = "L1", stars = 2 });
        // Collecting also marks: the one state row and the one level row go from 1 to 2, which are
        // the two rows the later status change counts.
        var upload = db.GetOutdatedData();

        Assert.Equal("{\"score\":1}", upload.playerData[ProbeState.Name]);
        Assert.Single(upload.playerData);
        Assert.Equal("{\"id\":\"L1\",\"stars\":2}", Assert.Single(upload.listStateData["level_state"]));
        Assert.Equal(2L, LevelSync(w, "L1"));

        // The server answered: everything in the upload is synced, and nothing is collected again.
        Assert.Equal(2, db.SetSyncStatus(SyncStatus.InProgress, SyncStatus.Updated));
        var next = db.GetOutdatedData();
        Assert.Empty(next.playerData);
        // A table without changed rows gets no key at all, rather than a key with an empty list.
        Assert.Empty(next.listStateData);
    }

    [Fact]
    public void RowsOfAnUploadThatGotNoAnswerAreCollectedAgain()
    {
        var (w, db) = Opened();
        using var _ = w;
        db.UpdateState(ProbeState.Name, "{\"score\":1}");
        db.UpdateSharedState(new ProbeLevel { id = "L1" });
        db.GetOutdatedData();

        // No SetSyncStatus came in between, so both rows still stand at 2 and have to be collected
        // from there.
        var retry = db.GetOutdatedData();

        Assert.True(retry.playerData.ContainsKey(ProbeState.Name));
        Assert.Single(retry.listStateData["level_state"]);
    }

    [Fact]
    public void TheStateHalfCountsTheRowsItMarks()
    {
        var (w, db) = Opened();
        using var _ = w;
        db.UpdateState(ProbeState.Name, "{}");
        db.UpdateState("settingsState", "{}");
        var collected = new Dictionary<string, string>();

        // This overload fills the caller's dictionary from the state table alone and returns how
        // many rows it marked.
        Assert.Equal(2, db.GetOutdatedData(collected));
        // Keys are sorted first because a dictionary promises no order.
        Assert.Equal(new[] { ProbeState.Name, "settingsState" }, collected.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(2L, DataWorld.Scalar(w.PlayerPath, "SELECT count(*) FROM state WHERE state_sync = 2"));
    }

    [Fact]
    public void AFullSyncMarksEverySyncedStateOutdated()
    {
        var (w, db) = Opened();
        using var _ = w;

        Assert.True(db.SetStateDataAsOutdated());

        // A fresh database has nothing outdated, so all 22 rows come from the call above. The
        // number follows the state rows of a newly opened database and changes with them.
        Assert.Equal(22L, DataWorld.Scalar(w.PlayerPath, "SELECT count(*) FROM state WHERE state_sync = 1"));
        Assert.Equal(22, db.GetOutdatedData().playerData.Count);
    }

    [Fact]
    public void PayloadsOfAnUploadAreLoggedOnlyWithQueriesLogged()
    {
        var (w, db) = Opened();
        using var _ = w;
        db.UpdateSharedState(new ProbeLevel { id = "private-level" });

        // DebugQueries is left as it was opened, and the id is part of the payload, so finding it
        // in the log would mean the payload was written there.
        db.GetOutdatedData();

        Assert.False(w.Logged("private-level"));
    }
}
