using Gymnast.Core.Injection;

namespace Gymnast.Core;

/// <summary>A scene has started, with its name.</summary>
public class StartSceneSignal : Signal<string>
{
}
