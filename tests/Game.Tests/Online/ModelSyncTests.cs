/*
 * Runs the game's data sync end to end, with ModelSyncService and the player's database on one
 * side and a local game server on the other, both held together by OnlineWorld. Start and
 * Connected open the database, begin the sync and step the world until it has got far enough;
 * w.Restart() followed by either of them plays a second run on the same data. Faults change or
 * delay the server's answers and must be added before the request they are meant for. Results are
 * read from the database by SQL, from the server's store and request list, and from the log.
 */
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Game.Tests.Data;
using Gymnast.Online;
using Gymnast.Tools.LocalGameServer;
using Gymnast.Util.Settings;

namespace Gymnast.Game.Tests.Online;

public class ModelSyncTests
{
    /// <summary>
    /// The record that most tests save and follow; ServerRecord also looks it up when no other is
    /// named.
    /// </summary>
    private const string Record = "GameRecordState";

    /// <summary>
    /// A start of the game's sync over a fresh or the existing database, run until the start-up promise resolves. A
    /// fresh device has played a little: it holds its game record.
    /// </summary>
    private static (ModelSyncService Sync, GameDB Db, InjectionBinder Binder) Start(OnlineWorld w)
    {
        var db = w.OpenDb();
        // "{}" is a record that was never saved. Testing for it keeps a value from an earlier run,
        // so {"stars":4} survives a restart, while a new device gets a record it can upload.
        if (Local(w, Record) == "{}") db.UpdateState(Record, "{\"stars\":1}");
        var (sync, binder) = w.MakeSync(db);
        var promise = sync.TryConnectToServer();
        // The promise also resolves when the start-up wait runs out, so reaching this point does
        // not prove a connection. Tests that need one use Connected.
        Assert.True(w.StepUntil(() => promise.IsResolved, 10), "the start-up promise never resolved");
        return (sync, db, binder);
    }

    private static (ModelSyncService Sync, GameDB Db, InjectionBinder Binder) Connected(OnlineWorld w)
    {
        var started = Start(w);
        // Start may return before the login and download are through, so the stepping goes on
        // here. On failure the log is the message, since it tells where the flow stopped.
        Assert.True(w.StepUntil(() => started.Sync.SyncState == SyncLoopState.Connected, 10), w.Log);
        return started;
    }

    /// <summary>
    /// Null as long as the server has no such record for the player, which is how the tests wait
    /// for a first upload.
    /// </summary>
    private static string? ServerRecord(OnlineWorld w, long player, string state = Record) => w.ServerSide.Store.State(player, state);

    /// <summary>
    /// Zero once the server has accepted the row, and not zero while a local change is still
    /// unaccepted. The row must exist, because the cast to long throws on a missing value.
    /// </summary>
    private static long Mark(OnlineWorld w, string state) => (long)DataWorld.Scalar(w.Data.PlayerPath, "SELECT state_sync FROM state WHERE state_id = $p0", state)!;

    /// <summary>
    /// The record's JSON exactly as stored. Tests compare it as text, so spacing and property order
    /// count.
    /// </summary>
    private static string Local(OnlineWorld w, string state) => (string)DataWorld.Scalar(w.Data.PlayerPath, "SELECT state_data FROM state WHERE state_id = $p0", state)!;

    [Fact]
    public void AFirstStartLogsInFillsTheDatabaseAndUploadsTheDevicesRecords()
    {
        using var w = new OnlineWorld();
        // Saved before the first start, so that the first download has a configuration row to
        // bring to the device.
        w.ServerSide.Store.SaveConfig("rank_config", "beginner", "{\"id\":\"beginner\",\"index\":0,\"name\":\"Novice\",\"xp\":0}");

        var (sync, db, binder) = Connected(w);

        Assert.False(sync.IsTimeOut());
        // The server numbers its players from 1000 here; a second new player gets 1001, which the
        // test of a lost player relies on.
        Assert.Equal("1000", OVPlayerPrefs.GetValue(ConnectionHandler.PlayerIdKey, "0"));
        string token = TokenStore.Load();
        Assert.Equal(64, token.Length);
        // The token belongs in TokenStore's own file, so the database must not hold a copy, and
        // the log is checked for it at the end.
        Assert.Equal("", db.LoadSyncInfo("token"));
        // File.GetUnixFileMode throws on Windows, so the check that only the owner can read and
        // write the file is left to the other systems.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(w.Data.DataFolder, TokenStore.FileName)));
        Assert.Contains("Novice", (string)DataWorld.Scalar(w.Data.PlayerPath, "SELECT rank_config_data FROM rank_config WHERE rank_config_id = 'beginner'")!);
        // The server held nothing for the new player, so it asked for every record.
        Assert.True(w.StepUntil(() => ServerRecord(w, 1000) is not null, 3), w.Log);
        // The server stores an upload before the device has handled the answer, so the cleared
        // marks need a wait of their own.
        Assert.True(w.StepUntil(() => (long)DataWorld.Scalar(w.Data.PlayerPath, "SELECT count(*) FROM state WHERE state_sync <> 0")! == 0, 3));
        Assert.True(w.StepUntil(() => binder.GetInstance<ServerTime>().HasServerTime, 3));
        Assert.DoesNotContain(token, w.Log);
    }

