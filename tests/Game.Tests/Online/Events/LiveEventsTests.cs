/*
 * Tests the event rules without a server: which event is offered, how ended events are announced,
 * how scores, prizes and the remaining time are worked out. Make writes event rows into a
 * database, builds the models over it and returns an EventSystemService wired to a clock and a
 * network switch. A test then moves the clock or flips the switch through the returned Clocked
 * object and asks the service again, because the service reads both through that object. Times are
 * written as hours counted from one fixed day.
 */
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Game.Tests.Data;
using Gymnast.Game.Tests.Data.Models;
using Gymnast.Game.Tests.Online.Social;
using Gymnast.Online;

namespace Gymnast.Game.Tests.Online.Events;

public class LiveEventsTests
{
    /// <summary>
    /// Midnight of a fixed day, so that no result depends on when the tests run. An offset of 10
    /// means 10:00 that day, and -40 means 08:00 two days before.
    /// </summary>
    private static readonly DateTime Day = new(2026, 12, 27);

    internal sealed class Clocked
    {
        /// <summary>
        /// The clock starts at 11:00, inside an event that runs from 10 to 12. It moves only when a
        /// test sets it.
        /// </summary>
        public DateTime Now = Day.AddHours(11);
        public required EventSystemService Service;
        public required EventStateModel States;
        public required SocialWorld.Online Network;
        public readonly List<string> Ended = new();
    }

    /// <summary>
    /// Builds the JSON of an event row with the levels "3" and "4". The same prize values go into
    /// both prize lists in the order given, which lets a test see how each list is sorted.
    /// </summary>
    internal static string Config(string id, double startHour, double endHour, params int[] rankPrizes) => RecordJson.Serialize(new EventConfigData
    {
        id = id, startTime = Day.AddHours(startHour), endTime = Day.AddHours(endHour), levels = { "3", "4" },
        rankPrizes = rankPrizes.Select(v => new EventPrizeData { value = v }).ToList(),
        progressionPrizes = rankPrizes.Select(v => new EventPrizeData { value = v }).ToList(),
    });

    /// <summary>
    /// The rows are saved before the models are created, so the models find them whenever they
    /// read. Every id in joined gets a state row with a score of 50, even one without a configured
    /// event.
    /// </summary>
    internal static Clocked Make(DataWorld w, IEnumerable<(string Id, string Json)> configs, params string[] joined)
    {
        var db = w.Open();
        foreach (var (id, json) in configs) db.SaveConfig("event_config", id, json);
        foreach (string id in joined) db.SaveSharedState("event_state", id, RecordJson.Serialize(new EventStateData { id = id, score = 50 }));
        var binder = ModelHost.Binder(db);
        binder.Bind<EventConfigModel>().ToSingleton();
        binder.Bind<EventConcludedSignal>().ToSingleton();
        binder.Bind<EventStateModel>().ToSingleton();
        var network = new SocialWorld.Online(true);
        // Declared ahead of the service because its clock reads this variable. It stays null until
        // the assignment below, so nothing may ask for the time before then; Init is therefore
        // called last.
        Clocked? c = null;
        var service = new EventSystemService
        {
            serverTime = new ServerTime { Clock = () => c!.Now },
            EventConfigModel = binder.GetInstance<EventConfigModel>(), eventStateModel = binder.GetInstance<EventStateModel>(),
            networkCheck = network, eventEndedSignal = new EventEndedSignal(), remoteImageService = new RemoteImageService(),
        };
        c = new Clocked { Service = service, States = service.eventStateModel, Network = network };
        // Listening starts before Init, so an ending announced during Init would be recorded too.
        service.eventEndedSignal.AddListener(c.Ended.Add);
        service.Init(Gymnast.Core.CoroutineFactory.Instance);
        return c;
    }

    /// <summary>
    /// A joined event still counts as available, so the second check expects 1 in both configured
    /// cases; only the panel state differs. Losing the connection overrides all three states.
    /// </summary>
    [Theory]
    [InlineData(true, true, EventDispatch.showCurrent)]
    [InlineData(true, false, EventDispatch.showAvailable)]
    [InlineData(false, false, EventDispatch.noEvents)]
    public void WhatTheEventPanelsShow(bool configured, bool joined, EventDispatch expected)
    {
        using var w = new DataWorld();
        var c = Make(w, configured ? new[] { ("a", Config("a", 10, 12)) } : Array.Empty<(string, string)>(), joined ? new[] { "a" } : Array.Empty<string>());
        Assert.Equal(expected, c.Service.CheckEventState());
        Assert.Equal(configured ? 1 : 0, c.Service.GetAvailableEvents().Count);
        c.Network.Connected = false;
        Assert.Equal(EventDispatch.noInternet, c.Service.CheckEventState());
    }

    [Fact]
    public void AnEndedEventIsAnnouncedOnceAndTheNextOpensAtItsStart()
    {
        using var w = new DataWorld();
        var c = Make(w, new[] { ("a", Config("a", 10, 12)), ("b", Config("b", 13, 15)), ("c", Config("c", 13, 16)) });
        // At 12:30 event "a" is over and the next has not begun. Asking twice shows that the
        // ending is announced by the first call only.
        c.Now = Day.AddHours(12.5);
        Assert.Empty(c.Service.GetAvailableEvents());
        Assert.Empty(c.Service.GetAvailableEvents());
        Assert.Equal(new[] { "a" }, c.Ended);

        // At exactly 13:00 the events are still closed: the start time itself does not count as
        // running.
        c.Now = Day.AddHours(13);
        Assert.Empty(c.Service.GetAvailableEvents());
        c.Now = Day.AddHours(13.5);
        // Two events opening together: the one configured first is offered.
        Assert.Equal("b", Assert.Single(c.Service.GetAvailableEvents()).id);
    }

