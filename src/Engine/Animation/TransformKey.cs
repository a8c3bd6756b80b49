using System.Numerics;

namespace Gymnast.Engine;

/// <summary>One key of a transform curve: a time in seconds and a value (x, y, z for vectors; x, y, z, w for rotations).</summary>
public readonly record struct TransformKey(float Time, Vector4 Value);
