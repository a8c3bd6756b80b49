using Gymnast.GameFramework;

namespace Gymnast.Game.Salon;

/// <summary>The module of the clinic scene; it binds nothing until the scene is built.</summary>
public class ClinicSceneModule : ZuvoSceneModuleBase
{
}
