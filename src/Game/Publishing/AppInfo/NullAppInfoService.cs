namespace Gymnast.Publishing;

/// <summary>Application facts without a publishing SDK.</summary>
public class NullAppInfoService : IAppInfo
{
    public string BundleVersion => "0.0.1";
}
