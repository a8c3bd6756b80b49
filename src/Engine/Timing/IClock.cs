namespace Gymnast.Engine;

/// <summary>A source of real time in seconds; the frame loop reads it once per frame.</summary>
public interface IClock
{
    /// <summary>Seconds since some fixed origin; never goes backwards.</summary>
    double Now { get; }
}
