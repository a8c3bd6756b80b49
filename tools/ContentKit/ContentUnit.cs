namespace Gymnast.Tools.Content;

/// <summary>
/// Something a content tool makes, one or more files: a name unique within the tool, the description it is made from
/// (its catalogue row or parameters; whatever else changes its bytes is the tool's own code), and the maker, run only
/// when the description or the tool has changed. <see cref="Files"/> names the files up front where that is cheap
/// to know; otherwise they are known once made.
/// </summary>
public sealed record ContentUnit(string Name, string Inputs, Func<IReadOnlyList<ContentFile>> Make, IReadOnlyList<string>? Files = null)
{
    /// <summary>A unit of one file, named by its path.</summary>
    public static ContentUnit One(string file, string inputs, Func<byte[]> make) => new(file, inputs, () => [new ContentFile(file, make())], [file]);
}

/// <summary>A made file: its path under the assets folder, with extension, and its bytes.</summary>
public readonly record struct ContentFile(string Path, byte[] Bytes);
