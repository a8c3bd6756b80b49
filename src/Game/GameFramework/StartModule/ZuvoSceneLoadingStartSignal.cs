using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>A scene switch starts; the payload is the scene being entered.</summary>
public class ZuvoSceneLoadingStartSignal : Signal<ZuvoSceneID>
{
}
