using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>A live event was concluded for the player: its id.</summary>
public class EventConcludedSignal : Signal<string>
{
}
