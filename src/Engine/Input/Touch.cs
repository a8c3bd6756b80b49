using System.Numerics;

namespace Gymnast.Engine;

/// <summary>One touch as seen in the current frame; positions are screen pixels from the bottom-left corner.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
