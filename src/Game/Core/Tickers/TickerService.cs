/*
 * Runs each countdown as a coroutine over its own TickerObject, filed by id in one table, with
 * stopwatches in a second. StartTimer launches Countdown, which on each wake-up works out the time
 * left, signals at zero and refreshes the text the getters return. Stopping only sets a flag on
 * the ticker, and the routine ends when it next wakes and sees it. The reward and event methods
 * turn stored dates into remaining seconds and start a one-shot countdown only when some remain.
 */
using System.Collections;
using System.Globalization;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Online;

namespace Gymnast.Core;

/// <summary>
/// Named countdowns that wake once a second of game time and subtract the clock time passed since their last
/// wake-up (the server clock while online, the device clock otherwise), and named stopwatches.
/// </summary>
public class TickerService
{
    public const string EnergyTimerID = "energyTimer";
    public const string RewardTimerID = "rewardTimer";
    private const string RewardConfigId = "gifts";
    private const string RewardTag = "<color=yelow>RewardTimer: ";
    private const string EventTag = "<color=blue>EventTimer: </color>";
    private const string TickerTag = "TickerService";

    private readonly Dictionary<string, TickerObject> _timers = new();
    private readonly Dictionary<string, StopwatchObject> _stopwatches = new();

    [Inject] public ServerTime ServerTime { get; set; } = null!;
    [Inject] public NetworkCheck NetworkCheck { get; set; } = null!;
    [Inject] public IRoutineRunner RoutineRunner { get; set; } = null!;
    [Inject] public TimerLoopCompleteSignal TimerLoopCompleteSignal { get; set; } = null!;
    [Inject] public RewardConfigModel RewardConfigModel { get; set; } = null!;
    [Inject] public RewardStateModel RewardStateModel { get; set; } = null!;
    [Inject] public EventSystemService EventSystemService { get; set; } = null!;
    [Inject] public IConsoleLogger Logger { get; set; } = null!;

    /// <summary>The device's calendar, read while offline.</summary>
    [Inject] public FrameTime Clock { get; set; } = World.Current.Time;

    /// <summary>
    /// StartRewardTimer reads the injected models and clock, so this must run after injection.
    /// </summary>
    [PostConstruct]
    public void SetUp()
    {
        if (MireloSettingsData.Instance.IsRewardSystemEnabled) StartRewardTimer();
    }

    /// <summary>Starts a countdown under the id; an id already counting down is refused (stop it first), and nothing starts.</summary>
    public void StartTimer(float from, string id, bool looping)
    {
        if (_timers.ContainsKey(id))
        {
            Logger.LogWarning(TickerTag, "A timer is already running under " + id + " - not started again");
            return;
        }
        var ticker = new TickerObject();
        ticker.routine = RoutineRunner.StartCoroutine(Countdown(ticker, from, id, looping));
        _timers.Add(id, ticker);
    }

    /// <summary>
    /// The id is free at once, although the old routine lives until its next wake-up; an unknown id
    /// is ignored.
    /// </summary>
    public void StopTimer(string id)
    {
        if (!_timers.Remove(id, out var ticker)) return;
        ticker.stop = true;
    }

    public void StopAllTimers()
    {
        // The flags must be set before the table is cleared, as the routines learn of the stop
        // only through their tickers.
        foreach (var t in _timers.Values) t.stop = true;
        _timers.Clear();
    }

    /// <summary>
    /// The id "any" is reserved for asking whether the table holds some countdown. A one-shot
    /// countdown that reached zero still counts as running until its next wake-up removes it.
    /// </summary>
    public bool IsTimerRunning(string id) => id == "any" ? _timers.Count > 0 : _timers.ContainsKey(id);

    /// <summary>
    /// Without a countdown the text depends on the id: a blank for the reward, "Full" for energy,
    /// "00:00" for others. A ticker whose routine has not yet formatted its text gives an empty
    /// string.
    /// </summary>
    public string TimerCounter(string id)
        => _timers.TryGetValue(id, out var t) ? t.timerCounter : id == RewardTimerID ? " " : id == EnergyTimerID ? "Full" : "00:00";

