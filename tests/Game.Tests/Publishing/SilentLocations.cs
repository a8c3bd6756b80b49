/*
 * Stands in for the location manager where a show must stay unanswered: every location is ready,
 * no view is visible, and the promise of a show stays pending.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

/// <summary>An SDK that says every location is ready and then never answers a show.</summary>
internal sealed class SilentLocations : ILocationManager
{
    private readonly IRoutineRunner _runner;

    public SilentLocations(LocationLoadedSignal loaded, LocationClosedSignal closed, IRoutineRunner runner)
    {
        // Both signals are kept for the interface's sake; this class dispatches neither.
        locationLoadedSignal = loaded;
        locationClosedSignal = closed;
        _runner = runner;
    }

    public LocationLoadedSignal locationLoadedSignal { get; set; }

    public LocationClosedSignal locationClosedSignal { get; set; }

    public bool IsReady(ApplicationLocation location) => true;

    public bool IsViewVisible() => false;

    public IPopupHandle Get(ApplicationLocation location) => new PopupHandle { locationManager = this, routineRunner = _runner, Location = location };

    /// <summary>
    /// No reference to the new promise is kept here to settle it, so the caller needs a time-out of
    /// its own.
    /// </summary>
    public IPromise<LocationResult> Show(ApplicationLocation location) => new Promise<LocationResult>();
}
