using System.Collections;
using System.Text.Json.Serialization;
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>
/// The root of the character asset configuration: one file entry per category, dress scene, role dress set, role
/// body and role. Loading reads the sub-files (JSON only, no models); linking ties every holder to its parent and
/// builds the lookup tables. Roles, bodies and dress sets fall back to the entry "common".
/// </summary>
public sealed class ZuvoAssetConfigHolder : ZuvoAssetHolderBase
{
    public const string CommonId = "common";

#pragma warning disable IDE1006
    public List<ZuvoDressCategoryConfigHolder> categoryConfigHolders = [];
    public List<ZuvoDressSceneConfigHolder> sceneConfigHolders = [];
    public List<ZuvoRoleDressConfigHolder> roleDressConfigHolders = [];
    public List<ZuvoRoleBodyConfigHolder> roleBodyConfigHolders = [];
    public List<ZuvoRoleConfigHolder> roleConfigHolders = [];
#pragma warning restore IDE1006

    [JsonIgnore] public Dictionary<string, ZuvoDressCategoryHolder> CategoryHolderDic { get; private set; } = [];
    [JsonIgnore] public Dictionary<string, ZuvoDressItemHolder> ItemHolderDic { get; private set; } = [];
    [JsonIgnore] public Dictionary<string, ZuvoDressSceneHolder> SceneHolderDic { get; private set; } = [];
    [JsonIgnore] public Dictionary<string, ZuvoRoleDressHolder> RoleDressHolderDic { get; private set; } = [];
    [JsonIgnore] public Dictionary<string, ZuvoRoleBodyHolder> RoleBodyHolderDic { get; private set; } = [];
    [JsonIgnore] public Dictionary<string, ZuvoRoleHolder> RoleHolderDic { get; private set; } = [];

    private IEnumerable<ZuvoAssetHolderBase> FileEntries =>
        categoryConfigHolders.Cast<ZuvoAssetHolderBase>().Concat(sceneConfigHolders).Concat(roleDressConfigHolders).Concat(roleBodyConfigHolders).Concat(roleConfigHolders);

    /// <summary>
    /// Links the tree in the order categories (building the item table), dress scenes, role dress sets, role bodies
    /// and roles, so each finds what it links to complete. Entries whose file did not load are skipped.
    /// </summary>
    public override void LinkParent(ZuvoHolderBase? parentHolder)
    {
        base.LinkParent(parentHolder);
        LinkSubHolders(categoryConfigHolders);
        CategoryHolderDic = new(StringComparer.Ordinal);
        ItemHolderDic = new(StringComparer.Ordinal);
        foreach (var category in Contents(categoryConfigHolders, e => e.AssetEntity))
        {
            category.LinkParent(this);
            CategoryHolderDic[category.id] = category;
            foreach (var (itemId, item) in category.ItemHolderDic)
                if (!ItemHolderDic.TryAdd(itemId, item)) EngineConsole.Error(itemId); // the earlier category keeps the id
        }
        SceneHolderDic = LinkTable(sceneConfigHolders, e => e.AssetEntity);
        RoleDressHolderDic = LinkTable(roleDressConfigHolders, e => e.AssetEntity);
        RoleBodyHolderDic = LinkTable(roleBodyConfigHolders, e => e.AssetEntity);
        RoleHolderDic = LinkTable(roleConfigHolders, e => e.AssetEntity);
    }

