namespace Gymnast.Tools.Content;

/// <summary>
/// A content tool's command line: <c>TOOL OUTPUT_ASSETS AUTHORED_ASSETS</c> makes everything that changed;
/// <c>TOOL --only ID --png FILE [AUTHORED_ASSETS]</c> makes the one item ID names and writes a PNG of it.
/// </summary>
public sealed record ContentArgs(string? Output, string Authored, string? Only, string? Png)
{
    public static ContentArgs? Parse(string tool, string[] args, string defaultAuthored)
    {
        if (args.Length >= 4 && args[0] == "--only" && args[2] == "--png" && args.Length <= 5)
            return new ContentArgs(null, args.Length == 5 ? args[4] : defaultAuthored, args[1], args[3]);
        if (args.Length == 2 && !args[0].StartsWith("--", StringComparison.Ordinal)) return new ContentArgs(args[0], args[1], null, null);
        Console.Error.WriteLine($"usage: {tool} OUTPUT_ASSETS AUTHORED_ASSETS");
        Console.Error.WriteLine($"       {tool} --only ID --png FILE [AUTHORED_ASSETS]");
        return null;
    }
}
