using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Asks for a match with invited friends. No command of this game is bound to it; the binding table can bind one.</summary>
public class RequestMultiplayerInviteSignal : Signal
{
}
