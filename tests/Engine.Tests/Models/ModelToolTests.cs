using Gymnast.Tools.ModelTool;

namespace Gymnast.Engine.Tests.Models;

public class ModelToolTests
{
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
            Assert.Equal(0, Program.Main([output, authored]));
            Assert.Equal(artist, File.ReadAllBytes(Path.Combine(output, "role/head/head.glb")));
            Assert.NotEqual(generated, artist);
            Assert.Equal(2, Program.Main([output]));
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }
}
