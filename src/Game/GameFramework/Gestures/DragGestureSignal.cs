using Gymnast.Core.Injection;
using Gymnast.GameFramework.Fingers;

namespace Gymnast.GameFramework;

/// <summary>Each phase of a one-finger drag, passed on while gestures are allowed.</summary>
public class DragGestureSignal : Signal<DragGesture>
{
}
