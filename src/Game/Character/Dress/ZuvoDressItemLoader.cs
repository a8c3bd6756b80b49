using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>
/// Turns dress item ids into model objects under the character: a request is dispatched to the asset control, which
/// loads the items at once and answers within the dispatch; the loader then makes each item's models (named with the
/// item id, "_" and the model's index), gives their renderers the item's materials, unloads the items and calls the
/// request's finish. Anonymous request ids come from one counter shared by every loader.
/// </summary>
public class ZuvoDressItemLoader : Behaviour
{
    private static int anonymousRequests = -1;

    private readonly Dictionary<string, Action<Dictionary<ZuvoDressItemHolder, List<SceneObject>>>?> processing = new(StringComparer.Ordinal);
    private ZuvoAssetRequestDressItemHolderFinishSignal? listeningTo;

    /// <summary>The asset control whose configuration and signals are used.</summary>
#pragma warning disable IDE1006
    public ZuvoAssetControl? dressHolderControl { get; set; }

    /// <summary>The request signal; the control's when not set.</summary>
    public ZuvoAssetRequestDressItemHolderSignal? dressRequestItemHolderSignal { get; set; }

    /// <summary>The finish signal; the control's when not set.</summary>
    public ZuvoAssetRequestDressItemHolderFinishSignal? dressRequestItemHolderFinishSignal { get; set; }
#pragma warning restore IDE1006

    private ZuvoAssetRequestDressItemHolderSignal? RequestSignal => dressRequestItemHolderSignal ?? dressHolderControl?.dressRequestItemHolderSignal;
    private ZuvoAssetRequestDressItemHolderFinishSignal? FinishSignal => dressRequestItemHolderFinishSignal ?? dressHolderControl?.dressRequestItemHolderFinishSignal;

    /// <summary>Restarts the shared anonymous request ids at "0" (tests).</summary>
    internal static void ResetStatics() => anonymousRequests = -1;

    /// <summary>True while any request waits for its finish.</summary>
    public bool HasProcessingRequest => processing.Count > 0;

    public bool RequestIsProcessing(string requestId) => processing.ContainsKey(requestId);

    /// <summary>Forgets a request: its finish, if it still comes, is ignored.</summary>
    public void CancelRequest(string requestId) => processing.Remove(requestId);

    protected override void Awake() => Listen();

    protected override void OnDestroy()
    {
        listeningTo?.RemoveListener(OnRequestFinished);
        listeningTo = null;
    }

    private void Listen()
    {
        var finish = FinishSignal;
        if (finish is null || ReferenceEquals(finish, listeningTo)) return;
        listeningTo?.RemoveListener(OnRequestFinished);
        finish.AddListener(OnRequestFinished);
        listeningTo = finish;
    }

    /// <summary>Requests the items of the ids (absent ids are logged and left out).</summary>
    public string LoadItemDict(List<string> itemIds, Action<Dictionary<ZuvoDressItemHolder, List<SceneObject>>>? finishAction, string requestId = "") =>
        LoadItemDict(dressHolderControl?.ConfigHolder?.GetItemHolders(itemIds) ?? [], finishAction, requestId);

    /// <summary>
    /// Requests the items; answers the request id, or "" when the request failed (no items, or the id is already
    /// in use on this loader), in which case the finish has been called with an empty result.
    /// </summary>
    public string LoadItemDict(List<ZuvoDressItemHolder>? itemHolders, Action<Dictionary<ZuvoDressItemHolder, List<SceneObject>>>? finishAction, string requestId = "")
    {
        if (itemHolders is null || itemHolders.Count == 0)
        {
            EngineConsole.Error($"[{Name}<{GetType().Name}>]->LoadItems: item holders is EMPTY !");
            finishAction?.Invoke([]);
            return "";
        }
        if (string.IsNullOrEmpty(requestId)) requestId = (++anonymousRequests).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (processing.ContainsKey(requestId))
        {
            EngineConsole.Error($"[{Name}<{GetType().Name}>]->LoadItems: request id [{requestId}] ALREADY exists!");
            finishAction?.Invoke([]);
            return "";
        }
        Listen();
        processing[requestId] = finishAction;
        RequestSignal?.Dispatch(itemHolders, requestId);
        return requestId;
    }

    /// <summary>Requests one item; the finish gets its model objects, or null when nothing was made.</summary>
    public string LoadItemModelList(string itemId, Action<List<SceneObject>?>? finishAction, string requestId = "") =>
        LoadItemDict([itemId], result => finishAction?.Invoke(result.Count == 0 ? null : result.First().Value), requestId);

    /// <summary>Requests one item; the finish gets its first model object, or null.</summary>
    public string LoadItemModel(string itemId, Action<SceneObject?>? finishAction, string requestId = "") =>
        LoadItemModelList(itemId, models => finishAction?.Invoke(models is { Count: > 0 } ? models[0] : null), requestId);

    /// <summary>Gives a renderer the materials (its shared materials).</summary>
    public static void UpdateRendererMaterials(Renderer renderer, Material[] materials) => renderer.SharedMaterials = materials;

    private void OnRequestFinished(List<ZuvoDressItemHolder> holders, string requestId)
    {
        if (!processing.ContainsKey(requestId)) return;
        var result = new Dictionary<ZuvoDressItemHolder, List<SceneObject>>(ReferenceEqualityComparer.Instance);
        foreach (var holder in holders)
        {
            if (result.ContainsKey(holder)) continue;
            var models = MakeModels(holder);
            holder.UnloadAsset();
            result[holder] = models;
        }
        processing.Remove(requestId, out var finish);
        finish?.Invoke(result);
    }

    private List<SceneObject> MakeModels(ZuvoDressItemHolder item)
    {
        var made = new List<SceneObject>();
        for (int i = 0; i < item.modelHolders.Count; i++)
        {
            var model = item.modelHolders[i];
            if (model.AssetEntity is not { } template) continue;
            var obj = template.Instantiate(Transform);
            obj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            obj.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            obj.Transform.LocalScale = System.Numerics.Vector3.One;
            ApplyMaterials(obj, model);
            obj.Name = $"{item.id}_{i}";
            made.Add(obj);
        }
        return made;
    }

    /// <summary>
    /// The model's loaded materials, in holder order, go to every renderer (or only to those <c>targetSmrs</c> names,
    /// the others being destroyed); with no material loaded the template's own stay.
    /// </summary>
    private static void ApplyMaterials(SceneObject obj, ZuvoAssetModelHolder model)
    {
        var renderers = obj.GetComponentsInChildren<Renderer>();
        if (renderers.Count == 0 || model.materialHolders.Count == 0) return;
        var materials = model.materialHolders.Select(m => m.AssetEntity).OfType<Material>().ToArray();
        if (materials.Length == 0) return;
        foreach (var renderer in renderers)
        {
            if (model.TargetSmrSet.Count == 0 || model.TargetSmrSet.Contains(renderer.SceneObject.Name)) UpdateRendererMaterials(renderer, materials);
            else EngineObject.Destroy(renderer.SceneObject);
        }
    }
}
