using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Asks for a quick match with whoever is waiting. No command of this game is bound to it; the binding table can bind one.</summary>
public class RequestMultiplayerQuickMatchSignal : Signal
{
}
