using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>A transition has revealed the new scene, with its name.</summary>
public class SceneTransitionInEndedSignal : Signal<string>
{
}
