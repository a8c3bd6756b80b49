/*
 * Follows changes that GameDB could not write. It reports each failed save through SaveFailed with
 * the reason, keeps the latest text for the row, counts it in UnsavedChanges, and writes it after
 * the next save that succeeds or at closing. Refuse and Accept switch the failure on and off with
 * triggers in the player's file, and RowKind lets one theory cover a state row and a shared item.
 * ProgressKeptAside is a separate report, for unreadable rows and damaged files.
 */
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Database;

public class GameDbSaveFailureTests
{
    /// <summary>A row kind the player's changes are saved to, with a way to make its writes fail and to read it back.</summary>
    public sealed record RowKind(string Name, string Table, Func<GameDB, int, bool> Save, Func<string, string?> Stored)
    {
        /// <summary>
        /// The test runner names each case by this text; the record's own version would list all
        /// its members, delegates included.
        /// </summary>
        public override string ToString() => Name;
    }

    private static readonly RowKind State = new("state row", "state",
        (db, score) => db.UpdateState(ProbeState.Name, "{\"score\":" + score + "}"),
        path => (string?)DataWorld.Scalar(path, "SELECT state_data FROM state WHERE state_id = $p0", ProbeState.Name));

    private static readonly RowKind Shared = new("shared item", "level_state",
        (db, stars) => db.UpdateSharedState(new ProbeLevel { id = "L1", stars = stars }),
        path => (string?)DataWorld.Scalar(path, "SELECT level_state_data FROM level_state WHERE level_state_id = 'L1'"));

    public static TheoryData<RowKind> Kinds => new() { State, Shared };

    private static GameDB Open(DataWorld w, List<string> failures)
    {
        var db = w.Open();
        db.RegisterAndInitSharedState("level_state");
        // Subscribed after opening, so the list holds only failures of the saves that a test makes
        // itself.
        db.SaveFailed += failures.Add;
        return db;
    }

    /// <summary>
    /// Both triggers are needed because a save may update or insert. The message given to RAISE is
    /// the reason that the reports are later checked for. The table name is put into the text,
    /// since SQLite cannot bind names as parameters.
    /// </summary>
    private static void Refuse(DataWorld w, string table) => DataWorld.Exec(w.PlayerPath,
        $"CREATE TRIGGER refuse_update BEFORE UPDATE ON {table} BEGIN SELECT RAISE(ABORT, 'the disk is full'); END;"
        + $"CREATE TRIGGER refuse_insert BEFORE INSERT ON {table} BEGIN SELECT RAISE(ABORT, 'the disk is full'); END;");

    /// <summary>
    /// Must follow Refuse, as dropping a trigger that does not exist is an error.
    /// </summary>
    private static void Accept(DataWorld w) => DataWorld.Exec(w.PlayerPath, "DROP TRIGGER refuse_update; DROP TRIGGER refuse_insert;");

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AFailedSaveIsReportedWithItsReasonAndItsLatestChangeIsWrittenAfterTheNextSaveThatSucceeds(RowKind kind)
    {
        using var w = new DataWorld();
        var failures = new List<string>();
        var db = Open(w, failures);
        Assert.True(kind.Save(db, 1));
        Refuse(w, kind.Table);

        // Two failed saves of the same row give two reports but one unsaved change, because the 3
        // replaces the waiting 2. The file keeps the 1 until a save succeeds and then goes
        // straight to 3.
        Assert.False(kind.Save(db, 2));
        Assert.False(kind.Save(db, 3));

        Assert.Equal(2, failures.Count);
        Assert.All(failures, f => Assert.Contains("the disk is full", f));
        Assert.True(w.Logged("GameDB could not save"), w.Log);
        Assert.Equal(1, db.UnsavedChanges);
        // Looking for the colon with the digit suits both kinds, as one stores a score and the
        // other stars. The id L1 does not match by accident, because a quote follows its colon.
        Assert.Contains(":1", kind.Stored(w.PlayerPath));

        Accept(w);
        // The next save that goes through, of any row, takes the kept change with it.
        Assert.True(db.UpdateState("settingsState", "{}"));

        Assert.Equal(0, db.UnsavedChanges);
        Assert.Contains(":3", kind.Stored(w.PlayerPath));
        Assert.Equal(2, failures.Count);
    }

    [Fact]
    public void ClosingWritesTheChangesThatCouldNotBeSavedWhenTheDatabaseTakesThemAgain()
    {
        using var w = new DataWorld();
        var failures = new List<string>();
        var db = Open(w, failures);
        Refuse(w, "state");
        Assert.False(db.UpdateState(ProbeState.Name, "{\"score\":8}"));
        // The table takes writes again, but no save follows, so only Terminate can bring the 8
        // into the file.
        Accept(w);

        db.Terminate();

        Assert.Equal("{\"score\":8}", State.Stored(w.PlayerPath));
        Assert.False(w.Logged("GameDB closes with"));
    }

    [Fact]
    public void WithoutADatabaseEverySaveFailsAndSaysWhy()
    {
        using var w = new DataWorld();
        var failures = new List<string>();
        var db = new GameDB();
        db.SaveFailed += failures.Add;

        Assert.False(db.UpdateState(ProbeState.Name, "{}"));

        Assert.Equal("GameDB is not opened", Assert.Single(failures));
    }

    [Fact]
    public void AnUnreadableRowIsKeptAsideOnceAndLeavingItAloneIsNoFailedSave()
    {
        using var w = new DataWorld();
        var failures = new List<string>();
        var kept = new List<string>();
        var db = Open(w, failures);
        db.ProgressKeptAside += kept.Add;
        // Written directly into the file: the text is valid JSON, but its score is no number, so
        // the record cannot be read.
        DataWorld.Exec(w.PlayerPath, "UPDATE state SET state_data = '{\"score\":\"many\"}' WHERE state_id = $p0", ProbeState.Name);

        Assert.Null(db.LoadState<ProbeState>());
        Assert.Null(db.LoadState<ProbeState>());
        // The save is refused so that the unreadable text is not overwritten. It answers false,
        // but it counts neither as a failed save nor as a change waiting to be written. The two
        // loads before it must also produce a single report.
        Assert.False(db.UpdateState(ProbeState.Name, "{}"));

        Assert.Contains(ProbeState.Name, Assert.Single(kept));
        Assert.Empty(failures);
        Assert.Equal(0, db.UnsavedChanges);
    }

    [Fact]
    public void ADamagedDatabaseSetAsideIsReported()
    {
        using var w = new DataWorld();
        w.Open();
        w.CloseAll();
        // A block of zeros lacks the header that an SQLite file begins with, so the next opening
        // must treat it as damaged.
        File.WriteAllBytes(w.PlayerPath, new byte[4096]);
        w.Reset();
        var kept = new List<string>();
        // Created by hand instead of through w.Open, because the damage is found during InitDB and
        // the handler has to be attached before that.
        var db = new GameDB();
        db.ProgressKeptAside += kept.Add;

        db.InitDB();
        db.Terminate();

        Assert.Contains("game.db.damaged1", Assert.Single(kept));
    }
}
