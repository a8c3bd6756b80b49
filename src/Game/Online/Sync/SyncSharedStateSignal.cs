using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Carries the shared-state tables a download changed.</summary>
public class SyncSharedStateSignal : Signal<ICollection<string>>
{
}
