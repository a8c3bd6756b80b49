/*
 * Carries one team's record in plain public fields, as JSON needs them, with medal counts kept as
 * text among the properties; GetMedals finds one through GetProperty and parses it.
 */
using System.Globalization;
using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>One team as the server lists it.</summary>
public sealed class TeamData
{
#pragma warning disable IDE1006
    public string id = "";
    public TeamInfo teamInfo = new();
    public int fansCount;
    public int score;
    public int rankChange;
    public List<GenericPropertyData> properties = new();
#pragma warning restore IDE1006

    public GenericPropertyData GetProperty(string propertyId) => properties.Find(p => p.id == propertyId) ?? new GenericPropertyData();

    /// <summary>
    /// The enum name serves as the property id, so TeamMedalType.gold reads the property "gold": a
    /// value of "12" gives 12, and text that does not parse as an integer gives 0.
    /// </summary>
    public int GetMedals(TeamMedalType medal)
        => int.TryParse(GetProperty(medal.ToString()).value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    public TeamData Clone() => new()
    {
        id = id, teamInfo = (teamInfo ?? new()).Clone(), fansCount = fansCount, score = score, rankChange = rankChange,
        properties = (properties ?? new()).Select(static p => p.Clone()).ToList(),
    };

    public override string ToString() => RecordJson.Serialize(this);
}
