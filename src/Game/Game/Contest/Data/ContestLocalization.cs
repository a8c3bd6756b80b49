namespace Gymnast.Game.Contest;

/// <summary>Where the contest's texts are looked up; the key itself until the localisation tables are wired.</summary>
internal static class ContestLocalization
{
    public static string Get(string key) => key;
}
