using Gymnast.GameFramework;

namespace Gymnast.Game.Styling;

/// <summary>The module of the dress-up scene; it binds nothing until the scene is built.</summary>
public class ZuvoDressupSceneModule : ZuvoSceneModuleBase
{
}
