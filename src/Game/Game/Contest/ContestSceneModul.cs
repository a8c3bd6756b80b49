using Gymnast.GameFramework;

namespace Gymnast.Game.Contest;

/// <summary>The module of the contest scene; it binds nothing until the scene is built.</summary>
public class ContestSceneModul : ZuvoSceneModuleBase
{
}
