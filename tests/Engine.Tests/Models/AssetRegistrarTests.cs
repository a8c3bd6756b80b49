/*
 * Writes small asset files into a temporary folder, registers them through TextureAssets,
 * ModelAssets or AnimationAssets, and checks what Resources gives back for their paths without
 * extension. xUnit builds a new instance for each test case, so the folder and the error list are
 * fresh, while World and Resources are shared static state that the constructor resets. Broken
 * files should end in logged errors, not exceptions, so the error list is part of what is checked.
 */
using Gymnast.Tools.ModelTool;

namespace Gymnast.Engine.Tests.Models;

/// <summary>Textures, models, clips and controllers from files of an assets folder, by their paths there.</summary>
public class AssetRegistrarTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("gymnast-assets-").FullName;
    private readonly List<string> errors = [];

    public AssetRegistrarTests()
    {
        World.Reset(new ManualClock());
        Resources.Reset();
        // Subscribed after World.Reset, since console lines belong to the current world. Only
        // errors are kept, so a warning cannot upset the counts below.
        EngineConsole.LineLogged += (level, line) => { if (level == LogLevel.Error) errors.Add(line); };
    }

    public void Dispose()
    {
        Resources.Reset();
        Directory.Delete(folder, recursive: true);
    }

    private void Write(string relative, byte[] bytes)
    {
        var file = Path.Combine(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    [Fact]
    public void ImagesLoadAsTexturesAndAsOneSpriteEachWhileABrokenOneIsLogged()
    {
        var source = new Texture2D(3, 2);
        // The last column and row of an image that is not square, so a flipped or swapped axis
        // would show.
        source.SetPixel(2, 1, new Color32(255, 0, 0, 255));
        Write("texture/eye/eye_001.png", source.EncodeToPNG());
        Write("texture/broken.png", [1, 2, 3]);
        // The broken image is counted too: its failure shows only as a null load and one logged
        // error.
        Assert.Equal(2, TextureAssets.RegisterTextureFiles(folder));
        var texture = Resources.Load<Texture2D>("texture/eye/eye_001")!;
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel(2, 1));
        var sprite = Resources.Load<Sprite>("texture/eye/eye_001")!;
        Assert.Same(texture, sprite.Texture);
        Assert.Same(sprite, Resources.Load<Sprite>("texture/eye/eye_001"));
        Assert.Null(Resources.Load<Texture2D>("texture/broken"));
        Assert.Single(errors);
    }

    [Fact]
    public void AFileTextureGivesUpItsPixelsOnlyWhileItsFileCanBringThemBackAndKeepsThemOnceChanged()
    {
        var source = new Texture2D(2, 2);
        source.SetPixel(1, 0, new Color32(0, 200, 0, 255));
        Write("texture/a.png", source.EncodeToPNG());
        Write("texture/b.png", source.EncodeToPNG());
        TextureAssets.RegisterTextureFiles(folder);
        var texture = Resources.Load<Texture2D>("texture/a")!;
        int version = texture.Version;

        Assert.True(texture.ReleasePixels());
        Assert.Equal(new Color32(0, 200, 0, 255), texture.GetPixel(1, 0)); // read back from the file
        Assert.Equal(version, texture.Version); // nothing to upload again

        texture.SetPixel(0, 0, new Color32(9, 9, 9, 255));
        Assert.False(texture.ReleasePixels()); // the file no longer holds her pixels
        Assert.Equal(new Color32(9, 9, 9, 255), texture.GetPixel(0, 0));
        Assert.False(new Texture2D(2, 2).ReleasePixels()); // made in code: nothing to read it from

        var gone = Resources.Load<Texture2D>("texture/b")!;
        Assert.True(gone.ReleasePixels());
        // Deleted only after the release, so the next read has neither pixels nor file: it gives
        // the default colour and logs an error instead of throwing.
        File.Delete(Path.Combine(folder, "texture/b.png"));
        Assert.Equal(default, gone.GetPixel(1, 0));
        Assert.Contains(errors, e => e.Contains("could not be read again"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AModelIsReadOnItsFirstUseAndItsClipsAreFoundByFolder(bool readAhead)
    {
        var blueprint = Cast.All().First(m => m.Path == "role/player");
        var glb = GlbWriter.Write(blueprint);
        Write("role/player.glb", glb);
        // Eight bytes of a GLB header, its magic and version 2, without the length that should
        // follow. Registration already refuses this file.
        Write("role/broken.glb", [(byte)'g', (byte)'l', (byte)'T', (byte)'F', 2, 0, 0, 0]);
        // Its names can be read but its buffer is cut short, which shows only when the model itself is read.
        Write("role/cut.glb", glb[..^64]);
        Assert.Equal(2, ModelAssets.RegisterModelFiles(folder));
        Assert.Single(errors, e => e.Contains("role/broken"));
        // Both cases must end alike, whether the reading starts here or on the first load. The
        // unknown path must not throw.
        if (readAhead)
            foreach (var path in new[] { "role/player", "role/cut", "role/unknown" }) ModelAssets.ReadAhead(path);
        Assert.Contains("com_standby", blueprint.Clips.Select(c => c.Name));
        Assert.Equal(blueprint.Clips.Select(c => c.Name).Order(), Resources.LoadAll<AnimationClip>("role/player").Select(c => c.Name).Order());
        var player = Resources.Load<Template>("role/player")!.Instantiate();
        Assert.NotNull(player.Transform.Find("Bip001/Bip001 Pelvis"));
        Assert.Equal("cut", Resources.Load<Template>("role/cut")!.Instantiate().Name);
        // One error even when the cut model was both read ahead and loaded; Load still gave a
        // template, named after its file.
        Assert.Single(errors, e => e.Contains("role/cut"));
    }

    [Fact]
    public void ControllersNameTheirClipsByPathAndABadOneIsLogged()
    {
        Write("Animator/idle.anim.json", "{\"name\":\"idle\",\"length\":2,\"wrapMode\":\"Loop\"}"u8.ToArray());
        // The default is the second state, so picking the first one would fail; "play" has no clip
        // and must still be kept.
        Write("Animator/map_animator.controller.json",
            "{\"name\":\"map\",\"defaultState\":\"play\",\"states\":[{\"name\":\"idle\",\"clip\":\"Animator/idle\",\"speed\":2},{\"name\":\"play\"}]}"u8.ToArray());
        Write("Animator/bad.controller.json", "{\"states\":[{\"clip\":\"x\"}]}"u8.ToArray());
        Assert.Equal(3, AnimationAssets.RegisterFiles(folder));
        var controller = Resources.Load<AnimatorController>("Animator/map_animator")!;
        Assert.Equal("play", controller.DefaultState);
        var idle = controller.FindState("idle")!;
        // Speed stays on the state: folded into the clip it would make the length 1 instead of 2.
        Assert.Equal((2f, 2f, WrapMode.Loop), (idle.Clip!.Length, idle.Speed, idle.Clip.WrapMode));
        Assert.Null(controller.FindState("play")!.Clip);
        Assert.Null(Resources.Load<AnimatorController>("Animator/bad"));
        Assert.Contains(errors, e => e.Contains("has no \"name\""));
    }
}
