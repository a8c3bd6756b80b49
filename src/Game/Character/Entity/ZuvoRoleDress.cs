/*
 * Loads a role's skeleton, then dresses it by moving the skinned meshes of loaded item models onto
 * that skeleton. Init starts a chain of callbacks: skeleton, bone table, first outfit, then
 * IsReady. Later adds and removals follow one path: ZuvoRoleDressData names what to load and what
 * conflicts, the loader answers with models, and AddDressModelSets removes, adds and records.
 * DressIsLoading guards the stretch from request to answer, so requests do not overlap. Worn items
 * live in data, while dress objects are kept apart and take no part in the rules or the record.
 */
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Character;

/// <summary>
/// Everything a role wears: the skeleton model, loaded once, and the items, each loaded as fresh models whose skinned
/// meshes move onto the one skeleton (their bones found by name) while the models' own bones go. The cover-layer
/// rules decide what comes off and what goes back on; a recording role writes what it wears after every change.
/// </summary>
public class ZuvoRoleDress : ZuvoRoleUnitBase, IZuvoRoleBodyProvider
{
    private readonly Dictionary<string, Transform> bones = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> dressObjects = new(StringComparer.Ordinal);
    private ZuvoDressItemLoader? loader;
    private ZuvoRoleDressData? data;
    private Transform? rootBone;

