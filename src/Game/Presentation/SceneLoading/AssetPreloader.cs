using System.Collections;
using Gymnast.Core;
using Gymnast.Util;

namespace Gymnast.Presentation;

/// <summary>A scene entry that loads a list of resources before its scene may start, and then hands them out by name.</summary>
public class AssetPreloader : SceneEntry, IResourceLibrary
{
    public string[] resourceNames = Array.Empty<string>();
    private DefaultingDictionary<string, object?> _resources = new(null);

    public T? GetResource<T>(string name) where T : class => GetResource<T>(name, false);

    public T? GetResource<T>(string name, bool isCascading) where T : class => _resources[name] as T;

    protected override void Start() => StartRoutine(LoadRoutine());

    private IEnumerator LoadRoutine()
    {
        DefaultingDictionary<string, object?>? delivered = null;
        var assets = GameApplication.Registered?.AssetManager;
        if (assets is null) delivered = new DefaultingDictionary<string, object?>(null);
        else assets.LoadResources(resourceNames, d => delivered = d);
        while (delivered is null) yield return null;
        _done = true;
        _resources = delivered;
    }
}
