using System.Numerics;

namespace Gymnast.GameFramework;

/// <summary>How a list's grid is laid out: padding (left, right, top, bottom), cell size and spacing, in pixels.</summary>
public readonly record struct GridInfo(Vector4 padding, Vector2 cellSize, Vector2 spacing);
