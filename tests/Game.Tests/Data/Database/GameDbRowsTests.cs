/*
 * Checks how GameDB reads and writes single rows: player states, configuration items, sync
 * information and raw rows. The tests save through GameDB and look into the file over separate
 * DataWorld connections, or plant rows that way and load them through GameDB, so a fault in one
 * direction is not hidden by the same fault in the other. Most failures show in the return value,
 * such as false for a save or null for a state, with the reason in the log. Triggers that raise
 * ABORT make chosen updates fail on every attempt.
 */
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Database;

public class GameDbRowsTests
{
    [Fact]
    public void AStateSavedSurvivesARestartAndIsMarkedForUpload()
    {
        using var w = new DataWorld();
        var db = w.Open();
        // The title holds both kinds of quotes and a line break, which would spoil the statement
        // or the JSON if either were put together without binding or escaping. The enum and the
        // list check that such members return from the text too.
        var record = new ProbeState { score = 12, title = "it's \"quoted\"\n", mode = SyncStatus.InProgress, levels = { 1, 2 } };
        Assert.True(db.UpdateState(ProbeState.Name, RecordJson.Serialize(record)));
        Assert.Equal(1L, DataWorld.Scalar(w.PlayerPath, "SELECT state_sync FROM state WHERE state_id = $p0", ProbeState.Name));

        w.Reset();
        var loaded = w.Open().LoadState<ProbeState>()!;

        Assert.Equal(12, loaded.score);
        Assert.Equal(record.title, loaded.title);
        Assert.Equal(SyncStatus.InProgress, loaded.mode);
        Assert.Equal(new[] { 1, 2 }, loaded.levels);
        string text = (string)DataWorld.Scalar(w.PlayerPath, "SELECT state_data FROM state WHERE state_id = $p0", ProbeState.Name)!;
        // Enums are stored as numbers, here 2 for InProgress. Stored texts depend on this, so
        // changing the numbers of SyncStatus would change the meaning of saved rows.
        Assert.Contains("\"mode\":2", text);
    }

    [Fact]
    public void ClosingFoldsTheLogIntoTheFileAndReleasesIt()
    {
        using var w = new DataWorld();
        var db = w.Open();
        // The loop includes its upper bound, so it makes one save more than three checkpoint
        // intervals. The last score written is three times ChangesPerCheckpoint, and the 300
        // expected below therefore holds only while that constant is 100.
        for (int i = 0; i <= 3 * WalCheckpointer.ChangesPerCheckpoint; i++) Assert.True(db.UpdateState(ProbeState.Name, "{\"score\":" + i + "}"));

        db.Terminate();

        // A connection left open anywhere would keep the log beside the file.
        Assert.False(File.Exists(w.PlayerPath + "-wal"));
        // This comes after the check for the log, because reading opens a new connection to a file
        // in WAL mode, which can create a log again.
        Assert.Contains("\"score\":300", (string)DataWorld.Scalar(w.PlayerPath, "SELECT state_data FROM state WHERE state_id = $p0", ProbeState.Name)!);
    }

    [Fact]
    public void AServerCopyIsStoredAsSynced()
    {
        using var w = new DataWorld();
        var db = w.Open();
        // The local save sets the status to 1 first, so the 0 found later can only come from
        // SyncState.
        db.UpdateState(ProbeState.Name, "{}");

        Assert.True(db.SyncState(ProbeState.Name, "{\"score\":3}"));

        Assert.Equal(0L, DataWorld.Scalar(w.PlayerPath, "SELECT state_sync FROM state WHERE state_id = $p0", ProbeState.Name));
        Assert.Equal(3, db.LoadState<ProbeState>()!.score);
    }

    /// <summary>
    /// An empty text gives a record with all its defaults, score 7 and title "new". The second text
    /// sets the score to 5, has a member the record does not know, which is ignored, and lacks the
    /// title, which stays "new".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"score\":5,\"unknown\":[1,2]}")]
    public void AStoredTextLoadsWithTheRecordsDefaultsForWhatItLacks(string stored)
    {
        using var w = new DataWorld();
        var db = w.Open();
        DataWorld.Exec(w.PlayerPath, "UPDATE state SET state_data = $p0 WHERE state_id = $p1", stored, ProbeState.Name);

        var loaded = db.LoadState<ProbeState>()!;

        Assert.Equal(stored.Length == 0 ? 7 : 5, loaded.score);
        Assert.Equal("new", loaded.title);
    }

