using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Stand-in for the live-event system until the online layer lands: only its configuration model.</summary>
public class EventSystemService
{
    [Inject] public EventConfigModel EventConfigModel { get; set; } = null!;

    /// <summary>The ids of the ended events that wait for the player; none until the live events land.</summary>
    public virtual IReadOnlyList<string> GetEndedEvents() => Array.Empty<string>();
}
