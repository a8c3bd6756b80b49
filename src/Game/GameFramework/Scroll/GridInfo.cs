using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

/// <summary>The layout of an item grid: padding, cell size and spacing.</summary>
public readonly record struct GridInfo(RectOffset padding, Vector2 cellSize, Vector2 spacing);
