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
        Resources.AssetsRoot = folder;
        try { check(); }
        finally { Resources.AssetsRoot = root; }
    }
}
