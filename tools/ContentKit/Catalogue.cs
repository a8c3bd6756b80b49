using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Gymnast.Tools.Content;

/// <summary>
/// Where the content tools read the catalogues the game reads too (the wardrobe's category files, the nail salon's
/// list): the authored assets a run was given when they hold the file, otherwise the repository's own assets.
/// </summary>
public static class Catalogue
{
    private static string? authored;

    /// <summary>The repository's assets folder, as the tools were built from it.</summary>
    public static string SourceAssets { get; } = typeof(Catalogue).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .First(a => a.Key == "SourceAssets").Value!;

    /// <summary>Reads catalogues from <paramref name="authoredAssets"/> first from now on.</summary>
    public static void Use(string authoredAssets) => authored = authoredAssets;

    public static string PathOf(string relative)
    {
        if (authored is not null && File.Exists(Path.Combine(authored, relative))) return Path.Combine(authored, relative);
        return Path.Combine(SourceAssets, relative);
    }

    public static JsonDocument Read(string relative)
    {
        var path = PathOf(relative);
        try
        {
            return JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>
    /// The catalogue in <paramref name="relative"/>, read and turned into rows by <paramref name="from"/> when first
    /// asked for (after <see cref="Use"/> has pointed the run at its assets); <c>from</c> names the file in its errors.
    /// </summary>
    public static Lazy<T> Once<T>(string relative, Func<JsonElement, string, T> from) => new(() =>
    {
        using var doc = Read(relative);
        return from(doc.RootElement, PathOf(relative));
    });

    /// <summary>A colour written "#RRGGBB" or "#RRGGBBAA", opaque unless the alpha is given.</summary>
    public static Vector4 Colour(string text)
    {
        if (text is not ({ Length: 7 } or { Length: 9 }) || text[0] != '#' || !uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
            throw new InvalidDataException($"'{text}' is not a colour (#RRGGBB)");
        if (text.Length == 7) v = (v << 8) | 0xFF;
        return new Vector4((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }
}