    [Fact]
    public void AfterARestartTheSamePlayerLogsInAndALocalSaveReachesTheServerWithinAboutFiveSeconds()
    {
        using var w = new OnlineWorld();
        Connected(w);
        // Lets the first upload arrive before the restart, so that the second run begins with a
        // player whose record the server already has.
        w.StepUntil(() => ServerRecord(w, 1000) is not null, 3);

        w.Restart();
        var (_, db, _) = Connected(w);
        db.UpdateState(Record, "{\"stars\":4}");

        // Seven seconds cover one round of the upload loop, about five seconds, with some room for
        // the request and its answer.
        Assert.True(w.StepUntil(() => ServerRecord(w, 1000) == "{\"stars\":4}", 7), w.Log);
        // Last picks the login made after the restart. It names the stored player, so the server
        // goes on with 1000 and creates nobody new.
        Assert.Equal("?playerId=1000&platform=Android", w.Requests.Last(r => r.Path == "/players/login").Query);
        Assert.Equal(1, w.Data.Lines.Count(l => l.Text.Contains("Running full sync")));
    }

    /// <summary>
    /// The start-up wait is syncLoopLength seconds: 5 without a configuration, 2 when set to 2, and
    /// with 0 the start does not wait at all.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData("{\"syncLoopLength\":2}", 2)]
    [InlineData("{\"syncLoopLength\":0}", 0)]
    public void AnOfflineStartGoesOnAfterTheStartUpWaitAndHoldsTheFlow(string? connection, double seconds)
    {
        using var w = new OnlineWorld(serverUp: false, connection: connection);
        var db = w.OpenDb();
        var (sync, binder) = w.MakeSync(db);
        int completed = 0;
        binder.GetInstance<ModelSyncCompletedSignal>().AddListener(() => completed++);
        var reasons = new List<FlowDisconnectReason>();
        binder.GetInstance<ConnectionDisconnectedSignal>().AddListener(reasons.Add);
        double start = Engine.Time.NowAsDouble;

        var promise = sync.TryConnectToServer();
        Assert.True(w.StepUntil(() => promise.IsResolved, 10));

        // Time moves in steps, so the end of the wait is given some slack: a wait of 2 seconds may
        // end between 1.99 and 2.2.
        Assert.InRange(Engine.Time.NowAsDouble - start, seconds - 0.01, seconds + 0.2);
        Assert.True(sync.IsTimeOut());
        // The promise and the hold are separate events. With a short wait the game may already be
        // going on while the connection attempt is still failing.
        Assert.True(w.StepUntil(() => sync.SyncState == SyncLoopState.DisconnectedOnHold, 5));
        w.StepFor(1);
        // The end of the wait announces completion once; the disconnect and the further second on
        // hold must not announce it again.
        Assert.Equal(1, completed);
        Assert.Equal(FlowDisconnectReason.NoInternet, Assert.Single(reasons));
    }

    [Fact]
    public void AnswersThatArriveAfterTheStartUpWaitAreStillAppliedAndThePromiseResolvesOnce()
    {
        // With no wait the promise resolves before the server's answers are applied, which makes
        // them late ones.
        using var w = new OnlineWorld(connection: "{\"syncLoopLength\":0}");
        var (sync, binder) = w.MakeSync(w.OpenDb());
        int completed = 0, resolved = 0;
        binder.GetInstance<ModelSyncCompletedSignal>().AddListener(() => completed++);

        sync.TryConnectToServer().Then(() => resolved++);
        w.Step();
        Assert.Equal((1, 1), (resolved, completed));
        Assert.True(w.StepUntil(() => sync.SyncState == SyncLoopState.Connected, 5), w.Log);

        // Completion is announced a second time, now for the data that really arrived, so its
        // listeners must cope with more than one call. The promise stays at one.
        Assert.Equal((1, 2), (resolved, completed));
        Assert.Equal("1000", OVPlayerPrefs.GetValue(ConnectionHandler.PlayerIdKey, "0"));
    }

