using Gymnast.Core.Injection;

namespace Gymnast.Salon;

/// <summary>Sent when a washing tool has finished the given step; the washing panel moves on.</summary>
public class HairSalonToNextStepSignal : Signal<HairsalonCategory>
{
}
