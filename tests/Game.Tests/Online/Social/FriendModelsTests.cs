/*
 * Tests the models behind friends, their level scores and the requests they send, up to the badge
 * that counts new messages. Most tests write records straight into a player database and then get
 * a model from the binder that Models sets up, with the wall clock fixed to a chosen time. The
 * score tests instead connect a whole social world to the local server, because they depend on
 * real requests, planted answers and the cool-down between refreshes. Records must be in the
 * database before the model that reads them is used.
 */
using Gymnast.Game.Tests.Core;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Game.Tests.Data;
using Gymnast.Game.Tests.Data.Models;
using Gymnast.Online;
using Gymnast.Tools.LocalGameServer;
using Gymnast.Util.Settings;

namespace Gymnast.Game.Tests.Online.Social;

public class FriendModelsTests
{
    private static InjectionBinder Models(DataWorld _, GameDB db, DateTime now)
    {
        var binder = ModelHost.Binder(db);
        foreach (var type in new[]
        {
            typeof(GeneralParameterConfigModel), typeof(RankConfigModel), typeof(ProgressStateModel), typeof(RankUpSignal), typeof(TopScoreSignal),
            typeof(FirstWinInLevelSignal), typeof(SocialProgressUpdatedSignal), typeof(RelationshipStateModel), typeof(RelationshipsUpdateSignal),
            typeof(RequestStateModel), typeof(RequestReceivedSignal), typeof(PlayerInfoService),
        })
            binder.Bind(type).ToSingleton();
        binder.Bind<ISocialNetworkService>().To<NullSocialNetworkProvider>().ToSingleton();
        // Expiry and event ends are judged against this time. The ServerTime bound below is not
        // initialised and has been given no server time, so it follows this clock.
        WallClock.Set(now);
        binder.Bind<ServerTime>().ToValue(new ServerTime());
        return binder;
    }

    /// <summary>
    /// Builds a friend's record as stored JSON. With no network id the list of networks stays
    /// empty; otherwise it holds one Play Services account.
    /// </summary>
    private static string Friend(string id, int topScore, string network = "") => RecordJson.Serialize(new RelationshipStateData
    {
        id = id, progress = new ProgressStateData { topScore = topScore },
        socialNetworks = network.Length == 0 ? new() : new() { new SocialNetworkData { type = SocialNetwork.PlayServices, id = network } },
    });

    /// <summary>
    /// The player has 60. In the first row the lowest score above that is 80, shared by b and c,
    /// and the later one is chosen. In the second nobody is ahead, so the highest score below is
    /// taken, and there the earlier of the tied friends wins. In the third an equal score of 60
    /// comes before 90. Without friends the answer is null.
    /// </summary>
    [Theory]
    [InlineData(60, "a:50,b:80,c:80", "c")]
    [InlineData(60, "a:10,b:40,c:40", "b")]
    [InlineData(60, "a:60,b:90", "a")]
    [InlineData(60, "", null)]
    public void TheNextFriendToOvertake(int mine, string friends, string? expected)
    {
        using var w = new DataWorld();
        var db = w.Open();
        db.UpdateState("progressState", RecordJson.Serialize(new ProgressStateData { topScore = mine }));
        foreach (var f in friends.Split(',', StringSplitOptions.RemoveEmptyEntries))
            db.SaveSharedState("relationship_state", f.Split(':')[0], Friend(f.Split(':')[0], int.Parse(f.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture)));
        var model = Models(w, db, DateTime.Now).GetInstance<RelationshipStateModel>();
        Assert.Equal(expected, model.GetNextFriendByScore()?.id);
    }

    [Fact]
    public void TheFirstAccountOfAFriendIsTheirNetworkIdWhateverTheNetworkAndUnknownFriendsAnswerEmpty()
    {
        using var w = new DataWorld();
        var db = w.Open();
        db.SaveSharedState("relationship_state", "7", Friend("7", 1, "g-7"));
        var model = Models(w, db, DateTime.Now).GetInstance<RelationshipStateModel>();
        // The account is a Play Services one, yet it is returned: the lookup takes the first
        // account and does not filter by network.
        Assert.Equal("g-7", model.GetFriendFBNetworkId("7"));
        Assert.Equal("", model.GetFriendImage("7"));
        Assert.Equal("", model.GetFriendName("nobody"));
        Assert.Equal("", model.GetFriendFBNetworkId("nobody"));
    }

