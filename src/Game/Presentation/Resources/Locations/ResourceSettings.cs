namespace Gymnast.Presentation;

/// <summary>The folder and file names of the resource roots, and the two ways paths are joined.</summary>
public static class ResourceSettings
{
    public const string ROOT_DIRECTORY = "_resources";
    public const string CONFIG_DIRECTORY = "config";
    public const string ASSET_BUNDLE_DIRECTORY = "assetbundle";
    public const string VIRTUAL_ROOT_DIRECTORY = "virtual";
    public const string RUNTIME_RESOURCES_DIRECTORY = "RuntimeResources";
    public const string DEFAULT_RESOURCES_DIRECTORY = "Resources";
    public const string CONFIG_FILE_NAME = "resource_config.json";
    public const string PLATFORM_DIRECTORY_IOS = "ios";
    public const string PLATFORM_DIRECTORY_GP = "google";
    public const string LOCATION_ID_STREAMING = "streaming";
    public const string LOCATION_ID_SERVER = "server";
    public const string EDITOR_ROOT_DIRECTORY = "_Resources";
    public const string EDITOR_OUTPUT_DIRECTORY = "output";
    public const string EDITOR_CONFIG_FILE_NAME = "editor_resource_config.json";

    private const char Separator = '/';

    /// <summary>The root followed by each part, each after one "/", whatever the left side ends with.</summary>
    public static string CombinePath(string root, params string[] parts)
    {
        var sb = new System.Text.StringBuilder(root);
        foreach (var part in parts) sb.Append(Separator).Append(part);
        return sb.ToString();
    }

    /// <summary>The standard join: a "/" only when the left side does not end with a separator; a rooted right side stands alone.</summary>
    public static string Join(string left, string right)
    {
        if (right.Length > 0 && (right[0] == Separator || Path.IsPathRooted(right))) return right;
        if (left.Length == 0) return right;
        char last = left[^1];
        return last == Separator || last == Path.DirectorySeparatorChar ? left + right : left + Separator + right;
    }
}
