using Gymnast.Engine;
using Gymnast.Engine.Java;

namespace Gymnast.Publishing;

/// <summary>A callback component of the plug-in layer: it answers only the callback names of its table.</summary>
public abstract class OVPCallbackDelegate : Behaviour, INativeMessageReceiver
{
    private Dictionary<string, Action<string>>? _handlers;

    /// <summary>The callbacks this component takes, by name.</summary>
    protected abstract Dictionary<string, Action<string>> CreateHandlers();

    public bool ReceiveNativeMessage(string method, string? argument)
    {
        _handlers ??= CreateHandlers();
        if (!_handlers.TryGetValue(method, out var handler)) return false;
        handler(argument ?? "");
        return true;
    }

    /// <summary>Raises the facade's ready event from a loaded message; an unreadable one counts as not loaded.</summary>
    protected static void Loaded(OVPAdFacade facade, string text) => facade.RaiseReady(NativeJson.Read<OVPLoadedMessage>(text)?.loaded ?? false);
}
