namespace Gymnast.Performance;

/// <summary>State of the gym's tap game.</summary>
public enum GYMGameState
{
    None = -1,
    Start = 0,
    /// <summary>Paused.</summary>
    Stop = 1,
    Over = 2,
}