    [Fact]
    public void AFailedServerTimeRequestLeavesTheFlowConnected()
    {
        using var w = new OnlineWorld();
        w.ServerSide.Faults.Add(Fault.Parse("path=serverTime,kind=status,status=404,body=no"));

        var (sync, _, _) = Connected(w);
        Assert.True(w.StepUntil(() => w.Logged("HandleServerTimeResponse (result=NotFound)"), 3));
        // Counted after the failed clock request. Six seconds are longer than one round of the
        // upload loop, so a higher count afterwards proves that the loop is still running.
        int uploads = w.Requests.Count(r => r.Method == "POST" && r.Path == "/players/1000");
        w.StepFor(6);

        // The loop goes on uploading.
        Assert.Equal(SyncLoopState.Connected, sync.SyncState);
        Assert.True(w.Requests.Count(r => r.Method == "POST" && r.Path == "/players/1000") > uploads);
    }

    [Theory]
    // when the network check says the network is back (never: the back-off ends the hold), within what seconds of the hold
    [InlineData("on hold", 0, 3)]
    [InlineData("before the hold", 0, 3)]
    [InlineData("lost again before the hold", 29, 33)]
    [InlineData("never", 29, 33)]
    public void AHoldEndsWhenTheNetworkComesBackOrAfterTheBackOffWithANewLogin(string networkBack, double notBefore, double by)
    {
        using var w = new OnlineWorld();
        // The fault hits the first login and is then used up. The login after the hold therefore
        // succeeds, and that makes two in all.
        w.ServerSide.Faults.Add(Fault.Parse("method=POST,path=players/login,kind=status,status=500,body=down"));
        var (sync, binder) = w.MakeSync(w.OpenDb());
        var network = binder.GetInstance<NetworkConnectionChangedSignal>();
        double? held = null;
        // Told as the failed login puts the flow on hold, before the hold itself has begun.
        binder.GetInstance<ConnectionDisconnectedSignal>().AddListener(reason =>
        {
            Assert.Equal(FlowDisconnectReason.ServerInternalError, reason);
            held = Engine.Time.NowAsDouble;
            // In the "on hold" and "never" rows the listener does nothing more. The first is told
            // of the network further down, the second waits for the back-off to end.
            if (networkBack is not ("before the hold" or "lost again before the hold")) return;
            // This news comes before there is a hold to end. The flow has to remember it, or the
            // hold would last the whole back-off of about 30 seconds instead of ending within 3.
            network.Dispatch(true);
            // The later news cancels the earlier one, so the flow must not leave the hold early on
            // a network that has gone again.
            if (networkBack == "lost again before the hold") network.Dispatch(false);
        });
        sync.TryConnectToServer();
        Assert.True(w.StepUntil(() => held is not null, 5));

        if (networkBack == "on hold")
        {
            Assert.Equal(SyncLoopState.DisconnectedOnHold, sync.SyncState);
            network.Dispatch(true);
        }
        Assert.True(w.StepUntil(() => sync.SyncState == SyncLoopState.Connected, by), w.Log);

        Assert.InRange(Engine.Time.NowAsDouble - held!.Value, notBefore, by);
        // One failed login and one after the hold. A third would mean that the end of the hold had
        // started the flow twice.
        Assert.Equal(2, w.Requests.Count(r => r.Path == "/players/login"));
    }

    [Fact]
    public void AnUpdateDemandHoldsTheFlowForTheRestOfTheRun()
    {
        using var w = new OnlineWorld();
        // The flow takes this error as a demand to update the client, which shows below as the
        // reason ClientUpdateStarted.
        w.ServerSide.Faults.Add(Fault.Parse("method=POST,path=players/login,kind=error,code=17,message=http://update,title=Update"));
        var (sync, _, binder) = Start(w);
        Assert.True(w.StepUntil(() => sync.SyncState == SyncLoopState.DisconnectedOnHold, 5));

        binder.GetInstance<NetworkConnectionChangedSignal>().Dispatch(true);
        // Forty seconds are more than the back-off that ends an ordinary hold. Neither that time
        // nor the network signal may lead to a second login.
        w.StepFor(40);

        Assert.Equal((SyncLoopState.DisconnectedOnHold, FlowDisconnectReason.ClientUpdateStarted), (sync.SyncState, sync.DisconnectReason));
        Assert.Single(w.Requests, r => r.Path == "/players/login");
    }

    /// <summary>
    /// One answer is no JSON at all; the others name a property twice, at the top or deep inside a
    /// row. Such an answer must be refused as a whole, not read with one of the two values.
    /// </summary>
    public static TheoryData<string, string, string, bool> UnreadableAnswers => new()
    {
        // the request's method and path, its Ok answer, whether the flow holds (the clock's answer does not hold it)
        { "POST", "players/login", "{\"playerId\":1000,\"token\":\"a\",\"playerId\":1001}", true },
        { "POST", "players/login", "not json", true },
        { "POST", "players/1000", "{\"maxProgress\":1,\"maxProgress\":2}", true },
        { "POST", "players/1000", "{\"listStateData\":{\"request_state\":[{\"id\":\"r\",\"id\":\"s\"}]}}", true },
        { "GET", "serverTime", "{\"serverTime\":\"2030-01-01T00:00:00Z\",\"serverTime\":\"x\"}", false },
    };

