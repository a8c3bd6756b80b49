using Gymnast.Core.Injection;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>Ends the finished-star sequence of the scene at once.</summary>
public class EndSceneSignal : Signal<ZuvoSceneID>
{
}
