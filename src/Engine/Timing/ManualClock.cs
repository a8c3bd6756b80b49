namespace Gymnast.Engine;

/// <summary>
/// A clock advanced by hand, for tests and scripted runs. Its calendar starts at the given time (the machine's by
/// default), moves on with every <see cref="Advance"/> and can be set to any date.
/// </summary>
public sealed class ManualClock : IClock
{
    private DateTime wallAtZero;

    /// <summary>A clock whose calendar starts at the machine's time now, in the machine's time zone.</summary>
    public ManualClock() : this(DateTime.UtcNow) { }

    /// <summary>A clock whose calendar starts at <paramref name="wallStart"/> (a local time unless its kind is UTC).</summary>
    public ManualClock(DateTime wallStart, TimeZoneInfo? zone = null)
    {
        LocalZone = zone ?? TimeZoneInfo.Local;
        SetWallTime(wallStart);
    }

    public double Now { get; private set; }

    public DateTime UtcNow => wallAtZero.AddSeconds(Now);

    public TimeZoneInfo LocalZone { get; set; }

    /// <summary>Moves the clock forward.</summary>
    public void Advance(double seconds)
    {
        if (seconds < 0 || double.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), "a clock only moves forward");
        Now += seconds;
    }

    /// <summary>Sets the calendar to <paramref name="time"/> (a local time unless its kind is UTC); the monotonic seconds stay.</summary>
    public void SetWallTime(DateTime time)
    {
        var utc = time.Kind == DateTimeKind.Utc ? time : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(time, DateTimeKind.Unspecified), LocalZone);
        wallAtZero = utc.AddSeconds(-Now);
    }
}
