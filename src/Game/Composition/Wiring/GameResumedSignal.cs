using Gymnast.Core.Injection;

namespace Gymnast.Composition;

/// <summary>The application resumed, with the seconds away; nothing dispatches it yet.</summary>
public class GameResumedSignal : Signal<float>
{
}