    [Fact]
    public void AStateWithoutARowLoadsAsNoRecordAndItsSaveInsertsTheRow()
    {
        using var w = new DataWorld();
        var db = w.Open();

        Assert.Null(db.LoadState<UnshippedState>());
        Assert.True(w.Logged("GameDB failed loading state: noSuchState"));
        // A row gone while the game ran: the save brings it back rather than dropping every later save of it.
        DataWorld.Exec(w.PlayerPath, "DELETE FROM state WHERE state_id = $p0", ProbeState.Name);
        Assert.True(db.UpdateState(ProbeState.Name, "{\"score\":3}"));
        Assert.Equal(3, db.LoadState<ProbeState>()!.score);
        Assert.Equal(1L, DataWorld.Scalar(w.PlayerPath, "SELECT state_sync FROM state WHERE state_id = $p0", ProbeState.Name));
        // The row exists again by now, so the server's copy must update it. A second insert would
        // show as a count of 2.
        Assert.True(db.SyncState(ProbeState.Name, "{\"score\":4}"));
        Assert.Equal(1L, DataWorld.Scalar(w.PlayerPath, "SELECT count(*) FROM state WHERE state_id = $p0", ProbeState.Name));
    }

    [Fact]
    public void AnUnreadableStateTextLoadsAsNoRecord()
    {
        using var w = new DataWorld();
        var db = w.Open();
        // UpdateState takes the text as it is and does not check it against the record, so a score
        // that is no number is noticed only when the row is loaded.
        db.UpdateState(ProbeState.Name, "{\"score\":\"many\"}");

        Assert.Null(db.LoadState<ProbeState>());
        Assert.True(w.Logged("GameDB failed loading state: GameRecordState"));
    }

    [Fact]
    public void OperationsOnADatabaseNeverOpenedAnswerTheirFailureValues()
    {
        using var w = new DataWorld();
        // InitDB is not called, so there is no connection. Each operation must then answer with
        // its own failure value instead of throwing; for SetSyncStatus that is -1.
        var db = new GameDB();

        Assert.False(db.UpdateState(ProbeState.Name, "{}"));
        Assert.Null(db.LoadState<ProbeState>());
        Assert.Empty(db.LoadConfig<ProbeItem>());
        Assert.Equal("", db.LoadSyncInfo("token"));
        Assert.Equal(-1, db.SetSyncStatus(SyncStatus.InProgress, SyncStatus.Outdated));
        Assert.True(w.Logged("GameDB is not opened"));
    }

    [Fact]
    public void AConfigurationTableSkipsAMalformedRowAndKeepsTheOthers()
    {
        using var w = new DataWorld();
        var db = w.Open();
        // The text of b breaks off after a comma. Rows are judged one at a time, so the fault must
        // cost neither a before it nor c after it.
        DataWorld.Exec(w.PlayerPath, "INSERT INTO collectible_config VALUES ('a', '{\"id\":\"a\",\"price\":1}'), ('b', '{\"id\":\"b\",'), ('c', '{\"id\":\"c\",\"price\":3}')");

        var items = db.LoadConfig<ProbeItem>();

        Assert.Equal(new[] { "a", "c" }, items.Select(i => i.id));
        Assert.True(w.Logged(typeof(ProbeItem).FullName + ":GameDB Loading config item failed by model exception:"), w.Log);
    }

    /// <summary>
    /// The second case guards against mapping the table as one joined text. Its rows are b, with
    /// one whole object and the beginning of another, and c, with the rest. Joined by commas, a, b
    /// and c would read as three valid objects, a, b and x, so even comparing the number of objects
    /// with the number of rows would find nothing wrong.
    /// </summary>
    public static TheoryData<string, string[]> RowsThatAreNotOneObject => new()
    {
        // the texts of the rows after the good row "a", split at "|" (ids b, c ...); the ids that load
        { "{\"id\":\"b\",\"price\":1},{\"id\":\"x\",\"price\":9}", new[] { "a" } },
        // two halves that join into objects, though neither row is one
        { "{\"id\":\"b\",\"price\":1},{\"id\":\"x\"|\"price\":9}", new[] { "a" } },
        // white space around the one object is no fault
        { "{\"id\":\"b\",\"price\":1} ", new[] { "a", "b" } },
    };

