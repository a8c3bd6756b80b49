/*
 * Runs the live event services against the local game server, from joining an event and uploading
 * a score to leaderboards, banner pictures and broken answers. Each test connects a SocialWorld on
 * top of an OnlineWorld and takes the services from its binder. Requests return promises that
 * settle only while the world is stepped, so a test waits with StepUntil, or with Settle where
 * success is expected. Faults for event requests are added after connecting and before the call
 * they are meant for.
 */
using Gymnast.Game.Tests.Online.Social;
using Gymnast.Online;

namespace Gymnast.Game.Tests.Online.Events;

public class LiveEventsServerTests
{
    /// <summary>
    /// Steps the world until the promise settles, for at most 10 seconds, and hands back its
    /// result. A rejected promise fails the test with its own error message, so tests that expect a
    /// rejection wait by themselves.
    /// </summary>
    private static T Settle<T>(OnlineWorld w, OnlinePromise<T> promise)
    {
        Assert.True(w.StepUntil(() => promise.IsSettled, 10), "the promise never settled");
        Assert.True(promise.IsResolved, promise.Error?.Message);
        return promise.Result!;
    }

    [Fact]
    public void ThePlayerJoinsTheRunningEventTheRaisedScoreIsUploadedAndBothLeaderboardsRankThePlayer()
    {
        using var w = new OnlineWorld();
        // The rival has to be stored in bucket 1, the bucket the player is given on joining, or
        // the two would not share a leaderboard.
        long rival = w.ServerSide.Store.CreatePlayer().Id;
        w.ServerSide.Store.SaveListRow(rival, "event_state", "ribbon_party",
            "{\"id\":\"ribbon_party\",\"score\":200,\"progressionIndex\":0,\"playerName\":\"Rita\",\"bucket\":1,\"isConcluded\":false}");
        var s = SocialWorld.Connect(w);
        var events = s.Binder.GetInstance<EventSystemService>();
        long me = s.Binder.GetInstance<PlayerInfoService>().NumericalPlayerId;

        var available = Assert.Single(events.GetAvailableEvents());
        Assert.Equal("ribbon_party", available.id);
        Assert.Equal(EventDispatch.showAvailable, events.CheckEventState());

        var joined = Settle(w, events.RegisterToEvent("ribbon_party"));
        Assert.Equal(1, joined.bucket);
        Assert.Equal(EventDispatch.showCurrent, events.CheckEventState());

        events.UpdateEventScore("ribbon_party", 120);
        // Raising the score changes only the client's state; the sync carries it to the server.
        // The wait that follows matters, because the leaderboards are ranked from what the server
        // has stored.
        s.Sync.SyncData();
        Assert.True(w.StepUntil(() => w.ServerSide.Store.ListRows(me, "event_state")["ribbon_party"].Contains("\"score\":120", StringComparison.Ordinal), 5), w.Log);

        var top = Settle(w, events.GetTopLeaderboard("ribbon_party"));
        // The rival's 200 beats the player's 120, so the player is second and the list starts with
        // the rival.
        Assert.Equal(2, top.rank);
        Assert.Equal(new[] { rival, me }, top.leaderboardData.Select(e => e.playerId));
        var near = Settle(w, events.GetRankAndNeighbours("ribbon_party"));
        Assert.Equal(2, near.rank);
        // The neighbours request must be the newest one when this is read; its path carries the
        // bucket and its query the player's score.
        Assert.Contains("/bucket/1/leaderboard/neighbors", w.Requests.Last().Path);
        Assert.Equal("?score=120", w.Requests.Last().Query);
    }

    [Fact]
    public void TheSeededBannersAreServerPicturesThatLoad()
    {
        using var w = new OnlineWorld();
        string server = w.ServerUrl;
        // The storage settings must be in place before connecting. The last check shows how they
        // are used: server address, "storage", the bucket id, then the asset's path.
        w.Configure("{\"server\":\"" + server + "\",\"storageBucketId\":\"gymnast\"}");
        var s = SocialWorld.Connect(w);
        var config = s.Binder.GetInstance<EventConfigModel>();
        var images = new RemoteImageService();
        images.Init(w.Factory);

        var banner = config.GetAssets("ribbon_party")[0];
        var request = images.LoadRemoteImage(banner);
        Assert.True(w.StepUntil(() => request.IsDone, 5));
        Assert.Null(request.Error);
        Assert.Equal(512, request.Texture!.Width);
        Assert.Equal(server + "storage/gymnast/events/ribbon_party_banner.png", request.Url);
    }

