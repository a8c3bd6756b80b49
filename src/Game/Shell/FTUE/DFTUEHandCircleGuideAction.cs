using System.Numerics;

namespace Gymnast.Shell;

/// <summary>Puts the hand on the object at the path with a round hole; answers the object's former active state (false when there is none).</summary>
public delegate bool DFTUEHandCircleGuideAction(string path, Vector2 offset);
