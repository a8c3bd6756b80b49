/*
 * Turns a bundle holder's name into a file path below the root folder, then loads that file at
 * once or through a request.
 */
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>The streaming location: bundle files in a folder shipped with the game.</summary>
public class StreamingLocationHolder : ReadyLocationHolder
{
    private readonly string _rootPath;

    public StreamingLocationHolder(string rootPath) => _rootPath = rootPath;

    public override bool IsAssetBundleSyncLoadSupported => true;

    public override AssetBundle? LoadAssetBundle(AssetBundleHolder holder) => AssetBundle.LoadFromFile(PathOf(holder));

    public override AssetBundleLoadRequest LoadAssetBundleAsync(AssetBundleHolder holder) => new AssetBundlePathLoadRequest(holder, PathOf(holder));

    /// <summary>
    /// Root "a/b" and name "ui" give "a/b/ui"; a rooted name would replace the root altogether.
    /// </summary>
    private string PathOf(AssetBundleHolder holder) => ResourceSettings.Join(_rootPath, holder.Name);
}
