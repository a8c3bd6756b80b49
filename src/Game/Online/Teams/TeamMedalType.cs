namespace Gymnast.Online;

/// <summary>The medals a team collects; their names are the team's property ids.</summary>
public enum TeamMedalType
{
    gold = 0,
    silver = 1,
    bronze = 2,
}
