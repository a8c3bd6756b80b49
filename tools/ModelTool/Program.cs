using System.Numerics;
using Gymnast.Tools.Content;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Writes the game's models as .glb files: <c>ModelTool OUTPUT_ASSETS AUTHORED_ASSETS</c>, remaking only what has
/// changed since the last run into OUTPUT_ASSETS; a model whose file already exists in the authored assets (an
/// artist's glTF) is left to that file. <c>ModelTool --only ID --png FILE [AUTHORED_ASSETS]</c> builds the one model
/// ID names and draws it into a PNG, from the front and from the back.
/// </summary>
public static class Program
{
    private const int PreviewSize = 512;

    public static int Main(string[] args)
    {
        if (ContentArgs.Parse("ModelTool", args, Catalogue.SourceAssets) is not { } options) return 2;
        Catalogue.Use(options.Authored);
        if (options.Only is { } only) return Preview(only, options.Png!);
        var done = ContentRun.Build("ModelTool", typeof(Program).Assembly, Cast.Units().Select(u => u.ToContent()), options.Output!, options.Authored);
        Console.WriteLine($"ModelTool: {done.Written} models written, {done.Unchanged} unchanged, {done.Authored} authored ones kept, {done.Removed} removed");
        return 0;
    }

    private static int Preview(string id, string png)
    {
        var units = Cast.Units().ToList();
        var model = ContentRun.Find(units.Select(u => u.ToContent()), id, out var others) is { } hit
            ? units.Single(u => u.Name == hit.Unit.Name).Build().Single(m => m.Path + ".glb" == hit.Unit.Files![hit.Index])
            // Groups name their models only once built.
            : units.Where(u => u.Paths is null).SelectMany(u => u.Build()).FirstOrDefault(m => m.Path == id || Path.GetFileName(m.Path) == id);
        if (model is null)
        {
            Console.Error.WriteLine($"ModelTool: no model is named '{id}'");
            return 1;
        }
        foreach (var other in others) Console.Error.WriteLine($"ModelTool: '{id}' also names {other}");
        // From the front (+Z, where the cast faces) and from the back, side by side.
        var front = ModelRaster.Draw(model, PreviewSize, PreviewSize, new Vector3(0, 0.3f, 1), Vector3.UnitY, 0.9f, new Vector2(0.5f, 0.5f));
        var back = ModelRaster.Draw(model, PreviewSize, PreviewSize, new Vector3(0, 0.3f, -1), Vector3.UnitY, 0.9f, new Vector2(0.5f, 0.5f));
        var pixels = new Vector4[PreviewSize * 2 * PreviewSize];
        for (int y = 0; y < PreviewSize; y++)
        {
            front.AsSpan(y * PreviewSize, PreviewSize).CopyTo(pixels.AsSpan(y * PreviewSize * 2));
            back.AsSpan(y * PreviewSize, PreviewSize).CopyTo(pixels.AsSpan(y * PreviewSize * 2 + PreviewSize));
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(png))!);
        File.WriteAllBytes(png, Png.Encode(pixels, PreviewSize * 2, PreviewSize));
        Console.WriteLine($"ModelTool: {model.Path} drawn into {png}");
        return 0;
    }
}
