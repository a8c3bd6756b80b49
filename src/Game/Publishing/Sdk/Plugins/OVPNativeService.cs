using Gymnast.Engine;
using Gymnast.Engine.Java;

namespace Gymnast.Publishing;

/// <summary>
/// How a plug-in facade reaches its Java object: made on first use, it is the Android road on a phone, a
/// do-nothing road when the build leaves the service out, or nothing at all on a desktop.
/// </summary>
internal sealed class OVPNativeService
{
    private readonly string _facade;
    private readonly string _getter;
    private readonly Func<OvpIncludedServices, bool>? _included;
    private bool _made;

    public OVPNativeService(string facade, string getter, Func<OvpIncludedServices, bool>? included = null)
    {
        _facade = facade;
        _getter = getter;
        _included = included;
    }

    /// <summary>True when there is a road at all (Android or do-nothing).</summary>
    public bool HasImpl { get { Make(); return Kind != ImplKind.None; } }

    /// <summary>True for the Android road.</summary>
    public bool IsNative { get { Make(); return Kind == ImplKind.Android; } }

    private ImplKind Kind { get; set; }

    /// <summary>The facade's Java object on the Android road, or null (logged).</summary>
    public JavaObject? Native()
    {
        if (!IsNative) return null;
        var obj = OVPCore.GetServiceJavaObject(_getter);
        if (obj is null) EngineConsole.Error(_facade + "::AndroidImpl: failed to get native instance.");
        return obj;
    }

    /// <summary>Calls a Java method answering a boolean; false without a Java object or on a failed call.</summary>
    public bool CallBool(string method, params object?[] args) => Call<bool>(method, args);

    /// <summary>Calls a Java method and converts its answer; the default without a Java object or on a failed call.</summary>
    public T? Call<T>(string method, params object?[] args)
    {
        var obj = Native();
        if (obj is null) return default;
        try { return obj.Call<T>(method, args); }
        catch (JavaException e)
        {
            EngineConsole.Error(_facade + "::AndroidImpl: " + method + " failed: " + e.Message);
            return default;
        }
    }

    /// <summary>Calls a Java method whose answer is not used.</summary>
    public void Call(string method, params object?[] args) => Call<object>(method, args);

    private void Make()
    {
        if (_made) return;
        _made = true;
        if (!NativePlatform.IsAndroid)
        {
            EngineConsole.Error(_facade + "::Impl: failed to create native impl");
            Kind = ImplKind.None;
            return;
        }
        var included = OVPCore.IncludedServices;
        Kind = included is not null && _included is not null && !_included(included) ? ImplKind.DoNothing : ImplKind.Android;
    }

    private enum ImplKind { None, DoNothing, Android }
}
