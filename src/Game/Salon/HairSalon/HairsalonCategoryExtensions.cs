using Gymnast.GameFramework;
using System.Numerics;

namespace Gymnast.Salon;

/// <summary>What each styling category's item list holds and how it is laid out.</summary>
public static class HairsalonCategoryExtensions
{
    /// <summary>The order the dyes are offered in, by list position.</summary>
    private static readonly int[] DyeOrder = [6, 11, 17, 18, 1, 2, 3, 4, 5, 7, 8, 9, 10, 12, 13, 14, 15, 16, 21, 20, 19];

    /// <summary>The hair shapes of the shape list: 3 to 9.</summary>
    public static readonly IReadOnlyList<int> Shapes = [3, 4, 5, 6, 7, 8, 9];

    private static readonly Gymnast.Engine.UI.RectOffset Padding = new(0, 0, 10, 10);
    private static readonly Vector2 Spacing = new(0, 20);

    public static GridInfo GetGridInfo(this HairsalonCategory category) => new(Padding, category switch
    {
        HairsalonCategory.HairColorAuto or HairsalonCategory.HairColor => new Vector2(86, 126),
        HairsalonCategory.HairDress => new Vector2(146, 160),
        _ => Vector2.Zero,
    }, Spacing);

    public static int GetItemCount(this HairsalonCategory category) => category switch
    {
        HairsalonCategory.HairDress => 9,
        HairsalonCategory.HairColor => 21,
        _ => 0,
    };

    /// <summary>The dye order for the dye list; none for the other categories.</summary>
    public static int[]? GetSortArray(this HairsalonCategory category) => category == HairsalonCategory.HairColor ? (int[])DyeOrder.Clone() : null;
}
