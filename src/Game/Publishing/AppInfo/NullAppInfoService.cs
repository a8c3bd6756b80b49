namespace Gymnast.Publishing;

/// <summary>Application facts without a publishing SDK.</summary>
public class NullAppInfoService : IAppInfo
{
    public string ApplicationId => "NullAppInfoService";

    public string BundleIdentifier => "NullBundleIdentifier";

    public string BundleVersion => "0";
}
