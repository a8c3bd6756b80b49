namespace Gymnast.Engine;

/// <summary>Waits a number of seconds of scaled game time (for ever while the time scale is 0).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>Length of the wait.</summary>
    public float Seconds { get; }
}
