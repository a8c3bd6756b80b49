/*
 * Names one account by network and id; RelationshipStateModel uses the id of a friend's first
 * account, so list order matters.
 */
namespace Gymnast.Online;

/// <summary>One social-network account of a friend.</summary>
public sealed class SocialNetworkData
{
#pragma warning disable IDE1006
    public SocialNetwork type;
    public string id = "";
#pragma warning restore IDE1006

    public SocialNetworkData Clone() => new() { type = type, id = id };

    public override string ToString() => "[SocialNetworkData: type=" + type + ", id=" + id + "]";
}
