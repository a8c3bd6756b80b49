using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>A transition began covering the scene being left, with that scene's name.</summary>
public class SceneTransitionOutStartedSignal : Signal<string>
{
}
