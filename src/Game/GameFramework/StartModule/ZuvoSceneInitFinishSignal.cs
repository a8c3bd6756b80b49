using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>A scene whose table entry waits for it reports whether it has finished initialising.</summary>
public class ZuvoSceneInitFinishSignal : Signal<bool>
{
}
