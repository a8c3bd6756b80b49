using Gymnast.Core.Injection;

namespace Gymnast.Core;

/// <summary>The application gained focus; nothing dispatches it yet.</summary>
public class FocusGainedSignal : Signal
{
}
