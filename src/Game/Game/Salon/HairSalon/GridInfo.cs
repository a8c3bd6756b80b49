using System.Numerics;

namespace Gymnast.Game.Salon;

/// <summary>How an item list lays out its cells: padding (left, right, top, bottom), cell size and spacing.</summary>
public readonly record struct GridInfo(Vector4 padding, Vector2 cellSize, Vector2 spacing);
