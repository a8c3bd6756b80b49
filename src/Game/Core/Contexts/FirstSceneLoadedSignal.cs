using Gymnast.Core.Injection;

namespace Gymnast.Core;

/// <summary>The first scene of the game has loaded, with its name.</summary>
public class FirstSceneLoadedSignal : Signal<string>
{
}
