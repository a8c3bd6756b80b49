using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>A modal window has opened, with its id.</summary>
public class ModalOpenedSignal : Signal<string>
{
}
