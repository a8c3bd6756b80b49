using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

/// <summary>Lays a grid out from a <see cref="GridInfo"/> record.</summary>
public static class ZVGridExtensions
{
    /// <summary>The grid's padding, cell size and spacing become those of the record.</summary>
    public static void SetInfo(this GridLayoutGroup grid, GridInfo info)
    {
        grid.Padding = new RectOffset(info.padding.Left, info.padding.Right, info.padding.Top, info.padding.Bottom);
        grid.CellSize = info.cellSize;
        grid.Spacing = info.spacing;
    }
}
