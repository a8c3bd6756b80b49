namespace Gymnast.Engine;

/// <summary>Waits a number of seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    /// <summary>
    /// Length of the wait. It is read when the wait is yielded, so a routine that waits again and again can keep one
    /// and set a new length before each yield instead of making a new wait each time.
    /// </summary>
    public float Seconds { get; set; }
}
