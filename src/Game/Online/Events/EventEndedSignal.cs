using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>A live event ended and waits for the player: its id.</summary>
public class EventEndedSignal : Signal<string>
{
}
