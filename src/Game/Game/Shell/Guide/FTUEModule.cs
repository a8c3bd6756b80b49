using Gymnast.GameFramework;

namespace Gymnast.Game.Shell;

/// <summary>The first-time-user flow's module; it binds nothing until the flow's engine is built.</summary>
public class FTUEModule : ZuvoModuleBase
{
}
