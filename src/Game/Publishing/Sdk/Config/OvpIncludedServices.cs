namespace Gymnast.Publishing;

/// <summary>Which plug-in services the build includes (the settings asset "ovpIncludedServices").</summary>
public sealed class OvpIncludedServices
{
    public const string AssetName = "ovpIncludedServices";

#pragma warning disable IDE1006
    public bool appsFlyer = true;
    public bool analytics = true;
    public bool banners = true;
    public bool interstitials = true;
    public bool rvs = true;
    public bool crashTool = true;
    public bool privacySettings = true;
    public bool rateUs = true;
    public bool openAds = true;
    public bool rvInter = true;
    public bool promotion = true;
    public bool facebook = true;
#pragma warning restore IDE1006

    /// <summary>The shipped asset, or null when the build has none.</summary>
    public static OvpIncludedServices? Load() => HarbexSettingsAsset.Load<OvpIncludedServices>(AssetName);
}
