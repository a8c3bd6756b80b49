using Gymnast.Core.Injection;
using Gymnast.GameFramework.Fingers;

namespace Gymnast.GameFramework;

/// <summary>A finger leaving the screen, passed on while gestures are allowed.</summary>
public class UpEventSignal : Signal<FingerUpEvent>
{
}
