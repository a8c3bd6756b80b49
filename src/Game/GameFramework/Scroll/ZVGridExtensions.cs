using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

/// <summary>Applies a <see cref="GridInfo"/> to a grid layout.</summary>
public static class ZVGridExtensions
{
    public static void SetInfo(this GridLayoutGroup grid, GridInfo info) => info.ApplyTo(grid);
}
