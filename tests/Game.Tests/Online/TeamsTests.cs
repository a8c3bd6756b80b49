/*
 * Tests the team service, the command that reports match points to the team, and the team records.
 * Connect adds the team bindings to a connected SocialWorld, while Settle and Rejected step the
 * world until a promise ends, so that the tests read as a plain sequence of calls. The server
 * tests compare results with the recorded requests and with the server's store. A team must be
 * joined before a score can be reported. The later tests need no server and work on a DataWorld or
 * on bare records.
 */
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Game.Tests.Data;
using Gymnast.Game.Tests.Data.Models;
using Gymnast.Game.Tests.Online.Social;
using Gymnast.Online;
using Gymnast.Publishing;
using Gymnast.Tools.LocalGameServer;
using Gymnast.Util.Settings;

namespace Gymnast.Game.Tests.Online;

public class TeamsTests
{
    /// <summary>
    /// All bindings must be in place before the last line, because resolving the service there also
    /// resolves what it depends on. The cast holds because ITeamSyncService is bound to
    /// TeamSyncService just above it.
    /// </summary>
    private static (SocialWorld S, TeamSyncService Teams) Connect(OnlineWorld w)
    {
        var s = SocialWorld.Connect(w);
        foreach (var type in new[] { typeof(TeamStateModel), typeof(TeamStateUpdatedSignal), typeof(TeamScoreUpdatedSignal), typeof(RankChangedSignal), typeof(RegionalService), typeof(MatchStateModel),
            typeof(MatchStartSignal), typeof(MatchEndSignal), typeof(MatchScoreUpdatedSignal), typeof(CurrencyStateModel), typeof(InventoryStateModel), typeof(LevelStateModel),
            typeof(UpdateCurrencySignal), typeof(InsufficientCurrencySignal), typeof(CurrencyIncreasingSignal), typeof(CurrencyDecreasingSignal), typeof(ItemConfigModel) })
            s.Binder.Bind(type).ToSingleton();
        s.Binder.Bind<ConnectionHandler>();
        s.Binder.Bind<TeamSyncConnectionHandler>();
        s.Binder.Bind<ISyncService>().ToValue(s.Sync);
        s.Binder.Bind<IMireloAnalyticsProvider>().To<NullAnalyticsProvider>().ToSingleton();
        s.Binder.Bind<ITeamSyncService>().To<TeamSyncService>().ToSingleton();
        return (s, (TeamSyncService)s.Binder.GetInstance<ITeamSyncService>());
    }

    /// <summary>
    /// Waiting for "settled" and checking "resolved" afterwards keeps two failures apart: a promise
    /// that hangs for 10 seconds, and one that was rejected, whose error message becomes the
    /// failure text.
    /// </summary>
    private static T Settle<T>(OnlineWorld w, OnlinePromise<T> promise)
    {
        Assert.True(w.StepUntil(() => promise.IsSettled, 10), "the promise never settled");
        Assert.True(promise.IsResolved, promise.Error?.Message);
        return promise.Result!;
    }

    /// <summary>
    /// IsAssignableFrom fails on null, so a promise that ends without an error fails the test here.
    /// </summary>
    private static Exception Rejected<T>(OnlineWorld w, OnlinePromise<T> promise)
    {
        Assert.True(w.StepUntil(() => promise.IsSettled, 10), "the promise never settled");
        return Assert.IsAssignableFrom<Exception>(promise.Error);
    }

    [Fact]
    public void ATeamFoundByANameWithAnAmpersandIsJoinedAndScored()
    {
        using var w = new OnlineWorld();
        var (s, teams) = Connect(w);
        var heard = new List<int>();
        // The listener is added before any score is sent, so the list checked later holds all
        // scores announced during the test.
        s.Binder.GetInstance<TeamScoreUpdatedSignal>().AddListener(heard.Add);

        var found = Settle(w, teams.GetTeamsByName("Flips & T"));
        var team = Assert.Single(found);
        Assert.Equal("Flips & Twists", team.teamInfo.name);
        // An unescaped ampersand would end the query value at "Flips " and start a second
        // parameter. Escaped, it travels as %26 and the spaces as plus signs.
        Assert.Contains("query=Flips+%26+T", w.Requests.Last(r => r.Path == "/teams").Query);

        var state = Settle(w, teams.JoinTeam(team.id));
        Assert.Equal(team.id, state.teamInfo.id);
        Assert.True(s.Binder.GetInstance<TeamStateModel>().PlayerHasATeam());

        Assert.Equal(25, Settle(w, teams.UpdateTeamScore(25)));
        var update = w.Requests.Last(r => r.Path.EndsWith("/score", StringComparison.Ordinal));
        // The score travels in the query, yet the POST also carries a body of one byte, which the
        // Content-Length pins down.
        Assert.Equal(("POST", "/teams/" + team.id + "/score", "?score=25", "1"), (update.Method, update.Path, update.Query, update.Headers["Content-Length"]));
        Assert.Equal(new[] { 25 }, heard);
        Assert.Equal(25, OVPlayerPrefs.GetValue(TeamSyncService.TeamScoreKey, 0));

        var top = Settle(w, teams.GetTopTeams(true));
        Assert.Equal(team.id, top[0].id);
        // The capital T is how .NET writes a true bool as text, so the server has to accept that
        // spelling.
        Assert.Equal("?rankChange=True", w.Requests.Last(r => r.Path == "/teams/leaderboard").Query);
        Assert.Single(Settle(w, teams.GetTeamTopPlayers()));
    }

