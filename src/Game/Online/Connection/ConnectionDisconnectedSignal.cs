using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Carries why model sync put its flow on hold, each time it handles a failed request.</summary>
public class ConnectionDisconnectedSignal : Signal<FlowDisconnectReason>
{
}
