namespace Gymnast.Engine;

/// <summary>Where a world keeps its files: the data root with its cache, settings and log, and the streaming assets.</summary>
internal sealed class DataFolders
{
    internal const string SettingsFileName = "settings.json";
    internal const string CacheFolderName = "Cache";
    internal const string GalleryFolderName = "Pictures";

    private bool rootMade;
    private bool cacheMade;

    internal DataFolders(EngineOptions options)
    {
        Root = Path.GetFullPath(options.DataFolder ?? DefaultRoot(options.FolderName));
        Cache = Path.Combine(Root, CacheFolderName);
        SettingsFile = Path.Combine(Root, SettingsFileName);
        LogFile = Path.Combine(Root, options.LogFileName);
        Gallery = options.DataFolder is null ? DefaultGallery(options.FolderName) : Path.Combine(Root, GalleryFolderName);
        var assets = options.AssetsFolder ?? Path.Combine(AppContext.BaseDirectory, "assets");
        StreamingAssets = Path.GetFullPath(Path.Combine(assets, "StreamingAssets"));
    }

    /// <summary>The persistent data folder.</summary>
    internal string Root { get; }
    internal string Cache { get; }
    internal string SettingsFile { get; }
    internal string LogFile { get; }
    internal string StreamingAssets { get; }

    /// <summary>Where pictures saved to the gallery go: the product's folder in the user's pictures folder, or "Pictures" in a data folder given on the command line.</summary>
    internal string Gallery { get; }

    /// <summary>The persistent data folder, made on first use so that callers can write straight into it.</summary>
    internal string EnsuredRoot() => Ensure(Root, ref rootMade);

    /// <summary>The temporary cache folder, made on first use.</summary>
    internal string EnsuredCache() => Ensure(Cache, ref cacheMade);

    private static string Ensure(string folder, ref bool made)
    {
        if (made) return folder;
        try
        {
            Directory.CreateDirectory(folder);
            made = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The path is still handed out; whoever writes there gets the failure and reports it.
            EngineConsole.Error($"Could not create the folder '{folder}': {e.Message}");
            made = true;
        }
        return folder;
    }

    private static string DefaultGallery(string folderName)
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(pictures))
            pictures = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), "Pictures");
        return Path.Combine(pictures, folderName);
    }

    /// <summary>The product's folder in the user's data folder ($XDG_DATA_HOME/NAME or ~/.local/share/NAME on Linux).</summary>
    internal static string DefaultRoot(string folderName)
    {
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(local)) local = Path.Combine(AppContext.BaseDirectory, "data");
        return Path.Combine(local, folderName);
    }
}
