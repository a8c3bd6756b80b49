using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

/// <summary>Applies a <see cref="GridInfo"/> to a grid layout.</summary>
public static class ZVGridExtensions
{
    public static void SetInfo(this GridLayoutGroup grid, GridInfo info)
    {
        grid.Padding = new RectOffset(info.padding.Left, info.padding.Right, info.padding.Top, info.padding.Bottom);
        grid.CellSize = info.cellSize;
        grid.Spacing = info.spacing;
    }
}
