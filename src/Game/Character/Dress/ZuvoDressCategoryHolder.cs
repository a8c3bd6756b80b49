using System.Collections;
using System.Text.Json.Serialization;

namespace Gymnast.Character;

/// <summary>A dress category (hair, skirts, ...): its items, whether it is main, and the cover layer of items naming none.</summary>
public sealed class ZuvoDressCategoryHolder : ZuvoAssetHolderBase
{
#pragma warning disable IDE1006
    public bool isMain;
    public List<ZuvoDressItemHolder> itemHolders = [];
#pragma warning restore IDE1006

    /// <summary>The category's items by id, built when linked (the first of a repeated id wins).</summary>
    [JsonIgnore] public Dictionary<string, ZuvoDressItemHolder> ItemHolderDic { get; private set; } = [];

    public override void LinkParent(ZuvoHolderBase? parentHolder)
    {
        base.LinkParent(parentHolder);
        LinkSubHolders(itemHolders);
        ItemHolderDic = TableById(itemHolders);
    }

    protected override void LoadProcess() => LoadSubHolderAssets(itemHolders);

    protected override IEnumerator LoadAsyncProcess() => LoadAsyncSubHolderAssets(itemHolders);

    protected override void UnloadProcess() => UnloadSubHolderAssets(itemHolders);

    public override string PrintContent(string indentations) =>
        base.PrintContent(indentations) + "\n" + PrintSubHolders("itemHolders", itemHolders, indentations + "\t") + indentations;
}
