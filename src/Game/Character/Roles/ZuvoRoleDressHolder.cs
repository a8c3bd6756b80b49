/*
 * Answers what a role can wear, scene by scene: lookups, random single items, random suits and
 * items not yet owned. LinkParent has to run first, because it fills the id table that the by-id
 * queries and the whole-role suits start from. Single picks choose a scene and let it choose the
 * item, while most suits merge the items of several scenes into one table by category and hand it
 * to ZuvoRoleDressQueries with the parent configuration.
 */
using System.Text.Json.Serialization;
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>Which dress items a role may wear in which scene.</summary>
public sealed class ZuvoRoleDressHolder : ZuvoHolderBase
{
#pragma warning disable IDE1006
    /// <summary>
    /// Keeps scenes with a repeated id, so queries that walk this list see them all, while lookups
    /// by id reach just the first.
    /// </summary>
    public List<ZuvoRoleDressSceneHolder> sceneHolders = [];
#pragma warning restore IDE1006

    /// <summary>The scenes by id, built when linked.</summary>
    [JsonIgnore] public Dictionary<string, ZuvoRoleDressSceneHolder> SceneHolderDic { get; private set; } = [];

    /// <summary>
    /// Until this has run the id table is empty: GetSceneHolder finds nothing and a suit over all
    /// scenes has no items to draw from.
    /// </summary>
    public override void LinkParent(ZuvoHolderBase? parentHolder)
    {
        base.LinkParent(parentHolder);
        LinkSubHolders(sceneHolders);
        SceneHolderDic = TableById(sceneHolders); // of a repeated scene id the first answers
    }

    public ZuvoRoleDressSceneHolder? GetSceneHolder(string sceneId) => SceneHolderDic.GetValueOrDefault(sceneId);

    /// <summary>
    /// Tests only that the category key exists, so a scene whose list for it is empty still counts.
    /// </summary>
    public List<ZuvoRoleDressSceneHolder> GetSceneHoldersContainCategory(string categoryId) =>
        sceneHolders.Where(s => s.CategoryItemHolderDic.ContainsKey(categoryId)).ToList();

    public List<ZuvoRoleDressSceneHolder> GetSceneHoldersContainItem(string itemId) =>
        sceneHolders.Where(s => s.GetItemHolder(itemId) is not null).ToList();

    public List<ZuvoRoleDressSceneHolder> GetSceneHoldersContainItem(string categoryId, string itemId) =>
        sceneHolders.Where(s => s.GetItemHolder(categoryId, itemId) is not null).ToList();

    /// <summary>
    /// Null when the parent is of another type; SuitOf passes that null on to the suit query.
    /// </summary>
    private ZuvoAssetConfigHolder? Config => ParentHolder as ZuvoAssetConfigHolder;

    // ---- random picks -------------------------------------------------------------------------------------

    /// <summary>A random item of a uniformly chosen scene; null without scenes.</summary>
    public ZuvoRoleDressItemHolder? GetRandomItemHolder(bool onlyOwned) =>
        sceneHolders.Count == 0 ? null : sceneHolders[RandomSource.Range(0, sceneHolders.Count)].GetRandomItemHolder(onlyOwned);

    /// <summary>A random item of the category, from a uniformly chosen scene that offers it; null when none does.</summary>
    public ZuvoRoleDressItemHolder? GetRandomItemHolder(string categoryId, bool onlyOwned)
    {
        // Filtering first keeps the draw off scenes without the category. Scenes weigh the same
        // whatever they hold: with one hat in the first and nine in the second, each is still
        // drawn half the time. Ownership is left to the drawn scene, and no other scene is tried
        // if it returns null.
        var scenes = GetSceneHoldersContainCategory(categoryId);
        return scenes.Count == 0 ? null : scenes[RandomSource.Range(0, scenes.Count)].GetRandomItemHolder(categoryId, onlyOwned);
    }

    public ZuvoRoleDressItemHolder? GetRandomItemHolder(string sceneId, string categoryId, bool onlyOwned) =>
        GetSceneHolder(sceneId)?.GetRandomItemHolder(categoryId, onlyOwned);

    /// <summary>The items of the listed scenes by category (missing scenes skipped; only the listed categories when some are given).</summary>
    public Dictionary<string, List<ZuvoRoleDressItemHolder>> CollectAllCategoryItemHolders(IEnumerable<string> sceneIds, ICollection<string>? categoryIds = null)
    {
        // Holds lists of its own, so AddRange below never grows a scene's list.
        var table = new Dictionary<string, List<ZuvoRoleDressItemHolder>>(StringComparer.Ordinal);
        foreach (var sceneId in sceneIds)
        {
            if (GetSceneHolder(sceneId) is not { } scene) continue;
            foreach (var (categoryId, items) in scene.CategoryItemHolderDic)
            {
                // A null or empty category list means no filter, which is why the shorter
                // overloads can pass an empty one.
                if (categoryIds is { Count: > 0 } && !categoryIds.Contains(categoryId)) continue;
                if (!table.TryGetValue(categoryId, out var list)) table[categoryId] = list = [];
                // Nothing is deduplicated: two hats in one scene and three in another give five
                // entries, even if they share an id, and a scene id listed twice adds its items
                // twice.
                list.AddRange(items);
            }
        }
        return table;
    }

