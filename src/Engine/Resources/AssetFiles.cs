namespace Gymnast.Engine;

/// <summary>Walks a folder of asset files for the registrars that make them loadable by resource path.</summary>
internal static class AssetFiles
{
    /// <summary>
    /// Every file below <paramref name="folder"/> with one of the extensions (any case), in path order, with its
    /// resource path: <paramref name="resourcePrefix"/> followed by the relative path without extension.
    /// </summary>
    public static IEnumerable<(string File, string ResourcePath)> Under(string folder, string resourcePrefix, params string[] extensions)
    {
        if (!Directory.Exists(folder)) yield break;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (!extensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase)) continue;
            var relative = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace(Path.DirectorySeparatorChar, '/');
            yield return (file, resourcePrefix.Length == 0 ? relative : resourcePrefix.TrimEnd('/') + "/" + relative);
        }
    }
}
