/*
 * Builds relative dress asset paths from constants with Path.Combine and never touches the disk,
 * so a returned directory need not exist.
 */
namespace Gymnast.Character;

/// <summary>Where the authoring tools keep and build the dress assets; the running game does not use these.</summary>
public static class ZuvoDressSettings
{
    public const string DEFAULT_ORIGIN_ROOT_DIRECTORY = "_Game/ZuvoPlay/Role";
    public const string DEFAULT_ASSET_DIRECTORY = "role";
    public const string DEFAULT_OUTPUT_DIRECTORY = "output";
    public const string DEFAULT_CONFIG_DIRECTORY = "asset_config";
    public const string DEFAULT_CONFIG_FILE_NAME = "config_asset_global.json";
    /// <summary>
    /// Both tags below also begin with this prefix, so a bare prefix test matches them too.
    /// </summary>
    public const string ASSET_BUNDLE_TAG_PREFIX = "dress_";
    public const string ASSET_BUNDLE_TAG_SHARE = "dress__s_h_a_r_e_";
    public const string ASSET_BUNDLE_TAG_CONFIG = "dress__c_o_n_f_i_g_";

    public static string EditorConfigFilePath => Path.Combine(DEFAULT_ORIGIN_ROOT_DIRECTORY, "Editor", "config_dress_editor.json");

    public static string GetResourceTopDirectory(bool useAssetBundle) => useAssetBundle ? "RuntimeResources" : "Resources";

    /// <summary>
    /// True gives "_Game/ZuvoPlay/Role" joined to "RuntimeResources"; on Windows the joint is a
    /// backslash while the constant keeps its forward slashes, so normalize before comparing as
    /// text.
    /// </summary>
    public static string GetDefaultOriginRootDirectory(bool useAssetBundle) => Path.Combine(DEFAULT_ORIGIN_ROOT_DIRECTORY, GetResourceTopDirectory(useAssetBundle));

    public static string GetAssetBundleOutputDirectory() => Path.Combine("_Resources", DEFAULT_OUTPUT_DIRECTORY);
}
