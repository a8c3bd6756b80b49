using System.Text.Json.Serialization;

namespace Gymnast.Character;

/// <summary>Which dress items a role may wear in which scene.</summary>
public sealed class ZuvoRoleDressHolder : ZuvoHolderBase
{
#pragma warning disable IDE1006
    public List<ZuvoRoleDressSceneHolder> sceneHolders = [];
#pragma warning restore IDE1006

    /// <summary>The scenes by id, built when linked.</summary>
    [JsonIgnore] public Dictionary<string, ZuvoRoleDressSceneHolder> SceneHolderDic { get; private set; } = [];

    public override void LinkParent(ZuvoHolderBase? parentHolder)
    {
        base.LinkParent(parentHolder);
        LinkSubHolders(sceneHolders);
        SceneHolderDic = TableById(sceneHolders); // of a repeated scene id the first answers
    }

    public ZuvoRoleDressSceneHolder? GetSceneHolder(string sceneId) => SceneHolderDic.GetValueOrDefault(sceneId);

    public List<ZuvoRoleDressSceneHolder> GetSceneHoldersContainCategory(string categoryId) =>
        sceneHolders.Where(s => s.CategoryItemHolderDic.ContainsKey(categoryId)).ToList();

    public List<ZuvoRoleDressSceneHolder> GetSceneHoldersContainItem(string itemId) =>
        sceneHolders.Where(s => s.GetItemHolder(itemId) is not null).ToList();

    public List<ZuvoRoleDressSceneHolder> GetSceneHoldersContainItem(string categoryId, string itemId) =>
        sceneHolders.Where(s => s.GetItemHolder(categoryId, itemId) is not null).ToList();

    public override string PrintContent(string indentations) =>
        $"{base.PrintContent(indentations)}\n" + PrintSubHolders("sceneHolders", sceneHolders, indentations + "\t") + indentations;
}
