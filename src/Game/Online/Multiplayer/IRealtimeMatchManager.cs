namespace Gymnast.Online;

/// <summary>Finds a realtime match; nothing implements it in this game.</summary>
public interface IRealtimeMatchManager
{
    void FindMultiplayerMatch();

    void FindQuickMatch();
}
