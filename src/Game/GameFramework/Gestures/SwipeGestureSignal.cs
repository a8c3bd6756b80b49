using Gymnast.Core.Injection;
using Gymnast.GameFramework.Fingers;

namespace Gymnast.GameFramework;

/// <summary>A recognised swipe, passed on while gestures are allowed.</summary>
public class SwipeGestureSignal : Signal<SwipeGesture>
{
}
