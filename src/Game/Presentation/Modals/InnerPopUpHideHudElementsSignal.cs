using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>Asks for the HUD elements to be hidden (true) or shown again (false) while an inner panel is open.</summary>
public class InnerPopUpHideHudElementsSignal : Signal<bool>
{
}
