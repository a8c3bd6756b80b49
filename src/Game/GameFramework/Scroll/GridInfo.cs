using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

/// <summary>How an item list's grid is laid out: padding, cell size and spacing, in pixels.</summary>
public readonly record struct GridInfo(RectOffset padding, Vector2 cellSize, Vector2 spacing)
{
    /// <summary>Lays a grid out with these values.</summary>
    public void ApplyTo(GridLayoutGroup grid) => grid.SetInfo(this);
}
