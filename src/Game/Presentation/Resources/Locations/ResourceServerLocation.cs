namespace Gymnast.Presentation;

/// <summary>Paths of the server location: bundles downloaded from a root address set at run time.</summary>
public static class ResourceServerLocation
{
    public const string VIRTUAL_DIRECTORY = "server";

    /// <summary>The server root; reading it before it is set logs and gives "".</summary>
    public static string RuntimeRootUri
    {
        get => ResourceDebug.SetOrLogged(ResourceState.Current.ServerRootUri, "ResourceWebLocation->RootUri: uri NOT be set !");
        set => ResourceState.Current.ServerRootUri = value ?? "";
    }

    public static string AssetBundleFullRootUri =>
        ResourceSettings.CombinePath(RuntimeRootUri, ResourceManager.PlatformDirectory, ResourceSettings.ASSET_BUNDLE_DIRECTORY);
}
