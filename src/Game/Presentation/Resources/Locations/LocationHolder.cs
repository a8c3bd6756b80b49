using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Stands for one location: loading it makes its bundles readable, and it knows how to read them.</summary>
public abstract class LocationHolder : LoadHolder<LocationLoadRequest>
{
    public abstract bool IsAssetBundleSyncLoadSupported { get; }

    /// <summary>Reads the holder's bundle at once; null when it cannot be read.</summary>
    public abstract AssetBundle? LoadAssetBundle(AssetBundleHolder holder);

    /// <summary>A request that reads the holder's bundle.</summary>
    public abstract AssetBundleLoadRequest LoadAssetBundleAsync(AssetBundleHolder holder);
}
