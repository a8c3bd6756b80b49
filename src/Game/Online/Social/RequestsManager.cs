using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;

namespace Gymnast.Online;

/// <summary>Sends requests only to friends who have none of that type on its way from the player, and lists requests for message screens.</summary>
public class RequestsManager
{
    private List<RequestStateData> _rows = new();

#pragma warning disable IDE1006
    [Inject] public RequestStateModel requestStateModel { get; set; } = null!;
    [Inject] public IGameDB gameDB { get; set; } = null!;
    [Inject] public PlayerInfoService playerInfoService { get; set; } = null!;
    [Inject] public RelationshipStateModel relationshipStateModel { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>Whether a request of the type from the player to the friend is on its way (Sent or Received).</summary>
    public static bool IsOnItsWay(IEnumerable<RequestStateData> rows, string sender, string receiver, AppRequestType type)
        => rows.Any(r => r.sender == sender && r.receiver == receiver && r.type == type && r.status is RequestStatus.Sent or RequestStatus.Received);

    /// <summary>Creates requests for the friends without one on its way; the number created.</summary>
    public int SendRequest(IReadOnlyList<string> friendIds, AppRequestType requestType)
    {
        _rows = gameDB.LoadSharedState<RequestStateData>();
        if (friendIds.Count == 0) return 0;
        string me = playerInfoService.PlayerId;
        var kept = friendIds.Where(f => !IsOnItsWay(_rows, me, f, requestType)).ToList();
        if (kept.Count > 0) requestStateModel.CreateAppRequest(kept, requestType);
        return kept.Count;
    }

    /// <summary>Whether a request of the type to the friend is on its way, as <see cref="SendRequest"/> judges it.</summary>
    public bool IsRequestOnItsWay(string friendId, AppRequestType type)
        => IsOnItsWay(gameDB.LoadSharedState<RequestStateData>(), playerInfoService.PlayerId, friendId, type);

    public int SendAllFriendsRequest(AppRequestType type) => SendRequest(relationshipStateModel.GetFriendIds(), type);

    public bool UpdateRequestStatus(string id, RequestStatus newStatus) => requestStateModel.UpdateAppRequestStatus(id, newStatus);

    public bool CheckStatus(string id, RequestStatus status) => requestStateModel.CheckRequestStatus(id, status);

    public bool IsPlayerID(string friendID)
    {
        bool mine = requestStateModel.IsPlayerID(friendID);
        EngineConsole.Log(mine ? "RequestManagerServiceView: This is player id." : "RequestManagerServiceView: This is NOT player id.");
        return mine;
    }

    public List<string> RequestsReceivedMessages() => Senders(AppRequestType.askFor);

    public List<string> RequestClaimMessages() => Senders(AppRequestType.gift);

    private List<string> Senders(AppRequestType type)
        => requestStateModel.GetAllSharedState().Where(r => r.status == RequestStatus.Received && r.type == type).Select(static r => r.sender).ToList();
}
