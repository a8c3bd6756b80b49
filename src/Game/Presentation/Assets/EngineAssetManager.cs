using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>The default asset manager: loads from the built-in resources.</summary>
public sealed class EngineAssetManager : IAssetManager
{
    private readonly ICoroutineFactory _host;

    public EngineAssetManager(ICoroutineFactory host) => _host = host;

    /// <summary>The object that runs the manager's routines.</summary>
    public ICoroutineFactory Host => _host;

    public ITask GetInitializer(IServiceResolver resolver) => resolver.TaskFactory.FromEnumerableAction(EnumerableAction.NullAction);

    public T? GetResource<T>(string path) where T : class
    {
        var found = Resources.Load<T>(path);
        if (found is null) CoreLogger.LogWarning(LoggerModules.AssetManager, $"resource {path} not found in framework paths!");
        return found;
    }
}
