/*
 * Starts a bundle's asset load on construction, which the base class then polls to its end.
 */
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>A load of an asset from a loaded bundle.</summary>
public class ResourceInAssetBundleLoadRequest : ResourceLoadRequest
{
    private readonly ResourceRequest _request;

    /// <summary>
    /// ResourceManager passes only the last segment of the path, so "ui/coin" arrives as "coin".
    /// </summary>
    public ResourceInAssetBundleLoadRequest(string assetName, Type kind, AssetBundle bundle) => _request = bundle.LoadAssetAsync(assetName, kind);

    protected override ResourceRequest Operation => _request;

    protected override object? AssetLoadFinish() => _request.Asset;
}
