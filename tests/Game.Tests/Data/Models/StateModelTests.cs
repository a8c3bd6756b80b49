/*
 * Tests a state model, which holds one record, loads it when the binder makes it and writes it
 * back on Save. Each test opens a DataWorld, makes a ProbeStateModel through ModelHost and
 * compares the held record with the row in the state table. Between them they cover restarts, sync
 * signals, copies, a row without a record, and members the record type does not know.
 */
using System.Text.Json.Nodes;
using Gymnast.Data;
using Gymnast.Online;

namespace Gymnast.Game.Tests.Data.Models;

public class StateModelTests
{
    [Fact]
    public void AModelLoadsAtInjectionAndItsSavesSurviveARestart()
    {
        using var w = new DataWorld();
        var model = ModelHost.Binder(w.Open()).Make<ProbeStateModel>();
        Assert.Equal(7, model.Data!.score);
        Assert.True(w.Logged("Name is ProbeStateModel"));

        Assert.True(model.SetScore(99));
        Assert.Equal(1L, DataWorld.Scalar(w.PlayerPath, "SELECT state_sync FROM state WHERE state_id = $p0", ProbeState.Name));

        // After the reset, a second binder and model are built, so 99 can come only from what the
        // first model stored.
        w.Reset();
        var again = ModelHost.Binder(w.Open()).Make<ProbeStateModel>();
        Assert.Equal(99, again.Data!.score);
        Assert.True(w.Logged("LOAD STATE (ProbeStateModel) ProbeState score=99"));
    }

    [Fact]
    public void ASyncReloadsOnlyTheModelsItNames()
    {
        using var w = new DataWorld();
        var db = w.Open();
        var binder = ModelHost.Binder(db);
        var model = binder.Make<ProbeStateModel>();
        var signal = binder.GetInstance<SyncStatesSignal>();
        // This changes the row alone; the model goes on holding 7 until a signal names its state.
        db.SyncState(ProbeState.Name, "{\"score\":5}");

        signal.Dispatch(new[] { "settingsState", "currencyState" });
        Assert.Equal(7, model.Data!.score);
        Assert.Equal(0, model.AfterSyncRuns);

        // The list may hold names of other states too; one match is enough, and the after-sync
        // step runs once.
        signal.Dispatch(new[] { "settingsState", ProbeState.Name });
        Assert.Equal(5, model.Data!.score);
        Assert.Equal(1, model.AfterSyncRuns);
    }

    [Fact]
    public void GetStateHandsOutACopy()
    {
        using var w = new DataWorld();
        var model = ModelHost.Binder(w.Open()).Make<ProbeStateModel>();

        var copy = model.GetState()!;
        copy.score = 1000;
        // The list is changed as well as the score, because a shallow copy would share it and let
        // this 1 into the held record.
        copy.levels.Add(1);
        model.Save();

        Assert.Equal(7, model.Data!.score);
        Assert.Empty(model.Data.levels);
        Assert.Contains("\"score\":7", (string)DataWorld.Scalar(w.PlayerPath, "SELECT state_data FROM state WHERE state_id = $p0", ProbeState.Name)!);
    }

    [Fact]
    public void AModelWithoutARecordNeitherSavesNorCopies()
    {
        using var w = new DataWorld();
        var db = w.Open();
        // The row still exists but holds the JSON text null, which reads as no record rather than
        // as a default one with score 7.
        DataWorld.Exec(w.PlayerPath, "UPDATE state SET state_data = 'null' WHERE state_id = $p0", ProbeState.Name);
        var model = ModelHost.Binder(db).Make<ProbeStateModel>();

        Assert.Null(model.Data);
        Assert.True(w.Logged("Loaded empty data for : ProbeStateModel"));
        Assert.False(model.Save());
        Assert.Null(model.GetState());
    }

    [Fact]
    public void MembersANewerBuildWroteAreWrittenBackAsTheyWereRead()
    {
        using var w = new DataWorld();
        var db = w.Open();
        // ProbeState has no streak or badges member, so they must be carried along separately for
        // Save to write them back.
        DataWorld.Exec(w.PlayerPath, "UPDATE state SET state_data = $p1 WHERE state_id = $p0", ProbeState.Name,
            "{\"score\":41,\"streak\":{\"days\":[1,2],\"best\":\"Zoë \\\"1\\\"\"},\"badges\":null}");
        var model = ModelHost.Binder(db).Make<ProbeStateModel>();

        Assert.True(model.SetScore(42));

        var row = JsonNode.Parse((string)DataWorld.Scalar(w.PlayerPath, "SELECT state_data FROM state WHERE state_id = $p0", ProbeState.Name)!)!.AsObject();
        Assert.Equal(42, (int)row["score"]!);
        // Compared as JSON trees, since the writer may escape "ë" or the quotes differently
        // without changing the value.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse("{\"days\":[1,2],\"best\":\"Zoë \\\"1\\\"\"}"), row["streak"]), row.ToJsonString());
        // The indexer also gives null for an absent key, so ContainsKey is needed to show that the
        // null member was kept and not dropped.
        Assert.True(row.ContainsKey("badges") && row["badges"] is null);
    }
}
