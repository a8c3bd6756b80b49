using Gymnast.GameFramework;

namespace Gymnast.Game.Salon;

/// <summary>The module of the spa scene; it binds nothing until the scene is built.</summary>
public class SpaSceneModule : ZuvoSceneModuleBase
{
}
