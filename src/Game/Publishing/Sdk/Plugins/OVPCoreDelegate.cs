/*
 * Maps the native plug-in's core callback names to OVPCore's raise methods; only the remote-config
 * entry reads its text, handing on null for an empty one and the parsed map otherwise.
 */
namespace Gymnast.Publishing;

/// <summary>The core's own callbacks from the native plug-in.</summary>
public sealed class OVPCoreDelegate : OVPCallbackDelegate
{
    protected override Dictionary<string, Action<string>> CreateHandlers() => new()
    {
        ["OnNewOVPSession"] = _ => OVPCore.RaiseNewSession(),
        ["OnRemoteConfigUpdate"] = t => OVPCore.RaiseRemoteConfigUpdate(t.Length == 0 ? null : NativeJson.DeserializedJsonMessage(t)),
        ["OnPopupShown"] = _ => OVPCore.RaisePopupShown(),
        ["OnPopupClosed"] = _ => OVPCore.RaisePopupClosed(),
    };
}