    /// <summary>
    /// With a limit of 24 hours, an age of 23.5 leaves the request valid and 24.5 expires it.
    /// Limits of 0 and -1 switch expiry off, so even 1000 hours do not count.
    /// </summary>
    [Theory]
    [InlineData(24, 23.5, false)]
    [InlineData(24, 24.5, true)]
    [InlineData(0, 1000, false)]
    [InlineData(-1, 1000, false)]
    public void ARequestExpiresAfterTheConfiguredHoursAndALimitOfZeroOrLessNever(int limit, double ageHours, bool expired)
    {
        using var w = new DataWorld();
        var db = w.Open();
        var now = new DateTime(2026, 12, 27, 13, 0, 0, DateTimeKind.Local);
        db.SaveConfig("general_parameter_config", RequestStateModel.ExpirationKey, $"{{\"id\":\"{RequestStateModel.ExpirationKey}\",\"type\":\"int\",\"value\":\"{limit}\"}}");
        // Written as UTC in the server's form while now is local time, so the model has to convert
        // between the two to get the age right in any zone.
        var created = now.AddHours(-ageHours).ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        db.SaveSharedState("request_state", "r1", RecordJson.Serialize(new RequestStateData { id = "r1", sender = "5", receiver = "0", createDate = created }));
        var model = Models(w, db, now).GetInstance<RequestStateModel>();

        Assert.Equal(expired, model.HasRequestExpired("r1"));
        // The stored record carries no expired status; GetStatus works it out from the age.
        Assert.Equal(expired ? RequestStatus.Expired : RequestStatus.Sent, model.GetStatus("r1"));
    }

    [Fact]
    public void CreationTimesOfTheServersFormAndOfTheDevicesCultureAreBothRead()
    {
        // Whole seconds only, because the culture's text has no fractions and could not give them
        // back.
        var utc = new DateTime(2026, 3, 2, 13, 5, 9, DateTimeKind.Utc);
        Assert.Equal(utc, RequestStateModel.ReadCreateDate("2026-03-02T13:05:09Z"));
        Assert.Equal(utc, RequestStateModel.ReadCreateDate(utc.ToLocalTime().ToString(System.Globalization.CultureInfo.CurrentCulture)));
        // Unreadable text gives null rather than a default date, which would look like a very old
        // request.
        Assert.Null(RequestStateModel.ReadCreateDate("yesterday"));
    }

    /// <summary>
    /// On a twelve-hour clock both hours would be written as 01, so the pair shows that afternoon
    /// ids stay distinct from morning ones.
    /// </summary>
    [Theory]
    [InlineData(1, "20260302_010509_gift_")]
    [InlineData(13, "20260302_130509_gift_")]
    public void RequestIdsUseTheTwentyFourHourClockAndEightRandomHexDigits(int hour, string start)
    {
        string a = RequestStateModel.NewId(new DateTime(2026, 3, 2, hour, 5, 9), AppRequestType.gift);
        string b = RequestStateModel.NewId(new DateTime(2026, 3, 2, hour, 5, 9), AppRequestType.gift);
        Assert.StartsWith(start, a);
        Assert.Matches("^[0-9a-f]{8}$", a[start.Length..]);
        // Time and type are the same for both ids, so only the random digits tell them apart.
        // Eight hex digits allow about 4.3 billion values, which makes a chance match very
        // unlikely.
        Assert.NotEqual(a, b);
    }

