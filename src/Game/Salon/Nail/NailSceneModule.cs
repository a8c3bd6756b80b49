using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>The module of the nail-salon scene; it binds nothing until the scene is built.</summary>
public class NailSceneModule : ZuvoSceneModuleBase
{
}
