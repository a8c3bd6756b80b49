using Gymnast.Data;

namespace Gymnast.Game.Tests.Data;

/// <summary>A state record stored in a shipped row.</summary>
public sealed class ProbeState : IStateData
{
    public const string Name = "GameRecordState";

#pragma warning disable IDE1006
    public int score = 7;
    public string title = "new";
    public SyncStatus mode = SyncStatus.NoChange;
    public List<int> levels = new();
#pragma warning restore IDE1006

    public string GetStateName() => Name;
    public string ToLogString() => "ProbeState score=" + score;
    public IStateData Clone() => new ProbeState { score = score, title = title, mode = mode, levels = new List<int>(levels) };
}

/// <summary>A state record whose row the shipped database does not have.</summary>
public sealed class UnshippedState : IStateData
{
    public string GetStateName() => "noSuchState";
    public string ToLogString() => "";
    public IStateData Clone() => new UnshippedState();
}

/// <summary>An item of the shared-state table "level_state".</summary>
public sealed class ProbeLevel : ISharedData
{
#pragma warning disable IDE1006
    public string id = "";
    public int stars;
#pragma warning restore IDE1006

    public string GetTableName() => "level_state";
    public string GetId() => id;
    public string ToLogString() => "level " + id + " stars=" + stars;
    public ISharedData Clone() => new ProbeLevel { id = id, stars = stars };
}

/// <summary>A row of the configuration table "collectible_config", which ships empty.</summary>
public sealed class ProbeItem : IConfigData
{
#pragma warning disable IDE1006
    public string id = "";
    public int price;
#pragma warning restore IDE1006

    public string GetTableName() => "collectible_config";
    public string GetId() => id;
    public string ToLogString() => "item " + id + " price=" + price;
    public bool IsBlob() => false;
    public IConfigData Clone() => new ProbeItem { id = id, price = price };
}