    public ZuvoRoleDressHolder? DressHolder { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>True while an add, remove or reset is being loaded and applied; requests meanwhile are ignored.</summary>
    public bool DressIsLoading { get; private set; }

#pragma warning disable IDE1006
    [Inject] public ZuvoDressStateModel? dressStateModel { get; set; }
#pragma warning restore IDE1006

    public event Action<SkinnedMeshRenderer, bool>? OnRendererChanged;

    /// <summary>The cover-layer bookkeeping; null before the dress holder was found.</summary>
    public ZuvoRoleDressData? DressData => data;

    private string Prefix => $"[{Name}<{GetType().Name}>]";

    public override void Init(ZuvoRoleEntity owner)
    {
        base.Init(owner);
        DressHolder = owner.RoleHolder?.DressHolder;
        if (DressHolder is null)
        {
            EngineConsole.Error($"{Prefix}->Init: dress holder NOT exists!");
            return;
        }
        var config = DressHolder.ParentHolder as ZuvoAssetConfigHolder;
        data = new ZuvoRoleDressData(config?.ItemHolderDic ?? []);
        // LoadSkeleton reads the bone item and basic items back from data, so this precedes it.
        // RoleHolder cannot be null here, because DressHolder was read through it.
        data.InitBasicCoverItemDic(owner.RoleHolder!.boneItemId, owner.RoleHolder.basicItemIds);
        dressStateModel ??= ZuvoRoot.TryGetInstance<ZuvoDressStateModel>();
        loader = ZuvoLoad.GetOrAddComponent<ZuvoDressItemLoader>(SceneObject);
        // The loader gets its asset control before the first load: one already set stays, then the
        // role control's, then the root's instance.
        loader.dressHolderControl ??= owner.roleControl?.assetControl ?? ZuvoRoot.TryGetInstance<ZuvoAssetControl>();
        LoadSkeleton(owner);
    }

    private void LoadSkeleton(ZuvoRoleEntity owner)
    {
        loader!.LoadItemDict([data!.BoneItemId], answer =>
        {
            if (answer.Count == 0 || answer.First().Value is not { Count: > 0 } models) return;
            InitBoneDic(models[0].Transform);
            // A recorded dress with at least one item wins over the basic items, and
            // TakeRecordedDress also receives the default outfit. An empty or missing record leads
            // to the basic items.
            var start = GetRecordDressItems(owner) is { Count: > 0 } recorded ? data.TakeRecordedDress(recorded, DefaultItems(owner)) : new List<string>(data.BasicItemIds);
            AddDressItem(start, sets =>
            {
                // IsReady is set last because ZuvoRoleEntity waits on it before it adds the body,
                // which looks up bones and renderers by name straight away.
                data.InitRendererDic(sets);
                IsReady = true;
            });
        });
    }

    private List<string>? GetRecordDressItems(ZuvoRoleEntity owner) =>
        owner.IsDressRecordActive ? dressStateModel?.GetRoleDressItems(owner.DressRecordKey) : null;

    /// <summary>The outfit the role starts the game in, or none when the game does not give her one.</summary>
    private static IReadOnlyList<string> DefaultItems(ZuvoRoleEntity owner)
    {
        if (ZuvoRoot.TryGetInstance<Shell.GameGlobalData>() is not { } global || owner.RoleHolder?.id is not { } roleId) return [];
        foreach (var (role, configId) in global.m_RoleIDDic)
            if (configId == roleId) return global.GetRolesOriginDress(role);
        return [];
    }

    /// <summary>Every transform of the skeleton by name, the root first then depth-first; of a repeated name the first stays.</summary>
    public void InitBoneDic(Transform root)
    {
        rootBone = root;
        bones.Clear();
        foreach (var t in root.SceneObject.GetComponentsInChildren<Transform>(includeInactive: false))
        {
            string name = t.SceneObject.Name;
            if (!bones.TryAdd(name, t)) EngineConsole.Error($"{Prefix}->InitBoneDic: duplicate bone [{name}] in {root.SceneObject.Name}");
        }
    }

    /// <summary>
    /// Puts on the ids not yet worn. A call during a load, or before Init has built data and
    /// loader, returns without invoking endAction. For ids a and b with a already worn, only b goes
    /// to PrepareAddDressItems; endAction then gets a's set first, followed by the sets of the
    /// loaded ids that ended up worn.
    /// </summary>
    public void AddDressItem(List<string> itemIds, Action<List<ZuvoDressItemModelSet>>? endAction)
    {
        if (DressIsLoading || data is null || loader is null) return;
        var result = new List<ZuvoDressItemModelSet>();
        var toAdd = new List<string>();
        foreach (var id in itemIds)
        {
            if (data.GetDress(id) is { } worn) result.Add(worn);
            else toAdd.Add(id);
        }
        if (toAdd.Count == 0)
        {
            endAction?.Invoke(result);
            return;
        }
        DressIsLoading = true;
        var load = data.PrepareAddDressItems(toAdd, out var conflicts);
        loader.LoadItemDict(load, answer =>
        {
            // The finally clears the flag even if applying throws, as a flag left set would block
            // later requests. It is cleared before endAction runs, so that callback can request
            // the next change itself.
            try { AddDressModelSets(answer, conflicts); }
            finally { DressIsLoading = false; }
            if (endAction is null) return;
            foreach (var id in load)
                if (data.GetDress(id) is { } set) result.Add(set);
            endAction(result);
        });
    }

    public void AddDressItem(string itemId, Action<ZuvoDressItemModelSet?>? endAction) =>
        AddDressItem([itemId], sets => endAction?.Invoke(sets.Count > 0 ? sets[0] : null));

    /// <summary>
    /// Takes off the ids that are worn and puts on whatever PrepareRemoveDressItems asks for in
    /// exchange. With such refills the work waits for the loader; without them the conflicts are
    /// applied at once and endAction runs before the method returns. Ids that are not worn are
    /// dropped, and if none remain endAction still runs.
    /// </summary>
    public void RemoveDressItem(List<string> itemIds, Action? endAction)
    {
        if (DressIsLoading || data is null || loader is null) return;
        var worn = itemIds.Where(data.ItemIsDressed).ToList();
        if (worn.Count > 0)
        {
            var load = data.PrepareRemoveDressItems(worn, out var conflicts);
            if (load.Count > 0)
            {
                DressIsLoading = true;
                loader.LoadItemDict(load, answer =>
                {
                    try { AddDressModelSets(answer, conflicts); }
                    finally { DressIsLoading = false; }
                    endAction?.Invoke();
                });
                return;
            }
            AddDressModelSets([], conflicts);
        }
        endAction?.Invoke();
    }

    public void RemoveDressItem(string itemId, Action? endAction) => RemoveDressItem([itemId], endAction);

    /// <summary>
    /// Goes through the cover-layer rules like a removal by id, so other items may be put on in
    /// place of those taken off.
    /// </summary>
    public void RemoveDressItemByCategory(string categoryId) => RemoveDressItem(GetDressIdsByCategory(categoryId), null);

    /// <summary>Reloads the worn items among the ids with fresh models; no cover-layer rules run.</summary>
    public void ResetDressItem(List<string> itemIds, Action<List<ZuvoDressItemHolder>>? endAction)
    {
        if (DressIsLoading || data is null || loader is null) return;
        var holders = itemIds.Select(data.GetDress).OfType<ZuvoDressItemModelSet>().Select(s => s.ItemHolder).ToList();
        DressIsLoading = true;
        loader.LoadItemDict(holders, answer =>
        {
            try
            {
                // Old models go only for items the answer contains, so an item missing from it
                // keeps its present ones. Removal comes first because sets are found by item id,
                // which the old and new set share.
                foreach (var holder in answer.Keys) RemoveDressModelSet(holder.id);
                AddDressModelSets(answer, []);
            }
            finally { DressIsLoading = false; }
            endAction?.Invoke(holders);
        });
    }

    public void ResetDressItem(string itemId, Action<ZuvoDressItemHolder?>? endAction) =>
        ResetDressItem([itemId], holders => endAction?.Invoke(holders.Count > 0 ? holders[0] : null));

    /// <summary>Takes the conflicting items off, puts the answer's items on, records the dress and frees unused assets.</summary>
    private void AddDressModelSets(Dictionary<ZuvoDressItemHolder, List<SceneObject>> answer, List<ZuvoDressItemConflictData> conflicts)
    {
        // Removing first lets listeners that key meshes by name, such as ZuvoRoleBody, drop the
        // old mesh before a new one of the same name arrives; in the other order the late removal
        // would clear the new entry. Recording follows both steps, so it sees the finished outfit.
        foreach (var conflict in conflicts) PorcessConflictData(conflict);
        foreach (var (holder, models) in answer) AddDressModelSet(holder, models);
        RecordDressItems();
        Resources.UnloadUnusedAssets();
    }

    private void RecordDressItems()
    {
        if (Owner is { IsDressRecordActive: true } owner && data is not null)
            dressStateModel?.UpdateRoleDressItems(owner.DressRecordKey, data.GetRecordIds());
    }

    private void PorcessConflictData(ZuvoDressItemConflictData conflict)
    {
        if (conflict.itemHolder is { } holder) RemoveDressModelSet(holder.id);
    }

    /// <summary>
    /// Turns the loaded models of one item into a single set. Each model is rebound first, as the
    /// names of its own bones link its meshes to the skeleton. The meshes must then move to the
    /// root bone before the model is destroyed, or they would go with it. Listeners run before the
    /// set is entered in data, so they should rely on the renderer they are given.
    /// </summary>
    private void AddDressModelSet(ZuvoDressItemHolder holder, List<SceneObject> models)
    {
        var set = new ZuvoDressItemModelSet(holder) { ItemRenderers = [] };
        foreach (var model in models)
        {
            RebindModelBone(model);
            foreach (var smr in model.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
            {
                smr.Transform.SetParent(rootBone, worldPositionStays: false);
                if (rootBone is not null) smr.SceneObject.Layer = rootBone.SceneObject.Layer;
                set.ItemRenderers.Add(smr);
                TellRendererChanged(smr, true);
            }
            Destroy(model);
        }
        data!.AddDress(set);
    }

    /// <summary>Tells every listener; one that fails is logged and neither stops the others nor the change.</summary>
    private void TellRendererChanged(SkinnedMeshRenderer smr, bool added)
    {
        if (OnRendererChanged is not { } listeners) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try { ((Action<SkinnedMeshRenderer, bool>)listener)(smr, added); }
            catch (Exception e) { EngineConsole.Exception(e); }
        }
    }

    /// <summary>
    /// Does nothing for an item that is not worn. Listeners hear of each mesh before it is
    /// destroyed, and the set leaves data last.
    /// </summary>
    private void RemoveDressModelSet(string itemId)
    {
        if (data?.GetDress(itemId) is not { } set) return;
        foreach (var smr in set.ItemRenderers ?? [])
        {
            TellRendererChanged(smr, false);
            Destroy(smr.SceneObject);
        }
        data.RemoveDress(itemId);
    }

    /// <summary>
    /// Makes the model's skinned meshes follow the role's skeleton (bones by name) and flattens the model to them;
    /// its other children, such as its own copy of the skeleton, go.
    /// </summary>
    public void RebindModelBone(SceneObject model)
    {
        var smrs = model.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: false);
        if (smrs.Count == 0) EngineConsole.Error($"{Prefix}->RebindModelBone: missing smrs for model {model.Name}");
        foreach (var smr in smrs)
        {
            RebindSmrBone(smr);
            smr.Transform.SetParent(model.Transform, worldPositionStays: false);
        }
        // Walks a copy, since destroying children may change the collection. The rebound meshes
        // are direct children by now.
        foreach (var child in model.Transform.Children.ToList())
            if (child.SceneObject.GetComponent<SkinnedMeshRenderer>() is null) Destroy(child.SceneObject);
    }

