/*
 * Counts seconds from its own construction and asks the system for the calendar on each read.
 */
namespace Gymnast.Engine;

/// <summary>The machine's monotonic clock and its calendar.</summary>
public sealed class SystemClock : IClock
{
    /// <summary>
    /// A Stopwatch ignores changes to the machine's date, so Now does not jump with UtcNow.
    /// </summary>
    private readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();

    public double Now => watch.Elapsed.TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
