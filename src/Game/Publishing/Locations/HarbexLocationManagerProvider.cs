/*
 * Turns the publishing SDK's callbacks into the game's promises and signals. Init has to run
 * first: it takes the SDK manager and subscribes to its events, and until then Service is null, so
 * the readiness queries answer false and Show resolves as failed. Show keeps a promise for the
 * location, which the SDK's shown or shown-failed callback settles through OnShown. Loaded and
 * closed callbacks go straight to their signals and leave the promises alone.
 */
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Publishing;

/// <summary>
/// Shows publishing locations through the SDK's location service, one pending show per location, and turns the
/// SDK's location callbacks into the location signals and the music pause.
/// </summary>
public sealed class HarbexLocationManagerProvider : ILocationManager
{
    /// <summary>
    /// Holds an entry only between a request to the SDK and its answer. Keys compare by identity,
    /// which works because NameToEvent keeps one object per name.
    /// </summary>
    private readonly Dictionary<ApplicationLocation, Promise<LocationResult>> locationResultPromises = new();
    private HARBEXMgr? harbexMgr;

#pragma warning disable IDE1006
    [Inject] public ICrashTools crashTools { get; set; } = null!;
    [Inject] public PauseGameMusicSignal pauseGameMusicSignal { get; set; } = null!;
    [Inject] public LocationLoadedSignal locationLoadedSignal { get; set; } = null!;
    [Inject] public LocationShownSignal locationShownSignal { get; set; } = null!;
    [Inject] public LocationClosedSignal locationClosedSignal { get; set; } = null!;
    [Inject] public IInjector injector { get; set; } = null!;
#pragma warning restore IDE1006

    private IHarbexLocationManagerService? Service => harbexMgr?.GetLocationManagerService();

    [PostConstruct]
    public void Init()
    {
        harbexMgr = HARBEXMgr.Instance;
        // The manager is already set here, so readiness queries work even when there is no event
        // system to subscribe to.
        if (HarbexEventSystem.Instance is not { } events) return;
        events.pauseGameMusicEvent += paused => pauseGameMusicSignal.Dispatch(paused);
        events.onLocationLoadedEvent += (name, attributes) => locationLoadedSignal.Dispatch(LocationResult.Parse(name, true, attributes));
        events.onClosedEvent += (name, attributes) => locationClosedSignal.Dispatch(LocationResult.Parse(name, true, attributes));
        events.onShownEvent += (name, attributes) => OnShown(name, true, attributes);
        events.onShownFailedEvent += (name, attributes) => OnShown(name, false, attributes);
    }

    public bool IsReady(ApplicationLocation location) => Service?.IsLocationReady(location.Name) ?? false;

    public bool IsViewVisible() => Service?.IsViewVisible() ?? false;

    public IPopupHandle Get(ApplicationLocation location)
    {
        var handle = injector.GetInstance<IPopupHandle>();
        handle.Location = location;
        return handle;
    }

    public IPromise<LocationResult> Show(ApplicationLocation location)
    {
        string name = location.Name;
        EngineConsole.Log("HarbexLocationManagerProvider.Show for location " + name);
        var promise = new Promise<LocationResult>();
        // A second request while one is pending ends both: the entry goes and both promises
        // resolve with success false, so a third call starts afresh.
        if (locationResultPromises.Remove(location, out var pending))
        {
            pending.Resolve(LocationResult.Failed(location, $"HarbexLocationManagerProvider.Show : Terminate last location [{name}] that was already requested without result"));
            promise.Resolve(LocationResult.Failed(location, $"HarbexLocationManagerProvider.Show : Terminate location [{name}] because last one was already requested without result"));
            return promise;
        }
        if (!IsReady(location))
        {
            promise.Resolve(LocationResult.Failed(location, $"HarbexLocationManagerProvider.Show : location [{name}] not ready"));
            return promise;
        }
        EngineConsole.Log("HarbexLocationManagerProvider : attempting to show " + name);
        // IsReady is true only when a service answered, so null is not expected here.
        var service = Service!;
        service.ReportLocation(name);
        crashTools.AddBreadCrumb("HARBEX.LocationManager.ShowLocation: " + name);
        // Stored before the SDK call, so that a callback raised during it finds its promise.
        locationResultPromises[location] = promise;
        // A return of 0 counts as a failed show and is settled here; attributes of 0 leave both
        // result flags false.
        if (service.Show(name) == 0)
        {
            EngineConsole.Log("HarbexLocationManagerProvider - no source for location:" + name);
            OnShown(name, false, 0);
        }
        return promise;
    }

    private void OnShown(string name, bool success, long attributes)
    {
        // Parse maps the name back to the object Show used as key. A callback for a request that a
        // repeated Show has ended finds no entry and is only logged.
        var result = LocationResult.Parse(name, success, attributes);
        if (!locationResultPromises.Remove(result.location, out var pending))
        {
            EngineConsole.Error($"HarbexLocationManagerProvider.OnShown : location {name} already ended with other reason.");
            return;
        }
        pending.Resolve(result);
    }
}
