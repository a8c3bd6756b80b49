/*
 * Tells whether an SDK package is present by trying to read its version marker in the streaming
 * assets. Each property passes a fixed name to IsPackageExist, and nothing is cached, so every
 * query reads the file again.
 */
namespace Gymnast.Publishing;

/// <summary>Which SDK packages are installed, by their version marker files.</summary>
public static class HarbexVersionsMgr
{
    public static bool IsGLDInstalled => IsPackageExist("HARBEXGameLevelData");
    public static bool IsRewardedAdsInstalled => IsPackageExist("HARBEXRewardedAds");
    public static bool IsMonetizationInstalled => IsPackageExist("HARBEXMonetization");
    public static bool IsBannersInstalled => IsPackageExist("HARBEXBanners");
    public static bool IsSplashInstalled => IsPackageExist("HARBEXSplash");
    public static bool IsGoogleAnalyticsInstalled => IsPackageExist("HARBEXGoogleAnalytics");
    public static bool IsCrashMonitoringToolInstalled => IsPackageExist("HARBEXCrashTool");
    public static bool IsAppsFlyerInstalled => IsPackageExist("HARBEXAppsFlyer");

    /// <summary>True when the package's marker file can be read.</summary>
    public static bool IsPackageExist(string packageName)
    {
        // Accepts the name with or without its suffix: "HARBEXSplash.enginepackage" is cut to
        // "HARBEXSplash", and both lead to the same marker.
        int cut = packageName.IndexOf(".enginepackage", StringComparison.Ordinal);
        if (cut > 0) packageName = packageName[..cut];
        // Only null means absent; an empty marker file still counts as installed.
        return HarbexUtils.ReadStreamingAssetsFile(Path.Combine("harbex", "versions", packageName + ".enginepackage.version.txt")) is not null;
    }
}
