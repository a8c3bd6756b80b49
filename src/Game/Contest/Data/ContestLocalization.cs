using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>The contest's texts by key from the localisation table; the key itself when it has no row.</summary>
internal static class ContestLocalization
{
    public static string Get(string key) => GameLocalization.Get(key);
}
