using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Util.Ids;

namespace Gymnast.Character;

/// <summary>The ownership tests and random picks shared by role dress holders and their scenes.</summary>
public static class ZuvoRoleDressQueries
{
    /// <summary>Free (price below 1), bought, or (when asked) unlocked for the time being.</summary>
    public static bool IsOwned(ZuvoRoleDressItemHolder item, ZuvoDressStateModel? state, bool containTempOwned) =>
        item.price < 1 || state?.IsItemPurchased(item.id) == true || (containTempOwned && state?.IsTempUnlocked(item.id) == true);

    /// <summary>Not yet owned: neither free without a lock nor bought; temporarily unlocked items count only when asked.</summary>
    public static bool IsUnOwned(ZuvoRoleDressItemHolder item, ZuvoDressStateModel? state, bool containTempOwned)
    {
        if ((item.lockType == ZuvoLockType.Non && item.price < 1) || state?.IsItemPurchased(item.id) == true) return false;
        return containTempOwned || state?.IsTempUnlocked(item.id) != true;
    }

    public static List<ZuvoRoleDressItemHolder>? GetOwnedItemHoldersInList(List<ZuvoRoleDressItemHolder>? list, ZuvoDressStateModel? state, bool containTempOwned) =>
        list is not { Count: > 0 } ? null : list.Where(i => IsOwned(i, state, containTempOwned)).ToList();

    public static List<ZuvoRoleDressItemHolder>? GetUnOwnedItemHoldersInList(List<ZuvoRoleDressItemHolder>? list, ZuvoDressStateModel? state, bool containTempOwned) =>
        list is not { Count: > 0 } ? null : list.Where(i => IsUnOwned(i, state, containTempOwned)).ToList();

    internal static ZuvoDressStateModel? State => ZuvoRoot.TryGetInstance<ZuvoDressStateModel>();

    /// <summary>A uniform pick from the list (its owned items only, when asked); null for none.</summary>
    public static ZuvoRoleDressItemHolder? Pick(List<ZuvoRoleDressItemHolder>? list, bool onlyOwned)
    {
        if (onlyOwned) list = GetOwnedItemHoldersInList(list, State, containTempOwned: true);
        return list is { Count: > 0 } ? list[RandomSource.Range(0, list.Count)] : null;
    }

    /// <summary>
    /// A suit over a category table: every main category and each other one with an even chance, visited in a random
    /// order, one uniform pick from each (owned ones only, when asked).
    /// </summary>
    public static List<T> GetRandomSuitItems<T>(Dictionary<string, List<ZuvoRoleDressItemHolder>> table, ZuvoAssetConfigHolder? config, Func<ZuvoRoleDressItemHolder, T> extract, bool onlyOwned)
    {
        var result = new List<T>();
        var categories = config?.GetRandomSuitCategoryIds(table.Keys) ?? [];
        var ids = new ZuvoRandomIdGenerator(categories.Count);
        for (int i = 0; i < categories.Count; i++)
            if (Pick(table[categories[ids.RandomId]], onlyOwned) is { } item) result.Add(extract(item));
        return result;
    }
}
