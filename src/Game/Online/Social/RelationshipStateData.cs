/*
 * Carries one friend's row, which RelationshipStateModel finds by id and reads for name, picture,
 * level and top score. Logging and cloning both allow for null in the nested members, despite
 * their initialisers.
 */
using System.Globalization;
using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>A friend as the game server knows them (table "relationship_state", keyed by the friend's player id).</summary>
public sealed class RelationshipStateData : ISharedData
{
#pragma warning disable IDE1006
    public string id = "";
    public List<SocialNetworkData> socialNetworks = new();
    public string name = "";
    public ProgressStateData progress = new();
    public AssetData image = new();
    public int requestCount;
    public string timeFromLastRequest = "";
#pragma warning restore IDE1006

    public string GetTableName() => "relationship_state";

    public string GetId() => id;

    /// <summary>
    /// A null progress prints as empty text and a null account list as [].
    /// </summary>
    public string ToLogString() => string.Format(CultureInfo.InvariantCulture,
        "[RelationshipStateData: id={0}, socialNetworks={1}, name={2}, progress={3}, image={4}, requestCount={5}, timeFromLastRequest={6}]",
        id, "[" + string.Join(",", socialNetworks ?? new()) + "]", name, progress?.ToLogString(), image, requestCount, timeFromLastRequest);

    /// <summary>
    /// GetNextFriendByScore hands out such a clone, so the accounts, progress and image are cloned
    /// too instead of being shared with the stored row. Null nested members come out as fresh
    /// defaults.
    /// </summary>
    public ISharedData Clone() => new RelationshipStateData
    {
        id = id,
        socialNetworks = (socialNetworks ?? new()).Select(static s => s.Clone()).ToList(),
        name = name,
        progress = (ProgressStateData)(progress ?? new()).Clone(),
        image = (image ?? new()).Clone(),
        requestCount = requestCount,
        timeFromLastRequest = timeFromLastRequest,
    };
}
