using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>A transition has covered the scene being left, with that scene's name.</summary>
public class SceneTransitionOutEndedSignal : Signal<string>
{
}
