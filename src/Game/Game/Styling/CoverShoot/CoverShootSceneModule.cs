using Gymnast.GameFramework;

namespace Gymnast.Game.Styling;

/// <summary>The module of the cover-shoot scene; it binds nothing until the scene is built.</summary>
public class CoverShootSceneModule : ZuvoSceneModuleBase
{
}