    [Theory]
    [MemberData(nameof(UnreadableAnswers))]
    public void AnUnreadableAnswerTakesTheFlowsErrorPathAndLaterSavesStillReachTheServer(string method, string path, string answer, bool holds)
    {
        using var w = new OnlineWorld();
        w.ServerSide.Faults.Add(new Fault { Method = method, Path = path, Kind = "ovstatus", Value = "200", Body = answer });
        var (sync, db, binder) = Start(w);

        if (holds)
        {
            // The login and data answers are needed for the flow to go on, so it holds; the
            // network signal then makes it try again, and by then the fault is used up.
            Assert.True(w.StepUntil(() => sync.SyncState == SyncLoopState.DisconnectedOnHold, 5), w.Log);
            w.StepFor(1.5);
            binder.GetInstance<NetworkConnectionChangedSignal>().Dispatch(true);
        }
        else Assert.True(w.StepUntil(() => w.Logged("HandleServerTimeResponse"), 5), w.Log);
        Assert.True(w.StepUntil(() => sync.SyncState == SyncLoopState.Connected, 5), w.Log);
        db.UpdateState(Record, "{\"stars\":6}");

        Assert.True(w.StepUntil(() => ServerRecord(w, 1000) == "{\"stars\":6}", 8), w.Log);
        // The reading error has to be caught inside the flow. If it escaped, it would show up as a
        // log line of the level Exception.
        Assert.DoesNotContain(w.Data.Lines, l => l.Level == Engine.LogLevel.Exception);
    }

    [Fact]
    public void HugeValuesInTheAnswersAreLoggedAsTheirStartAndLength()
    {
        using var w = new OnlineWorld();
        // Both answers below are valid JSON with one value of 300,000 digits, so it is the logging
        // and the reading of the time that are tried, not the JSON parser.
        string huge = new('9', 300_000);
        w.ServerSide.Faults.Add(new Fault { Method = "GET", Path = "players/", Kind = "ovstatus", Value = "200", Body = "{\"lastStateUpdate\":\"" + huge + "\"}" });
        w.ServerSide.Faults.Add(new Fault { Method = "GET", Path = "serverTime", Kind = "ovstatus", Value = "200", Body = "{\"serverTime\":\"" + huge + "\"}" });

        Connected(w);
        Assert.True(w.StepUntil(() => w.Logged("unreadable server time"), 3), w.Log);
        // Takes the flow through another round of the upload loop, so that its log lines fall
        // under the length check as well.
        w.StepFor(6);

        Assert.True(w.Logged("(" + huge.Length + " characters in all)"), "the length is not logged");
        Assert.All(w.Data.Lines, l => Assert.True(l.Text.Length < 6000, "a log line of " + l.Text.Length + " characters"));
    }

    [Theory]
    // the stamp the download carries, whether it is kept and sent back
    [InlineData("2031-05-01T10:00:00.123Z", true)]
    [InlineData("2031-05-01T10:00:00Z", true)]
    [InlineData("tomorrow", false)]
    [InlineData("2031-05-01T10:00:00Z and more of it", false)]
    [InlineData("HUGE", false)]
    public void OnlyAStampThatReadsAsATimeIsKeptAndSentBackAndItsLogLineStaysShort(string stamp, bool kept)
    {
        using var w = new OnlineWorld();
        // An attribute argument must be a constant, so the row carries a marker that is swapped
        // here for the long text.
        if (stamp == "HUGE") stamp = new string('9', 300_000);
        // The path stops before the player's id, so the fault does not depend on the id that the
        // login hands out.
        w.ServerSide.Faults.Add(new Fault { Method = "GET", Path = "players/", Kind = "ovstatus", Value = "200",
            Body = "{\"lastStateUpdate\":\"" + stamp + "\",\"lastSharedStateUpdate\":\"" + stamp + "\",\"lastConfigUpdate\":\"" + stamp + "\",\"createdDate\":\"" + stamp + "\"}" });
        var (sync, db, _) = Connected(w);

        // The names in the answer and in the database differ in one case: lastSharedStateUpdate is
        // kept in the row lastSharedUpdate.
        foreach (var row in new[] { "lastStateUpdate", "lastSharedUpdate", "lastConfigUpdate", "createdDate" })
            Assert.Equal(kept, db.LoadSyncInfo(row) == stamp);
        sync.RestartFlow(false);
        // The first download belongs to Connected. The restarted flow makes the second, and that
        // is the one that can send the kept stamps back.
        Assert.True(w.StepUntil(() => w.Requests.Count(r => r.Method == "GET" && r.Path.StartsWith("/players/", StringComparison.Ordinal)) >= 2, 5), w.Log);
        var again = w.Requests.Last(r => r.Method == "GET" && r.Path.StartsWith("/players/", StringComparison.Ordinal));
        // The query holds the stamp in its escaped form, with each colon encoded, so a search for
        // the plain text would miss it.
        Assert.Equal(kept, again.Query.Contains(Engine.HttpRequest.EscapeUrl(stamp), StringComparison.Ordinal));
        Assert.All(w.Data.Lines, l => Assert.True(l.Text.Length < 1000, "a log line of " + l.Text.Length + " characters"));
    }

