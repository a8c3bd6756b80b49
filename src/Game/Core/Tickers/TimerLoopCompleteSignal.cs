using Gymnast.Core.Injection;

namespace Gymnast.Core;

/// <summary>A countdown reached zero, with its id.</summary>
public class TimerLoopCompleteSignal : Signal<string>
{
}
