namespace Gymnast.Engine;

/// <summary>Waits a number of seconds of scaled game time (for ever while the time scale is 0).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>
    /// Length of the wait. It is read when the wait is yielded, so a routine that waits again and again can keep one
    /// and set a new length before each yield instead of making a new wait each time.
    /// </summary>
    public float Seconds { get; set; }
}
