using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Locations without a publishing SDK: none is ready, and a handle reports a failed open and its close at once.</summary>
public class NullLocations : ILocationManager
{
    private readonly Promise<LocationResult> _never = new();

#pragma warning disable IDE1006
    [Inject] public LocationLoadedSignal locationLoadedSignal { get; set; } = new();
    [Inject] public LocationClosedSignal locationClosedSignal { get; set; } = new();
#pragma warning restore IDE1006

    public bool IsReady(ApplicationLocation location) => false;

    public bool IsViewVisible() => false;

    public IPopupHandle Get(ApplicationLocation location) => new NullPopupHandle();

    /// <summary>A promise that never settles: nothing is ever shown.</summary>
    public IPromise<LocationResult> Show(ApplicationLocation location) => _never;
}
