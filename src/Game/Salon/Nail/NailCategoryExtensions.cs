using System.Globalization;
using System.Numerics;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// Where every nail item's resources are found, from its category and two small numbers, and how the lists are
/// laid out; the lists themselves are the nail catalogue's (<see cref="NailItemCatalogue"/>).
/// </summary>
public static class NailCategoryExtensions
{
    /// <summary>The categories shown on the bar, in order.</summary>
    public static readonly NailCategory[] BarCategories = [NailCategory.Shape, NailCategory.Polish, NailCategory.Pattern, NailCategory.Ring, NailCategory.Bracelets];

    /// <summary>The category's folder name.</summary>
    public static string Desc(this NailCategory category) => ZVEnum.Get(category, 0);

    public static string GetName(this NailCategory category) => string.Format("NailSalon_{0}", category.Desc()).ToLowerInvariant();

    public static string GetCategorySpritePath(this NailCategory category, bool selected) =>
        string.Format("UI/nail_category/nail_icon_{0}{1}", category.Desc(), selected ? "_xz" : "");

    /// <summary>
    /// The folder an item's pictures live in, as its row of the catalogue says: the pattern list numbers its items by
    /// place, rhinestones after the patterns; the polish list holds colours and stickers, told apart by the row at the
    /// item's place (a place of -1 is a colour).
    /// </summary>
    public static (NailCategory Category, int Texture) Folder(NailCategory category, int texture, int sort)
    {
        var tab = NailItemCatalogue.Current.Tab(category);
        return category switch
        {
            NailCategory.Pattern when texture >= 1 && texture <= tab.Count => (tab[texture - 1].Folder, tab[texture - 1].Number),
            NailCategory.Polish when sort >= 1 && sort <= tab.Count => (tab[sort - 1].Folder, texture),
            _ => (category, texture),
        };
    }

    public static string GetItemSpritePath(this NailCategory category, int texture, int sort)
    {
        var (folder, index) = Folder(category, texture, sort);
        return string.Format(CultureInfo.InvariantCulture, "UI/nail_item/{0}/{0}_{1:D3}", folder.Desc(), index);
    }

    public static string GetItemToolPath(this NailCategory category, int texture, int sort)
    {
        var (folder, index) = Folder(category, texture, sort);
        return string.Format(CultureInfo.InvariantCulture, "UI/nail_item/{0}/{0}_brush_{1:D3}", folder.Desc(), index);
    }

    public static string GetTexturePath(this NailCategory category, int texture, int sort)
    {
        var (folder, index) = Folder(category, texture, sort);
        return string.Format(CultureInfo.InvariantCulture, "nail/{0}/{0}_{1:D3}", folder.Desc(), index);
    }

    /// <summary>The item's 3D model; null for the painted categories, which have none.</summary>
    public static string? GetModelPath(this NailCategory category, int finger, int texture) => category switch
    {
        NailCategory.Bracelets => string.Format(CultureInfo.InvariantCulture, "nail/bracelets/models/bracelets_{0:D3}", texture),
        NailCategory.Ring => string.Format(CultureInfo.InvariantCulture, "nail/ring/models/ring_{0:D3}", texture),
        NailCategory.Shape => string.Format(CultureInfo.InvariantCulture, "nail/shape/nail_{0}_{1:D2}", ShapeLetter(texture), finger),
        _ => null,
    };

    /// <summary>The hidden collider mesh of a nail shape on a finger, whatever the category.</summary>
    public static string GetColliderPath(this NailCategory category, int finger, int texture) =>
        string.Format(CultureInfo.InvariantCulture, "nail/collide/nail_{0}_{1:D2}", ShapeLetter(texture), finger);

    /// <summary>The letter of a shape: a for 1, b for 2, and so on.</summary>
    public static string ShapeLetter(int texture) => Chr(Asc("a") + texture - 1);

