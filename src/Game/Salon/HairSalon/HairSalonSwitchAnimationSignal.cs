using Gymnast.Core.Injection;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// Asks the hair-salon character to play a step; the flag says whether, once a step played once has ended, she may
/// pick her next idle step by herself.
/// </summary>
public class HairSalonSwitchAnimationSignal : Signal<ZVAnimationData, bool>
{
}
