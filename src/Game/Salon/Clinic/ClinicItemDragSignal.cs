using Gymnast.Core.Injection;

namespace Gymnast.Salon;

/// <summary>Whether the tools accept drags.</summary>
public class ClinicItemDragSignal : Signal<bool>
{
}
