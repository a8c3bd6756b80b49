using Gymnast.Core.Injection;

namespace Gymnast.Core;

/// <summary>The application paused or resumed; nothing dispatches it yet.</summary>
public class OnApplicationPauseSignal : Signal<bool>
{
}