    [Theory, MemberData(nameof(RowsThatAreNotOneObject))]
    public void EachConfigurationRowMapsAsExactlyOneRecord(string texts, string[] loaded)
    {
        using var w = new DataWorld();
        var db = w.Open();
        DataWorld.Exec(w.PlayerPath, "INSERT INTO collectible_config VALUES ('a', '{\"id\":\"a\",\"price\":1}')");
        var rows = texts.Split('|');
        for (int i = 0; i < rows.Length; i++)
            DataWorld.Exec(w.PlayerPath, "INSERT INTO collectible_config VALUES ($p0, $p1)", ((char)('b' + i)).ToString(), rows[i]);

        Assert.Equal(loaded, db.LoadConfig<ProbeItem>().Select(i => i.id));
        // Only the cases in which a alone loads contain a faulty row; the case with white space
        // has nothing to log.
        if (loaded.Length == 1) Assert.True(w.Logged(typeof(ProbeItem).FullName + ":GameDB Loading config item failed by model exception:"), w.Log);
    }

    [Fact]
    public void SavingAConfigurationRowInsertsANewIdAndUpdatesAKnownOne()
    {
        using var w = new DataWorld();
        var db = w.Open();

        // The apostrophe in the id would end an SQL text literal early, so these saves work only
        // if the id is bound as a value.
        Assert.True(db.SaveConfig("collectible_config", "x'1", "{\"id\":\"x'1\",\"price\":1}"));
        Assert.True(db.SaveConfig("collectible_config", "x'1", "{\"id\":\"x'1\",\"price\":2}"));

        // Finding a single item with price 2 shows that the second save changed the row of the
        // first instead of adding one.
        Assert.Equal(2, Assert.Single(db.LoadConfig<ProbeItem>()).price);
        Assert.False(db.SaveConfig("nope_config", "a", "{}"));
        Assert.True(w.Logged("GameDB - Skipping save of non existing config table: nope_config"));
    }

    [Fact]
    public void AnUpdateThatFailsEveryAttemptDoesNotFallThroughToAnInsert()
    {
        using var w = new DataWorld();
        var db = w.Open();
        // A table without a key, whose updates always fail: an insert after the failed update would duplicate the row.
        DataWorld.Exec(w.PlayerPath, "CREATE TABLE probe_config (probe_config_id TEXT, probe_config_data TEXT);"
            + "INSERT INTO probe_config VALUES ('a', '{}');"
            + "CREATE TRIGGER probe_refuses BEFORE UPDATE ON probe_config BEGIN SELECT RAISE(ABORT, 'refused'); END;");

        // A save inserts when its update finds no row. An update that fails is a different outcome
        // from one that matches nothing, and only the latter may lead to the insert.
        Assert.False(db.SaveConfig("probe_config", "a", "{\"v\":1}"));

        Assert.Equal(1L, DataWorld.Scalar(w.PlayerPath, "SELECT count(*) FROM probe_config WHERE probe_config_id = 'a'"));
        Assert.True(w.Logged("GameDB Failed to perform query 3 times. Canceling query."));
    }

    [Fact]
    public void SyncInformationIsReadAndWrittenForExistingKeysOnly()
    {
        using var w = new DataWorld();
        var db = w.Open();

        Assert.True(db.SaveSyncInfo("playerId", "p-1"));
        Assert.Equal("p-1", db.LoadSyncInfo("playerId"));
        // Unlike a state row, a missing sync key is not inserted by saving it: the save answers
        // false and the key stays absent.
        Assert.False(db.SaveSyncInfo("newKey", "v"));
        Assert.Equal("", db.LoadSyncInfo("newKey"));
        Assert.True(w.Logged("Missing key in sync_info table :newKey"));
    }