    private void RebindSmrBone(SkinnedMeshRenderer smr)
    {
        // The new array keeps the length and order of the old, because a mesh's vertex weights
        // refer to bones by index. For bones hip and knee on a skeleton with only hip the result
        // is [hip, null], with one error logged for knee.
        var rebound = new Transform?[smr.Bones.Length];
        for (int i = 0; i < rebound.Length; i++)
        {
            string name = smr.Bones[i]?.SceneObject.Name ?? "";
            if (bones.TryGetValue(name, out var bone)) rebound[i] = bone;
            else EngineConsole.Error($"{Prefix}->RebindSmrBone: missing bone [{name}] for {smr.SceneObject.Name}");
        }
        smr.Bones = rebound;
        // The mesh's own root is matched by name too; with no root or no match the skeleton's root
        // stands in.
        smr.RootBone = smr.RootBone is { } root && bones.TryGetValue(root.SceneObject.Name, out var named) ? named : rootBone;
        smr.UpdateWhenOffscreen = true;
    }

    public Transform? GetBone(string boneName) => bones.GetValueOrDefault(boneName);

    public SkinnedMeshRenderer? GetRenderer(string rendererName) => data?.GetRenderer(rendererName);

    public ZuvoRoleDressSceneHolder? GetDressSceneHolder(string sceneId) => DressHolder?.GetSceneHolder(sceneId);

