using System.Globalization;

namespace Gymnast.Online;

/// <summary>Stand-in for the server clock until the online layer lands: the device clock, whole seconds.</summary>
public class ServerTime
{

    /// <summary>The clock read for "now"; the device clock unless a test replaces it.</summary>
    public Func<DateTime> Clock { get; set; } = static () => DateTime.Now;

    public DateTime GetLocalTime() => Truncate(Clock());

    public DateTime ToLocal(string text) => Truncate(DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal));

    public DateTime ToLocal(DateTime date) => Truncate(date);

    private static DateTime Truncate(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, t.Kind);
}
