using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>Scene loading by name, with the events of a switch.</summary>
public interface ISceneManager : IService
{
    event Action<string> SceneRequested;
    event Action<string> SceneLoadStarted;
    event Action<string> SceneLoaded;

    /// <summary>Starts the switch to the named scene.</summary>
    void SwitchScene(string sceneName);
}
