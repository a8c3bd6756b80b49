namespace Gymnast.Data;

/// <summary>The unlocked item categories of the styling and salon scenes (record "CategoryRVData").</summary>
public sealed class CategoryRVData : ZuvoLockableStateData
{
    public override string GetStateName() => "CategoryRVData";

    protected override ZuvoLockableStateData Create() => new CategoryRVData();
}
