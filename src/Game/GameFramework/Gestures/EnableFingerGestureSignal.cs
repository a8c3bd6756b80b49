using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>Switches the dispatch of gesture signals on (true) or off (false).</summary>
public class EnableFingerGestureSignal : Signal<bool>
{
}
