using Gymnast.Data;

namespace Gymnast.Character;

/// <summary>
/// The saved record "zuvoDressState": the unlocked items of the lockable record and, per role key (role id and role
/// name joined by "|"), the ids of the items the role wears.
/// </summary>
public sealed class ZuvoDressStateData : ZuvoLockableStateData
{
    public const string StateName = "zuvoDressState";

#pragma warning disable IDE1006
    public Dictionary<string, List<string>> roleDressItemIds = [];
#pragma warning restore IDE1006

    public override string GetStateName() => StateName;

    protected override ZuvoLockableStateData Create() => new ZuvoDressStateData();

    public override string ToLogString() => $"{base.ToLogString()}, roleDressItemIds [{roleDressItemIds.Count}]";

    /// <summary>A copy has its own id lists, so changing one record's worn items never changes the other's.</summary>
    protected override void CloneContent(ZuvoLockableStateData source)
    {
        base.CloneContent(source);
        roleDressItemIds = ((ZuvoDressStateData)source).roleDressItemIds.ToDictionary(e => e.Key, e => new List<string>(e.Value));
    }
}
