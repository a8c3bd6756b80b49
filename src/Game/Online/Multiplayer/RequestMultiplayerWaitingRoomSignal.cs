using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Asks for the room where invitations are awaited. No command of this game is bound to it; the binding table can bind one.</summary>
public class RequestMultiplayerWaitingRoomSignal : Signal
{
}
