using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>Dispatched with the level's name each time a level has loaded.</summary>
public class SceneLoadedSignal : Signal<string>
{
}
