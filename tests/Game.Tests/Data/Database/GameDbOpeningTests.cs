/*
 * Opens the player's database in the situations a start can meet: no file yet, a shipped copy of
 * another version, a damaged file, a missing state row, an upload that never finished. Most tests
 * take one course: PlayEarlierVersion writes known progress and closes, the files or settings are
 * altered, and w.Reset followed by w.Open plays the next start. Results are read both through the
 * reopened GameDB and straight from the file, so a value that exists only in memory does not pass
 * for a stored one.
 */
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Database;

public class GameDbOpeningTests
{
    /// <summary>
    /// There is no WHERE clause, so the version table must already hold its row: on an empty table
    /// the update changes nothing and raises no error.
    /// </summary>
    private static void SetVersion(string path, int version) => DataWorld.Exec(path, "UPDATE db_version SET db_version_version = $p0", version);

    private static long Version(string path) => (long)DataWorld.Scalar(path, "SELECT db_version_version FROM db_version")!;

    private static string? StateText(string path, string id) => (string?)DataWorld.Scalar(path, "SELECT state_data FROM state WHERE state_id = $p0", id);

    /// <summary>A player's database from an earlier run: progress in a state row, a token, an unsynced level and a server-sent item.</summary>
    private static void PlayEarlierVersion(DataWorld w, bool serverConfig)
    {
        var db = w.Open();
        Assert.True(db.UpdateState(ProbeState.Name, "{\"score\":41}"));
        Assert.True(db.SaveSyncInfo("token", "player-token"));
        // This entry decides the fate of server-item, which is saved below in either case: after
        // an upgrade the item is expected only where a configuration download has been recorded.
        if (serverConfig) Assert.True(db.SaveSyncInfo("lastConfigUpdate", "2024-05-01T00:00:00Z"));
        db.RegisterAndInitSharedState("level_state");
        Assert.True(db.UpdateSharedState(new ProbeLevel { id = "L1", stars = 3 }));
        Assert.True(db.SaveConfig("collectible_config", "server-item", "{\"id\":\"server-item\",\"price\":9}"));
        // The connections are closed here so that callers can alter the file and then play a new
        // start on it.
        w.CloseAll();
    }

    [Fact]
    public void FirstRunInstallsTheShippedCopyWithoutMerging()
    {
        using var w = new DataWorld();
        var db = w.Open();

        Assert.True(File.Exists(w.PlayerPath));
        // A merge needs a player's file to take rows from, and on the first run there is none;
        // this log line would show that one was attempted.
        Assert.False(w.Logged("storing current state"));
        Assert.Equal(Version(w.ShippedPath), Version(w.PlayerPath));
        // The shipped state table has 22 rows, and the installed copy must hold the same number.
        Assert.Equal(22L, DataWorld.Scalar(w.PlayerPath, "SELECT count(*) FROM state"));
        Assert.NotNull(db.LoadState<ProbeState>());
        Assert.Equal("wal", DataWorld.Scalar(w.PlayerPath, "PRAGMA journal_mode"));
    }

    /// <summary>
    /// The first opening installed the shipped version, so raising the shipped file by one makes
    /// the player's file the older. The result must combine both: the version and shipped-item come
    /// from the shipped copy, while score 41, the token and the level with 3 stars come from the
    /// player's file.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewerShippedVersionRebuildsTheDatabaseKeepingThePlayersRows(bool serverConfig)
    {
        using var w = new DataWorld();
        PlayEarlierVersion(w, serverConfig);
        long newer = Version(w.ShippedPath) + 1;
        SetVersion(w.ShippedPath, (int)newer);
        DataWorld.Exec(w.ShippedPath, "INSERT INTO collectible_config VALUES ('shipped-item', '{\"id\":\"shipped-item\",\"price\":1}')");

        w.Reset();
        var db = w.Open();

        Assert.True(w.Logged("GameDB - DB UPDATE DONE to Version " + newer), w.Log);
        Assert.Equal(newer, Version(w.PlayerPath));
        Assert.Equal(41, db.LoadState<ProbeState>()!.score);
        // The value 1 marks a row as still to be uploaded. The merge has to carry it over with the
        // text, or progress that was never synced would count as synced.
        Assert.Equal(1L, DataWorld.Scalar(w.PlayerPath, "SELECT state_sync FROM state WHERE state_id = $p0", ProbeState.Name));
        Assert.Equal("player-token", db.LoadSyncInfo("token"));
        db.RegisterAndInitSharedState("level_state");
        Assert.Equal(3, Assert.Single(db.LoadSharedState<ProbeLevel>()).stars);
        var items = db.LoadConfig<ProbeItem>().Select(i => i.id).ToList();
        Assert.Contains("shipped-item", items);
        Assert.Equal(serverConfig, items.Contains("server-item"));
        Assert.False(File.Exists(Path.Combine(w.DataFolder, "DB", "tempDBCopy.db")));
    }

