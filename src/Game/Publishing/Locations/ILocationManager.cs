using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Shows publishing locations and tells whether they are ready.</summary>
public interface ILocationManager
{
    LocationLoadedSignal locationLoadedSignal { get; set; }

    LocationClosedSignal locationClosedSignal { get; set; }

    bool IsReady(ApplicationLocation location);

    bool IsViewVisible();

    /// <summary>A new popup handle for the location.</summary>
    IPopupHandle Get(ApplicationLocation location);

    /// <summary>Shows the location; the promise always resolves, with success false when nothing opened.</summary>
    IPromise<LocationResult> Show(ApplicationLocation location);
}
