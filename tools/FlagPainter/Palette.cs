/*
 * Resolves a layer's colour word to an opaque colour, through the table of names or else as a
 * literal "#rrggbb".
 */
using System.Globalization;
using Gymnast.Engine;

namespace Gymnast.Tools.FlagPainter;

/// <summary>The named colours of the flag descriptions: bright, a little softer than pure primaries.</summary>
internal static class Palette
{
    private static readonly Dictionary<string, string> named = new(StringComparer.Ordinal)
    {
        ["red"] = "#e4312b", ["white"] = "#ffffff", ["blue"] = "#0a5fb4", ["navy"] = "#1d2f6f", ["sky"] = "#62b5e5",
        ["green"] = "#1e9a4b", ["dark"] = "#0d6b3a", ["yellow"] = "#fcd116", ["gold"] = "#f2a900", ["black"] = "#202020",
        ["orange"] = "#f47c20", ["maroon"] = "#8d1b3d", ["brown"] = "#8b5a2b", ["teal"] = "#009b9b",
    };

    public static Color32 Get(string name)
    {
        // The lookup is case-sensitive, so "Red" misses the table, is tried as hex and ends in the
        // exception below.
        string hex = named.TryGetValue(name, out var h) ? h : name;
        if (hex.Length != 7 || hex[0] != '#' || !int.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int v))
            throw new FormatException($"unknown colour \"{name}\"");
        // Each cast keeps only the low byte: "#f2a900" gives 0xF2, 0xA9 and 0x00.
        return new Color32((byte)(v >> 16), (byte)(v >> 8), (byte)v, 255);
    }
}
