namespace Gymnast.Publishing;

/// <summary>
/// What the four ad facades share: readiness from the plug-in, a show with a close continuation (and a variant that
/// also gets the ad's revenue), and a failed show that closes at once.
/// </summary>
public sealed class OVPAdFacade
{
    private readonly OVPNativeService _service;
    private readonly string _showMethod;
    private readonly string _readyMethod;
    private Action<bool>? _continuation;
    private Action<bool, OVPILRDData>? _revenueContinuation;

    internal OVPAdFacade(OVPNativeService service, string showMethod, string readyMethod)
    {
        _service = service;
        _showMethod = showMethod;
        _readyMethod = readyMethod;
    }

    /// <summary>Raised with the plug-in's readiness.</summary>
    public event Action<bool>? ReadyEvent;

    /// <summary>The native readiness; false without a native road.</summary>
    public bool IsReady() => _service.CallBool(_readyMethod);

    /// <summary>Shows at the location; a show the plug-in refuses runs the continuation (with false) at once.</summary>
    public bool Show(string location, Action<bool>? continuation, Action<bool, OVPILRDData>? revenueContinuation = null)
    {
        if (!_service.HasImpl) return false;
        _continuation = continuation;
        _revenueContinuation = revenueContinuation;
        if (_service.CallBool(_showMethod, location)) return true;
        Close(false, null);
        return false;
    }

    /// <summary>Runs the stored continuation once: the revenue variant when there is a record for it, else the plain one.</summary>
    internal void Close(bool result, OVPILRDData? revenue)
    {
        var plain = _continuation;
        var withRevenue = _revenueContinuation;
        _continuation = null;
        _revenueContinuation = null;
        if (withRevenue is not null && revenue is not null) withRevenue(result, revenue);
        else plain?.Invoke(result);
    }

    internal void RaiseReady(bool ready) => ReadyEvent?.Invoke(ready);

    /// <summary>Forgets the listeners and the continuation (tests).</summary>
    internal void Reset()
    {
        ReadyEvent = null;
        _continuation = null;
        _revenueContinuation = null;
    }
}
