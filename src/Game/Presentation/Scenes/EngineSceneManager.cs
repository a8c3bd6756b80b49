using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>The default scene manager: loads the named scene asynchronously on the application's routine host.</summary>
public sealed class EngineSceneManager : ISceneManager
{
    private ITaskFactory? _taskFactory;

    public event Action<string> SceneRequested = static _ => { };
    public event Action<string> SceneLoadStarted = static _ => { };
    public event Action<string> SceneLoaded = static _ => { };

    public ITask GetInitializer(IServiceResolver resolver)
    {
        _taskFactory = resolver.TaskFactory;
        return _taskFactory.FromEnumerableAction(EnumerableAction.NullAction);
    }

    public void SwitchScene(string sceneName)
    {
        var host = (_taskFactory as ICoroutineFactory) ?? GameApplication.Registered
            ?? throw new InvalidOperationException("no routine host to switch scenes on");
        host.StartCoroutine(() => Switch(sceneName));
    }

    private IEnumerator Switch(string sceneName)
    {
        SceneRequested(sceneName);
        if (World.Current.Scenes.Find(sceneName) is null)
        {
            CoreLogger.LogError(LoggerModules.SceneManager, $"scene {sceneName} is not registered");
            yield break;
        }
        SceneLoadStarted(sceneName);
        yield return World.Current.Scenes.LoadAsync(sceneName);
        SceneLoaded(sceneName);
    }
}
