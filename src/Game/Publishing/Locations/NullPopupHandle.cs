using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>
/// A popup handle without a publishing SDK. Its open reports a failed result and then its close, at once, so a
/// command waiting on it is released instead of staying retained for the rest of the run.
/// </summary>
public sealed class NullPopupHandle : IPopupHandle
{
    private readonly Signal<LocationResult> _closed = new();

    public Signal<LocationResult> Closed => _closed;

    public ApplicationLocation? Location { get; set; }

    public string Name => "Null Popup";

    public bool IsReady() => false;

    public void Open(float timeout) => Open(null, timeout);

    public void Open(Action<LocationResult>? resultCallback, float timeout)
    {
        EngineConsole.Log("NullPopupHandle.Open");
        var failed = LocationResult.Failed(Location ?? ApplicationLocation.SceneTransitions, "no publishing SDK");
        resultCallback?.Invoke(failed);
        _closed.Dispatch(failed);
    }
}
