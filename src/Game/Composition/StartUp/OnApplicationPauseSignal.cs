using Gymnast.Core.Injection;

namespace Gymnast.Composition;

/// <summary>The application paused or resumed; nothing dispatches it yet.</summary>
public class OnApplicationPauseSignal : Signal<bool>
{
}
