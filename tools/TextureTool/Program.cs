using Gymnast.Tools.Content;

namespace Gymnast.Tools.TextureTool;

/// <summary>
/// Writes the game's textures and item icons as PNG files: <c>TextureTool OUTPUT_ASSETS AUTHORED_ASSETS</c>,
/// repainting only what has changed since the last run into OUTPUT_ASSETS; a texture whose file already exists in the
/// authored assets is left to that file. <c>TextureTool --only ID --png FILE [AUTHORED_ASSETS]</c> paints the one
/// picture ID names into FILE.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (ContentArgs.Parse("TextureTool", args, Catalogue.SourceAssets) is not { } options) return 2;
        Catalogue.Use(options.Authored);
        if (options.Only is { } only) return Preview(only, options.Png!);
        var done = ContentRun.Build("TextureTool", typeof(Program).Assembly, Units(), options.Output!, options.Authored);
        Console.WriteLine($"TextureTool: {done.Written} textures written, {done.Unchanged} unchanged, {done.Authored} authored ones kept, {done.Removed} removed");
        return 0;
    }

    /// <summary>
    /// Every picture, one unit each. A few pictures are painted by two sets; the later set's picture is the one the
    /// game has always had, since it was written last.
    /// </summary>
    public static IEnumerable<ContentUnit> Units()
    {
        var last = new Dictionary<string, (string Path, string Inputs, Func<Canvas> Paint)>(StringComparer.Ordinal);
        foreach (var picture in Sets().SelectMany(set => set))
        {
            last.Remove(picture.Path);
            last[picture.Path] = picture;
        }
        return last.Values.Select(p => ContentUnit.One(p.Path + ".png", p.Inputs, () => p.Paint().ToPng()));
    }

    private static int Preview(string id, string png)
    {
        if (ContentRun.Find(Units(), id, out var others) is not { } hit)
        {
            Console.Error.WriteLine($"TextureTool: no picture is named '{id}'");
            return 1;
        }
        foreach (var other in others) Console.Error.WriteLine($"TextureTool: '{id}' also names {other}");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(png))!);
        File.WriteAllBytes(png, hit.Unit.Make()[hit.Index].Bytes);
        Console.WriteLine($"TextureTool: {hit.Unit.Files![hit.Index]} painted into {png}");
        return 0;
    }

    /// <summary>Every picture set, one a line: a new set is one more line here.</summary>
    private static IEnumerable<IEnumerable<(string Path, string Inputs, Func<Canvas> Paint)>> Sets()
    {
        yield return TextureSet.All();
        yield return Plain(MapTextures.All());
        yield return MakeupIcons.All();
        yield return Plain(SpaTextures.All());
        yield return Plain(StylingTextures.All());
        yield return StylingTextures.FaceLooks();
        yield return Plain(DanceTextures.All());
        yield return Plain(RankTextures.All());
        yield return Plain(SpaTowelAndWater.All());
        yield return Plain(HairSalonIcons.All());
        yield return Plain(PhotoEditorTextures.All());
        yield return TrophyTextures.All();
        yield return Plain([(TrophyTextures.ShelfPath, TrophyTextures.Shelf)]);
        yield return Plain(SuitRewardTextures.All());
        yield return Plain(RewardFxTextures.All());
        yield return Plain(SongCoverTextures.All());
        yield return NailTextures.All();
        yield return Plain(NailIcons.All());
        yield return NailItemSprites.All();
        yield return PrizeSprites.All();
        yield return Plain(StageSprites.All());
        yield return StageSprites.Items();
        yield return StageSprites.Ribbons();
        yield return Plain(PlayDanceSprites.All());
        yield return Plain(SelectionSprites.All());
        yield return Plain(TeamLookSprites.All());
        yield return Plain(ClinicTextures.All());
    }

    /// <summary>A set painted from code alone: only a change to the tool repaints it.</summary>
    private static IEnumerable<(string Path, string Inputs, Func<Canvas> Paint)> Plain(IEnumerable<(string Path, Func<Canvas> Paint)> set) =>
        set.Select(p => (p.Path, "", p.Paint));
}
