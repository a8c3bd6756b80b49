using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>A scene was requested, with the mapped name.</summary>
public class SceneRequestedSignal : Signal<string>
{
}
