namespace Gymnast.Engine;

/// <summary>A clock advanced by hand, for tests and scripted runs.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }

    /// <summary>Moves the clock forward.</summary>
    public void Advance(double seconds)
    {
        if (seconds < 0 || double.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), "a clock only moves forward");
        Now += seconds;
    }
}
