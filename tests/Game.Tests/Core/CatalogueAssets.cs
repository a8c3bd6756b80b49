using Gymnast.Engine;

namespace Gymnast.Game.Tests.Core;

/// <summary>Runs a check with an assets folder that holds one catalogue file, or none, in place of the shipped assets.</summary>
internal static class CatalogueAssets
{
    public static void With(string assetPath, string? json, Action check)
    {
        string root = Resources.AssetsRoot;
        string folder = CoreWorld.NewDataFolder();
        if (json is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, assetPath))!);
            File.WriteAllText(Path.Combine(folder, assetPath + ".json"), json);
        }
        Forget(assetPath);
        Resources.AssetsRoot = folder;
        try { check(); }
        finally
        {
            Forget(assetPath);
            Resources.AssetsRoot = root;
        }
    }

    /// <summary>Drops the cached text of the file, which is kept by its path whichever folder it came from.</summary>
    private static void Forget(string assetPath)
    {
        if (Resources.Load<TextAsset>(assetPath) is { } text) Resources.UnloadAsset(text);
    }
}