    /// <summary>
    /// The cast drops the fraction, so 59.9 seconds left reads "59".
    /// </summary>
    public string TimerCounterInSeconds(string id)
        => _timers.TryGetValue(id, out var t) ? ((int)t.timeLeft).ToString(CultureInfo.InvariantCulture)
         : id == RewardTimerID ? " " : id == EnergyTimerID ? "Full" : "0";

    /// <summary>The counter text below a day; otherwise whole days followed by "D left".</summary>
    public string TimeInDays(string id)
    {
        string counter = TimerCounter(id);
        // The part before the colon is whole minutes, never hours: "1500:00" gives 25 hours and so
        // "1D left". Texts such as "Full" parse as 0 and come back unchanged.
        float hours = GetFloat(counter.Split(':')[0]) / 60f;
        if (hours < 24) return counter;
        return ((int)Math.Floor(hours / 24)).ToString(CultureInfo.InvariantCulture) + "D left";
    }

    public float GetFloat(string text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    public void StartRewardTimer()
    {
        if (!MireloSettingsData.Instance.IsRewardSystemEnabled) return;
        Logger.Log("<color=yellow>RewardTimer</color>", "Init");
        if (RewardTimerCooldown() > 0) StartTimer(RewardTimerCooldown(), RewardTimerID, false);
    }

    /// <summary>
    /// Seconds until the next reward: with a delay of 7200 and 1800 seconds since the last one,
    /// 5400 remain. It returns 0 once the delay has passed, and also when the last reward is not in
    /// the past, which matches RewardTimerExpired.
    /// </summary>
    public float RewardTimerCooldown()
    {
        var last = RewardStateModel.GetLastRewardedTime(RewardConfigId);
        double difference = (ServerTime.GetLocalTime() - last).TotalSeconds;
        float delay = GetRewardDelayInSeconds();
        Logger.Log(RewardTag + "Last rewarded date </color> ", last.ToString(CultureInfo.InvariantCulture));
        Logger.Log(RewardTag + "Reward cooldown </color> ", delay.ToString(CultureInfo.InvariantCulture));
        Logger.Log(RewardTag + "Difference in time </color>", difference.ToString(CultureInfo.InvariantCulture));
        if (difference > 0 && difference < delay)
        {
            float left = (float)(delay - difference);
            Logger.Log(RewardTag + "New time </color>", left.ToString(CultureInfo.InvariantCulture));
            return left;
        }
        Logger.Log("<color=yelow> RewardTimer: </color>", "Timer expired");
        return 0;
    }

    public float GetRewardDelayInSeconds()
    {
        var next = RewardConfigModel.GetDelays(RewardConfigId);
        // The index wraps round the list, so with three delays index 4 takes the second one. The
        // list must not be empty, because a remainder by zero throws.
        int value = next[RewardStateModel.NextReward(RewardConfigId).index % next.Count];
        // The long factors keep large day counts from overflowing int; an unlisted delay type
        // gives one second.
        return RewardConfigModel.GetDelayType(RewardConfigId) switch
        {
            DelayType.Hours => value * 3600L,
            DelayType.Days => value * 86400L,
            DelayType.Minutes => value * 60L,
            _ => 1,
        };
    }

    public bool RewardTimerExpired()
    {
        var last = RewardStateModel.GetLastRewardedTime(RewardConfigId);
        double difference = (ServerTime.GetLocalTime() - last).TotalSeconds;
        return difference <= 0 || GetRewardDelayInSeconds() <= difference;
    }

    /// <summary>
    /// The event id doubles as the timer id, so a second start while it counts down is refused by
    /// StartTimer.
    /// </summary>
    public void StartEventTimer(string eventId)
    {
        Logger.Log("<color=blue>EventTimer </color>", "Start");
        float cooldown = EventTimerCooldown(eventId);
        if (cooldown > 0) StartTimer(cooldown, eventId, false);
    }

    public float EventTimerCooldown(string eventId)
    {
        // The end date is converted to local time because it is compared with the server's local
        // time.
        var end = ServerTime.ToLocal(EventSystemService.EventConfigModel.GetEventEndDate(eventId));
        double difference = (end - ServerTime.GetLocalTime()).TotalSeconds;
        Logger.Log(EventTag + " End Event Date", end.ToString(CultureInfo.InvariantCulture));
        Logger.Log(EventTag + " Difference in time", difference.ToString(CultureInfo.InvariantCulture));
        if (difference > 0)
        {
            Logger.Log(EventTag + " New time", difference.ToString(CultureInfo.InvariantCulture));
            return (float)difference;
        }
        Logger.Log(EventTag, "Event " + eventId + " expired!");
        return 0;
    }

    /// <summary>
    /// Unlike StartTimer, a repeated id throws from Add, so stop the earlier stopwatch first.
    /// </summary>
    public void StartStopwatch(string id)
    {
        var watch = new StopwatchObject(id);
        watch.Start();
        _stopwatches.Add(id, watch);
    }

    public string StopwatchCounter(string id)
        => _stopwatches.TryGetValue(id, out var w) ? w.ElapsedSeconds.ToString("0.0", CultureInfo.InvariantCulture) : "-";

    /// <summary>
    /// The entry is dropped with its elapsed time and the counter then reads "-", so read the
    /// result before stopping.
    /// </summary>
    public void StopStopwatch(string id)
    {
        if (_stopwatches.Remove(id, out var w)) w.Stop();
    }

    public bool IsStopwatchRunning(string id) => id == "any" ? _stopwatches.Count > 0 : _stopwatches.ContainsKey(id);

    private DateTime Now()
    {
        var t = NetworkCheck.HasInternetConnection() ? ServerTime.GetLocalTime() : Clock.LocalNow;
        // Cuts the time to whole seconds, because Countdown stores it as text without fractions.
        // Otherwise 5.7 would be stored as 5, and the lost 0.7 would be subtracted again at the
        // next wake-up.
        return new DateTime(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, t.Kind);
    }

    private IEnumerator Countdown(TickerObject ticker, float from, string id, bool looping)
    {
        ticker.timeLeft = from;
        while (true)
        {
            // Checked before the clock is read, so a countdown stopped between wake-ups neither
            // subtracts time nor signals.
            if (ticker.stop)
            {
                ticker.routine = null;
                // Only this countdown's own entry goes: a countdown started again under the id stays.
                if (_timers.TryGetValue(id, out var current) && ReferenceEquals(current, ticker)) _timers.Remove(id);
                yield break;
            }
            var now = Now();
            // "0" marks the first pass, which has no earlier reading to subtract.
            if (ticker.lastSystemTime != "0")
            {
                var last = DateTime.Parse(ticker.lastSystemTime, CultureInfo.InvariantCulture);
                // The whole gap is taken off at once, so a wake-up 40 seconds late still leaves
                // the right time.
                ticker.timeLeft -= (float)(now - last).TotalSeconds;
            }
            ticker.lastSystemTime = now.ToString(CultureInfo.InvariantCulture);
            if (ticker.timeLeft <= 0)
            {
                // Time past zero is not carried over: a looping 60 that wakes after 150 seconds
                // signals once and restarts at 60. A one-shot ticker stays in the table during the
                // signal, so a listener must call StopTimer before reusing the id.
                if (looping) ticker.timeLeft = from;
                else ticker.stop = true;
                TimerLoopCompleteSignal.Dispatch(id);
            }
            ticker.minutes = MathF.Floor(ticker.timeLeft / 60f);
            ticker.seconds = MathF.Ceiling(ticker.timeLeft % 60f);
            // Rounding seconds up can reach 60, which is carried into the minutes: 119.5 gives 1
            // and 60, shown as "2:00".
            if (ticker.seconds == 60f)
            {
                ticker.minutes += 1;
                ticker.seconds = 0;
            }
            ticker.timerCounter = string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", ticker.minutes, ticker.seconds);
            yield return new WaitForSeconds(1f);
        }
    }
}
