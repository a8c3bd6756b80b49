using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>A modal window has closed, with its id.</summary>
public class ModalClosedSignal : Signal<string>
{
}
