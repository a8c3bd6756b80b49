using System.Numerics;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>
/// What each photo-editor category holds: how many items, the template of an item button, how its list is laid out
/// and where its icons and overlay pictures are. Item numbers run from 1; a path is the prefix, "_" and the number.
/// </summary>
public static class CoverCategoryExtensions
{
    public const string ClickButtonTemplate = "normale_clickbutton";
    public const string StickerButtonTemplate = "sticker_button";

    public static int GetCount(this CoverEditCategory category) => category switch
    {
        CoverEditCategory.BG => 6,
        CoverEditCategory.Sticker => 15,
        CoverEditCategory.Dec => 6,
        CoverEditCategory.Cover => 6,
        _ => 0,
    };

    public static string GetItemTemplate(this CoverEditCategory category) => category switch
    {
        CoverEditCategory.Sticker => StickerButtonTemplate,
        CoverEditCategory.BG or CoverEditCategory.Dec or CoverEditCategory.Cover => ClickButtonTemplate,
        _ => "",
    };

    public static GridInfo GetGridInfo(this CoverEditCategory category) => category switch
    {
        CoverEditCategory.BG => new(new RectOffset(40, 0, 50, 50), new Vector2(122, 86), new Vector2(0, 60)),
        CoverEditCategory.Sticker => new(new RectOffset(34, 0, 30, 30), new Vector2(134, 120), new Vector2(0, 50)),
        CoverEditCategory.Dec or CoverEditCategory.Cover => new(new RectOffset(-4, 0, 40, 40), new Vector2(200, 220), new Vector2(0, 10)),
        _ => new(new RectOffset(0, 0, 25, 25), new Vector2(200, 60), new Vector2(0, 40)),
    };

    /// <summary>Whether the category's icons are shown at their own size (stickers) rather than fitted to the cell.</summary>
    public static bool IconNativeSize(this CoverEditCategory category) => category == CoverEditCategory.Sticker;

    public static string GetIconPath(this CoverEditCategory category, int number) => category switch
    {
        CoverEditCategory.BG => Format("icon/", number),
        CoverEditCategory.Sticker => Format("icon/Sticker", number),
        CoverEditCategory.Dec => Format("icon/style", number),
        CoverEditCategory.Cover => Format("icon/cover", number),
        _ => "",
    };

    /// <summary>The full-size picture an item lays over the photo; empty for kinds that lay none.</summary>
    public static string GetPicturePath(this CoverEditCategory category, int number) => category switch
    {
        CoverEditCategory.Dec => Format("Pic/style", number),
        CoverEditCategory.Cover => Format("Pic/cover", number),
        _ => "",
    };

    private static string Format(string prefix, int number) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", prefix, number);
}