    [Fact]
    public void MissingRequestsAnswerAsTheirDefaults()
    {
        using var w = new DataWorld();
        var model = Models(w, w.Open(), DateTime.Now).GetInstance<RequestStateModel>();
        // An unknown request counts as expired, so a caller that checks the status will not treat
        // it as open.
        Assert.Equal(RequestStatus.Expired, model.GetStatus("none"));
        Assert.Equal(AppRequestType.failed, model.GetRequestType("none"));
        Assert.False(model.UpdateAppRequestStatus("none", RequestStatus.Claimed));
        Assert.True(w.Logged("RequestStateData for ID: none is does not exist!"));
    }

    /// <summary>
    /// In the first answer the row names its id twice, so it is dropped rather than stored under a
    /// or b. In the second the number and the null are skipped, and the good row after them is
    /// still stored.
    /// </summary>
    [Theory]
    [InlineData("[{\"id\":\"a\",\"score\":5,\"id\":\"b\"}]", 0)]
    [InlineData("[7,null,{\"id\":\"b\",\"score\":5}]", 1)]
    public void AnOddScoresAnswerStoresOnlyItsReadableRows(string answer, int stored)
    {
        using var w = new OnlineWorld();
        var s = SocialWorld.Connect(w);
        // Path has to match the route letter for letter, unusual spelling included, or the planted
        // answer is not used.
        w.ServerSide.Faults.Add(new Fault { Method = "GET", Path = "players/1000/realtionshipsScore", Kind = "ovstatus", Value = "200", Body = answer });

        s.SocialSync.RefreshRelationsScores("12");
        w.StepFor(0.5);

        Assert.DoesNotContain(w.Data.Lines, l => l.Level == Engine.LogLevel.Exception);
        // Counts rows in the database file itself, so the result does not depend on what the model
        // would show.
        Assert.Equal(stored, (long)Data.DataWorld.Scalar(w.Data.PlayerPath, "SELECT count(*) FROM relationship_score_state")!);
    }

    [Fact]
    public void FriendsScoresAreRefreshedWhenMissingOrAfterTheIntervalAndAlwaysWithoutTheCoolDown()
    {
        using var w = new OnlineWorld();
        long b = w.ServerSide.Store.CreatePlayer().Id;
        w.ServerSide.Store.SaveUpload(b, new Dictionary<string, string>(), new Dictionary<string, List<(string, string)>>
        {
            // Gives the other player a score of 340 on level 12, the value expected back through
            // the server below.
            ["level_state"] = new() { ("12", "{\"id\":\"12\",\"score\":340}") },
        });
        var s = SocialWorld.Connect(w);
        var now = new DateTime(2026, 12, 27, 10, 0, 0, DateTimeKind.Utc);
        WallClock.Set(now);
        var stored = new List<ISet<string>>();
        s.Binder.GetInstance<RelationshipsScoresUpdateSignal>().AddListener(stored.Add);
        int Asked() => w.Requests.Count(r => r.Path.Contains("/realtionshipsScore/12", StringComparison.Ordinal));
        // Half a second of frames lets a request go out and its answer be stored before the counts
        // are read.
        void Refresh()
        {
            s.SocialSync.RefreshRelationsScores("12");
            w.StepFor(0.5);
        }

        Refresh();
        Assert.Equal(1, Asked());
        // The signal carries the ids of the levels whose scores were stored, here just the one
        // asked for.
        Assert.Equal(new[] { "12" }, Assert.Single(stored));
        Assert.Equal(340, Assert.Single(s.Binder.GetInstance<RelationshipScoreStateModel>().GetScores("12")!).score);

        // Asked again with the wall clock unmoved, so the cool-down holds the request back and the
        // count stays at 1.
        Refresh();
        Assert.Equal(1, Asked());
        // An hour and a half is past the refresh interval, so the next call asks the server again.
        WallClock.Set(now.AddHours(1.5));
        Refresh();
        Assert.Equal(2, Asked());

        // The clock stays where the second request left it, so the third can only come from
        // switching the cool-down off.
        MireloSettingsData.Instance.SocialScoreRefreshCoolDownEnabled = false;
        try
        {
            Refresh();
            Assert.Equal(3, Asked());
        }
        finally
        {
            // The settings object is shared by the whole process, so it is reset even when an
            // assertion fails; otherwise later tests would run without the cool-down.
            MireloSettingsData.ResetInstance();
        }
        // The time of the last refresh is kept per level in the player preferences, with "0"
        // standing for no refresh yet.
        Assert.NotEqual("0", OVPlayerPrefs.GetValue(SocialSync.RefreshMarkPrefix + "12", "0"));
    }

