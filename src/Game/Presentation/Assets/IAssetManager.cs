using System.Collections;
using Gymnast.Core;
using Gymnast.Util;

namespace Gymnast.Presentation;

/// <summary>Turns asset paths into loaded assets: at once, as tasks, in batches, and caches the bundles that hold them.</summary>
public interface IAssetManager : IService, IResourceLibrary
{
    /// <summary>A task, not yet started, whose result is the asset.</summary>
    ITask<T?> LoadResource<T>(string name) where T : class;

    /// <summary>Loads every name; the handler gets the assets that loaded, by name (missing names read as null).</summary>
    void LoadResources(IEnumerable<string> resourceNames, Action<DefaultingDictionary<string, object?>> handler);

    /// <summary>A routine factory that downloads and caches the named bundles, one after another.</summary>
    Func<IEnumerator> GetBundleCacher(IEnumerable<string> bundleNames);

    /// <summary>A routine factory that downloads and caches the bundles holding the named resources.</summary>
    Func<IEnumerator> GetResourceCacher(IEnumerable<string> resourceNames);
}
