using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Asks for the start of a match. No command of this game is bound to it; the binding table can bind one.</summary>
public class RequestMatchStartSignal : Signal
{
}
