/*
 * Makes, tracks and destroys item objects under the list's own transform, with _itemList[i] and
 * gameObjectList[i] describing the same item. Awake loads the templates and adopts objects placed
 * beforehand; after that AddItem and RemoveItemAt change both lists together. OnItemAdded and
 * OnItemRemoved run for each item that joins or leaves, and derived lists override them to attach
 * and detach their own listeners.
 */
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// A list of item views on screen, one item object per record made from a template (the first item from a template
/// of its own when one is set), with item views and item objects kept index-aligned. Main thread only.
/// </summary>
public class GenericViewList<TItemView, TItemData, TDataId> : Behaviour where TItemView : class
{
    private const string LogModule = "GenericViewList";

    public PrefabData prefabDataFirst = new();
    public PrefabData prefabData = new();

    /// <summary>The item objects; may be filled in the scene beforehand.</summary>
    public List<SceneObject> gameObjectList = new();

    public Action<TItemView> ItemAddedAction = static _ => { };
    public Action<TItemView> ItemRemovedAction = static _ => { };

    private IAssetManager? _assetManager;
    private readonly List<TItemView> _itemList = new();

    public IReadOnlyList<TItemView> ItemList => _itemList;

    protected override void Awake()
    {
        // Without a registered application no template is loaded and no scene object is adopted.
        if (GameApplication.Registered is not { } app) return;
        _assetManager = app.AssetManager;
        Load(prefabDataFirst);
        Load(prefabData);
        // Items added before this point are in both lists already; adopting them again would
        // duplicate them.
        if (_itemList.Count > 0) return;
        // Walks a copy, because the loop removes objects from gameObjectList.
        foreach (var obj in gameObjectList.ToList())
        {
            if (obj.GetComponent<TItemView>() is not { } view)
            {
                // An object that is no item leaves the list, which must stay index-aligned with the item views.
                CoreLogger.LogError(LogModule, "AddItem " + obj + " missing component " + typeof(TItemView).Name);
                gameObjectList.Remove(obj);
                continue;
            }
            _itemList.Add(view);
            OnItemAdded(view, obj);
        }
    }

    protected override void OnDestroy()
    {
        // Comes before the actions are replaced, so ItemRemovedAction still hears about the last
        // items.
        Reset();
        ItemAddedAction = static _ => { };
        ItemRemovedAction = static _ => { };
    }

    /// <summary>Sets the main template from a path, unless it is that path's template already.</summary>
    public void LoadPrefab(string path)
    {
        if (path == prefabData.itemPrefabPath && prefabData.itemPrefab is not null) return;
        prefabData.itemPrefabPath = path;
        // Load returns early while a template is set, so the old one must go first. If the new
        // path finds nothing, the main template stays unset.
        prefabData.itemPrefab = null;
        Load(prefabData);
    }

    public TItemView? AddItem()
    {
        var obj = MakeItemObject();
        if (obj is null) return null;
        obj.Transform.SetParent(Transform, worldPositionStays: false);
        if (obj.GetComponent<TItemView>() is { } view)
        {
            // Both lists are filled before the hook runs, so a handler can already look up the
            // item's index.
            _itemList.Add(view);
            gameObjectList.Add(obj);
            OnItemAdded(view, obj);
            return view;
        }
        CoreLogger.LogError(LogModule, "AddItem " + obj + " missing component " + typeof(TItemView).Name);
        DestroyImmediate(obj);
        return null;
    }

    public TItemView? AddItem(TItemData data)
    {
        var view = AddItem();
        // The data arrives after OnItemAdded, so ItemAddedAction sees the view without its record.
        // A null view fails the type test and is skipped.
        if (view is IGenericListData<TItemData> receiver) receiver.SetData(data);
        return view;
    }

    public void AddItems(IEnumerable<TItemData> records)
    {
        foreach (var record in records) AddItem(record);
    }

    public void SetItems(IEnumerable<TItemData> records)
    {
        Reset();
        AddItems(records);
    }

    public int GetItemIndexById(TDataId id)
    {
        // The first match wins; views that are not identifiable are passed over, and -1 means
        // none.
        for (int i = 0; i < _itemList.Count; i++)
            if (_itemList[i] is IIdentifiable<TDataId> item && item.Identify(id)) return i;
        return -1;
    }

    public TItemView? GetItemById(TDataId id) => GetItemIndexById(id) is var i and >= 0 ? _itemList[i] : null;

    public void RemoveItemById(TDataId id)
    {
        int index = GetItemIndexById(id);
        if (index >= 0) RemoveItemAt(index);
    }

    public void RemoveItemAt(int index)
    {
        if (index < 0 || index >= _itemList.Count) return;
        var view = _itemList[index];
        var obj = gameObjectList[index];
        // The hook runs while the item is still in both lists. Afterwards later items move down:
        // removing index 1 of three turns index 2 into 1.
        OnItemRemoved(view, obj);
        Destroy(obj);
        _itemList.RemoveAt(index);
        gameObjectList.RemoveAt(index);
    }

    public void Reset()
    {
        // Goes from the end so that removals do not shift the indexes still to be visited.
        for (int i = _itemList.Count - 1; i >= 0; i--) RemoveItemAt(i);
    }

    protected virtual void OnItemAdded(TItemView view, SceneObject obj) => ItemAddedAction(view);

    protected virtual void OnItemRemoved(TItemView view, SceneObject obj) => ItemRemovedAction(view);

    private void Load(PrefabData data)
    {
        // An empty path counts as no template wanted and logs nothing.
        if (data.itemPrefab is not null || string.IsNullOrEmpty(data.itemPrefabPath)) return;
        data.itemPrefab = _assetManager?.GetResource<Template>(data.itemPrefabPath);
        if (data.itemPrefab is null) CoreLogger.LogError(LogModule, "LoadPrefab cannot find prefab " + data.itemPrefabPath);
    }

    private SceneObject? MakeItemObject()
    {
        // The first template applies whenever the list is empty, so again after Reset. Three
        // additions to an empty list use first, main, main.
        var template = _itemList.Count == 0 && prefabDataFirst.itemPrefab is not null ? prefabDataFirst.itemPrefab : prefabData.itemPrefab;
        if (template is not null) return template.Instantiate();
        CoreLogger.LogError(LogModule, "AddItemGo missing prefab");
        return null;
    }
}
