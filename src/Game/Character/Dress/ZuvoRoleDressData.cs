using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>
/// What one role wears and the cover-layer rules over it: which worn items come off when new ones go on, which items
/// go back onto regions a change leaves bare, and which items cannot come off while nothing else covers them (those
/// of main categories). It also keeps the worn skinned meshes by object name. Loads nothing.
/// </summary>
public sealed class ZuvoRoleDressData(IReadOnlyDictionary<string, ZuvoDressItemHolder> itemHolders)
{
    private readonly ZuvoSlotTable<ZuvoDressItemModelSet> worn = new();
    private readonly Dictionary<ZuvoDressCoverLayer, ZuvoDressItemHolder> lastCover = [];
    private readonly List<ZuvoDressCoverLayer> lastCoverOrder = [];
    private readonly Dictionary<string, SkinnedMeshRenderer> renderers = new(StringComparer.Ordinal);
    private readonly List<string> keptUnknown = [];
    private readonly HashSet<string> standIns = new(StringComparer.Ordinal);

    public string BoneItemId { get; private set; } = "";

    public List<string> BasicItemIds { get; private set; } = [];

    /// <summary>The remembered cover layers, least recently updated first.</summary>
    public IReadOnlyList<ZuvoDressCoverLayer> LastCoverOrder => lastCoverOrder;

    /// <summary>The main item most recently taken off that had exactly this layer, or null.</summary>
    public ZuvoDressItemHolder? GetLastCoverItem(ZuvoDressCoverLayer layer) => lastCover.GetValueOrDefault(layer);

    public void InitBasicCoverItemDic(string boneItemId, List<string> basicItemIds)
    {
        BoneItemId = boneItemId;
        BasicItemIds = basicItemIds;
        lastCover.Clear();
        lastCoverOrder.Clear();
    }

    private static bool IsMain(ZuvoDressItemHolder item) => item.ParentHolder is ZuvoDressCategoryHolder { isMain: true };

    private ZuvoDressItemHolder? Item(string id) => itemHolders.GetValueOrDefault(id);

    /// <summary>A record of <paramref name="old"/> when the new item conflicts with it: the same item, or a shared layer bit.</summary>
    public static ZuvoDressItemConflictData? GetDressConflictData(ZuvoDressItemHolder newItem, ZuvoDressItemHolder? old)
    {
        if (old is null) return null;
        bool conflict = ReferenceEquals(newItem, old) || (newItem.CoverLayer & old.CoverLayer) != 0;
        return conflict ? new ZuvoDressItemConflictData { itemHolder = old } : null;
    }

    private bool ConflictsWithAny(ZuvoDressItemHolder item, IEnumerable<string> ids) =>
        ids.Any(id => GetDressConflictData(item, Item(id)) is not null);

    /// <summary>Appends the item to the load list when it conflicts with nothing loading or staying.</summary>
    private void TryFillUpDressItem(ZuvoDressItemHolder? item, List<string> load, List<string> keep, bool mainOnly)
    {
        if (item is null || (mainOnly && !IsMain(item))) return;
        if (ConflictsWithAny(item, load) || ConflictsWithAny(item, keep)) return;
        load.Add(item.id);
    }

    /// <summary>Refills from the remembered main items (most recent first, skipping any that are coming off), then the basic items.</summary>
    private void FillUpBared(List<string> load, List<string> keep, ICollection<string>? leaving)
    {
        for (int i = lastCoverOrder.Count - 1; i >= 0; i--)
        {
            var item = lastCover[lastCoverOrder[i]];
            if (leaving is not null && leaving.Contains(item.id)) continue;
            TryFillUpDressItem(item, load, keep, mainOnly: false);
        }
        for (int i = BasicItemIds.Count - 1; i >= 0; i--) TryFillUpDressItem(Item(BasicItemIds[i]), load, keep, mainOnly: true);
    }

    /// <summary>
    /// Prepares putting the requested items on: every worn item sharing a bit with a requested one comes off (the
    /// conflicts); among the requested ones a later one wins over an earlier one it overlaps; bared regions are then
    /// refilled. Answers the ids to load.
    /// </summary>
    public List<string> PrepareAddDressItems(List<string> itemIds, out List<ZuvoDressItemConflictData> conflicts)
    {
        var leaving = new List<(string Id, ZuvoDressItemConflictData Record)>();
        foreach (var id in itemIds)
        {
            if (Item(id) is not { } item)
            {
                EngineConsole.Error($"{nameof(ZuvoRoleDressData)}->PrepareAddDressItems: item [{id}] NOT exists in asset config !");
                continue;
            }
            foreach (var old in worn.Values)
                if (GetDressConflictData(item, old.ItemHolder) is { } record && !leaving.Exists(l => l.Id == old.ItemHolder.id))
                    leaving.Add((old.ItemHolder.id, record));
        }
        var load = new List<string>();
        var keep = worn.Keys.Where(k => !leaving.Exists(l => l.Id == k)).ToList();
        for (int i = itemIds.Count - 1; i >= 0; i--) TryFillUpDressItem(Item(itemIds[i]), load, keep, mainOnly: false);
        FillUpBared(load, keep, null);
        conflicts = leaving.Select(l => l.Record).ToList();
        return load;
    }

