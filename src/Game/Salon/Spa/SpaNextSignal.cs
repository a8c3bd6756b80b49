using Gymnast.Core.Injection;

namespace Gymnast.Salon;

/// <summary>A tool has finished its treatment; the flow moves on from it.</summary>
public class SpaNextSignal : Signal<SpaCategory>
{
}
