using Gymnast.GameFramework;

namespace Gymnast.Game.Performance;

/// <summary>The player's own music for the performances; it binds nothing until the device-music choice is built.</summary>
public class GameMusicModule : ZuvoModuleBase
{
}
