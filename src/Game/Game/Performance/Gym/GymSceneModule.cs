using Gymnast.GameFramework;

namespace Gymnast.Game.Performance;

/// <summary>The module of the gym scene; it binds nothing until the scene is built.</summary>
public class GymSceneModule : ZuvoSceneModuleBase
{
}