    /// <summary>
    /// The signal is bound as a value before the command is tied to its type, so that the command
    /// hangs on the very object the tests dispatch.
    /// </summary>
    private static RefreshSignal Refresher(SocialWorld s)
    {
        var commands = new SignalCommandBinder(s.Binder);
        var signal = new RefreshSignal();
        s.Binder.Bind<RefreshSignal>().ToValue(signal);
        commands.Bind<RefreshSignal>().To<RefreshTeamStateCommand>();
        return signal;
    }

    /// <summary>Runs the command and lets its request finish.</summary>
    private static void Report(OnlineWorld w, RefreshSignal signal)
    {
        // The promise inside the command is not handed back, so there is nothing to wait on and a
        // fixed 0.3 seconds is stepped instead.
        signal.Dispatch();
        w.StepFor(0.3);
    }

    /// <summary>
    /// Queries in the order they were sent, so a test can compare the whole history of reports at
    /// once, including that none was sent twice.
    /// </summary>
    private static string[] ScoreUpdates(OnlineWorld w) => w.Requests.Where(r => r.Path.EndsWith("/score", StringComparison.Ordinal)).Select(r => r.Query).ToArray();

    [Fact]
    public void TheCommandAddsOnlyTheScoreGainedSinceItsLastReport()
    {
        using var w = new OnlineWorld();
        var (s, teams) = Connect(w);
        // Joining comes first because a score update without a team is refused.
        Settle(w, teams.JoinTeam("t2"));
        var match = s.Binder.GetInstance<MatchStateModel>();
        var signal = Refresher(s);
        int Updates() => ScoreUpdates(w).Length;

        Report(w, signal);
        // With no points gained the command sends no request at all, not one with a zero.
        Assert.Equal(0, Updates());

        // The first report sends 30. The second finds nothing new and stays silent. At 45 only the
        // gain, 45 - 30 = 15, is sent, and the server's sum comes to 45 again.
        match.SetScore(30);
        Report(w, signal);
        Report(w, signal);
        match.SetScore(45);
        Report(w, signal);

        Assert.Equal(new[] { "?score=30", "?score=15" }, ScoreUpdates(w));
        Assert.Equal(45, w.ServerSide.Store.FindTeam("t2")!.Score);
    }

    [Fact]
    public void EachMatchAddsItsWholeScoreOnceEvenWhenItOutscoresTheLast()
    {
        using var w = new OnlineWorld();
        var (s, teams) = Connect(w);
        Settle(w, teams.JoinTeam("t2"));
        var match = s.Binder.GetInstance<MatchStateModel>();
        var signal = Refresher(s);

        match.StartMatch();
        match.SetScore(100);
        Report(w, signal);
        // The report after the end of the match must send nothing more, or its 100 points would
        // count twice.
        match.EndMatch(MatchStatus.Won);
        Report(w, signal);
        // The second score is higher than the first on purpose: measured from the old 100 it would
        // send only 50. A new match has to count from zero, so 150 is sent and the team ends at
        // 100 + 150 = 250.
        match.StartMatch();
        match.SetScore(150);
        Report(w, signal);

        Assert.Equal(new[] { "?score=100", "?score=150" }, ScoreUpdates(w));
        Assert.Equal(250, w.ServerSide.Store.FindTeam("t2")!.Score);
    }

    /// <summary>
    /// A signal of the tests' own, without arguments, so the command can be fired whenever a test
    /// wants.
    /// </summary>
    public sealed class RefreshSignal : Signal
    {
    }

