using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>The server location: bundles downloaded below a root address; they cannot be read synchronously.</summary>
public class ServerLocationHolder : ReadyLocationHolder
{
    private readonly string _rootUri;

    public ServerLocationHolder(string rootUri) => _rootUri = rootUri;

    public override bool IsAssetBundleSyncLoadSupported => false;

    public override AssetBundle? LoadAssetBundle(AssetBundleHolder holder) => null;

    public override AssetBundleLoadRequest LoadAssetBundleAsync(AssetBundleHolder holder) =>
        new AssetBundleUriLoadRequest(holder, ResourceSettings.Join(_rootUri, holder.Name));
}
