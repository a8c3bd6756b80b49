using Gymnast.Core;

namespace Gymnast.Online;

/// <summary>Realtime multiplayer: matchmaking, quick matches and raw messages to the match's peers.</summary>
public interface IRealtimeMultiplayerService : IService
{
    void Init();

    void ShowMatchmakerWithMinMaxPlayers(int minPlayers, int maxPlayers);

    void StartQuickMatch(int minPlayers, int maxPlayers);

    /// <summary>Sends the bytes to every peer of the match; the text names the send.</summary>
    string SendRawMessageToAllPeers(byte[] message, bool reliably);

    void DisconnectFromMatch();

    bool IsMaster();
}
