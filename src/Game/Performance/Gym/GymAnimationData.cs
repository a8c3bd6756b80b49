using Gymnast.Engine;

namespace Gymnast.Performance;

/// <summary>Marks the gym scene's animation holder; it has no behaviour of its own.</summary>
public class GymAnimationData : Behaviour
{
}
