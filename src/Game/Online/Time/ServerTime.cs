using System.Globalization;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Util.Settings;

namespace Gymnast.Online;

/// <summary>
/// The game's clock. Once the game server has told the time, "now" is that time plus the scaled game time that has
/// really passed since (so it stands still while the game is paused or its time scale is 0); until then, and
/// whenever no server is configured, it is the device clock. Times are local, in whole seconds; on the wire they
/// are UTC text such as "2020-05-01T10:00:00Z". Main thread only.
/// </summary>
public class ServerTime
{
    /// <summary>The key-value setting of the server time last received, saved on every pause and on quit.</summary>
    public const string PersistedKey = "ServerTime";

    /// <summary>The key-value setting of the whole seconds counted since that server time.</summary>
    public const string TimeDiffKey = "ServerTime_TimeDiff";

    private const string Tag = "ServerTime";
    private const int NewDayHour = 6;

    private DateTime _serverTime = DateTime.MinValue;
    private bool _hasServerTime;
    private double _diffBase;
    private double _countedFrom;

#pragma warning disable IDE1006
    [Inject] public GamePausedSignal gamePausedSignal { get; set; } = null!;
    [Inject] public GameQuitSignal gameQuitSignal { get; set; } = null!;

    /// <summary>Fetches the server time on <see cref="Refresh"/>; model sync registers itself here.</summary>
    public ISyncService? syncService { get; set; }
#pragma warning restore IDE1006

    /// <summary>The device clock; tests replace it.</summary>
    public Func<DateTime> Clock { get; set; } = static () => DateTime.Now;

    /// <summary>Debug offset added to the local time.</summary>
    public TimeSpan SkipTimeForDebug { get; set; }

    /// <summary>True once a server time has been received in this run or restored from an earlier one.</summary>
    public bool HasServerTime => _hasServerTime;

    // Counted to the millisecond, so frame lengths that add up to a whole second are not read as a hair less.
    private TimeSpan TimeDiff => TimeSpan.FromSeconds(Math.Round(_diffBase + Math.Max(0, Time.NowAsDouble - _countedFrom), 3));

    /// <summary>Restores the clock of the last pause when a server is configured, and saves it on every pause and on quit.</summary>
    [PostConstruct]
    public void Init()
    {
        if (ServerAddress.Configured() is not null && ReadPersisted() is var (time, diff))
        {
            _serverTime = time;
            _hasServerTime = true;
            _diffBase = diff;
        }
        _countedFrom = Time.NowAsDouble;
        EngineConsoleLogger.Default.Log(Tag, "Init - Set server time to: " + (_hasServerTime ? Text(_serverTime) : "(none, the device clock runs)") + " Set time diff to: " + (int)_diffBase);
        gamePausedSignal?.AddListener(OnGamePausedOrQuit);
        gameQuitSignal?.AddListener(OnGamePausedOrQuit);
    }

    /// <summary>Takes the server's time; the count of passed time starts again from zero. An unreadable text changes nothing.</summary>
    public void Set(string serverTime)
    {
        if (!TryParse(serverTime, out var time))
        {
            EngineConsoleLogger.Default.LogWarning(Tag, "ServerTime.Set: unreadable server time \"" + AnswerLog.Cut(serverTime, AnswerLog.MaxQuotedValue) + "\" ignored");
            return;
        }
        _serverTime = time;
        _hasServerTime = true;
        _diffBase = 0;
        _countedFrom = Time.NowAsDouble;
        EngineConsoleLogger.Default.Log(Tag, "ServerTime.Set: serverTime=" + Text(_serverTime) + " timeDiff=" + TimeDiff);
    }

    /// <summary>Asks model sync for the server time; its answer arrives through <see cref="Set"/>.</summary>
    public void Refresh() => syncService?.GetServerTime();

    /// <summary>Keeps the passed time counted so far and counts on from now.</summary>
    public void ReCalculateTimeDiffFromServer()
    {
        _diffBase = TimeDiff.TotalSeconds;
        _countedFrom = Time.NowAsDouble;
    }

    public DateTime GetLocalTime() => Truncate((_hasServerTime ? _serverTime + TimeDiff : Clock()) + SkipTimeForDebug);

    /// <summary>The time a server text names, as local time in whole seconds.</summary>
    public DateTime ToLocal(string text) => Truncate(DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal).ToLocalTime());

    public DateTime ToLocal(DateTime date) => Truncate(date);

    /// <summary>The local time as the server's UTC text; <see cref="ToLocal(string)"/> reads it back.</summary>
    public string ToServerString(DateTime time) => Truncate(time).ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    public string GetAsServerString() => ToServerString(GetLocalTime());

    /// <summary>The same calendar date at 06:00, the hour a new day starts.</summary>
    public DateTime GetDateStart(DateTime time) => new(time.Year, time.Month, time.Day, NewDayHour, 0, 0);

    public string GetTodayStart() => ToServerString(GetDateStart(GetLocalTime()));

    /// <summary>The same calendar date at noon.</summary>
    public DateTime TruncateTime(DateTime time) => new(time.Year, time.Month, time.Day, 12, 0, 0);

    /// <summary>True when more than one day lies between today's start and the stored day start, or exactly one and it is past 06:59.</summary>
    public bool IsNewDay(string lastDayStart)
    {
        var last = ToLocal(lastDayStart);
        var now = GetLocalTime();
        int days = (int)(GetDateStart(now) - last).TotalDays;
        return days > 1 || (days == 1 && now.Hour > NewDayHour);
    }

    /// <summary>The clock as it stood at the last pause or quit; the minimum date when none was saved or it cannot be read.</summary>
    public DateTime GetPersistedServerTime()
        => ReadPersisted() is var (time, diff) ? Truncate(time.AddSeconds(diff)) : DateTime.MinValue;

    private void OnGamePausedOrQuit()
    {
        var time = _hasServerTime ? _serverTime : Truncate(Clock());
        int seconds = _hasServerTime ? (int)TimeDiff.TotalSeconds : 0;
        EngineConsoleLogger.Default.Log(Tag, "OnGamePaused - Saving Server Time " + Text(time) + " ,time difference: " + seconds);
        OVPlayerPrefs.SetValue(PersistedKey, ToServerString(time));
        OVPlayerPrefs.SetValue(TimeDiffKey, seconds);
        OVPlayerPrefs.Save();
    }

    private (DateTime Time, int Diff)? ReadPersisted()
    {
        string text = OVPlayerPrefs.GetValue(PersistedKey, "");
        if (text.Length == 0 || !TryParse(text, out var time)) return null;
        return (time, OVPlayerPrefs.GetValue(TimeDiffKey, 0));
    }

    private bool TryParse(string? text, out DateTime time)
    {
        time = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc)) return false;
        // Year 1 is no time a server would send; it is what an empty clock printed.
        if (utc.Year < 2) return false;
        time = Truncate(utc.ToLocalTime());
        return true;
    }

    private static string Text(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static DateTime Truncate(DateTime t) => new(t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second);
}
