/*
 * Holds the player's social record as plain mutable fields, which SocialStateModel reads and
 * changes in place before saving. The two network lookups map between a SocialNetwork, its name
 * and the matching id field, and an unknown value gives an empty result instead of an exception.
 */
using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>The player's social record (state "socialState"): server id, name and the linked accounts.</summary>
public sealed class SocialStateData : IStateData
{
    public const string StateName = "socialState";

#pragma warning disable IDE1006
    public string playerId = "";
    public string playerName = "";
    public string facebookId = "";
    public string facebookName = "";
    public string gameCenterId = "";
    public string googlePlayId = "";
    public string email = "";
    /// <summary>
    /// An empty value means no picture: SocialStateModel.HasProfileImage tests the value, not the
    /// type. The String type here marks only the blank default, since SetProfileImage accepts
    /// nothing but Image.
    /// </summary>
    public AssetData profileImage = new("", AssetType.String, "");
    public List<GenericPropertyData> properties = new();
#pragma warning restore IDE1006

    public string GetStateName() => StateName;

    /// <summary>The account id linked for the network; "" for a network that has none.</summary>
    public string GetNetworkUserId(SocialNetwork network) => network switch
    {
        SocialNetwork.Facebook => facebookId,
        SocialNetwork.GameCenter => gameCenterId,
        SocialNetwork.PlayServices => googlePlayId,
        _ => "",
    };

    /// <summary>The network named by its member name; anything else is no network.</summary>
    public static SocialNetwork GetNetworkFromString(string text) => text switch
    {
        "Facebook" => SocialNetwork.Facebook,
        "GameCenter" => SocialNetwork.GameCenter,
        "PlayServices" => SocialNetwork.PlayServices,
        _ => SocialNetwork.NoNetwork,
    };

    /// <summary>
    /// Writes the number of properties, not their contents.
    /// </summary>
    public string ToLogString() =>
        $"SocialStateData: playerId={playerId}, playerName={playerName}, facebookId={facebookId}, facebookName={facebookName}, "
        + $"gameCenterId={gameCenterId}, googlePlayId={googlePlayId}, email={email}, profileImage={profileImage}, properties={properties.Count}";

    /// <summary>
    /// The picture and each property are cloned too, so replacing or adding them in the copy leaves
    /// this record alone. A null picture or list becomes an empty one in the copy. A new field must
    /// be added here as well, or copies silently lose it.
    /// </summary>
    public IStateData Clone() => new SocialStateData
    {
        playerId = playerId,
        playerName = playerName,
        facebookId = facebookId,
        facebookName = facebookName,
        gameCenterId = gameCenterId,
        googlePlayId = googlePlayId,
        email = email,
        profileImage = (profileImage ?? new AssetData("", AssetType.String, "")).Clone(),
        properties = (properties ?? new()).Select(static p => p.Clone()).ToList(),
    };
}
