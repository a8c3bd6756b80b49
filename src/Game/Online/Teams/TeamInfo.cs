/*
 * Holds the descriptive fields of a team, and Clone builds a new asset list from cloned entries,
 * taking a null list as an empty one.
 */
using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>One team as the server describes it.</summary>
public sealed class TeamInfo
{
#pragma warning disable IDE1006
    public string? id = "";
    public string name = "";
    public int fansCount;
    public string? countryId = "";
    public List<AssetData> assets = new();
#pragma warning restore IDE1006

    public TeamInfo Clone() => new() { id = id, name = name, fansCount = fansCount, countryId = countryId, assets = (assets ?? new()).Select(static a => a.Clone()).ToList() };

    public override string ToString() => RecordJson.Serialize(this);
}
