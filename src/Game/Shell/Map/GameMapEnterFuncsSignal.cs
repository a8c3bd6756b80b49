using Gymnast.Core.Injection;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>Asks the menu map to enter a scene (nothing for None).</summary>
public class GameMapEnterFuncsSignal : Signal<ZuvoSceneID>
{
}
