using System.Text.Json.Serialization;

namespace Gymnast.Character;

/// <summary>A dress scene: which items it offers, by scene category.</summary>
public sealed class ZuvoDressSceneHolder : ZuvoHolderBase
{
#pragma warning disable IDE1006
    public List<ZuvoDressSceneCategoryHolder> categoryHolders = [];
#pragma warning restore IDE1006

    /// <summary>The scene categories by id, built when linked (the first of a repeated id wins).</summary>
    [JsonIgnore] public Dictionary<string, ZuvoDressSceneCategoryHolder> CategoryHolderDic { get; private set; } = [];

    public override void LinkParent(ZuvoHolderBase? parentHolder)
    {
        base.LinkParent(parentHolder);
        LinkSubHolders(categoryHolders);
        CategoryHolderDic = TableById(categoryHolders);
    }

    public override string PrintContent(string indentations) =>
        base.PrintContent(indentations) + "\n" + PrintSubHolders("categoryItemIds", categoryHolders, indentations + "\t") + indentations;
}
