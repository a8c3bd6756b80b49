using Gymnast.Core.Injection;

namespace Gymnast.Core;

/// <summary>Dispatched when the application is paused.</summary>
public class GamePausedSignal : Signal
{
}
