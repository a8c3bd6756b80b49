namespace Gymnast.Publishing;

/// <summary>The application's identifier and version as the SDK layer knows them.</summary>
public sealed class AppInfoService : IAppInfo
{
    public string ApplicationId => HARBEXMgr.Instance.BundleIdentifier;

    public string BundleIdentifier => HARBEXMgr.Instance.BundleIdentifier;

    public string BundleVersion => HarbexUtils.bundleVersion;
}
