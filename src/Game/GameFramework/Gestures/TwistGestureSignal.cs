using Gymnast.Core.Injection;
using Gymnast.GameFramework.Fingers;

namespace Gymnast.GameFramework;

/// <summary>Each phase of a two-finger twist, passed on while gestures are allowed.</summary>
public class TwistGestureSignal : Signal<TwistGesture>
{
}
