namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Writes the characters' models as .glb files: <c>ModelTool OUTPUT_ASSETS AUTHORED_ASSETS</c>. A model whose file
/// already exists in the authored assets (an artist's glTF) is left to that file and not generated.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: ModelTool OUTPUT_ASSETS AUTHORED_ASSETS");
            return 2;
        }
        int written = 0, kept = 0;
        foreach (var spec in Cast.All())
        {
            var relative = spec.Path + ".glb";
            if (File.Exists(Path.Combine(args[1], relative)))
            {
                kept++;
                continue;
            }
            var file = Path.Combine(args[0], relative);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, GlbWriter.Write(spec));
            written++;
        }
        Console.WriteLine($"ModelTool: {written} models written, {kept} authored ones kept");
        return 0;
    }
}
