using System.Collections;
using Gymnast.Core;

namespace Gymnast.Online;

/// <summary>Stand-in for the game-server handshake module until the online layer lands: the game runs offline.</summary>
public sealed class GameConnector : Module
{
    protected override IEnumerator ModuleInitializer()
    {
        CoreLogger.LogDebug(LoggerModules.GameApplication, "GameConnector: no game server handshake, running offline");
        yield break;
    }
}
