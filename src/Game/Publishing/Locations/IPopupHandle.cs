using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Opens one location and reports how the attempt ended and when the location is over.</summary>
public interface IPopupHandle
{
    /// <summary>Fires once the location is over (also right after a failed open).</summary>
    Signal<LocationResult> Closed { get; }

    ApplicationLocation? Location { get; set; }

    string Name { get; }

    /// <summary>Opens the location; one not ready is waited for up to <paramref name="timeout"/> seconds of real time (0 or less: not at all).</summary>
    void Open(float timeout);

    void Open(Action<LocationResult>? resultCallback, float timeout);

    bool IsReady();
}