    /// <summary>
    /// Each answer repeats a property name, which makes it unreadable to the client. The last case
    /// hides the repeat inside a leaderboard line, so the nested objects have to be checked too.
    /// </summary>
    [Theory]
    [InlineData("players", "{\"id\":\"ribbon_party\",\"id\":\"x\"}")]
    [InlineData("leaderboard/top", "{\"topLeaderboard\":[],\"topLeaderboard\":[]}")]
    [InlineData("leaderboard/neighbors", "{\"rank\":1,\"neighborsLeaderboard\":[],\"rank\":2}")]
    [InlineData("leaderboard/neighbors", "{\"rank\":1,\"neighborsLeaderboard\":[{\"playerId\":1,\"playerId\":2}]}")]
    public void AnUnreadableEventAnswerRejectsItsPromise(string request, string answer)
    {
        using var w = new OnlineWorld();
        var s = SocialWorld.Connect(w);
        var events = s.Binder.GetInstance<EventSystemService>();
        w.ServerSide.Faults.Add(new Gymnast.Tools.LocalGameServer.Fault { Path = "events", Kind = "ovstatus", Value = "200", Body = answer });

        // The calls return promises of two different result types, so the variable is a plain
        // object and Settled sorts them out by pattern.
        object promise = request switch
        {
            "players" => events.RegisterToEvent("ribbon_party"),
            "leaderboard/top" => events.GetTopLeaderboard("ribbon_party"),
            _ => events.GetRankAndNeighbours("ribbon_party"),
        };
        // Only a settled promise with an error counts. One that wrongly resolved would never
        // satisfy this, and the wait would run out and fail the test.
        bool Settled() => promise switch
        {
            OnlinePromise<EventStateData> p => p.IsSettled && p.Error is not null,
            OnlinePromise<EventLeaderboardData> p => p.IsSettled && p.Error is not null,
            _ => false,
        };

        Assert.True(w.StepUntil(Settled, 5), w.Log);
        // The bad answer has to end in the promise alone, without an exception showing up in the
        // log.
        Assert.DoesNotContain(w.Data.Lines, l => l.Level == Gymnast.Engine.LogLevel.Exception);
    }

    [Fact]
    public void ANullLineOfALeaderboardIsDroppedAndThePlayersRankStillFound()
    {
        using var w = new OnlineWorld();
        var s = SocialWorld.Connect(w);
        var events = s.Binder.GetInstance<EventSystemService>();
        long me = s.Binder.GetInstance<PlayerInfoService>().NumericalPlayerId;
        w.ServerSide.Faults.Add(new Gymnast.Tools.LocalGameServer.Fault
        {
            Path = "events", Kind = "ovstatus", Value = "200",
            Body = "{\"topLeaderboard\":[null,{\"playerId\":" + me + ",\"score\":9,\"rank\":3,\"playerName\":\"Me\"}]}",
        });

        var top = Settle(w, events.GetTopLeaderboard("ribbon_party"));
        // The answer has no rank of its own and only one usable line, yet the rank is 3. It is
        // therefore taken from the player's line, not from its position in the list.
        Assert.Equal(3, top.rank);
        Assert.Equal(new[] { me }, top.leaderboardData.Select(e => e.playerId));
    }

    /// <summary>
    /// A 404 concerns the event alone and leaves the sync loop connected, while an error with code
    /// 401 concerns the session and takes the loop out of its connected state.
    /// </summary>
    [Theory]
    [InlineData("kind=status,status=404,path=events,count=1", true)]
    [InlineData("kind=error,code=401,path=events,count=1", false)]
    public void OnlySessionFailuresOfTheEventRequestsHoldModelSync(string fault, bool staysConnected)
    {
        using var w = new OnlineWorld();
        var s = SocialWorld.Connect(w);
        var events = s.Binder.GetInstance<EventSystemService>();
        w.ServerSide.Faults.Add(Gymnast.Tools.LocalGameServer.Fault.Parse(fault));

        var promise = events.RegisterToEvent("ribbon_party");
        // Settle would fail here, since both faults are meant to reject the promise.
        Assert.True(w.StepUntil(() => promise.IsSettled, 5));

        Assert.NotNull(promise.Error);
        Assert.Equal(staysConnected, s.Sync.SyncState == SyncLoopState.Connected);
    }
}
