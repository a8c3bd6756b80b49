using System.Globalization;
using System.Security.Cryptography;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;

namespace Gymnast.Online;

/// <summary>
/// The requests between the player and their friends: rows the player creates (uploaded by model sync) and rows
/// addressed to the player that a sync brings. Lookups of an unknown request are logged and answered as given.
/// </summary>
public class RequestStateModel : SharedStateModel<RequestStateData>
{
    public const string ExpirationKey = "RequestExpirationTime";

    private static readonly Dictionary<AppRequestType, (string MessageKey, string Message, string TitleKey, string Title)> DialogTexts = new()
    {
        [AppRequestType.invite] = ("InviteMessage", "Invite friends to play together!", "InviteTitle", "Invite friends"),
        [AppRequestType.gift] = ("SendGiftMessage", "Send gift to friends!", "SendGiftTitle", "Send gift"),
        [AppRequestType.askFor] = ("AskForHelpMessage", "Ask your friends for lives!", "AskForHelpTitle", "Ask friends"),
    };

#pragma warning disable IDE1006
    [Inject] public ServerTime serverTime { get; set; } = null!;
    [Inject] public RequestReceivedSignal requestReceivedSignal { get; set; } = null!;
    [Inject] public ISocialNetworkService socialNetworkService { get; set; } = null!;
    [Inject] public RelationshipStateModel relationshipStateModel { get; set; } = null!;
    [Inject] public GeneralParameterConfigModel generalParameterConfigModel { get; set; } = null!;
    [Inject] public PlayerInfoService playerInfoService { get; set; } = null!;
#pragma warning restore IDE1006

    private string PlayerId => playerInfoService.PlayerId;

    public int NewRequestsCount => _sharedStateItems.Count(r => r.status == RequestStatus.Sent && r.receiver == PlayerId);

    public bool HasNewRequests => NewRequestsCount > 0;

    public RequestStateData? GetAppRequestData(string id) => (RequestStateData?)Row(id)?.Clone();

    public string? GetSender(string id) => Row(id)?.sender;

    public string? GetReceiver(string id) => Row(id)?.receiver;

    public string? GetCreateDate(string id) => Row(id)?.createDate;

    public string? GetType(string id) => Row(id)?.type.ToString();

    public RequestStatus GetStatus(string id) => Row(id)?.status ?? RequestStatus.Expired;

    /// <summary>The type of the first row sent by the given player; failed when there is none.</summary>
    public AppRequestType GetRequestType(string sender)
    {
        var row = _sharedStateItems.Find(r => r.sender == sender);
        if (row is null) Missing(sender);
        return row?.type ?? AppRequestType.failed;
    }

    public bool CheckRequestStatus(string id, RequestStatus status) => Row(id) is not { } row || row.status == status;

    public bool UpdateAppRequestStatus(string id, RequestStatus newStatus)
    {
        if (Row(id)?.Clone() is not RequestStateData row) return false;
        row.status = newStatus;
        EngineConsole.Log("RequestStateModel - AppRequest status update sent to: " + id + ". New status: " + newStatus);
        return Save(row);
    }

    public void MarkReceivedRequest(string id) => UpdateAppRequestStatus(id, RequestStatus.Received);

    public void ClaimReceivedRequest(string id) => UpdateAppRequestStatus(id, RequestStatus.Claimed);

    /// <summary>
    /// Whether the request is older than "RequestExpirationTime" hours (then it is marked Expired); a limit of 0 or
    /// less means requests never expire, and a creation time that cannot be read counts as not expired.
    /// </summary>
    public bool HasRequestExpired(string id)
    {
        if (Row(id) is not { } row) return false;
        int limit = generalParameterConfigModel.GetInt(ExpirationKey, 0);
        if (limit <= 0) return false;
        if (ReadCreateDate(row.createDate) is not { } created) return false;
        double hours = (serverTime.GetLocalTime().ToUniversalTime() - created).TotalHours;
        if (hours <= limit) return false;
        UpdateAppRequestStatus(id, RequestStatus.Expired);
        return true;
    }

    /// <summary>A creation time as the server's UTC text; texts of older versions, in the device's culture, are still read.</summary>
    public static DateTime? ReadCreateDate(string text)
    {
        if (DateTime.TryParseExact(text, "yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc))
            return utc;
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal, out var local) ? local.ToUniversalTime() : null;
    }

    public bool IsPlayerID(string friendID)
    {
        EngineConsole.Log("RequestStateModel - Comparing friendID: " + friendID + " to playerID: " + PlayerId + "! ");
        return friendID == PlayerId;
    }

    /// <summary>Creates one request of the type for each receiver, then asks the social network to show its request dialog.</summary>
    public bool CreateAppRequest(IReadOnlyList<string> receiverIds, AppRequestType type)
    {
        var recipients = new List<string>();
        foreach (string receiver in receiverIds)
        {
            var now = serverTime.GetLocalTime();
            var row = new RequestStateData
            {
                id = NewId(now, type), sender = PlayerId, receiver = receiver, requestNetworkId = socialNetworkService.UserId ?? "",
                type = type, status = RequestStatus.Sent, createDate = serverTime.ToServerString(now),
            };
            recipients.Add(relationshipStateModel.GetFriendFBNetworkId(receiver));
            EngineConsole.Log("RequestStateModel - AppReques of type " + type + " is sent from: " + row.sender + " to: " + receiver);
            Save(row);
        }
        EngineConsole.Log(recipients.Count.ToString(CultureInfo.InvariantCulture));
        SendFBNotification(type, recipients);
        return true;
    }

    /// <summary>A request id: the time (24-hour clock), the type and 8 random hex digits.</summary>
    public static string NewId(DateTime time, AppRequestType type)
        => time.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture) + "_" + type + "_" + Convert.ToHexString(RandomNumberGenerator.GetBytes(4)).ToLowerInvariant();

    public void SendFBNotification(AppRequestType type, List<string> recepients)
    {
        string message = "", title = "";
        if (DialogTexts.TryGetValue(type, out var texts))
        {
            message = generalParameterConfigModel.GetString(texts.MessageKey, texts.Message);
            title = generalParameterConfigModel.GetString(texts.TitleKey, texts.Title);
        }
        socialNetworkService.FacebookNotificationRequest(message, title, null, recepients);
    }

    public override bool ValidateAfterSync()
    {
        var waiting = _sharedStateItems.Where(r => r.receiver == PlayerId && r.status == RequestStatus.Sent).Select(static r => (RequestStateData)r.Clone()).ToList();
        EngineConsole.Log("RequestStateModel: Dispatched RequestReceivedSignal");
        if (waiting.Count > 0) requestReceivedSignal.Dispatch(waiting);
        return true;
    }

    private RequestStateData? Row(string id)
    {
        var row = _sharedStateItems.Find(r => r.id == id);
        if (row is null) Missing(id);
        return row;
    }

    private static void Missing(string id) => EngineConsole.Error("RequestStateModel: RequestStateData for ID: " + id + " is does not exist!");
}
