namespace Gymnast.Engine;

/// <summary>Makes sound files and mixers loadable through <see cref="Resources"/>.</summary>
public static class AudioAssets
{
    private static readonly string[] clipExtensions = { ".wav", ".ogg" };

    /// <summary>
    /// Registers every WAV and Ogg file below <paramref name="folder"/> as a clip under <paramref name="resourcePrefix"/>
    /// followed by its relative path without extension ("Sounds/sound_effect/click"). Files are read on first load; one
    /// that cannot be read is logged and loads as null. Answers how many files were registered.
    /// </summary>
    public static int RegisterClipFiles(string folder, string resourcePrefix = "Sounds")
    {
        int n = 0;
        foreach (var (path, resourcePath) in AssetFiles.Under(folder, resourcePrefix, clipExtensions))
        {
            Resources.Register<AudioClip>(resourcePath, () => LoadFile(path, resourcePath)!);
            n++;
        }
        return n;
    }

    /// <summary>Registers a mixer read from JSON text under a resource path; bad JSON is logged when it is first loaded and loads as null.</summary>
    public static void RegisterMixer(string resourcePath, string json)
        => Resources.Register<AudioMixer>(resourcePath, () => AudioMixerJson.Load(new TextAsset(resourcePath, json))!);

    private static AudioClip? LoadFile(string file, string name)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Error($"audio clip '{name}' could not be read: {e.Message}");
            return null;
        }
        return AudioClip.Load(Path.GetFileNameWithoutExtension(file), bytes);
    }
}
