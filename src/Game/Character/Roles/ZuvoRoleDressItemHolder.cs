using System.Text.Json.Serialization;
using Gymnast.Data;

namespace Gymnast.Character;

/// <summary>A dress item a role may wear, with its price (0 or less is free) and how it is locked.</summary>
public sealed class ZuvoRoleDressItemHolder : ZuvoHolderBase
{
#pragma warning disable IDE1006
    public int price;
    public ZuvoLockType lockType = ZuvoLockType.Non;
#pragma warning restore IDE1006

    /// <summary>The configuration's dress item of the same id, set when the role dress is linked.</summary>
    [JsonIgnore] public ZuvoDressItemHolder? LinkedDressItemHolder { get; internal set; }

    public override string PrintContent(string indentations) => $"{base.PrintContent(indentations)}, price={price}, lockType={lockType}";
}
