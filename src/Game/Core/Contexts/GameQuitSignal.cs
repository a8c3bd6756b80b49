using Gymnast.Core.Injection;

namespace Gymnast.Core;

/// <summary>Dispatched when the application quits.</summary>
public class GameQuitSignal : Signal
{
}
