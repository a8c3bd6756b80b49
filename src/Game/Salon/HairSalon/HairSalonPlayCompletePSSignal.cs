using Gymnast.Core.Injection;

namespace Gymnast.Salon;

/// <summary>Asks to play the completion sparkle of the given step.</summary>
public class HairSalonPlayCompletePSSignal : Signal<HairsalonCategory>
{
}
