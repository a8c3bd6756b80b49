using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Asks for a multiplayer match. No command of this game is bound to it; the binding table can bind one.</summary>
public class RequestMultiplayerMatchSignal : Signal
{
}