    /// <summary>
    /// The shipped row costs 2 and the player's row 1, so the price tells which one won. In the
    /// first case the player's row was not written by the server and the shipped 2 replaces it. In
    /// the second the server wrote it and the file records that, so 1 stays. In the third the
    /// record of origins is gone, so the shipped 2 wins although the server wrote the row, and the
    /// time of the last download is cleared too.
    /// </summary>
    [Theory]
    // the player's row of a shipped id came from the server, the player's file lists the server's rows, price after, last configuration download after
    [InlineData(false, true, 2, "2024-05-01T00:00:00Z")]
    [InlineData(true, true, 1, "2024-05-01T00:00:00Z")]
    [InlineData(true, false, 2, "")]
    public void AnUpgradeKeepsOnlyTheConfigurationRowsTheServerWrote(bool fromServer, bool listed, int price, string lastConfigUpdate)
    {
        using var w = new DataWorld();
        var db = w.Open();
        Assert.True(db.SaveSyncInfo("lastConfigUpdate", "2024-05-01T00:00:00Z"));
        const string row = "{\"id\":\"shipped-item\",\"price\":1}";
        // SaveConfig is the way a server row arrives. The direct insert goes round it, which
        // leaves a row that nothing marks as the server's.
        if (fromServer) Assert.True(db.SaveConfig("collectible_config", "shipped-item", row));
        else DataWorld.Exec(w.PlayerPath, "INSERT INTO collectible_config VALUES ('shipped-item', $p0)", row);
        w.CloseAll();
        if (!listed) DataWorld.Exec(w.PlayerPath, "DROP TABLE config_origin");
        SetVersion(w.ShippedPath, (int)Version(w.ShippedPath) + 1);
        DataWorld.Exec(w.ShippedPath, "INSERT INTO collectible_config VALUES ('shipped-item', '{\"id\":\"shipped-item\",\"price\":2}')");

        w.Reset();
        db = w.Open();

        Assert.Equal(price, Assert.Single(db.LoadConfig<ProbeItem>(), i => i.id == "shipped-item").price);
        Assert.Equal(lastConfigUpdate, db.LoadSyncInfo("lastConfigUpdate"));
    }

    /// <summary>
    /// Equal versions (1 and 1) and a newer player's file (2 against 1) are left unmerged, and 0
    /// against 1 is merged. The pair -1 and 5 shows that a plain less-than is not the rule: -1 is
    /// smaller, yet no merge runs. The score of 41 survives on each of these paths.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, false)]
    [InlineData(-1, 5, false)]
    [InlineData(0, 1, true)]
    public void TheMergeRunsOnlyForAnOlderOrUnreadablePlayersVersion(int playerVersion, int shippedVersion, bool merged)
    {
        using var w = new DataWorld();
        PlayEarlierVersion(w, serverConfig: false);
        SetVersion(w.PlayerPath, playerVersion);
        SetVersion(w.ShippedPath, shippedVersion);

        w.Reset();
        var db = w.Open();

        Assert.Equal(merged, w.Logged("storing current state"));
        Assert.Equal(41, db.LoadState<ProbeState>()!.score);
    }

