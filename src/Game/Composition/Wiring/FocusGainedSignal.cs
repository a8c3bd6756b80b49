using Gymnast.Core.Injection;

namespace Gymnast.Composition;

/// <summary>The application gained focus; nothing dispatches it yet.</summary>
public class FocusGainedSignal : Signal
{
}