    [Fact]
    public void TheSessionTokenNeverReachesTheLogEvenWithQueriesLogged()
    {
        using var w = new DataWorld();
        // Set before opening so that the statements of this run are logged. Without it, the check
        // that the token is absent from the log would prove little.
        w.Configure("{\"debugQueries\": true}");
        var db = w.Open();
        Assert.True(db.DebugQueries);

        db.SaveSyncInfo("token", "s3cr3t-session");
        Assert.Equal("s3cr3t-session", db.LoadSyncInfo("token"));

        // The load is logged with the name of the key alone. This line shows that the log did
        // record the access whose value must not appear.
        Assert.True(w.Logged("GameDB Loaded sync info: \"token\""));
        Assert.False(w.Logged("s3cr3t-session"));
    }

    [Fact]
    public void TableListingsFollowTheirPostfix()
    {
        using var w = new DataWorld();
        var db = w.Open();

        // The names are sorted because the order of the listing is not what is tested. The table
        // called state is not among them: it has no underscore before the word, so it does not
        // carry the postfix.
        Assert.Equal(new[] { "event_state", "level_state", "relationship_score_state", "relationship_state", "request_state" },
                     db.GetAllStateTableNames().Order());
        var configs = db.GetAllConfigTableNames();
        Assert.Equal(13, configs.Count);
        Assert.Contains("general_parameter_config", configs);
        Assert.Contains("mirelo_config", configs);
    }

    [Fact]
    public void ARawRowWrittenBackUnderANewIdRenamesTheStoredRow()
    {
        using var w = new DataWorld();
        var db = w.Open();
        // The row has to be one that was loaded, because saving it under a changed ID must still
        // find the record stored under the old one. The count of 22 at the end shows a rename; an
        // insert would have made it 23.
        var row = db.LoadStateRawData().Single(r => r.ID == ProbeState.Name);

        row.ID = "renamedState";
        row.RawData = "{\"score\":2}";
        Assert.True(db.SaveStateRawData("state", row));

        var ids = db.LoadStateRawData().Select(r => r.ID).ToList();
        Assert.Contains("renamedState", ids);
        Assert.DoesNotContain(ProbeState.Name, ids);
        Assert.Equal(22, ids.Count);
    }

    [Fact]
    public void DeletingConfigurationRowsIsForTheEditorToolsOnly()
    {
        using var w = new DataWorld();
        var db = w.Open();

        // This call throws, where other refused operations answer with a failure value.
        Assert.Throws<Gymnast.Core.AssertionException>(() => db.DeleteConfig("collectible_config", "a"));
        Assert.True(w.Logged("DeleteConfig can only be used in Engine Editor"));
    }

    [Fact]
    public void RepeatedSavesBindTheirOwnValuesAndSurviveAFailedStatement()
    {
        using var w = new DataWorld();
        var db = w.Open();
        // Adds a second state row for the alternating saves, and a table whose trigger refuses
        // each update for the failing statement at the end.
        DataWorld.Exec(w.PlayerPath, "INSERT INTO state (state_id, state_data, state_sync) VALUES ('probe_two', '{}', 0);"
            + "CREATE TABLE probe_config (probe_config_id TEXT, probe_config_data TEXT);"
            + "INSERT INTO probe_config VALUES ('a', '{}');"
            + "CREATE TRIGGER probe_refuses BEFORE UPDATE ON probe_config BEGIN SELECT RAISE(ABORT, 'refused'); END;");
        string Stored(string id) => (string)DataWorld.Scalar(w.PlayerPath, "SELECT state_data FROM state WHERE state_id = $p0", id)!;

        // The same statement, run for two rows in turn: each write must carry its own id and text.
        for (int i = 0; i < 3; i++)
        {
            Assert.True(db.UpdateState(ProbeState.Name, "{\"score\":" + i + "}"));
            Assert.True(db.UpdateState("probe_two", "{\"score\":" + (10 + i) + "}"));
        }
        // After the last turn, with i at 2, the rows must hold 2 and 12. A value left bound from
        // the turn before would put one row's text into the other.
        Assert.Equal("{\"score\":2}", Stored(ProbeState.Name));
        Assert.Equal("{\"score\":12}", Stored("probe_two"));

        // A failing statement closes the connection; the saves after it run on the new one.
        Assert.False(db.SaveConfig("probe_config", "a", "{}"));
        Assert.True(db.UpdateState(ProbeState.Name, "{\"score\":7}"));
        Assert.Equal("{\"score\":7}", Stored(ProbeState.Name));
    }
}