    /// <summary>
    /// Prepares taking the items off: non-main items always come off; a main item only when something else now
    /// covers at least one of its bits. Answers the ids to load (the refills).
    /// </summary>
    public List<string> PrepareRemoveDressItems(List<string> itemIds, out List<ZuvoDressItemConflictData> conflicts)
    {
        var leaving = new List<(string Id, ZuvoDressItemConflictData Record)>();
        foreach (var id in itemIds)
        {
            if (leaving.Exists(l => l.Id == id)) continue;
            if (Item(id) is not { } item)
            {
                EngineConsole.Error($"{nameof(ZuvoRoleDressData)}->PrepareRemoveDressItems: item [{id}] NOT exists in asset config !");
                continue;
            }
            leaving.Add((id, new ZuvoDressItemConflictData { itemHolder = item }));
        }
        var load = new List<string>();
        var keep = worn.Keys.Where(k => !leaving.Exists(l => l.Id == k)).ToList();
        FillUpBared(load, keep, leaving.Select(l => l.Id).ToHashSet(StringComparer.Ordinal));
        foreach (var id in itemIds) TryFillUpDressItem(Item(id), load, keep, mainOnly: true);
        foreach (var id in load.Distinct(StringComparer.Ordinal).ToList())
        {
            int at = leaving.FindIndex(l => l.Id == id);
            if (at < 0) continue;
            leaving.RemoveAt(at);
            load.RemoveAll(l => l == id);
        }
        conflicts = leaving.Select(l => l.Record).ToList();
        return load;
    }

    /// <summary>Enters a worn item; each of its renderers now answers for its object name.</summary>
    public void AddDress(ZuvoDressItemModelSet modelSet)
    {
        worn.Set(modelSet.ItemHolder.id, modelSet);
        foreach (var renderer in modelSet.ItemRenderers ?? []) renderers[renderer.SceneObject.Name] = renderer;
    }

    /// <summary>Forgets a worn item: its renderer names go (even when another item shares one), and a main item is remembered under its layer.</summary>
    public void RemoveDress(string itemId)
    {
        if (worn.Get(itemId) is not { } set) return;
        foreach (var renderer in set.ItemRenderers ?? []) renderers.Remove(renderer.SceneObject.Name);
        var item = set.ItemHolder;
        if (IsMain(item))
        {
            var layer = item.CoverLayer;
            lastCoverOrder.Remove(layer);
            lastCoverOrder.Add(layer);
            lastCover[layer] = item;
        }
        worn.Remove(itemId);
    }

    /// <summary>
    /// Takes a recorded dress apart: the ids the asset configuration does not know (a newer build's, the server's)
    /// are kept to be written back with the record, and the known ones are answered. Her defaults then stand in,
    /// first, for the categories that have no known item, so the recorded items win wherever they overlap.
    /// </summary>
    public List<string> TakeRecordedDress(List<string> recorded, IReadOnlyList<string> defaults)
    {
        keptUnknown.Clear();
        standIns.Clear();
        var known = new List<string>();
        foreach (var id in recorded)
        {
            if (Item(id) is null) keptUnknown.Add(id);
            else known.Add(id);
        }
        if (keptUnknown.Count == 0) return known;
        EngineConsole.Warning($"{nameof(ZuvoRoleDressData)}->TakeRecordedDress: items [{string.Join(", ", keptUnknown)}] NOT exist in asset config; kept in the record, defaults worn for their categories");
        var covered = known.Select(id => Item(id)!.ParentHolder?.id ?? "").ToHashSet(StringComparer.Ordinal);
        var start = new List<string>();
        foreach (var id in defaults)
            if (Item(id) is { } item && !covered.Contains(item.ParentHolder?.id ?? "") && standIns.Add(id)) start.Add(id);
        start.AddRange(known);
        return start;
    }

    /// <summary>
    /// The ids to record: the kept unknown ones first (a later known item wins over them where a newer build knows
    /// both), then the worn ones, but for the defaults that only stand in for unknown ones.
    /// </summary>
    public List<string> GetRecordIds()
    {
        var ids = new List<string>(keptUnknown);
        foreach (var id in worn.Keys)
            if (!standIns.Contains(id)) ids.Add(id);
        return ids;
    }

    public ZuvoDressItemModelSet? GetDress(string itemId) => worn.Get(itemId);

    public bool ItemIsDressed(string itemId) => worn.ContainsKey(itemId);

    public List<string> GetAllDressIds() => worn.Keys.ToList();

    public List<ZuvoDressItemModelSet> GetAllDressItems() => worn.Values.ToList();

    public List<string> GetDressIdsByCategory(string categoryId) => GetDressItemsByCategory(categoryId).Select(s => s.ItemHolder.id).ToList();

    public List<ZuvoDressItemModelSet> GetDressItemsByCategory(string categoryId) =>
        worn.Values.Where(s => string.Equals(s.ItemHolder.ParentHolder?.id, categoryId, StringComparison.Ordinal)).ToList();

    public List<ZuvoDressItemModelSet> GetDressItemsByCoverLayer(ZuvoDressCoverLayer layer) =>
        worn.Values.Where(s => (s.ItemHolder.CoverLayer & layer) != 0).ToList();

    public List<string> GetAllNonMainItemIds() =>
        worn.Values.Where(s => s.ItemHolder.ParentHolder is ZuvoDressCategoryHolder { isMain: false }).Select(s => s.ItemHolder.id).ToList();

    /// <summary>Rebuilds the renderer table from the sets; of a repeated name the first renderer wins.</summary>
    public void InitRendererDic(List<ZuvoDressItemModelSet> modelSets)
    {
        renderers.Clear();
        foreach (var set in modelSets)
            foreach (var renderer in set.ItemRenderers ?? []) renderers.TryAdd(renderer.SceneObject.Name, renderer);
    }

    public SkinnedMeshRenderer? GetRenderer(string rendererName) => renderers.GetValueOrDefault(rendererName);
}