    /// <summary>
    /// Three received requests and two ended events are stored, so the badge shows 3, 2 or their
    /// sum of 5, depending on its type.
    /// </summary>
    [Theory]
    [InlineData(MessagesViewCounterType.All, "5")]
    [InlineData(MessagesViewCounterType.Requests, "3")]
    [InlineData(MessagesViewCounterType.Events, "2")]
    public void TheBadgeCountsNewRequestsEndedEventsOrBoth(MessagesViewCounterType type, string shown)
    {
        using var w = new DataWorld();
        var db = w.Open();
        var now = DateTime.Now;
        foreach (string id in new[] { "e1", "e2" })
        {
            // Both events ran from two days ago to one day ago, so they have ended but are not yet
            // concluded, which is what the badge counts.
            db.SaveConfig("event_config", id, RecordJson.Serialize(new EventConfigData { id = id, startTime = now.AddDays(-2), endTime = now.AddDays(-1) }));
            db.SaveSharedState("event_state", id, RecordJson.Serialize(new EventStateData { id = id }));
        }
        foreach (string id in new[] { "r1", "r2", "r3" })
            db.SaveSharedState("request_state", id, RecordJson.Serialize(new RequestStateData { id = id, sender = "5", receiver = "0" }));
        // Sent by the player, whose id is "0" when none is stored. It must not be counted, or the
        // first two cases would show 6 and 4.
        db.SaveSharedState("request_state", "mine", RecordJson.Serialize(new RequestStateData { id = "mine", sender = "0", receiver = "5" }));
        var binder = Models(w, db, now);
        binder.Bind<EventConfigModel>().ToSingleton();
        binder.Bind<EventConcludedSignal>().ToSingleton();
        binder.Bind<EventStateModel>().ToSingleton();
        var events = new EventSystemService
        {
            serverTime = binder.GetInstance<ServerTime>(), EventConfigModel = binder.GetInstance<EventConfigModel>(), eventStateModel = binder.GetInstance<EventStateModel>(),
            eventEndedSignal = new EventEndedSignal(), remoteImageService = new RemoteImageService(),
        };
        // Init comes after the models and the clock are assigned, and before the badge asks for
        // ended events.
        events.Init(CoroutineFactory.Instance);
        var badge = new Gymnast.Engine.SceneObject("badge").AddComponent<MessagesView>();
        var fresh = new Gymnast.Engine.SceneObject("new");
        var none = new Gymnast.Engine.SceneObject("none");
        badge.requestsStateModel = binder.GetInstance<RequestStateModel>();
        badge.eventSystemService = events;
        badge.newCounter = new Gymnast.Engine.SceneObject("count").AddComponent<Gymnast.Engine.UI.Text>();
        badge.newMessagesArrivedUI = new[] { fresh };
        badge.noNewMessagesUI = new[] { none };
        badge.messagesType = type;

        badge.UpdateBadge();
        // Compares the counter text, then that the new-messages object is shown and the
        // no-messages one hidden.
        Assert.Equal((shown, true, false), (badge.newCounter.Value, fresh.ActiveSelf, none.ActiveSelf));

        // Everything dealt with: the no-messages decoration shows and the hidden counter keeps its text.
        foreach (string id in new[] { "r1", "r2", "r3" }) badge.requestsStateModel.ClaimReceivedRequest(id);
        foreach (string id in new[] { "e1", "e2" }) events.eventStateModel.SetConcluded(id);
        badge.UpdateBadge();
        // The text is still the old count, so anything reading the counter must check whether it
        // is visible first.
        Assert.Equal((shown, false, true), (badge.newCounter.Value, fresh.ActiveSelf, none.ActiveSelf));
    }
}
