using Gymnast.Engine;

namespace Gymnast.Game.Contest;

/// <summary>
/// The contest's texts by key, in English, from the contest's rows of the localisation table (the text asset
/// "ContestLocalization"); the key itself when it has no row.
/// </summary>
internal static class ContestLocalization
{
    public const string AssetName = "ContestLocalization";

    private static Dictionary<string, string>? texts;

    public static string Get(string key) => (texts ??= Load()).TryGetValue(key, out var text) ? text : key;

    internal static void ResetStatics() => texts = null;

    private static Dictionary<string, string> Load()
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        if (Resources.Load<TextAsset>(AssetName) is not { } asset) return table;
        foreach (string line in asset.Text.Split('\n').Skip(1))
        {
            var cells = line.TrimEnd('\r').Split(',');
            if (cells.Length >= 2 && cells[0].Length > 0) table[cells[0]] = cells[1];
        }
        return table;
    }
}
