/*
 * Carries one request row that RequestStateModel creates, looks up by id and moves through its
 * statuses. A status update changes a clone and saves that, so a field left out of Clone would be
 * lost with the first update.
 */
using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>One request between two players (table "request_state"): created by its sender, delivered to its receiver.</summary>
public sealed class RequestStateData : ISharedData
{
    public const string TableName = "request_state";

#pragma warning disable IDE1006
    public string id = "";
    public string sender = "";
    public string receiver = "";
    public string requestNetworkId = "";
    public AppRequestType type;
    public RequestStatus status;
    /// <summary>
    /// Null and an empty array stay distinct, both in a clone and in the log text.
    /// </summary>
    public GenericPropertyData[]? data;
    /// <summary>
    /// RequestStateModel.ReadCreateDate tries this as UTC text first, then in the device's culture;
    /// if neither works, the request counts as not expired.
    /// </summary>
    public string createDate = "";
#pragma warning restore IDE1006

    public string GetTableName() => TableName;

    public string GetId() => id;

    public string ToLogString() => "[RequestStateData: id=" + id + ", sender=" + sender + ", receiver=" + receiver + ", requestNetworkId=" + requestNetworkId
        + ", type=" + type + ", status=" + status + ", data=" + (data is null ? "null" : "[" + string.Join(",", data.Select(static d => d.ToString())) + "]")
        + ", createDate=" + createDate + "]";

    public ISharedData Clone() => new RequestStateData
    {
        id = id, sender = sender, receiver = receiver, requestNetworkId = requestNetworkId, type = type, status = status,
        data = data?.Select(static d => d.Clone()).ToArray(), createDate = createDate,
    };
}
