using Gymnast.GameFramework;

namespace Gymnast.Game.Shell;

/// <summary>The module of the intro scene; it binds nothing until the scene is built.</summary>
public class IntroSceneModule : ZuvoSceneModuleBase
{
}
