using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>A transition began revealing the new scene, with its name.</summary>
public class SceneTransitionInStartedSignal : Signal<string>
{
}
