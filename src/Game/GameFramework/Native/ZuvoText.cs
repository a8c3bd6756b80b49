namespace Gymnast.GameFramework;

/// <summary>Player-facing texts of the bridge by localisation key; until the localisation table is in, a key reads as itself.</summary>
internal static class ZuvoText
{
    public static string Get(string key) => key;
}
