using Gymnast.Core.Injection;

namespace Gymnast.Composition;

/// <summary>The application lost focus; nothing dispatches it yet.</summary>
public class FocusLostSignal : Signal
{
}