    [Fact]
    public void OneUploadRunsAtATimeAndItsAnswerMarksOnlyTheRowsItCarried()
    {
        // With OnDemand, a save after the start waits for SyncData instead of going out by the
        // loop, which makes the uploads countable.
        using var w = new OnlineWorld(connection: "{\"syncType\":\"OnDemand\"}");
        var (sync, db, _) = Connected(w);
        Assert.True(w.StepUntil(() => Mark(w, Record) == 0, 3));
        // The answer comes a second late, which leaves the first upload open while the next calls
        // and the next save are made.
        w.ServerSide.Faults.Add(Fault.Parse("method=POST,path=players/1000,kind=late,delay=1"));
        int before = w.Requests.Count(r => r.Method == "POST");

        db.UpdateState(Record, "{\"stars\":1}");
        sync.SyncData();
        Assert.True(w.StepUntil(() => w.Requests.Count(r => r.Method == "POST") > before, 3), w.Log);
        // Neither call may open a second upload beside the running one. Together they lead to a
        // single further upload when the answer is in.
        sync.SyncData();
        sync.SyncData();
        db.UpdateState("GameRoleState", "{\"hair\":2}");
        Assert.True(w.StepUntil(() => Mark(w, Record) == 0, 5), w.Log);

        // The answer covered only what the upload carried; the later change goes in the upload that follows.
        Assert.Equal("{\"stars\":1}", ServerRecord(w, 1000));
        Assert.NotEqual(0, Mark(w, "GameRoleState"));
        Assert.True(w.StepUntil(() => ServerRecord(w, 1000, "GameRoleState") == "{\"hair\":2}" && Mark(w, "GameRoleState") == 0, 3), w.Log);
        // One upload from the first SyncData and one for the two calls made during it; a queue of
        // calls would have given three.
        Assert.Equal(before + 2, w.Requests.Count(r => r.Method == "POST"));
    }

    [Fact]
    public void AFailedUploadPutsItsRowsBackForTheNextOne()
    {
        using var w = new OnlineWorld(connection: "{\"syncType\":\"OnDemand\"}");
        var (sync, db, _) = Connected(w);
        w.StepUntil(() => Mark(w, Record) == 0, 3);
        w.ServerSide.Faults.Add(Fault.Parse("method=POST,path=players/1000,kind=status,status=500,body=oops"));

        db.UpdateState(Record, "{\"stars\":2}");
        sync.SyncData();
        Assert.True(w.StepUntil(() => sync.SyncState == SyncLoopState.DisconnectedOnHold, 3));

        // The mark is back at 1, so the row counts as unsent and the next upload takes it along.
        Assert.Equal(1, Mark(w, Record));
        Assert.NotEqual("{\"stars\":2}", ServerRecord(w, 1000));
    }

    /// <summary>
    /// The records with content on this device. Rows still at "{}" are left out, since a full sync
    /// must not send them.
    /// </summary>
    private static HashSet<string> HeldRecords(OnlineWorld w)
    {
        var held = new HashSet<string>(StringComparer.Ordinal);
        foreach (var id in DataWorld.Rows(w.Data.PlayerPath, "SELECT state_id FROM state WHERE state_data <> '{}'")) held.Add((string)id!);
        return held;
    }

    [Fact]
    public void AFullSyncSendsEveryRecordTheDeviceHoldsAndNoneItNeverSaved()
    {
        using var w = new OnlineWorld();
        var (_, db, _) = Connected(w);
        db.UpdateState("GameCareerState", "{\"level\":2}");
        Assert.True(w.StepUntil(() => ServerRecord(w, 1000, "GameCareerState") == "{\"level\":2}", 7), w.Log);
        // The server holds only what the device saved, never an empty record in place of one it has never had.
        Assert.Subset(HeldRecords(w), w.ServerSide.Store.StatesSince(1000, 0).Keys.ToHashSet());
        w.Restart();
        // The career record was accepted before the restart, so an ordinary upload has no reason
        // to carry it. The server's demand for a full sync is what brings it back.
        w.ServerSide.Faults.Add(Fault.Parse("method=GET,path=players/1000,kind=runFullSync"));
        // Clears the first run's requests, so that First below finds the upload made after the
        // restart.
        w.ServerSide.ClearRequests();

        Connected(w);

        Assert.True(w.StepUntil(() => w.Requests.Any(r => r.Method == "POST" && r.Body.Contains("GameCareerState")), 3), w.Log);
        var body = System.Text.Json.Nodes.JsonNode.Parse(w.Requests.First(r => r.Method == "POST" && r.Path == "/players/1000").Body)!;
        // The two sets must be equal: a missing key is a record that was not sent, and an extra
        // one is a record that the device never saved.
        Assert.Equal(HeldRecords(w), body["playerData"]!.AsObject().Select(p => p.Key).ToHashSet());
    }

