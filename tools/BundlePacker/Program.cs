using Gymnast.Engine;

// Packs every folder of the source folder that holds a "manifest.json" into a bundle file named after the folder,
// which must also be the bundle's name. A bundle newer than all of its sources is left as it is.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: BundlePacker <source folder> <output folder>");
    return 2;
}
var (source, output) = (Path.GetFullPath(args[0]), Path.GetFullPath(args[1]));
if (!Directory.Exists(source))
{
    Console.Error.WriteLine($"error: the bundle source folder '{source}' does not exist");
    return 1;
}
int failures = 0;
foreach (var folder in Directory.GetDirectories(source).Order(StringComparer.Ordinal))
{
    if (!File.Exists(Path.Combine(folder, "manifest.json"))) continue;
    var name = Path.GetFileName(folder);
    var target = Path.Combine(output, name);
    var newest = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Max(File.GetLastWriteTimeUtc);
    if (File.Exists(target) && File.GetLastWriteTimeUtc(target) >= newest) continue;
    try
    {
        var built = AssetBundleBuilder.Build(folder, target);
        if (built != name)
        {
            File.Delete(target);
            throw new InvalidDataException($"the manifest names the bundle '{built}', but its folder is '{name}'");
        }
        Console.WriteLine($"packed bundle '{name}' -> {target}");
    }
    catch (InvalidDataException e)
    {
        Console.Error.WriteLine($"error: bundle '{name}': {e.Message}");
        failures++;
    }
}
return failures == 0 ? 0 : 1;
