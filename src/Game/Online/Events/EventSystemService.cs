/*
 * Picks the one configured event that is open by the server clock and carries the player's part in
 * it to and from the server. Init stores the coroutine factory and fills _nextEvents, so it has to
 * run before the queries and requests. The availability queries look at the head of that list and
 * are not plain reads: an ended head is announced and the list rebuilt on the way. The online
 * calls share Send, which gives an OK text to the caller's handler and otherwise rejects the
 * promise.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Util.Text;

namespace Gymnast.Online;

/// <summary>
/// The player's side of live events: which configured event is available now, whether the player takes part,
/// registration, the best score, the two leaderboards, the time left, the ended events and the banners. Server
/// failures of a session go to model sync; every other failure rejects its promise and leaves sync alone.
/// Main thread only.
/// </summary>
public class EventSystemService
{
    private static readonly string Tag = "EventSystemService".Colored(Colors.blue);
    /// <summary>
    /// System.Text.Json skips public fields by default; without this option, data a record keeps in
    /// fields would be left at its default values.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };
    /// <summary>
    /// One list reused by GetCurrentEvents, which clears and refills it, so a caller that keeps the
    /// returned list sees it change on the next call.
    /// </summary>
    private readonly List<EventStateData> _currentEvents = new();
    /// <summary>
    /// The events that had not ended when the list was built, earliest start first. Later
    /// configuration changes show here after PopulateNextEvents runs again.
    /// </summary>
    private List<EventConfigData> _nextEvents = new();
    private ICoroutineFactory _factory = null!;

#pragma warning disable IDE1006
    [Inject] public ServerTime serverTime { get; set; } = null!;
    [Inject] public EventConfigModel EventConfigModel { get; set; } = null!;
    [Inject] public EventStateModel eventStateModel { get; set; } = null!;
    [Inject] public EventConnectionHandler connectionHandler { get; set; } = null!;
    [Inject] public IConsoleLogger logger { get; set; } = EngineConsoleLogger.Default;
    [Inject] public NetworkCheck networkCheck { get; set; } = null!;
    [Inject] public ModelSyncService modelSyncService { get; set; } = null!;
    [Inject] public IGameDB gameDB { get; set; } = null!;
    [Inject] public SyncSharedStateSignal syncSharedStateSignal { get; set; } = null!;
    [Inject] public PlayerInfoService playerInfoService { get; set; } = null!;
    [Inject] public RemoteImageService remoteImageService { get; set; } = null!;
    [Inject] public EventEndedSignal eventEndedSignal { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>Picks a level of an event: a number in [0, count).</summary>
    public Func<int, int> RandomIndex { get; set; } = static count => RandomSource.Range(0, count);

    /// <summary>
    /// Read afresh on each use, so two reads within one method can differ slightly.
    /// </summary>
    private DateTime Now => serverTime.GetLocalTime();

    [PostConstruct]
    public void Init() => Init(GameApplication.Registered ?? (ICoroutineFactory)CoroutineFactory.Instance);

    /// <summary>
    /// The list is filled before the banners are loaded, because the banner step asks
    /// GetAvailableEvents; in the reverse order it would find an empty list and load nothing.
    /// </summary>
    public void Init(ICoroutineFactory factory)
    {
        _factory = factory;
        PopulateNextEvents();
        LoadAvailableEventBannersToCache();
    }

    public void PopulateNextEvents()
        => _nextEvents = EventConfigModel.GetAllConfigs().Where(e => e.endTime > Now).OrderBy(static e => e.startTime).ToList();

    /// <summary>
    /// Gives at most one event. With A from 10:00 to 12:00 and B from 11:00 to 14:00, the answer at
    /// 11:30 is A alone; at 12:30 A is announced as ended, the list is rebuilt and B is returned.
    /// </summary>
    public List<EventConfigData> GetAvailableEvents()
    {
        if (_nextEvents.Count == 0) return new();
        var first = _nextEvents[0];
        if (first.endTime < Now)
        {
            logger.Log(Tag, "Event ended : " + first.id);
            eventEndedSignal.Dispatch(first.id);
            // The rebuild drops events whose end has passed, so the new head needs no second end
            // check.
            PopulateNextEvents();
            if (_nextEvents.Count == 0) return new();
            first = _nextEvents[0];
        }
        // The head has the earliest start, so if it has not begun, none behind it has either.
        return first.startTime < Now ? new List<EventConfigData> { first } : new();
    }

    /// <summary>
    /// Joins the open event with the player's unconcluded rows by id; the result is empty when no
    /// event is open or the player has no such row for it.
    /// </summary>
    public List<EventStateData> GetCurrentEvents()
    {
        var available = GetAvailableEvents();
        _currentEvents.Clear();
        if (available.Count == 0) return _currentEvents;
        var row = eventStateModel.GetUnConcludedEvents().Find(e => e.id == available[0].id);
        if (row is not null) _currentEvents.Add(row);
        return _currentEvents;
    }

    public bool HaveAvailableEvents() => GetAvailableEvents().Count > 0;

    public bool HaveCurrentEvents() => GetCurrentEvents().Count > 0;

    /// <summary>
    /// The order of the tests decides the answer: a joined event is also an available one, so
    /// asking for available events first would hide showCurrent.
    /// </summary>
    public EventDispatch CheckEventState()
    {
        if (!networkCheck.HasInternetConnection()) return EventDispatch.noInternet;
        if (HaveCurrentEvents()) return EventDispatch.showCurrent;
        return HaveAvailableEvents() ? EventDispatch.showAvailable : EventDispatch.noEvents;
    }

    /// <summary>Without an event id nothing can be registered: the promise is rejected at once.</summary>
    public OnlinePromise<EventStateData> RegisterToEvent() => OnlinePromise<EventStateData>.Rejected("No event to register to");

    /// <summary>
    /// Resolves with the row read back from eventStateModel rather than with the server's text, so
    /// a resolved promise means that the model can find the event.
    /// </summary>
    public OnlinePromise<EventStateData> RegisterToEvent(string eventID)
    {
        var promise = new OnlinePromise<EventStateData>();
        Send(RequestType.EventSystemRegistration, eventID, "HandleRegisterToEventResponse (result=", promise, text =>
        {
            // The id has to be a JSON string; a missing id, a number or an unparsable answer gives
            // null and ends in a rejection carrying the server's text.
            string? id = Parse(text)?["id"] is JsonValue v && v.TryGetValue(out string? s) ? s : null;
            if (string.IsNullOrEmpty(id))
            {
                promise.Reject(text);
                return;
            }
            EngineConsole.Log("Saving sharedItem: table=" + EventStateData.TableName + " id=" + id + " data=" + text.SSubstring(200));
            gameDB.SaveSharedState(EventStateData.TableName, id, text);
            syncSharedStateSignal.Dispatch(new List<string> { EventStateData.TableName });
            if (eventStateModel.GetEvent(id) is { } row) promise.Resolve(row);
            else
            {
                logger.LogError(Tag, "HandleRegisterToEventResponse : Could not load new registered event");
                promise.Reject("Could not load event");
            }
        });
        return promise;
    }

    /// <summary>The event's best players with the player's rank; rejected when the request fails.</summary>
    public OnlinePromise<EventLeaderboardData> GetTopLeaderboard(string eventID)
    {
        var promise = new OnlinePromise<EventLeaderboardData>();
        Send(RequestType.GetTopLeaderboardRequest, eventID, "HandleGetTopLeaderboardResponse (result=", promise, text =>
        {
            var entries = Entries(Parse(text)?["topLeaderboard"]);
            if (entries is null)
            {
                promise.Reject(text);
                return;
            }
            string me = playerInfoService.PlayerId;
            // The answer's own rank is not consulted here: it comes from the player's line in the
            // list, and a player outside the list gets -1.
            var mine = entries.Find(e => e.playerId.ToString(CultureInfo.InvariantCulture) == me);
            promise.Resolve(new EventLeaderboardData { leaderboardData = entries, rank = mine?.rank ?? -1 });
        });
        return promise;
    }

    /// <summary>
    /// Unlike the top list, the rank is a field of the answer itself. It must be a whole JSON
    /// number: 5 is accepted, while "5" or 1.5 rejects the promise.
    /// </summary>
    public OnlinePromise<EventLeaderboardData> GetRankAndNeighbours(string eventID)
    {
        var promise = new OnlinePromise<EventLeaderboardData>();
        Send(RequestType.GetRankAndNeighboursRequest, eventID, "HandleGetRankAndNeighboursResponse (result=", promise, text =>
        {
            var answer = Parse(text);
            var entries = Entries(answer?["neighborsLeaderboard"]);
            if (entries is null || answer?["rank"] is not JsonValue r || !r.TryGetValue(out int rank))
            {
                promise.Reject(text);
                return;
            }
            promise.Resolve(new EventLeaderboardData { leaderboardData = entries, rank = rank });
        });
        return promise;
    }

    /// <summary>Raises the player's stored score of the event; a lower score, or an event the player has not joined, changes nothing.</summary>
    public void UpdateEventScore(string eventID, int score)
    {
        if (eventStateModel.GetEvent(eventID) is not { } row)
        {
            logger.LogError(Tag, "UpdateEventScore - not registered to the event " + eventID);
            return;
        }
        // An equal score stops here too, which spares a save: with 120 stored, 90 and 120 change
        // nothing and 150 is written.
        if (row.score >= score) return;
        row.score = score;
        eventStateModel.SaveEvent(row);
        logger.Log(Tag, string.Format(CultureInfo.InvariantCulture, "Updated Event:{0} score:{1}", eventID, score));
    }

    /// <summary>A level of the event; "" (logged) for an event without levels.</summary>
    public string GetRandomLevelForEvent(string eventID)
    {
        var levels = EventConfigModel.GetLevels(eventID);
        // The count is tested first because RandomIndex has no number to pick in an empty range.
        if (levels.Count > 0) return levels[RandomIndex(levels.Count)];
        logger.LogError(Tag, "GetRandomLevelForEvent - the event " + eventID + " has no levels");
        return "";
    }

    /// <summary>
    /// Negative once the event has ended; the formatted variant relies on that to return an empty
    /// text.
    /// </summary>
    public TimeSpan TimeUntilEventEnds(string eventId) => EventConfigModel.GetEventEndDate(eventId) - Now;

    /// <summary>
    /// From 24 hours up, whole days fill {0}: 49.5 hours gives 2. Below that, hours, minutes and
    /// seconds fill {0}, {1} and {2}: 5, 7 and 9 for 05:07:09. The days are passed as text, so a
    /// numeric format such as {0:00} has no effect on them, whereas it does pad the other three.
    /// </summary>
    public string TimeUntilEventEndsFormatted(string eventId, string dailyTimeFormat, string intraDayTimeFormat)
    {
        var left = TimeUntilEventEnds(eventId);
        if (left < TimeSpan.Zero) return "";
        if (left.TotalHours >= 24) return string.Format(CultureInfo.InvariantCulture, dailyTimeFormat, ((int)left.TotalDays).ToString(CultureInfo.InvariantCulture));
        return string.Format(CultureInfo.InvariantCulture, intraDayTimeFormat, left.Hours, left.Minutes, left.Seconds);
    }

    /// <summary>
    /// EventExists is tested first so that an end date is asked only for an event that is still
    /// configured; rows of removed events are left out.
    /// </summary>
    public List<EventStateData> GetEndedEvents()
        => eventStateModel.GetUnConcludedEvents().Where(e => EventConfigModel.EventExists(e.id) && EventConfigModel.GetEventEndDate(e.id) < Now).ToList();

    public void LoadAvailableEventBannersToCache()
    {
        logger.Log(Tag, "Loading available event banners to cache...");
        foreach (var e in GetAvailableEvents())
            foreach (var asset in EventConfigModel.GetAssets(e.id).Where(static a => a.assetType == AssetType.ServerImage))
                remoteImageService.LoadRemoteImage(asset);
    }

    /// <summary>
    /// The one path for server requests. On OK the handler takes over and has to settle the promise
    /// itself; on failure the promise is rejected here with the server's text, after model sync has
    /// heard of a session failure.
    /// </summary>
    private void Send<T>(RequestType type, string eventId, string opening, OnlinePromise<T> promise, Action<string> onOk)
    {
        _factory.StartCoroutine(() => connectionHandler.SendRequest(type, (result, text) =>
        {
            logger.Log(Tag, opening + result + ")\nresponse=" + text.SSubstring(300));
            if (result == RequestResult.Ok)
            {
                onOk(text);
                return;
            }
            if (SessionFailure.Is(result, text)) modelSyncService.HandleErrorResponse(result, text);
            promise.Reject(text);
        }, eventId, null, ""));
    }

    private static JsonObject? Parse(string text) => ServerJson.ParseObject(text);

    /// <summary>
    /// Null means the answer is unusable, and both leaderboard methods turn it into a rejection. A
    /// missing field arrives as a null node and fails the array test.
    /// </summary>
    private static List<LeaderboardPlayerData>? Entries(JsonNode? node)
    {
        if (node is not JsonArray) return null;
        try
        {
            // A null line of the server's list is no player: it is dropped, not passed on.
            return RecordLists.Mended(node.Deserialize<List<LeaderboardPlayerData>>(Json));
        }
        catch (JsonException)
        {
            // A line of the wrong shape ends as null instead of an exception, which would leave
            // the handler before it settled the promise.
            return null;
        }
    }
}