    /// <summary>
    /// The extract function decides what a suit is made of, so holders and plain ids come from the
    /// same selection.
    /// </summary>
    internal List<T> SuitOf<T>(Dictionary<string, List<ZuvoRoleDressItemHolder>> table, Func<ZuvoRoleDressItemHolder, T> extract, bool onlyOwned) =>
        ZuvoRoleDressQueries.GetRandomSuitItems(table, Config, extract, onlyOwned);

    /// <summary>
    /// The table's keys are distinct, so a repeated scene id contributes its items once.
    /// </summary>
    public List<ZuvoRoleDressItemHolder> GetRandomSuitItemHolders(bool onlyOwned) => GetRandomSuitItemHolders(SceneHolderDic.Keys.ToList(), onlyOwned);

    public List<ZuvoRoleDressItemHolder> GetRandomSuitItemHolders(List<string> sceneIds, bool onlyOwned) => GetRandomSuitItemHolders(sceneIds, [], onlyOwned);

    public List<ZuvoRoleDressItemHolder> GetRandomSuitItemHolders(List<string> sceneIds, List<string> categoryIds, bool onlyOwned) =>
        SuitOf(CollectAllCategoryItemHolders(sceneIds, categoryIds), h => h, onlyOwned);

    /// <summary>A suit from one scene; null when the scene is missing.</summary>
    public List<ZuvoRoleDressItemHolder>? GetRandomSuitItemHolders(string sceneId, bool onlyOwned) => GetSceneHolder(sceneId)?.GetRandomSuitItemHolders(onlyOwned);

    /// <summary>One item of each listed category of one scene, in the list's order; null when the scene is missing.</summary>
    public List<ZuvoRoleDressItemHolder>? GetRandomSuitItemHolders(string sceneId, List<string> categoryIds, bool onlyOwned) =>
        GetSceneHolder(sceneId)?.GetRandomSuitItemHolders(categoryIds, onlyOwned);

    /// <summary>
    /// Makes a draw of its own; the ids need not match a suit of holders fetched separately.
    /// </summary>
    public List<string> GetRandomSuitItemIds(bool onlyOwned) => GetRandomSuitItemIds(SceneHolderDic.Keys.ToList(), onlyOwned);

    public List<string> GetRandomSuitItemIds(List<string> sceneIds, bool onlyOwned) => GetRandomSuitItemIds(sceneIds, [], onlyOwned);

    public List<string> GetRandomSuitItemIds(List<string> sceneIds, List<string> categoryIds, bool onlyOwned) =>
        SuitOf(CollectAllCategoryItemHolders(sceneIds, categoryIds), h => h.id, onlyOwned);

    /// <summary>A suit of item ids from one scene; empty when the scene is missing.</summary>
    public List<string> GetRandomSuitItemIds(string sceneId, bool onlyOwned) => GetRandomSuitItemIds([sceneId], onlyOwned);

    /// <summary>
    /// Goes through the merged table instead of asking the scene as the holder overload does, so an
    /// empty category list here means every category the scene has.
    /// </summary>
    public List<string> GetRandomSuitItemIds(string sceneId, List<string> categoryIds, bool onlyOwned) => GetRandomSuitItemIds([sceneId], categoryIds, onlyOwned);

    // ---- ownership ----------------------------------------------------------------------------------------

    public List<ZuvoRoleDressItemHolder> GetUnOwnedItemHolders(bool containTempOwned) =>
        sceneHolders.SelectMany(s => s.GetUnOwnedItemHolders(containTempOwned) ?? []).ToList();

    /// <summary>
    /// Null tells a missing scene apart from one with nothing left to own; the overload over all
    /// scenes turns a scene's null into no items instead.
    /// </summary>
    public List<ZuvoRoleDressItemHolder>? GetUnOwnedItemHolders(string sceneId, bool containTempOwned) =>
        GetSceneHolder(sceneId)?.GetUnOwnedItemHolders(containTempOwned);

    public List<ZuvoRoleDressItemHolder>? GetUnOwnedItemHolders(string sceneId, List<string>? categoryIds, bool containTempOwned) =>
        GetSceneHolder(sceneId)?.GetUnOwnedItemHolders(categoryIds, containTempOwned);

    /// <summary>
    /// Without categories the answer is null, not every category as in
    /// CollectAllCategoryItemHolders. Otherwise the result is a list, possibly empty, and an item
    /// offered by two scenes can appear twice.
    /// </summary>
    public List<ZuvoRoleDressItemHolder>? GetUnOwnedItemHolders(List<string>? categoryIds, bool containTempOwned) =>
        categoryIds is not { Count: > 0 } ? null : sceneHolders.SelectMany(s => s.GetUnOwnedItemHolders(categoryIds, containTempOwned) ?? []).ToList();

    public override string PrintContent(string indentations) =>
        $"{base.PrintContent(indentations)}\n" + PrintSubHolders("sceneHolders", sceneHolders, indentations + "\t") + indentations;
}