    [Fact]
    public void AMissingVersionTableCountsAsVersionZero()
    {
        using var w = new DataWorld();
        PlayEarlierVersion(w, serverConfig: false);
        // Without the table the version reads as 0, which the theory above shows to be merged. The
        // merge also brings the table back, since the last check reads the version from the
        // player's file again.
        DataWorld.Exec(w.PlayerPath, "DROP TABLE db_version");

        w.Reset();
        var db = w.Open();

        Assert.True(w.Logged("GameDB - DB UPDATE DONE to Version " + Version(w.ShippedPath)), w.Log);
        Assert.Equal(41, db.LoadState<ProbeState>()!.score);
        Assert.Equal(Version(w.ShippedPath), Version(w.PlayerPath));
    }

    [Fact]
    public void AForcedResetMergesWhateverTheVersionsAndAStaleWorkingCopyGoesFirst()
    {
        using var w = new DataWorld();
        // Both files carry the same version here, so the forced reset alone can be what starts the
        // merge.
        PlayEarlierVersion(w, serverConfig: false);
        string stale = Path.Combine(w.DataFolder, "DB", "tempDBCopy.db");
        // The text is no database at all, so an upgrade that went on with this file instead of
        // deleting it first could not succeed.
        File.WriteAllText(stale, "left by an interrupted upgrade");

        w.Reset();
        w.Configure("{\"forceReset\": true}");
        var db = w.Open();

        Assert.True(w.Logged("GameDB Forcing database reset by local config setting"));
        Assert.True(w.Logged("GameDB - temp DB copy found - deleting"));
        Assert.True(w.Logged("GameDB - DB UPDATE DONE"), w.Log);
        Assert.Equal(41, db.LoadState<ProbeState>()!.score);
        Assert.False(File.Exists(stale));
    }

    /// <summary>
    /// Each case spoils one key, yet the same checks run for both: the text "yes" must not force a
    /// merge, and an array must neither switch query logging on nor stop the database from opening.
    /// </summary>
    [Theory]
    [InlineData("{\"forceReset\": \"yes\"}", "forceReset")]
    [InlineData("{\"debugQueries\": [1]}", "debugQueries")]
    public void ADatabaseSettingThatIsNotABooleanCountsAsOff(string section, string key)
    {
        using var w = new DataWorld();
        PlayEarlierVersion(w, serverConfig: false);

        w.Reset();
        w.Configure(section);
        var db = w.Open();

        Assert.True(w.Logged("GameDB the database setting " + key + " is not a boolean"), w.Log);
        Assert.False(w.Logged("storing current state"));
        Assert.False(db.DebugQueries);
        Assert.Equal(41, db.LoadState<ProbeState>()!.score);
    }

    [Fact]
    public void AFailedMergeLeavesTheOldDatabaseInPlaceAndReadable()
    {
        using var w = new DataWorld();
        PlayEarlierVersion(w, serverConfig: false);
        // The player's state table lacks a column the merge copies: the merge fails half-way.
        DataWorld.Exec(w.PlayerPath, "ALTER TABLE state DROP COLUMN state_sync");
        long older = Version(w.PlayerPath);
        SetVersion(w.ShippedPath, (int)older + 1);

        w.Reset();
        // Opening is expected to return normally although the merge fails. The failure goes to the
        // log, the player's file keeps its older version and its text, and the game reads on from
        // it.
        var db = w.Open();

        Assert.True(w.Logged("GameDB - init failed:"), w.Log);
        Assert.Equal(older, Version(w.PlayerPath));
        Assert.Equal("{\"score\":41}", StateText(w.PlayerPath, ProbeState.Name));
        Assert.Equal(41, db.LoadState<ProbeState>()!.score);
        Assert.False(File.Exists(Path.Combine(w.DataFolder, "DB", "tempDBCopy.db")));
    }

