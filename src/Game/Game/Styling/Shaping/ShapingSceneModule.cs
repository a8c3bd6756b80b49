using Gymnast.GameFramework;

namespace Gymnast.Game.Styling;

/// <summary>The module of the face-shaping scene; it binds nothing until the scene is built.</summary>
public class ShapingSceneModule : ZuvoSceneModuleBase
{
}