    private Dictionary<string, T> LinkTable<TEntry, T>(List<TEntry> entries, Func<TEntry, T?> content) where TEntry : ZuvoAssetHolderBase where T : ZuvoHolderBase
    {
        LinkSubHolders(entries);
        var table = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var holder in Contents(entries, content))
        {
            holder.LinkParent(this);
            table[holder.id] = holder;
        }
        return table;
    }

    private static IEnumerable<T> Contents<TEntry, T>(IEnumerable<TEntry> entries, Func<TEntry, T?> content) where T : class =>
        entries.Select(content).Where(c => c is not null)!;

    protected override void LoadProcess() => LoadSubHolderAssets(FileEntries.ToList());

    protected override IEnumerator LoadAsyncProcess()
    {
        yield return LoadAsyncSubHolderAssets(categoryConfigHolders);
        yield return LoadAsyncSubHolderAssets(sceneConfigHolders);
        yield return LoadAsyncSubHolderAssets(roleDressConfigHolders);
        yield return LoadAsyncSubHolderAssets(roleBodyConfigHolders);
        yield return LoadAsyncSubHolderAssets(roleConfigHolders);
    }

    protected override void UnloadProcess() => UnloadSubHolderAssets(FileEntries.ToList());

    public ZuvoDressCategoryHolder? GetCategoryHolder(string categoryId) => CategoryHolderDic.GetValueOrDefault(categoryId);

    public ZuvoDressItemHolder? GetItemHolder(string categoryId, string itemId) => GetCategoryHolder(categoryId)?.ItemHolderDic.GetValueOrDefault(itemId);

    public ZuvoDressItemHolder? GetItemHolder(string itemId) => ItemHolderDic.GetValueOrDefault(itemId);

    /// <summary>The items of the ids, in their order; an id no item has is logged and left out.</summary>
    public List<ZuvoDressItemHolder> GetItemHolders(IEnumerable<string> itemIds)
    {
        var list = new List<ZuvoDressItemHolder>();
        foreach (var itemId in itemIds)
        {
            if (GetItemHolder(itemId) is { } item) list.Add(item);
            else EngineConsole.Error($"[{nameof(ZuvoAssetConfigHolder)}]->LoadItems: item id [{itemId}] NOT exists !");
        }
        return list;
    }

    public ZuvoRoleDressHolder? GetRoleDressHolder(string dressId) => WithFallback(RoleDressHolderDic, dressId);

    public ZuvoRoleBodyHolder? GetRoleBodyHolder(string bodyId) => WithFallback(RoleBodyHolderDic, bodyId);

    public ZuvoRoleHolder? GetRoleHolder(string roleId) => WithFallback(RoleHolderDic, roleId);

    private static T? WithFallback<T>(Dictionary<string, T> table, string id) where T : class =>
        table.GetValueOrDefault(id) ?? table.GetValueOrDefault(CommonId);

    /// <summary>A random item of a random category; null when there is no category or the chosen one has no items.</summary>
    public ZuvoDressItemHolder? GetRandomItemHolder()
    {
        if (CategoryHolderDic.Count == 0) return null;
        var category = CategoryHolderDic.Values.ElementAt(RandomSource.Range(0, CategoryHolderDic.Count));
        return RandomItem(category);
    }

    public ZuvoDressItemHolder? GetRandomItemHolder(string categoryId) => GetCategoryHolder(categoryId) is { } category ? RandomItem(category) : null;

    private static ZuvoDressItemHolder? RandomItem(ZuvoDressCategoryHolder category) =>
        category.itemHolders.Count == 0 ? null : category.itemHolders[RandomSource.Range(0, category.itemHolders.Count)];

    /// <summary>A random item of the category that the role may wear in the scene (any, or owned ones only).</summary>
    public ZuvoRoleDressItemHolder? GetRoleRandomItemHolder(string roleId, string sceneId, string categoryId, bool onlyOwned) =>
        GetRoleHolder(roleId)?.DressHolder?.GetRandomItemHolder(sceneId, categoryId, onlyOwned);

    /// <summary>The categories a random suit uses: every main one, each other one with an even chance; the order is kept.</summary>
    public List<string> GetRandomSuitCategoryIds(IEnumerable<string> categoryIds) =>
        categoryIds.Where(id => GetCategoryHolder(id) is { isMain: true } || RandomSource.Value <= 0.5f).ToList();

    /// <summary>For authoring tools: reads every sub-file from a folder of the file system.</summary>
    public void LoadSubConfigs(string rootDirectory)
    {
        foreach (var e in categoryConfigHolders) e.LoadFromFile(rootDirectory);
        foreach (var e in sceneConfigHolders) e.LoadFromFile(rootDirectory);
        foreach (var e in roleDressConfigHolders) e.LoadFromFile(rootDirectory);
        foreach (var e in roleBodyConfigHolders) e.LoadFromFile(rootDirectory);
        foreach (var e in roleConfigHolders) e.LoadFromFile(rootDirectory);
    }

    /// <summary>For authoring tools: writes every loaded sub-file to a folder of the file system.</summary>
    public void SaveSubConfigs(string rootDirectory, bool prettyPrint)
    {
        foreach (var e in categoryConfigHolders) e.SaveToFile(rootDirectory, prettyPrint);
        foreach (var e in sceneConfigHolders) e.SaveToFile(rootDirectory, prettyPrint);
        foreach (var e in roleDressConfigHolders) e.SaveToFile(rootDirectory, prettyPrint);
        foreach (var e in roleBodyConfigHolders) e.SaveToFile(rootDirectory, prettyPrint);
        foreach (var e in roleConfigHolders) e.SaveToFile(rootDirectory, prettyPrint);
    }

    public override string PrintContent(string indentations)
    {
        string inner = indentations + "\t";
        return base.PrintContent(indentations) + "\n"
            + PrintSubHolders(nameof(categoryConfigHolders), categoryConfigHolders, inner)
            + PrintSubHolders(nameof(sceneConfigHolders), sceneConfigHolders, inner)
            + PrintSubHolders(nameof(roleDressConfigHolders), roleDressConfigHolders, inner)
            + PrintSubHolders(nameof(roleBodyConfigHolders), roleBodyConfigHolders, inner)
            + PrintSubHolders(nameof(roleConfigHolders), roleConfigHolders, inner) + "\n"
            + PrintSubHolders(nameof(CategoryHolderDic), CategoryHolderDic, inner)
            + PrintSubHolders(nameof(SceneHolderDic), SceneHolderDic, inner)
            + PrintSubHolders(nameof(RoleDressHolderDic), RoleDressHolderDic, inner)
            + PrintSubHolders(nameof(RoleBodyHolderDic), RoleBodyHolderDic, inner)
            + PrintSubHolders(nameof(RoleHolderDic), RoleHolderDic, inner) + indentations;
    }
}
