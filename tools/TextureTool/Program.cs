namespace Gymnast.Tools.TextureTool;

/// <summary>
/// Writes the characters' textures and item icons as PNG files: <c>TextureTool OUTPUT_ASSETS AUTHORED_ASSETS</c>.
/// A texture whose file already exists in the authored assets is left to that file.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: TextureTool OUTPUT_ASSETS AUTHORED_ASSETS");
            return 2;
        }
        int written = 0, kept = 0;
        foreach (var (path, paint) in TextureSet.All())
        {
            var relative = path + ".png";
            if (File.Exists(Path.Combine(args[1], relative)))
            {
                kept++;
                continue;
            }
            paint().Save(Path.Combine(args[0], relative));
            written++;
        }
        Console.WriteLine($"TextureTool: {written} textures written, {kept} authored ones kept");
        return 0;
    }
}