    /// <summary>
    /// Make stores a score of 50. Giving 40 leaves it alone and logs no update, while 60 replaces
    /// it and is logged.
    /// </summary>
    [Theory]
    [InlineData(40, 50, false)]
    [InlineData(60, 60, true)]
    public void AnEventScoreOnlyRises(int given, int after, bool logged)
    {
        using var w = new DataWorld();
        var c = Make(w, new[] { ("a", Config("a", 10, 12)) }, "a");
        c.Service.UpdateEventScore("a", given);
        Assert.Equal(after, c.States.GetEventScore("a"));
        Assert.Equal(logged, w.Logged("Updated Event:a score:60"));
        // A score for an event the player has not joined is refused with a log line, not an
        // exception.
        c.Service.UpdateEventScore("nope", 70);
        Assert.True(w.Logged("not registered to the event nope"));
    }

    /// <summary>
    /// The event ends at hour 12. Hours -19 and -13.5 leave 31 and 25.5 hours, both cut down to one
    /// whole day. With 23 hours, 5 minutes and 7 seconds left the clock form is used, without
    /// leading zeros. After the end the text is empty.
    /// </summary>
    [Theory]
    [InlineData(11 - 30.0, "D1")]
    [InlineData(11 - 24.5, "D1")]
    [InlineData(12 - (23 + 5 / 60.0 + 7 / 3600.0), "23:5:7")]
    [InlineData(13, "")]
    public void TheTimeLeftIsWrittenInDaysOrAsAClock(double nowHour, string text)
    {
        using var w = new DataWorld();
        var c = Make(w, new[] { ("a", Config("a", -40, 12)) });
        c.Now = Day.AddHours(nowHour);
        Assert.Equal(text, c.Service.TimeUntilEventEndsFormatted("a", "D{0}", "{0}:{1}:{2}"));
    }

    [Fact]
    public void EndedEventsSkipRowsWithoutAnEventAndConcludingOnceRemovesThem()
    {
        using var w = new DataWorld();
        // "ghost" has a state row but no configured event, so it must not turn up among the ended
        // events.
        var c = Make(w, new[] { ("a", Config("a", 1, 2)) }, "a", "ghost");
        Assert.Equal(new[] { "a" }, c.Service.GetEndedEvents().Select(e => e.id));
        var concluded = new List<string>();
        c.States.eventConcludedSignal.AddListener(concluded.Add);
        c.States.SetConcluded("a");
        // The second call changes nothing and only logs, so the signal is heard once.
        c.States.SetConcluded("a");
        Assert.Equal(new[] { "a" }, concluded);
        Assert.True(w.Logged("Event is already concluded : a"));
        Assert.Empty(c.Service.GetEndedEvents());
        // An event without a state row counts as concluded, and its score and bucket read as 0.
        Assert.True(c.States.IsConcluded("never"));
        Assert.Equal((0, 0), (c.States.GetEventScore("never"), c.States.GetPlayerBucket("never")));
    }

    [Fact]
    public void PrizesAreSortedAndUnknownEventsAnswerEmpty()
    {
        using var w = new DataWorld();
        var c = Make(w, new[] { ("a", Config("a", 10, 12, 5, 20, 10)) });
        var model = c.Service.EventConfigModel;
        // From the stored order 5, 20, 10, rank prizes come out rising and progression prizes
        // falling.
        Assert.Equal(new[] { 5, 10, 20 }, model.GetRankPrizes("a").Select(p => p.value));
        Assert.Equal(new[] { 20, 10, 5 }, model.GetProgressionPrizes("a").Select(p => p.value));
        Assert.False(model.EventExists("b"));
        Assert.Empty(model.GetLevels("b"));
        Assert.Equal("", c.Service.GetRandomLevelForEvent("b"));
        // Replaces the random choice by the last index: with two levels n is 2, the index is 1 and
        // the level is "4".
        c.Service.RandomIndex = n => n - 1;
        Assert.Equal("4", c.Service.GetRandomLevelForEvent("a"));
        // Without an event to join the promise is rejected by the time the call returns, so no
        // stepping is needed before reading its error.
        Assert.False(c.Service.RegisterToEvent().IsResolved);
        Assert.NotNull(c.Service.RegisterToEvent().Error);
    }

    [Fact]
    public void NullEntriesOfAServerEventRowAreLeftOutAndTheServiceStillStarts()
    {
        using var w = new DataWorld();
        // The nulls are put in by editing the serialized row, so they reach the models the way a
        // stored server row would.
        var row = System.Text.Json.Nodes.JsonNode.Parse(Config("a", 10, 12, 5))!.AsObject();
        row["levels"] = System.Text.Json.Nodes.JsonNode.Parse("[null,\"3\"]");
        row["rankPrizes"] = System.Text.Json.Nodes.JsonNode.Parse("[null,{\"value\":5}]");
        row["assets"] = System.Text.Json.Nodes.JsonNode.Parse("[null]");
        var c = Make(w, new[] { ("a", row.ToJsonString()) });

        var available = Assert.Single(c.Service.GetAvailableEvents());
        Assert.Single(available.rankPrizes);
        Assert.Equal(new[] { 5 }, c.Service.EventConfigModel.GetRankPrizes("a").Select(p => p.value));
        Assert.Empty(c.Service.EventConfigModel.GetAssets("a"));
        // Once the null is dropped a single level is left, so the random pick can only be "3" and
        // needs no replacement.
        Assert.Equal("3", c.Service.GetRandomLevelForEvent("a"));
    }
}
