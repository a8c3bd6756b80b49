using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>Turns the application's pause and quit and the scene manager's loads into signals.</summary>
public class SceneManagerEvents
{
    private bool _firstSceneSeen;

    [Inject] public GamePausedSignal GamePaused { get; set; } = null!;
    [Inject] public GameQuitSignal GameQuit { get; set; } = null!;
    [Inject] public FirstSceneLoadedSignal FirstSceneLoaded { get; set; } = null!;
    [Inject] public SceneLoadedSignal SceneLoaded { get; set; } = null!;
    [Inject] public ISceneManager SceneManager { get; set; } = null!;

    [PostConstruct]
    public void Subscribe()
    {
        var app = GameApplication.Registered;
        if (app is not null)
        {
            app.ApplicationEvents.Paused += () => GamePaused.Dispatch();
            app.ApplicationEvents.Quit += () => GameQuit.Dispatch();
        }
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    private void OnSceneLoaded(string sceneName)
    {
        if (!_firstSceneSeen)
        {
            _firstSceneSeen = true;
            FirstSceneLoaded.Dispatch(sceneName);
        }
        SceneLoaded.Dispatch(sceneName);
    }
}
