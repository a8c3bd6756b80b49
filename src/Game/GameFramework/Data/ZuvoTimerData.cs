/*
 * Keeps a countdown as a target moment rather than a running remainder, so nothing has to tick:
 * readers compare the clock with TargetTime on demand. StartTimer sets the target from
 * IntervalTime. Reaching the target changes no state by itself, so the owner calls FinishTimer to
 * stop and count.
 */
using System.Globalization;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>A countdown record on the local date and time of the clock it is given.</summary>
public sealed class ZuvoTimerData : IZuvoTimerData
{
    private readonly FrameTime _clock;

    public ZuvoTimerData(FrameTime clock) => _clock = clock;

    public ZuvoTimerData(FrameTime clock, TimeSpan interval, string notificationText) : this(clock)
    {
        IntervalTime = interval;
        NotificationText = notificationText;
    }

    public bool IsTiming { get; private set; }
    public DateTime TargetTime { get; private set; }
    public TimeSpan IntervalTime { get; private set; }
    public int FinishCount { get; private set; }
    public string NotificationText { get; private set; } = "";

    /// <summary>The interval in the constant time-span form ("00:30:00", "1.02:00:00"); a text that does not parse is ignored.</summary>
    public string IntervalString
    {
        get => IntervalTime.ToString("c", CultureInfo.InvariantCulture);
        set
        {
            if (TimeSpan.TryParseExact(value, "c", CultureInfo.InvariantCulture, out var span)) IntervalTime = span;
        }
    }

    private DateTime Now => _clock.LocalNow;

    /// <summary>
    /// A timer that isn't running counts as reached, so check IsTiming to tell an idle one from a
    /// due one.
    /// </summary>
    public bool IsTargetReached => !IsTiming || Now >= TargetTime;

    public bool StartTimer()
    {
        IsTiming = true;
        TargetTime = Now + IntervalTime;
        return true;
    }

    public void FinishTimer()
    {
        IsTiming = false;
        TargetTime = Now;
        FinishCount++;
    }

    /// <summary>
    /// Makes the timer due but leaves IsTiming and FinishCount as they are; FinishTimer still has
    /// to follow.
    /// </summary>
    public void ReachTargetNow() => TargetTime = Now;

    public void ChangeTarget(DateTime target) => TargetTime = target;

    public void ChangeTarget(TimeSpan span) => TargetTime += span;

    public void ChangeInterval(TimeSpan interval, bool changeTarget)
    {
        // Keeps the start moment: started at 10:00 with 30 minutes, a change to 45 moves the
        // target from 10:30 to 10:45. It must run before IntervalTime is overwritten, as it
        // subtracts the old one.
        if (changeTarget && IsTiming) TargetTime = TargetTime - IntervalTime + interval;
        IntervalTime = interval;
    }

    public void ChangeNotificationText(string text) => NotificationText = text;

    public void ResetFinishCount() => FinishCount = 0;

    /// <summary>Same timing, interval and target; no finishes and no notification text.</summary>
    public ZuvoTimerData Clone() => new(_clock) { IsTiming = IsTiming, IntervalString = IntervalString, TargetTime = TargetTime };
}
