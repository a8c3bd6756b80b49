using System.Globalization;
using Gymnast.Util.Settings;

namespace Gymnast.Online;

/// <summary>Stand-in for the server clock until the online layer lands: the device clock, whole seconds, local time.</summary>
public class ServerTime
{
    /// <summary>The key-value setting holding the server time saved when the game last went to the background.</summary>
    public const string PersistedKey = "ServerTime";

    /// <summary>The clock read for "now"; the device clock unless a test replaces it.</summary>
    public Func<DateTime> Clock { get; set; } = static () => DateTime.Now;

    public DateTime GetLocalTime() => Truncate(Clock());

    /// <summary>The time a date-and-time text names (ISO 8601 or the general invariant form), as local time.</summary>
    public DateTime ToLocal(string text) => Truncate(DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal).ToLocalTime());

    public DateTime ToLocal(DateTime date) => Truncate(date);

    /// <summary>The time as universal ISO 8601 text with whole seconds and a trailing "Z"; <see cref="ToLocal(string)"/> reads it back.</summary>
    public string ToServerString(DateTime time) => time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    /// <summary>The same calendar date at 06:00, the clock's new-day hour.</summary>
    public DateTime GetDateStart(DateTime time) => time.Date.AddHours(6);

    /// <summary>The server time saved when the game last paused or quit; the minimum date when none was saved or it cannot be read.</summary>
    public DateTime GetPersistedServerTime()
    {
        string text = OVPlayerPrefs.GetValue(PersistedKey, "");
        if (text.Length == 0) return DateTime.MinValue;
        try
        {
            return ToLocal(text);
        }
        catch (FormatException)
        {
            return DateTime.MinValue;
        }
    }

    /// <summary>Asks for the server time again; the stand-in has no server to ask.</summary>
    public void Refresh() { }

    private static DateTime Truncate(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, t.Kind);
}
