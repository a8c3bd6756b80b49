using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>The engine began loading a scene, with its name.</summary>
public class SceneLoadStartedSignal : Signal<string>
{
}
