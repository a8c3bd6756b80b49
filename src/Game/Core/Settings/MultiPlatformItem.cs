#pragma warning disable IDE1006
namespace Gymnast.Core;

/// <summary>
/// The build settings of one store platform. The signing passwords are build secrets: they come from the
/// build's settings ("GYMNAST_KEYSTORE_PASS", "GYMNAST_KEYALIAS_PASS"), never from this record's source.
/// </summary>
public sealed class MultiPlatformItem
{
    /// <summary>Where build secrets are read from; the build environment by default.</summary>
    public static Func<string, string?> SecretSource { get; set; } = Environment.GetEnvironmentVariable;

    public bool foldout = true;
    public MultiPlatformType curPlatform = MultiPlatformType.iOS;
    public bool isSelected;
    public string bundleId = "";
    public string bundleVersion = "0.0.1";
    public string iconFolder = "";
    public string scriptingDefs = "";
    public bool splitBinary;
    public Orientation allowOrientations;
    public int bundleVersionCode = 1;
    public string keystoreName = "AndroidKeyStore/orvane.keystore";
    public string keystorePass = SecretSource("GYMNAST_KEYSTORE_PASS") ?? "";
    public string keyaliasName = "orvane";
    public string keyaliasPass = SecretSource("GYMNAST_KEYALIAS_PASS") ?? SecretSource("GYMNAST_KEYSTORE_PASS") ?? "";

    /// <summary>The common defaults only.</summary>
    public MultiPlatformItem() { }

    /// <summary>All defaults of the platform; an unknown platform keeps the platform-specific fields empty.</summary>
    public MultiPlatformItem(MultiPlatformType platform)
    {
        curPlatform = platform;
        switch (platform)
        {
            case MultiPlatformType.iOS:
                iconFolder = "_Game/ZuvoPlay/GameCommon/PublishIcons/iOS";
                scriptingDefs = "NO_GPGS";
                allowOrientations = Orientation.LandscapeRight | Orientation.LandscapeLeft;
                break;
            case MultiPlatformType.GooglePlay:
                iconFolder = "_Game/ZuvoPlay/GameCommon/PublishIcons/GP";
                allowOrientations = Orientation.LandscapeRight | Orientation.LandscapeLeft;
                break;
            case MultiPlatformType.Amazon:
                iconFolder = "_Game/ZuvoPlay/GameCommon/PublishIcons/AM";
                scriptingDefs = "AMAZON";
                allowOrientations = Orientation.LandscapeLeft;
                break;
        }
    }
}
