/*
 * Lets a holder read a countdown and change its interval or notification text, without starting or
 * finishing it.
 */
namespace Gymnast.GameFramework;

/// <summary>A countdown record.</summary>
public interface IZuvoTimerData
{
    bool IsTiming { get; }
    DateTime TargetTime { get; }
    TimeSpan IntervalTime { get; }
    bool IsTargetReached { get; }
    int FinishCount { get; }
    void ChangeInterval(TimeSpan interval, bool changeTarget);
    void ChangeNotificationText(string text);
}
