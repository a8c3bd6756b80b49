using Gymnast.GameFramework;

namespace Gymnast.Game.Shell;

/// <summary>The module of the map scene; it binds nothing until the scene is built.</summary>
public class GameMapModule : ZuvoSceneModuleBase
{
}
