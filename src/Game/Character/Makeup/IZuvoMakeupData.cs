namespace Gymnast.Character;

/// <summary>The makeup content: categories, their items and the material property of each paint layer.</summary>
public interface IZuvoMakeupData
{
    List<ZuvoMakeupCategoryData> GetCategoryList();

    ZuvoMakeupCategoryData? GetCategoryData(ZuvoMakeupCategory category);

    List<ZuvoMakeupItemData>? GetItemList(ZuvoMakeupCategory category);

    /// <summary>The texture property a paint layer paints into; empty for the main texture.</summary>
    string GetMaterialProperty(ZuvoMakeupPaintLayer layer);
}
