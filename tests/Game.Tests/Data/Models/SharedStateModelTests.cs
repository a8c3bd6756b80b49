/*
 * Tests a shared-state model, which holds many items in memory and mirrors each one to a table
 * row. Each test makes a ProbeLevelModel over a fresh database, acts through the model, the
 * database or the sync signal, and then compares the held items with the stored rows. Changes
 * written directly to the database reach the model only after a sync names its table or Load is
 * called.
 */
using Gymnast.Online;

namespace Gymnast.Game.Tests.Data.Models;

public class SharedStateModelTests
{
    [Fact]
    public void ASavedItemIsHeldAndMarkedForUpload()
    {
        using var w = new DataWorld();
        var model = ModelHost.Binder(w.Open()).Make<ProbeLevelModel>();

        Assert.True(model.Save(new ProbeLevel { id = "L1", stars = 2 }));

        Assert.Equal(2, Assert.Single(model.GetAllSharedState()).stars);
        // A saved item carries 1 in the sync column, the mark that it awaits upload.
        Assert.Equal(1L, DataWorld.Scalar(w.PlayerPath, "SELECT level_state_sync FROM level_state WHERE level_state_id = 'L1'"));
        Assert.Null(model.GetSharedStateItem("nope"));
    }

    [Fact]
    public void DeletingACopyDropsTheHeldItemAndItsRow()
    {
        using var w = new DataWorld();
        var model = ModelHost.Binder(w.Open()).Make<ProbeLevelModel>();
        model.Save(new ProbeLevel { id = "L1" });
        model.Save(new ProbeLevel { id = "L2" });

        Assert.True(model.DeleteSharedState(model.GetSharedStateItem("L1")!));

        // HeldCount looks at the model's own collection and the later query at the table, so a
        // deletion that reached just one of them would fail.
        Assert.Equal(1, model.HeldCount);
        Assert.Equal("L2", Assert.Single(model.GetAllSharedState()).id);
        Assert.Equal(1L, DataWorld.Scalar(w.PlayerPath, "SELECT count(*) FROM level_state"));
    }

    [Fact]
    public void ASyncReloadsOnlyTheTablesItNames()
    {
        using var w = new DataWorld();
        var db = w.Open();
        var binder = ModelHost.Binder(db);
        var model = binder.Make<ProbeLevelModel>();
        var signal = binder.GetInstance<SyncSharedStateSignal>();
        // Goes past the model, which has already loaded, so the row stays unseen until the
        // matching signal.
        db.SaveSharedState("level_state", "L7", "{\"id\":\"L7\",\"stars\":7}");

        signal.Dispatch(new[] { "event_state" });
        Assert.Empty(model.GetAllSharedState());
        Assert.Equal(0, model.AfterSyncRuns);

        signal.Dispatch(new[] { "level_state" });
        Assert.Equal(7, Assert.Single(model.GetAllSharedState()).stars);
        Assert.Equal(1, model.AfterSyncRuns);
    }

    [Fact]
    public void ARowThatCannotBeReadIsNotWrittenOverByTheDeviceButIsByTheServer()
    {
        using var w = new DataWorld();
        var db = w.Open();
        // The stars value is text where ProbeLevel has an int, so the row exists but cannot be
        // turned into an item.
        const string stored = "{\"id\":\"L1\",\"stars\":\"three\"}";
        DataWorld.Exec(w.PlayerPath, "INSERT INTO level_state VALUES ('L1', $p0, 0)", stored);
        var model = ModelHost.Binder(db).Make<ProbeLevelModel>();
        Assert.Null(model.GetSharedStateItem("L1"));

        // The refusal applies to the id of the unreadable row: L1 is turned down and its text
        // kept, while L2 saves normally.
        Assert.False(model.Save(new ProbeLevel { id = "L1", stars = 1 }));
        Assert.True(model.Save(new ProbeLevel { id = "L2", stars = 1 }));
        Assert.Equal(stored, DataWorld.Scalar(w.PlayerPath, "SELECT level_state_data FROM level_state WHERE level_state_id = 'L1'"));

        // Saving through the database replaces the bad text. The model must load again before it
        // accepts a save for L1.
        Assert.True(db.SaveSharedState("level_state", "L1", "{\"id\":\"L1\",\"stars\":3}"));
        model.Load();
        Assert.True(model.Save(new ProbeLevel { id = "L1", stars = 4 }));
        Assert.Equal(4, model.GetSharedStateItem("L1")!.stars);
    }
}
