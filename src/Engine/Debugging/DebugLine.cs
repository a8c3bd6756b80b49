using System.Numerics;

namespace Gymnast.Engine;

/// <summary>One line of the debug view, in world space.</summary>
/// <param name="Start">Where the line begins.</param>
/// <param name="End">Where the line ends.</param>
/// <param name="Color">Its colour.</param>
/// <param name="DepthTest">False when the line shows through geometry in front of it.</param>
/// <param name="ExpiresAt">Scaled time from which it is gone.</param>
/// <param name="Frame">The frame it was added in; a line is shown in that frame whatever its duration.</param>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color, bool DepthTest, double ExpiresAt, int Frame);
