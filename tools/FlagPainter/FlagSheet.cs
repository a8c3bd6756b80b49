using Gymnast.Engine;

namespace Gymnast.Tools.FlagPainter;

/// <summary>Reads the flag descriptions (one picture a line: its name, a country's code for a flag, then layers separated by ";") and paints them.</summary>
internal static class FlagSheet
{
    /// <summary>Paints every described flag into the folder as "{code}.png"; a file already up to date is kept.</summary>
    public static int PaintAll(IEnumerable<string> lines, string folder)
    {
        Directory.CreateDirectory(folder);
        int count = 0;
        foreach (var (code, flag) in Parse(lines))
        {
            byte[] png = ImageConversion.EncodeToPNG(flag.Paint());
            string path = Path.Combine(folder, code + ".png");
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(png)) File.WriteAllBytes(path, png);
            count++;
        }
        return count;
    }

    /// <summary>The flags of the description lines; blank lines and lines starting with "#" are skipped.</summary>
    public static List<(string Code, Flag Flag)> Parse(IEnumerable<string> lines)
    {
        var flags = new List<(string, Flag)>();
        int number = 0;
        foreach (string raw in lines)
        {
            number++;
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            int space = line.IndexOf(' ');
            if (space < 2) throw new FormatException($"line {number}: expected a name (a code of two letters or more), a blank and the layers");
            string code = line[..space].ToLowerInvariant();
            var layers = new List<Layer>();
            var parts = line[(space + 1)..].Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
            // "clear" as the first layer leaves the ground transparent.
            bool clear = parts.Count > 0 && parts[0] == "clear";
            if (clear) parts.RemoveAt(0);
            foreach (string part in parts)
            {
                try { layers.Add(Layer.Parse(part)); }
                catch (FormatException e) { throw new FormatException($"line {number} ({code}): {e.Message}"); }
            }
            flags.Add((code, new Flag(layers, clear)));
        }
        return flags;
    }
}
