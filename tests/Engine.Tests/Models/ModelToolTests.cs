/*
 * Runs the entry points of the model tool and the texture tool inside the test process, and judges
 * them by their exit codes and by the files they leave in a temporary folder. The tests cover
 * drawing one item with --only and --png, and a whole build into an output folder beside a folder
 * of authored models. Exit code 0 stands for success, 1 for an unknown item and 2 for a lone
 * output argument.
 */
using Gymnast.Engine.Tests.Platform;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Engine.Tests.Models;

public class ModelToolTests
{
    /// <summary>How much of a picture is drawn on: its pixels that are not clear.</summary>
    private static int Opaque(string png)
    {
        // The 2 by 2 size is only a start: a count of 1000 or more can come out only if LoadImage
        // takes on the picture's own size.
        var texture = new Texture2D(2, 2);
        Assert.True(texture.LoadImage(File.ReadAllBytes(png)));
        return texture.GetPixels32().Count(p => p.A > 0);
    }

    [Theory]
    [InlineData("ring_001")]
    [InlineData("role/leotards/leotards_009_004")]
    // A group's models are named only once built.
    [InlineData("role/towel/towel_001")]
    public void One_model_is_drawn_into_a_picture_without_a_build(string id)
    {
        using var temp = new TempFolder();
        Assert.Equal(0, Program.Main(["--only", id, "--png", temp["model.png"]]));
        // Both ends are inclusive. The lower one rejects an almost empty picture; the upper one is
        // 524,287, so a 1024 by 512 picture with no clear pixel fails.
        Assert.InRange(Opaque(temp["model.png"]), 1000, 1024 * 512 - 1);
        Assert.Empty(Directory.GetFiles(temp.Path, "*.glb", SearchOption.AllDirectories));
    }

    [Fact]
    public void One_picture_is_painted_as_the_build_paints_it()
    {
        using var temp = new TempFolder();
        Assert.Equal(0, Tools.TextureTool.Program.Main(["--only", "nail/nailcolor/nailcolor_002", "--png", temp["polish.png"]]));
        // A unit's name carries the .png ending, which the --only argument leaves out. The filter
        // keeps the build to this one picture.
        var picture = Tools.TextureTool.Program.Units().Where(u => u.Name == "nail/nailcolor/nailcolor_002.png");
        Tools.Content.ContentRun.Build("TextureTool", typeof(Tools.TextureTool.Program).Assembly, picture, temp["out"], temp["assets"]);
        Assert.Equal(File.ReadAllBytes(temp["out/nail/nailcolor/nailcolor_002.png"]), File.ReadAllBytes(temp["polish.png"]));
    }

    [Fact]
    public void An_unknown_item_is_reported_and_no_picture_written()
    {
        using var temp = new TempFolder();
        // Both tools are given the same target path, so the one check for the file at the end
        // covers both.
        Assert.Equal(1, Program.Main(["--only", "no_such_model", "--png", temp["x.png"]]));
        Assert.Equal(1, Tools.TextureTool.Program.Main(["--only", "no_such_picture", "--png", temp["x.png"]]));
        Assert.False(File.Exists(temp["x.png"]));
    }

    [Fact]
    public void AnAuthoredModelWinsOverTheGeneratedOneEvenAfterAnEarlierBuild()
    {
        var root = Path.Combine(Path.GetTempPath(), "modeltool-" + Guid.NewGuid().ToString("N"));
        var output = Path.Combine(root, "out");
        var authored = Path.Combine(root, "assets");
        try
        {
            Assert.Equal(0, Program.Main([output, authored]));
            var generated = File.ReadAllBytes(Path.Combine(output, "role/head/head.glb"));
            Assert.Equal(Cast.All().Count(), Directory.GetFiles(output, "*.glb", SearchOption.AllDirectories).Length);

            Directory.CreateDirectory(Path.Combine(authored, "role/head"));
            byte[] artist = [1, 2, 3];
            File.WriteAllBytes(Path.Combine(authored, "role/head/head.glb"), artist);
            // The output still holds the generated head from the first run, so this passes only if
            // the authored bytes replace a file that is already there.
            Assert.Equal(0, Program.Main([output, authored]));
            Assert.Equal(artist, File.ReadAllBytes(Path.Combine(output, "role/head/head.glb")));
            // Guards the check above: had the generated file been these same three bytes, it would
            // have proved nothing.
            Assert.NotEqual(generated, artist);
            Assert.Equal(2, Program.Main([output]));
        }
        finally
        {
            // The folder may not exist if the first run failed early, and Directory.Delete would
            // then throw and hide the real failure.
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }
}