    public static string GetButtonTemplate(this NailCategory category) => category switch
    {
        NailCategory.Shape => "UI/button/NailShapeButton",
        NailCategory.Polish or NailCategory.Sticker => "UI/button/NailPolishButton",
        NailCategory.Pattern => "UI/button/NailPatternButton",
        NailCategory.Ring => "UI/button/NailringButton",
        NailCategory.Bracelets => "UI/button/NailAccessoryButton",
        NailCategory.Rhinestone => "UI/button/NailRhinestoneButton",
        _ => "UI/button/NailItemButton",
    };

    /// <summary>The highest texture index of the category's items (0 when it has none): the pattern list's length, the highest sticker number.</summary>
    public static int GetCount(this NailCategory category) => TextureIndices(category).DefaultIfEmpty(0).Max();

    /// <summary>The lowest texture index of the category's items, 1 when it has none.</summary>
    public static int GetStartIndex(this NailCategory category) => TextureIndices(category).DefaultIfEmpty(1).Min();

    /// <summary>The texture indices of the polish list by place (its colours and stickers in turn); null for the other lists.</summary>
    public static int[]? GetSortArray(this NailCategory category) =>
        category == NailCategory.Polish ? NailItemCatalogue.Current.Tab(category).Select(e => e.Number).ToArray() : null;

    /// <summary>The items of a category's list, in order: a tab's rows, or, for stickers and rhinestones, every one by number.</summary>
    public static List<NailItemData> GetItems(this NailCategory category)
    {
        if (category.GetSortArray() is { } order) return order.Select((texture, i) => new NailItemData(category, texture, i + 1)).ToList();
        if (IsTab(category)) return TextureIndices(category).Select((texture, i) => new NailItemData(category, texture, i + 1)).ToList();
        int start = category.GetStartIndex();
        return Enumerable.Range(start, category.GetCount() - start + 1).Select((texture, i) => new NailItemData(category, texture, i + 1)).ToList();
    }

    private static bool IsTab(NailCategory category) => Array.IndexOf(BarCategories, category) >= 0;

    /// <summary>The texture index of each item: a pattern's is its place in its list, every other item's its row's number.</summary>
    private static IEnumerable<int> TextureIndices(NailCategory category)
    {
        var catalogue = NailItemCatalogue.Current;
        if (category == NailCategory.Pattern) return Enumerable.Range(1, catalogue.Tab(category).Count);
        if (IsTab(category)) return catalogue.Tab(category).Select(e => e.Number);
        return BarCategories.SelectMany(catalogue.Tab).Where(e => e.Folder == category).Select(e => e.Number);
    }

    public static string GetRVKey(this NailCategory category, int index) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2:D3}", "nailsalon", category.Desc(), index);

    public static GridInfo GetGridInfo(this NailCategory category) => category switch
    {
        NailCategory.Shape => Grid(148, 15, 25),
        NailCategory.Polish or NailCategory.Sticker => Grid(150, 15, 25),
        NailCategory.Pattern or NailCategory.Rhinestone => Grid(150, 18, 25),
        NailCategory.Ring => Grid(80, 40, 50),
        NailCategory.Bracelets => Grid(130, 25, 50),
        _ => Grid(150, 60, 25),
    };

    private static GridInfo Grid(float height, float spacing, int padding) => new(new Gymnast.Engine.UI.RectOffset(0, 0, padding, padding), new Vector2(195, height), new Vector2(0, spacing));

    /// <summary>The single-byte ASCII code of a one-character text.</summary>
    public static int Asc(string character)
    {
        if (character is not { Length: 1 } || character[0] > 255) throw new ArgumentException("Character is not valid.");
        return character[0];
    }

    /// <summary>The one-character text of an ASCII code from 0 to 255.</summary>
    public static string Chr(int code)
    {
        if (code is < 0 or > 255) throw new ArgumentException("ASCII Code is not valid.");
        return ((char)code).ToString();
    }
}
