/*
 * Serves bundles from an on-demand location known by one tag. The location itself loads only
 * through the request from CreateLoadRequest, since LoadProcess fails at once. A bundle is then
 * read from the path ResourceODRLocation gives for the tag and the bundle's name, either directly
 * or through a request that also carries the tag.
 */
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>An on-demand location, fetched by its tag from the platform store; it loads only asynchronously.</summary>
public class ODRLocationHolder : LocationHolder
{
    private readonly string _odrTag;

    public ODRLocationHolder(string odrTag) => _odrTag = odrTag;

    public override bool IsSyncLoadSupported => false;

    public override bool IsAssetBundleSyncLoadSupported => false;

    protected override bool LoadProcess() => false;

    protected override bool UnloadProcess() => true;

    protected override LocationLoadRequest CreateLoadRequest() => new LocationODRLoadRequest(this, _odrTag);

    protected override void OnLoadRequestReceived(LocationLoadRequest request)
    {
        if (request is LocationODRLoadRequest odr) odr.Dispose();
    }

    public override AssetBundle? LoadAssetBundle(AssetBundleHolder holder) =>
        AssetBundle.LoadFromFile(ResourceODRLocation.GetResourcePath(_odrTag, holder.Name));

    public override AssetBundleLoadRequest LoadAssetBundleAsync(AssetBundleHolder holder)
    {
        var path = ResourceODRLocation.GetResourcePath(_odrTag, holder.Name);
        var request = new AssetBundleODRLoadRequest(holder, path, _odrTag);
        void Finished(LoadRequest finished)
        {
            ResourceDebug.Log("{0}->LoadAssetBundleAsync: request finish: name {1}, same {2}, done {3}, path {4}",
                ResourceDebug.NameOf(this), holder.Name, ReferenceEquals(finished, request), finished.IsDone, path);
            // The fetched resources go with the bundle.
            if (ReferenceEquals(finished, request)) holder.OnUnload += request.Dispose;
        }
        // Finished runs after a failed load as well as a successful one, and at once if the
        // request is already done; disposal itself waits until the holder unloads.
        request.OnCompleted += Finished;
        return request;
    }
}
