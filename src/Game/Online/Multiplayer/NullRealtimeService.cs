using Gymnast.Core;

namespace Gymnast.Online;

/// <summary>The realtime service of a game without realtime play: a component on the application object that does nothing, and is always the match's master.</summary>
public class NullRealtimeService : FrameService, IRealtimeMultiplayerService
{
    public void Init() { }

    public void ShowMatchmakerWithMinMaxPlayers(int minPlayers, int maxPlayers) { }

    public void StartQuickMatch(int minPlayers, int maxPlayers) { }

    public string SendRawMessageToAllPeers(byte[] message, bool reliably) => "";

    public void DisconnectFromMatch() { }

    public bool IsMaster() => true;
}
