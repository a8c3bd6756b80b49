using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Game.Styling;

/// <summary>The grid layout of an item list: padding, cell size and spacing.</summary>
public readonly record struct GridInfo(RectOffset padding, Vector2 cellSize, Vector2 spacing)
{
    /// <summary>Lays a grid out with these values.</summary>
    public void ApplyTo(GridLayoutGroup grid)
    {
        grid.Padding = new RectOffset(padding.Left, padding.Right, padding.Top, padding.Bottom);
        grid.CellSize = cellSize;
        grid.Spacing = spacing;
    }
}