    [Fact]
    public void RefusalsAndFailuresRejectTheirPromises()
    {
        using var w = new OnlineWorld();
        var (_, teams) = Connect(w);

        // These three calls run before any team is joined, so their order against the JoinTeam
        // below matters. The refused score update must also leave no request behind, which is
        // checked after them.
        Assert.Equal("Error : Attempted to update team score before a team was joined", Rejected(w, teams.UpdateTeamScore(5)).Message);
        Rejected(w, teams.RefreshTopIds());
        Rejected(w, teams.CheckRankChanges());
        Assert.DoesNotContain(w.Requests, r => r.Path.EndsWith("/score", StringComparison.Ordinal));

        // Joining without an id asks for team "0", which the server does not know: a 404 error record, not repeated.
        Rejected(w, teams.JoinTeam(""));
        Assert.Single(w.Requests, r => r.Path == "/teams/0/players");

        // A failed GetTeamData carries the score kept in the preferences as its error message.
        // Setting 140 first makes that visible, since the server's own error text does not appear.
        OVPlayerPrefs.SetValue(TeamSyncService.TeamScoreKey, 140);
        Assert.Equal("140", Rejected(w, teams.GetTeamData("nope")).Message);

        // The fault answers one request with a success status and a body that is not JSON, so the
        // rejection has to come from reading the body and not from the status.
        w.ServerSide.Faults.Add(Fault.Parse("kind=status,status=200,path=teams,count=1,body=not json"));
        Rejected(w, teams.GetTeamsByName("x"));
    }

    /// <summary>
    /// At 23:00 a midnight reset is 60 minutes away, and at the exact moment of the reset the
    /// answer is 0, not a full day. At 07:00 today's 06:30 has passed, so the next is 24 hours less
    /// 30 minutes away. A time that cannot be read counts as midnight, so the last row repeats the
    /// first.
    /// </summary>
    [Theory]
    [InlineData("00:00:00", 23, 0, 60)]
    [InlineData("00:00:00", 0, 0, 0)]
    [InlineData("06:30:00", 5, 0, 90)]
    [InlineData("06:30:00", 7, 0, 23 * 60 + 30)]
    [InlineData("soon", 23, 0, 60)]
    public void TheTimeUntilTheDailyReset(string resetTime, int hour, int minute, int minutes)
    {
        using var w = new DataWorld();
        var db = w.Open();
        db.SaveConfig("general_parameter_config", "TeamsResetTime", $"{{\"id\":\"TeamsResetTime\",\"type\":\"string\",\"value\":\"{resetTime}\"}}");
        var binder = Gymnast.Game.Tests.Data.Models.ModelHost.Binder(db);
        binder.Bind<GeneralParameterConfigModel>().ToSingleton();
        // The hour is fixed in UTC and then handed over as local time. The expected minutes hold
        // in any time zone only if the service works out the reset in UTC.
        var now = new DateTime(2026, 12, 27, hour, minute, 0, DateTimeKind.Utc).ToLocalTime();
        var service = new TeamSyncService { generalParameterConfigModel = binder.GetInstance<GeneralParameterConfigModel>(), serverTime = new ServerTime { Clock = () => now } };
        // The service is built by hand, without the binder, so its config model and clock must be
        // set before Init is called.
        service.Init(Gymnast.Core.CoroutineFactory.Instance);
        Assert.Equal(TimeSpan.FromMinutes(minutes), service.TimeUntilNextTeamScoreReset());
    }

    [Fact]
    public void RankChangesAndTeamRecords()
    {
        // The first two numbers are the player's ranks and the last two the team's: 3 and 5
        // differ, 2 and 2 do not.
        var change = new RankChange(3, 5, 2, 2);
        Assert.True(change.IsPlayerRankChanged);
        Assert.False(change.IsTeamRankChanged);
        // Medal counts are stored as text. "4" reads as 4, the unreadable "x" as 0, and bronze,
        // which has no property at all, also as 0.
        var team = new TeamData { properties = { new GenericPropertyData("gold", PropertyType.String, "4"), new GenericPropertyData("silver", PropertyType.String, "x") } };
        Assert.Equal((4, 0, 0), (team.GetMedals(TeamMedalType.gold), team.GetMedals(TeamMedalType.silver), team.GetMedals(TeamMedalType.bronze)));
    }

    [Theory]
    [InlineData(7, 5, 7)]
    [InlineData(7, 9, 9)]
    public void ATeamScoreIsStoredOnlyWhenItBeatsTheStoredOne(int stored, int given, int after)
    {
        using var w = new DataWorld();
        var db = w.Open();
        // Written before the model is made, so the starting score comes from the database and not
        // from an earlier SetScore.
        db.UpdateState("teamState", RecordJson.Serialize(new TeamStateData { score = stored }));
        var binder = Gymnast.Game.Tests.Data.Models.ModelHost.Binder(db);
        binder.Bind<TeamStateUpdatedSignal>().ToSingleton();
        var model = binder.Make<TeamStateModel>();
        model.SetScore(given);
        Assert.Equal(after, model.GetScore());
        // A stored score alone does not count as membership, because this state names no team.
        Assert.False(model.PlayerHasATeam());
    }
}
