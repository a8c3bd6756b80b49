using System.Text.Json.Serialization;

namespace Gymnast.Character;

/// <summary>One role: the item that is its skeleton, the items it starts in, its dress offer, its body and its shadow.</summary>
public sealed class ZuvoRoleHolder : ZuvoHolderBase
{
#pragma warning disable IDE1006
    public string boneItemId = "player";
    public List<string> basicItemIds = ["head", "body"];
    public string dressId = "common";
    public string bodyId = "common";
    public bool enableShadow;
#pragma warning restore IDE1006

    /// <summary>The role's dress offer, found when linked (falling back to "common").</summary>
    [JsonIgnore] public ZuvoRoleDressHolder? DressHolder { get; private set; }

    /// <summary>The role's body, found when linked (falling back to "common").</summary>
    [JsonIgnore] public ZuvoRoleBodyHolder? BodyHolder { get; private set; }

    public override void LinkParent(ZuvoHolderBase? parentHolder)
    {
        base.LinkParent(parentHolder);
        var config = parentHolder as ZuvoAssetConfigHolder;
        DressHolder = config?.GetRoleDressHolder(dressId);
        BodyHolder = config?.GetRoleBodyHolder(bodyId);
    }

    public override string PrintContent(string indentations) =>
        $"{base.PrintContent(indentations)} boneItemId={boneItemId} dressId={dressId} bodyId={bodyId} enableShadow={enableShadow}\n"
        + PrintSubValues("basicItemIds", basicItemIds, indentations + "\t") + indentations;
}
