namespace Gymnast.Engine;

/// <summary>
/// The world's one source of time: monotonic seconds the frame loop reads once per frame, and the wall calendar
/// with its time zone, so a test that drives one clock drives both.
/// </summary>
public interface IClock
{
    /// <summary>Seconds since some fixed origin; never goes backwards.</summary>
    double Now { get; }

    /// <summary>The calendar date and time, in UTC; unlike <see cref="Now"/> it may jump (the device's clock was set).</summary>
    DateTime UtcNow { get; }

    /// <summary>The time zone local times are given in.</summary>
    TimeZoneInfo LocalZone { get; }
}