    public bool ItemIsDressed(string itemId) => data?.ItemIsDressed(itemId) ?? false;

    public ZuvoDressItemModelSet? GetDressItem(string itemId) => data?.GetDress(itemId);

    public List<ZuvoDressItemModelSet> GetAllDressItems() => data?.GetAllDressItems() ?? [];

    public List<string> GetAllDressIds() => data?.GetAllDressIds() ?? [];

    public List<string> GetDressIdsByCategory(string categoryId) => data?.GetDressIdsByCategory(categoryId) ?? [];

    public List<ZuvoDressItemModelSet> GetDressItemsByCategory(string categoryId) => data?.GetDressItemsByCategory(categoryId) ?? [];

    public List<ZuvoDressItemModelSet> GetDressItemsByCoverLayer(ZuvoDressCoverLayer layer) => data?.GetDressItemsByCoverLayer(layer) ?? [];

    public List<string> GetDressItemIdsByCoverLayer(ZuvoDressCoverLayer layer) => GetDressItemsByCoverLayer(layer).Select(s => s.ItemHolder.id).ToList();

    public List<string> GetAllNonMainItemIds() => data?.GetAllNonMainItemIds() ?? [];

    /// <summary>
    /// Only switches the set's active state; the item stays worn, and no cover-layer rules or
    /// recording run here.
    /// </summary>
    public void SetDressItemsActive(string itemId, bool active)
    {
        if (GetDressItem(itemId) is { } set) set.IsActive = active;
    }

    public void SetDressItemsActiveByCategory(string categoryId, bool active)
    {
        foreach (var set in GetDressItemsByCategory(categoryId)) set.IsActive = active;
    }

    public void SetDressItemsActiveByCoverLayer(ZuvoDressCoverLayer layer, bool active)
    {
        foreach (var set in GetDressItemsByCoverLayer(layer)) set.IsActive = active;
    }

    /// <summary>Attaches an object to the skeleton under an id, outside the item rules; false when the id is taken.</summary>
    public bool AddDressObject(string id, SceneObject obj)
    {
        if (dressObjects.ContainsKey(id)) return false;
        ZuvoLoad.SetParent(obj, Transform, ZuvoLoad.TransStayOption.Non);
        // Unlike an item's, these meshes stay under the object itself, so destroying it takes them
        // along. OnRendererChanged is not raised, so ZuvoRoleBody does not learn of them.
        RebindModelBone(obj);
        dressObjects[id] = obj;
        return true;
    }

    public bool AddDressObject(string id, string templatePath)
    {
        // Checked before instantiating, so a taken id leaves no stray copy behind.
        if (dressObjects.ContainsKey(id)) return false;
        return ZuvoLoad.Instantiate(templatePath, Transform, ZuvoLoad.TransStayOption.Non) is { } obj && AddDressObject(id, obj);
    }

    public SceneObject? GetDressObject(string id) => dressObjects.GetValueOrDefault(id);

    /// <summary>
    /// With destroy false the object only loses its id: it stays where it is in the scene, and the
    /// caller looks after it from then on.
    /// </summary>
    public bool RemoveDressObject(string id, bool destroy)
    {
        if (!dressObjects.Remove(id, out var obj)) return false;
        if (destroy) Destroy(obj);
        return true;
    }
}
