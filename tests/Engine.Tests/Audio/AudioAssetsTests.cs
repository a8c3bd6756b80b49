/*
 * Checks that sound files in a folder, and a mixer given as JSON, become resources that
 * Resources.Load finds by path. The constructor resets the shared world and resource table before
 * each test. The folder test writes real files into a temporary directory, which Dispose deletes.
 */
namespace Gymnast.Engine.Tests;

public class AudioAssetsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("gymnast-audio-").FullName;

    public AudioAssetsTests()
    {
        World.Reset(new ManualClock());
        Resources.Reset();
    }

    public void Dispose()
    {
        Resources.Reset();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void SoundFilesLoadAsClipsByTheirPathBelowThePrefix()
    {
        Directory.CreateDirectory(Path.Combine(folder, "sound_effect"));
        File.WriteAllBytes(Path.Combine(folder, "sound_effect", "click.wav"), WavFile.Build(1, 1, 22050, 16, WavFile.Pcm16(1, 2, 3, 4)));
        // Three bytes cannot hold a RIFF header, yet the file still counts as registered because
        // its contents are read only on load. That is why the count below is 2 while loading this
        // one gives null and logs the single error.
        File.WriteAllBytes(Path.Combine(folder, "broken.wav"), new byte[] { 9, 9, 9 });
        File.WriteAllText(Path.Combine(folder, "readme.txt"), "not a sound");
        var errors = new List<string>();
        EngineConsole.LineLogged += (level, line) => { if (level == LogLevel.Error) errors.Add(line); };

        Assert.Equal(2, AudioAssets.RegisterClipFiles(folder, "Sounds"));
        // The resource path is the prefix plus the relative path with no extension, while the
        // clip's name is the bare file name.
        var clip = Resources.Load<AudioClip>("Sounds/sound_effect/click");
        Assert.NotNull(clip);
        Assert.Equal(("click", 4), (clip.Name, clip.Samples));
        Assert.Null(Resources.Load<AudioClip>("Sounds/broken"));
        Assert.Single(errors);
        Assert.False(Resources.Exists("Sounds/readme"));
    }

    [Fact]
    public void AMixerRegisteredFromJsonLoadsAsAResource()
    {
        AudioAssets.RegisterMixer("Framework/MasterMixer", """{ "name": "MasterMixer", "master": { "children": [ { "name": "Main" }, { "name": "Music" } ] } }""");
        var mixer = Resources.Load<AudioMixer>("Framework/MasterMixer");
        Assert.NotNull(mixer);
        Assert.Equal("Master/Music", mixer.FindMatchingGroups("Music")[0].Path);
    }
}
