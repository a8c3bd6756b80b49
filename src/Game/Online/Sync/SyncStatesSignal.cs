using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Carries the state names whose stored rows a download replaced.</summary>
public class SyncStatesSignal : Signal<ICollection<string>>
{
}
