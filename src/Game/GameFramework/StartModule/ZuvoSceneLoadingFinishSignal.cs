using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>A scene switch has ended: the new scene may start playing.</summary>
public class ZuvoSceneLoadingFinishSignal : Signal
{
}
