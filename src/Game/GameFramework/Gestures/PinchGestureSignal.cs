using Gymnast.Core.Injection;
using Gymnast.GameFramework.Fingers;

namespace Gymnast.GameFramework;

/// <summary>Each phase of a pinch (the mouse wheel on a desktop), passed on while gestures are allowed.</summary>
public class PinchGestureSignal : Signal<PinchGesture>
{
}
