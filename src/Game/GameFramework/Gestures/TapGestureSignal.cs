using Gymnast.Core.Injection;
using Gymnast.GameFramework.Fingers;

namespace Gymnast.GameFramework;

/// <summary>A recognised tap, passed on by the finger-gesture controller while gestures are allowed.</summary>
public class TapGestureSignal : Signal<TapGesture>
{
}
