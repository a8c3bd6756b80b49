/*
 * Carries the build's version facts as public fields and shares one copy through Instance. The
 * first access loads it through HarbexSettingsAsset and remembers the outcome, found or not, until
 * ResetInstance clears both statics.
 */
namespace Gymnast.Publishing;

/// <summary>The build's version record (the settings asset "HarbexSerializedData", written at build time).</summary>
public sealed class HarbexSerializedData
{
    public const string AssetName = "HarbexSerializedData";
    public const string ASSET_PATH = "Orvane/HARBEX/Resources/HarbexSerializedData.asset";

    private static HarbexSerializedData? s_instance;
    /// <summary>
    /// Kept apart from s_instance because null is a valid outcome; without it, a build with no
    /// asset would search again on every access.
    /// </summary>
    private static bool s_loaded;

#pragma warning disable IDE1006
    /// <summary>
    /// A JSON text asset fills these fields by name, so renaming one leaves it empty.
    /// </summary>
    public string engineVersion = "";
    public string productName = "";
    public string bundleIdentifier = "";
    public string bundleVersion = "";
    public string androidBundleVersionCode = "";
    public string harbexVersion = "";
    public string buildTime = "";
    public string engineScriptingBackend = "";
#pragma warning restore IDE1006

    /// <summary>The shipped record, loaded on first use; null when the build has none.</summary>
    public static HarbexSerializedData? Instance
    {
        get
        {
            if (!s_loaded)
            {
                s_loaded = true;
                s_instance = HarbexSettingsAsset.Load<HarbexSerializedData>(AssetName);
            }
            return s_instance;
        }
    }

    public override string ToString() => string.Join(' ', engineVersion, productName, bundleIdentifier, bundleVersion,
        androidBundleVersionCode, harbexVersion, buildTime, engineScriptingBackend);

    internal static void ResetInstance()
    {
        s_instance = null;
        // Must be cleared with the instance, or Instance would stay null instead of loading again.
        s_loaded = false;
    }
}
