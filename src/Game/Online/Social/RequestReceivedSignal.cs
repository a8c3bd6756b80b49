using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Requests addressed to the player arrived with a sync and wait for them (status Sent).</summary>
public class RequestReceivedSignal : Signal<List<RequestStateData>>
{
}