    /// <summary>
    /// The three kinds of damage are a file whose first 100 bytes are overwritten while the rest is
    /// intact, a file of zero length, and a sound SQLite file that has none of the game's tables.
    /// They must all end alike, so a check that only asks whether SQLite can open the file would
    /// not be enough for the third.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("foreign")]
    public void ADamagedDatabaseIsKeptAsideAndTheGameStartsFromTheShippedCopy(string damage)
    {
        using var w = new DataWorld();
        PlayEarlierVersion(w, serverConfig: false);
        switch (damage)
        {
            case "garbage":
                var bytes = File.ReadAllBytes(w.PlayerPath);
                Array.Fill(bytes, (byte)0x5A, 0, 100); // the header
                File.WriteAllBytes(w.PlayerPath, bytes);
                break;
            case "empty":
                File.WriteAllBytes(w.PlayerPath, Array.Empty<byte>());
                break;
            case "foreign":
                File.Delete(w.PlayerPath);
                DataWorld.Exec(w.PlayerPath, "CREATE TABLE notes (text TEXT)");
                break;
        }
        // Measured before opening, because afterwards this path holds the new copy. The same
        // length on the file set aside, 0 in the empty case, shows that the damaged file was kept
        // and not the fresh one.
        long damagedLength = new FileInfo(w.PlayerPath).Length;

        w.Reset();
        var db = w.Open();

        string aside = w.PlayerPath + ".damaged1";
        Assert.True(File.Exists(aside));
        Assert.Equal(damagedLength, new FileInfo(aside).Length);
        Assert.True(w.Logged("GameDB damaged database kept aside as " + aside), w.Log);
        // The default score of ProbeState is 7, so getting 7 instead of 41 shows that the game
        // runs on the shipped row. The save after it shows that the new file also takes writes.
        Assert.Equal(7, db.LoadState<ProbeState>()!.score);
        Assert.True(db.UpdateState(ProbeState.Name, "{\"score\":1}"));
    }

    /// <summary>
    /// The player's files as a run left them that ended without closing: the newest progress only in the write-ahead
    /// log, and a damaged page (of a table the log does not touch) in the database file.
    /// </summary>
    private static void CrashWithADamagedPageAndProgressInTheLog(DataWorld w)
    {
        string db = w.PlayerPath, log = db + "-wal";
        using (var connection = DataWorld.Connect(db))
        {
            // The 200 rows of 500 bytes need at least 25 pages of 4096 bytes, so the file ends in
            // filler pages. The checkpoint then moves everything into the database file and
            // empties the log, which leaves the log to hold nothing but the progress written next.
            using (var fill = GameDB.Command(connection, "CREATE TABLE filler (data BLOB); WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 200) INSERT INTO filler SELECT randomblob(500) FROM n; PRAGMA wal_checkpoint(TRUNCATE);"))
                fill.ExecuteNonQuery();
            using (var progress = GameDB.Command(connection, "UPDATE state SET state_data = '{\"score\":99}' WHERE state_id = $p0", ProbeState.Name))
                progress.ExecuteNonQuery();
            // Taken while the connection is open, as a killed run leaves them: closing would fold the log in.
            File.Copy(db, db + ".crashed");
            File.Copy(log, log + ".crashed");
        }
        // The copies go back only after the connection is closed, because closing has just folded
        // the log into the original file; they restore the state from before that.
        File.Move(db + ".crashed", db, overwrite: true);
        File.Move(log + ".crashed", log, overwrite: true);
        // This is SQLite's shared index of the log. One left from the closed connection would not
        // belong to the restored log, and SQLite builds a new one from the log when it is missing.
        File.Delete(db + "-shm");
        // The offset relies on pages of 4096 bytes. With another page size the write would hit
        // part of a page or several pages, and might reach beyond the filler table.
        using var file = new FileStream(db, FileMode.Open, FileAccess.Write);
        file.Seek(-4096, SeekOrigin.End); // the filler's last page
        file.Write(Enumerable.Repeat((byte)0xFF, 4096).ToArray());
    }

