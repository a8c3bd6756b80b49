using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Paths of the streaming location: the bundles and the configuration shipped in the streaming assets.</summary>
public static class ResourceStreamingLocation
{
    public const string VIRTUAL_DIRECTORY = "streaming";

    public static string FullRootPath => ResourceSettings.Join(Application.StreamingAssetsPath, ResourceSettings.ROOT_DIRECTORY);

    public static string GetAssetBundleFullRootPath(string platform) =>
        ResourceSettings.CombinePath(FullRootPath, platform, ResourceSettings.ASSET_BUNDLE_DIRECTORY);

    public static string GetConfigFullFilePath(string platform) =>
        ResourceSettings.CombinePath(FullRootPath, platform, ResourceSettings.CONFIG_DIRECTORY, ResourceSettings.CONFIG_FILE_NAME);

    /// <summary>The root the running game reads from.</summary>
    public static string RuntimeFullRootPath => FullRootPath;

    public static string RuntimeFullRootUri => ToUri(RuntimeFullRootPath);

    public static string RuntimeAssetBundleFullRootPath =>
        ResourceSettings.CombinePath(RuntimeFullRootPath, ResourceManager.PlatformDirectory, ResourceSettings.ASSET_BUNDLE_DIRECTORY);

    public static string RuntimeConfigFullFileUri =>
        ResourceSettings.CombinePath(RuntimeFullRootUri, ResourceManager.PlatformDirectory, ResourceSettings.CONFIG_DIRECTORY, ResourceSettings.CONFIG_FILE_NAME);

    /// <summary>A root that is already an address is kept; a folder gets "file://" in front.</summary>
    internal static string ToUri(string root) => root.Contains("://", StringComparison.Ordinal) ? root : "file://" + root;
}
