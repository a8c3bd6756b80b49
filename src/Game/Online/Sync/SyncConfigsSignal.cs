using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Carries the configuration tables a download changed.</summary>
public class SyncConfigsSignal : Signal<ICollection<string>>
{
}