    /// <summary>Connects once as player 1000, then restarts with the server's next data answer replaced by the text.</summary>
    private static (ModelSyncService Sync, GameDB Db, InjectionBinder Binder) DownloadAfterRestart(OnlineWorld w, string answer, Action<GameDB>? beforeRestart = null)
    {
        var first = Connected(w);
        // The local record must be accepted first. A change still waiting is not overwritten by a
        // download, so the prepared answer would have no effect on it.
        w.StepUntil(() => ServerRecord(w, 1000) is not null && Mark(w, Record) == 0, 3);
        beforeRestart?.Invoke(first.Db);
        w.Restart();
        w.ServerSide.Faults.Add(new Fault { Method = "GET", Path = "players/1000", Kind = "ovstatus", Value = "200", Body = answer });
        return Connected(w);
    }

    /// <summary>
    /// Base64 over the UTF-8 bytes of the JSON, the form in which the server may wrap a record or a
    /// row.
    /// </summary>
    private static string Blob(string json) => Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// An object is unwrapped when it holds data alone or with an id. In the third row the further
    /// properties a and b make it an ordinary record, stored as it came. Data that does not decode
    /// to JSON, and an empty record, leave the stored one alone.
    /// </summary>
    public static TheoryData<string, string?> Records => new()
    {
        // the record as the data answer carries it, what the database then holds (null: the record it had)
        { "{\"stars\":3}", "{\"stars\":3}" },
        { "{\"id\":\"GameRecordState\",\"data\":\"" + Blob("{\"stars\":5}") + "\"}", "{\"stars\":5}" },
        { "{\"id\":\"x\",\"data\":\"" + Blob("{\"stars\":5}") + "\",\"a\":1,\"b\":2}", "{\"id\":\"x\",\"data\":\"" + Blob("{\"stars\":5}") + "\",\"a\":1,\"b\":2}" },
        { "{\"data\":\"not base64!\"}", null },
        { "{\"data\":\"" + Blob("not json") + "\"}", null },
        { "{}", null },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void ADownloadedRecordIsStoredUnwrappedAndOnlyWhenItDecodesToARecord(string record, string? stored)
    {
        using var w = new OnlineWorld();
        string? before = null;
        // The record is read just before the restart, once it has settled, because the rows with
        // null expect this very text to be there afterwards.
        DownloadAfterRestart(w, "{\"playerData\":{\"GameRecordState\":" + record + "}}", db => before = Local(w, Record));

        Assert.Equal(stored ?? before, Local(w, Record));
    }

    [Fact]
    public void RecordsAndRowsTheServerWrapsAsBlobsAreStoredUnwrapped()
    {
        using var w = new OnlineWorld();
        Connected(w);
        w.StepUntil(() => Mark(w, Record) == 0, 3);
        Thread.Sleep(5);
        // Written straight into the server's store, so the device can learn of both changes only
        // by downloading them.
        w.ServerSide.Store.SaveUpload(1000, new Dictionary<string, string> { [Record] = "{\"stars\":9}" }, new Dictionary<string, List<(string, string)>>());
        w.ServerSide.Store.SaveConfig("rank_config", "pro", "{\"id\":\"pro\",\"index\":9}");
        w.Restart();
        w.ServerSide.Faults.Add(Fault.Parse("method=GET,path=players/1000,kind=blob"));

        Connected(w);

        Assert.Equal("{\"stars\":9}", Local(w, Record));
        Assert.Equal("{\"id\":\"pro\",\"index\":9}", DataWorld.Scalar(w.Data.PlayerPath, "SELECT rank_config_data FROM rank_config WHERE rank_config_id = 'pro'"));
    }

    [Theory]
    [InlineData(false, "{\"mine\":1}")]
    [InlineData(true, "{\"server\":1}")]
    public void ARecordDoesNotOverwriteALocalChangeNotYetAcceptedUnlessTheDeviceBecameAnotherPlayer(bool switchUser, string expected)
    {
        using var w = new OnlineWorld();
        var first = Connected(w);
        w.StepUntil(() => Mark(w, Record) == 0, 3);
        var other = w.ServerSide.Store.CreatePlayer();
        w.ServerSide.Store.SaveUpload(other.Id, new Dictionary<string, string> { [Record] = "{\"server\":1}" }, new Dictionary<string, List<(string, string)>>());
        // The answer is held back for 30 seconds, far longer than the test runs. It has to be in
        // place before the save below, or the change could be accepted and no longer be pending.
        w.ServerSide.Faults.Add(new Fault { Method = "POST", Path = "players/1000", Kind = "late", Delay = 30, Count = 0 });
        first.Db.UpdateState(Record, "{\"mine\":1}");
        // Serves the restart as the same player. After a switch the device asks for the other
        // player, whose record was saved in the store above.
        w.ServerSide.Faults.Add(new Fault { Method = "GET", Path = "players/1000", Kind = "ovstatus", Value = "200", Body = "{\"playerData\":{\"GameRecordState\":{\"server\":1}}}" });

        if (switchUser) first.Sync.SwitchUserAndRestartFlow(other.Id.ToString());
        else first.Sync.RestartFlow(sync: false);
        w.StepUntil(() => Local(w, Record) == expected, 3);

        Assert.Equal(expected, Local(w, Record));
    }

    [Fact]
    public void ADataAnswerStoresEveryTableAndAnnouncesConfigurationsThenSharedThenStates()
    {
        using var w = new OnlineWorld();
        // The table level_state comes as null. It must be passed over without stopping the flow,
        // as request_state after it still has to be stored.
        var (sync, db, binder) = DownloadAfterRestart(w, "{\"gameData\":{\"rank_config\":[{\"id\":\"pro\",\"index\":9}]},"
            + "\"listStateData\":{\"level_state\":null,\"request_state\":[{\"id\":\"r1\",\"from\":\"ann\"}]},"
            + "\"playerData\":{\"GameRecordState\":{\"stars\":7}},\"lastConfigUpdate\":\"2001-01-01T00:00:00Z\"}");

        Assert.Contains("\"index\":9", (string)DataWorld.Scalar(w.Data.PlayerPath, "SELECT rank_config_data FROM rank_config WHERE rank_config_id = 'pro'")!);
        Assert.Contains("ann", (string)DataWorld.Scalar(w.Data.PlayerPath, "SELECT request_state_data FROM request_state WHERE request_state_id = 'r1'")!);
        Assert.Equal("{\"stars\":7}", Local(w, Record));
        // The configuration stamp is no clock: the server's time is asked for after the download.
        Assert.True(w.StepUntil(() => binder.GetInstance<ServerTime>().HasServerTime, 3));
        Assert.NotEqual(2001, binder.GetInstance<ServerTime>().GetLocalTime().Year);
    }

    [Fact]
    public void SignalsAnnounceConfigurationsThenSharedRowsThenStates()
    {
        using var w = new OnlineWorld();
        var first = Connected(w);
        w.StepUntil(() => Mark(w, Record) == 0, 3);
        var heard = new List<string>();
        first.Binder.GetInstance<SyncConfigsSignal>().AddListener(c => heard.Add("configs:" + string.Join(",", c)));
        first.Binder.GetInstance<SyncSharedStateSignal>().AddListener(c => heard.Add("shared:" + string.Join(",", c)));
        first.Binder.GetInstance<SyncStatesSignal>().AddListener(c => heard.Add("states:" + string.Join(",", c)));
        // The body names the parts in the opposite order, states first and configurations last, so
        // the order heard below is the flow's own and not that of the answer.
        w.ServerSide.Faults.Add(new Fault
        {
            Method = "GET", Path = "players/1000", Kind = "ovstatus", Value = "200",
            Body = "{\"playerData\":{\"GameRecordState\":{\"s\":1}},\"sharedData\":{\"event_state\":[{\"id\":\"e\"}]},\"gameData\":{\"rank_config\":[{\"id\":\"a\"},{\"id\":\"b\"}]}}",
        });

        first.Sync.RestartFlow(sync: false);
        w.StepUntil(() => heard.Count == 3, 3);

        // A table is named once for each row it brought: two rows of rank_config give the name
        // twice.
        Assert.Equal(new[] { "configs:rank_config,rank_config", "shared:event_state", "states:GameRecordState" }, heard);
    }

    [Fact]
    public void APlayerTheServerLostStartsAgainAsANewPlayerWithTheDevicesRecords()
    {
        using var w = new OnlineWorld();
        Connected(w);
        w.StepUntil(() => ServerRecord(w, 1000) is not null, 3);
        w.Restart();
        w.ServerSide.Faults.Add(Fault.Parse("method=GET,path=players/1000,kind=error,code=500,message=User not foundPlayer not found"));

        var (sync, _, binder) = Start(w);
        int restarts = 0;
        binder.GetInstance<ModelSyncStartSignal>().AddListener(() => restarts++);

        // Player 1001 is the one created by the new login. Its record comes from the device, as
        // the server had nothing for it.
        Assert.True(w.StepUntil(() => ServerRecord(w, 1001) is not null, 5), w.Log);
        Assert.Equal("1001", OVPlayerPrefs.GetValue(ConnectionHandler.PlayerIdKey, "0"));
        Assert.Equal(SyncLoopState.Connected, sync.SyncState);
        Assert.True(w.Logged("PlayerId not found on server => staring new game"));
    }

    /// <summary>
    /// With 5 stored, an answer of 3 changes nothing and 8 raises it. A switch takes the other
    /// player's 2 although it is lower, while a lost player keeps the device's 5 over the new
    /// player's 0.
    /// </summary>
    [Theory]
    [InlineData(5, 3, "restart", 5)]
    [InlineData(5, 5, "restart", 5)]
    [InlineData(5, 8, "restart", 8)]
    [InlineData(5, 2, "switch", 2)]
    [InlineData(5, 0, "lost", 5)]
    [InlineData(5, 8, "lost", 8)]
    public void MaxProgressOnlyRisesExceptWhenTheDeviceBecomesAnotherPlayer(int local, int remote, string how, int expected)
    {
        using var w = new OnlineWorld();
        var (sync, db, _) = Connected(w);
        // Written straight to the stored value, so that the test starts from exactly this number.
        db.SaveSyncInfo("maxProgress", local.ToString());
        var other = w.ServerSide.Store.CreatePlayer();
        // "lost": the server no longer knows the player, so the device starts again as a new one.
        if (how == "lost") w.ServerSide.Faults.Add(Fault.Parse("method=GET,path=players/1000,kind=error,code=500,message=User not foundPlayer not found"));
        // In the "lost" case the fault added before answers the first download, and this one the
        // download after the new login. The path has no id because the player may change on the
        // way.
        w.ServerSide.Faults.Add(new Fault { Method = "GET", Path = "players/", Kind = "ovstatus", Value = "200", Body = "{\"maxProgress\":" + remote + "}" });

        int Got() => w.Data.Lines.Count(l => l.Text.Contains("got MaxProgress:" + remote, StringComparison.Ordinal));
        // The log line may already be there from the first connection, so the wait below looks for
        // one more, not for any.
        int before = Got();

        if (how == "switch") sync.SwitchUserAndRestartFlow(other.Id.ToString());
        else sync.RestartFlow(sync: false);
        Assert.True(w.StepUntil(() => Got() > before, 3), w.Log);

        Assert.Equal(expected, sync.GetMaxProgress());
        // One less must be ignored and one more taken. After a switch to 2, for example, 1 leaves
        // 2 and 3 is stored.
        sync.ReportMaxProgress(expected - 1);
        Assert.Equal(expected, sync.GetMaxProgress());
        sync.ReportMaxProgress(expected + 1);
        Assert.Equal(expected + 1, sync.GetMaxProgress());
    }

    /// <summary>
    /// The name is read without regard to case, so "oFF" turns the sync off. An unknown name is
    /// logged and falls back to OnDemand.
    /// </summary>
    [Theory]
    [InlineData("{\"syncType\":\"oFF\"}", true, SyncType.Off)]
    [InlineData("{\"syncType\":\"Sometimes\"}", false, SyncType.OnDemand)]
    [InlineData("{\"syncType\":\"OnDemand\"}", false, SyncType.OnDemand)]
    public void TheSyncTypeChoosesTheFlow(string connection, bool sendsNothing, SyncType type)
    {
        using var w = new OnlineWorld();
        // The server comes from the configuration here: a server given on the command line would turn "Off" on.
        w.Configure(connection.Replace("{", "{\"server\":\"" + w.ServerUrl + "\","));
        var (sync, _) = w.MakeSync(w.OpenDb());

        var promise = sync.TryConnectToServer();

        // Looked at before any step: with the sync off the promise is resolved on return, while
        // the other rows still wait for the server.
        Assert.Equal(sendsNothing, promise.IsResolved);
        Assert.Equal(type, sync.syncType);
        w.StepFor(1);
        Assert.Equal(sendsNothing, w.Requests.Count == 0);
        Assert.Equal(type == SyncType.OnDemand && connection.Contains("Sometimes"), w.Logged("is not of the type SyncType"));
        sync.SyncData();
        Assert.Equal(type != SyncType.OnDemand, w.Logged("SyncData will only work when syncType is OnDemand"));
    }

    [Fact]
    public void WithoutAServerTheStartGoesOnAtOnceAndNothingIsSent()
    {
        using var w = new OnlineWorld();
        w.UseServer("");
        var (sync, _) = w.MakeSync(w.OpenDb());

        // Resolved on return, without a step. A server that is configured but down costs the whole
        // start-up wait instead.
        Assert.True(sync.TryConnectToServer().IsResolved);
        // Gives a request that was begun in spite of this the time to reach the list before it is
        // checked.
        w.StepFor(2);

        Assert.Empty(w.Requests);
        Assert.True(w.Logged("No game server configured - playing offline"));
    }
}
