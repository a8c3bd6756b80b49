using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// Stands for one asset bundle of a loaded location. The bundle is reference-counted: obtaining it sets the count
/// to 1, and while it is loaded it holds one reference on each direct dependency that was loaded when it was
/// obtained, whether it was loaded synchronously or through a request. Unloading releases one reference; only when
/// the count reaches 0 is the engine bundle unloaded with its objects and the references on the dependencies released.
/// </summary>
public class AssetBundleHolder : LoadHolder<AssetBundleLoadRequest>
{
    private readonly LocationHolder _inLocation;
    private readonly List<AssetBundleHolder> _referencedDependencies = new();

    public AssetBundleHolder(string name, List<AssetBundleHolder>? dependencies, LocationHolder inLocation)
    {
        Name = name;
        Dependencies = dependencies;
        _inLocation = inLocation;
    }

    /// <summary>The bundle id, also its file name at the location.</summary>
    public string Name { get; }

    /// <summary>The holders of the direct dependencies, in configuration order; may be null.</summary>
    public List<AssetBundleHolder>? Dependencies { get; }

    /// <summary>Raised when the bundle is unloaded.</summary>
    public event Action? OnUnload;

    /// <summary>The loaded engine bundle, or null.</summary>
    public AssetBundle? Entity { get; private set; }

    public int ReferenceCount { get; private set; }

    public bool HasReference => ReferenceCount > 0;

    public override bool IsSyncLoadSupported => _inLocation.IsAssetBundleSyncLoadSupported;

    /// <summary>Adds a reference while the bundle is present.</summary>
    public void Reference()
    {
        if (Entity is null) return;
        ReferenceCount++;
        ResourceDebug.Log("{0}->Reference: [{1}] count ({2})", ResourceDebug.NameOf(this), Name, ReferenceCount);
    }

    /// <summary>Releases a reference while the bundle is present and referenced.</summary>
    public void UnReference()
    {
        if (Entity is null || ReferenceCount < 1) return;
        ReferenceCount--;
        ResourceDebug.Log("{0}->UnReference: [{1}] count ({2})", ResourceDebug.NameOf(this), Name, ReferenceCount);
    }

    protected override bool LoadProcess()
    {
        if (Dependencies is not null)
            foreach (var dependency in Dependencies) dependency.Load();
        Obtain(_inLocation.LoadAssetBundle(this));
        return Entity is not null;
    }

    protected override AssetBundleLoadRequest CreateLoadRequest() => _inLocation.LoadAssetBundleAsync(this);

    protected override void OnLoadRequestReceived(AssetBundleLoadRequest request) => Obtain(request.Asset);

    protected override bool UnloadProcess()
    {
        if (ReferenceCount > 0)
        {
            UnReference();
            if (ReferenceCount > 0) return false;
        }
        var bundle = Entity;
        Entity = null;
        if (bundle is not null)
        {
            bundle.Unload(true);
            OnUnload?.Invoke();
        }
        // The references this bundle took are given back only now that nothing holds it.
        var referenced = _referencedDependencies.ToArray();
        _referencedDependencies.Clear();
        foreach (var dependency in referenced) dependency.Unload();
        return true;
    }

    private void Obtain(AssetBundle? bundle)
    {
        Entity = bundle;
        if (bundle is null) return;
        ReferenceCount = 1;
        if (Dependencies is null) return;
        foreach (var dependency in Dependencies)
        {
            if (!dependency.IsLoaded) continue;
            dependency.Reference();
            _referencedDependencies.Add(dependency);
        }
    }
}
