namespace Gymnast.Publishing;

/// <summary>Facts about the installed application.</summary>
public interface IAppInfo
{
    string ApplicationId { get; }

    string BundleIdentifier { get; }

    string BundleVersion { get; }
}
