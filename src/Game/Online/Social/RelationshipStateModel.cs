using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;

namespace Gymnast.Online;

/// <summary>The player's friends, as the game server's shared rows bring them. Lookups of an unknown friend are logged and answer empty.</summary>
public class RelationshipStateModel : SharedStateModel<RelationshipStateData>
{
#pragma warning disable IDE1006
    [Inject] public ProgressStateModel progressStateModel { get; set; } = null!;
    [Inject] public RelationshipsUpdateSignal relationshipsUpdateSignal { get; set; } = null!;
#pragma warning restore IDE1006

    public int GetFriendCount() => _sharedStateItems.Count;

    /// <summary>The friends' player ids, in row order.</summary>
    public IReadOnlyList<string> GetFriendIds() => _sharedStateItems.Select(static f => f.id).ToList();

    public string GetFriendName(string id) => Friend(id)?.name ?? "";

    public int GetFriendMaxLevel(string id) => Friend(id)?.progress?.maxLevel ?? 0;

    public int GetFriendTopScore(string id) => Friend(id)?.progress?.topScore ?? 0;

    public string GetFriendImage(string id) => Friend(id)?.image?.value ?? "";

    /// <summary>The id of the friend's first account, whatever its network; "" without accounts.</summary>
    public string GetFriendFBNetworkId(string id)
    {
        string network = Friend(id)?.socialNetworks?.FirstOrDefault()?.id ?? "";
        EngineConsole.Log("Friend State " + network);
        return network;
    }

    /// <summary>The friend to overtake next: the lowest top score not below mine, else the highest below it.</summary>
    public RelationshipStateData? GetNextFriendByScore()
    {
        int mine = progressStateModel.GetTopScore();
        // OrderByDescending is stable, so among equal scores the model's order holds.
        var above = _sharedStateItems.Where(f => Score(f) >= mine).OrderByDescending(Score).ToList();
        if (above.Count > 0) return (RelationshipStateData)above[^1].Clone();
        var below = _sharedStateItems.Where(f => Score(f) < mine).OrderByDescending(Score).ToList();
        if (below.Count > 0) return (RelationshipStateData)below[0].Clone();
        EngineConsole.Log("RelationshipStateModel.GetNextFriendByScore - Could not find any friends");
        return null;
    }

    public override bool ValidateAfterSync()
    {
        EngineConsole.Log("Received new relationship data");
        relationshipsUpdateSignal.Dispatch();
        return true;
    }

    private static int Score(RelationshipStateData f) => f.progress?.topScore ?? 0;

    private RelationshipStateData? Friend(string id)
    {
        var found = _sharedStateItems.Find(f => f.id == id);
        if (found is null) EngineConsole.Warning("RelationshipStateModel - no friend " + id);
        return found;
    }
}
