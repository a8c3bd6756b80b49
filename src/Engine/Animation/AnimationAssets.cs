namespace Gymnast.Engine;

/// <summary>Makes JSON clips and animator controllers loadable through <see cref="Resources"/>.</summary>
public static class AnimationAssets
{
    private const string ClipSuffix = ".anim.json";
    private const string ControllerSuffix = ".controller.json";

    /// <summary>
    /// Registers every "*.anim.json" file below <paramref name="folder"/> as a clip and every "*.controller.json" file
    /// as an animator controller, under its relative path without that suffix ("Animator/map_animator"). Files are
    /// read on first load (so controllers find clips registered later); a bad one is logged and loads as null.
    /// Answers how many files were registered.
    /// </summary>
    public static int RegisterFiles(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        int n = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
            var path = file;
            if (relative.EndsWith(ClipSuffix, StringComparison.OrdinalIgnoreCase))
                Resources.Register<AnimationClip>(relative[..^ClipSuffix.Length], () => Read(path, AnimationClipJson.Load)!);
            else if (relative.EndsWith(ControllerSuffix, StringComparison.OrdinalIgnoreCase))
                Resources.Register<AnimatorController>(relative[..^ControllerSuffix.Length], () => Read(path, AnimatorControllerJson.Load)!);
            else continue;
            n++;
        }
        return n;
    }

    private static T? Read<T>(string file, Func<TextAsset, T?> load) where T : class
    {
        try { return load(new TextAsset(Path.GetFileName(file), File.ReadAllText(file))); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Error($"'{file}' could not be read: {e.Message}");
            return null;
        }
    }
}
