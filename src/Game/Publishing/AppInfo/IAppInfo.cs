namespace Gymnast.Publishing;

/// <summary>Facts about the installed application.</summary>
public interface IAppInfo
{
    string BundleVersion { get; }
}
