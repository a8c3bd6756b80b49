/*
 * Turns the strings of its bundle and resource lists into one caching routine, bundles first, with
 * cachers made by the asset manager. A scene loader finds it among its children, runs Action and
 * logs Name.
 */
using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Util.Text;

namespace Gymnast.Presentation;

/// <summary>A load action that caches bundles and the bundles of resources through the application's asset manager.</summary>
public class ResourcesLoader : Behaviour, ISceneLoadAction
{
    public StringListAsset[] resourceLists = Array.Empty<StringListAsset>();
    public StringListAsset[] bundleLists = Array.Empty<StringListAsset>();
    private float _progress;

    public virtual Func<IEnumerator> Action => Load;

    public virtual float Progress => _progress;

    public new virtual string Name => SceneObject.Name;

    /// <summary>
    /// Not an iterator: the body runs at the call and the returned routine is stepped later, so
    /// Progress reads 1 once that routine is built.
    /// </summary>
    public IEnumerator Load()
    {
        _progress = 0f;
        var assets = GameApplication.Registered?.AssetManager;
        if (assets is null)
        {
            _progress = 1f;
            return EnumerableAction.NullAction();
        }
        var resources = assets.GetResourceCacher(resourceLists.SelectMany(static l => l.strings).ToList());
        var bundles = assets.GetBundleCacher(bundleLists.SelectMany(static l => l.strings).ToList());
        _progress = 1f;
        return EnumerableAction.Concat(bundles, resources)();
    }
}