    [Fact]
    public void ADamagedDatabaseIsKeptAsideByteForByteWithTheLogThatHoldsItsNewestProgress()
    {
        using var w = new DataWorld();
        PlayEarlierVersion(w, serverConfig: false);
        CrashWithADamagedPageAndProgressInTheLog(w);
        // Both files are read before opening, as an ordinary opening and closing would fold the
        // log into the database file and change the two of them.
        byte[] file = File.ReadAllBytes(w.PlayerPath), log = File.ReadAllBytes(w.PlayerPath + "-wal");
        Assert.NotEmpty(log);

        w.Reset();
        var db = w.Open();

        string aside = w.PlayerPath + ".damaged1";
        Assert.True(w.Logged("GameDB damaged database kept aside as " + aside), w.Log);
        // Equal bytes show that the damage was found without a checkpoint on the player's files.
        // The score of 99 exists only in the log, so a file set aside without its log would have
        // lost it.
        Assert.Equal(file, File.ReadAllBytes(aside));
        Assert.Equal(log, File.ReadAllBytes(aside + "-wal"));
        // The game itself starts with the default 7, not with 99: the newest progress is preserved
        // beside the file but not brought back into play.
        Assert.Equal(7, db.LoadState<ProbeState>()!.score);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(w.PlayerPath)!, "*.check*"));
    }

    [Fact]
    public void AStateRowMissingFromThePlayersDatabaseIsRestoredFromTheShippedCopyAtOpening()
    {
        using var w = new DataWorld();
        PlayEarlierVersion(w, serverConfig: false);
        DataWorld.Exec(w.PlayerPath, "DELETE FROM state WHERE state_id = $p0", ProbeState.Name);
        // The 9 differs from the player's 41 and from the record's default of 7, so reading 9
        // later proves that the row came from the shipped file.
        DataWorld.Exec(w.ShippedPath, "UPDATE state SET state_data = '{\"score\":9}' WHERE state_id = $p0", ProbeState.Name);

        w.Reset();
        var db = w.Open();

        Assert.Equal(9, db.LoadState<ProbeState>()!.score);
        Assert.True(w.Logged("GameDB restored the missing state row " + ProbeState.Name + " from the shipped copy"), w.Log);
        // The count is back at 22, so just the missing row was added. The token, still the
        // player's own, shows that the file was repaired and not replaced.
        Assert.Equal(22L, DataWorld.Scalar(w.PlayerPath, "SELECT count(*) FROM state"));
        Assert.Equal("player-token", db.LoadSyncInfo("token"));
    }

    [Fact]
    public void RowsOfAnUnfinishedUploadAreOutdatedAgainAfterOpening()
    {
        using var w = new DataWorld();
        var db = w.Open();
        db.RegisterAndInitSharedState("level_state");
        db.UpdateState(ProbeState.Name, "{}");
        db.UpdateSharedState(new ProbeLevel { id = "L1" });
        // Collecting the outdated rows moves their status from 1, outdated, to 2, in progress. The
        // run then closes with no upload result, so the 2 stays in the file, and the next opening
        // has to put it back to 1.
        Assert.Single(db.GetOutdatedData().playerData);
        w.CloseAll();
        Assert.Equal(2L, DataWorld.Scalar(w.PlayerPath, "SELECT level_state_sync FROM level_state"));

        w.Reset();
        w.Open();

        Assert.Equal(1L, DataWorld.Scalar(w.PlayerPath, "SELECT state_sync FROM state WHERE state_id = $p0", ProbeState.Name));
        // The test does not register level_state after this opening, so the status reset must
        // reach shared tables without that call.
        Assert.Equal(1L, DataWorld.Scalar(w.PlayerPath, "SELECT level_state_sync FROM level_state"));
    }

    [Fact]
    public void WithoutShippedOrPlayersDatabaseOpeningFails()
    {
        using var w = new DataWorld();
        // Deleted before the first opening, when no player's file exists either. With nothing to
        // start from, the exception has to reach the caller, unlike a failed merge, which is only
        // logged.
        File.Delete(w.ShippedPath);

        var e = Assert.Throws<InvalidOperationException>(() => w.Open());
        Assert.Equal("GameDB.DownloadDefaultDB() - not supported.", e.Message);
    }
}
