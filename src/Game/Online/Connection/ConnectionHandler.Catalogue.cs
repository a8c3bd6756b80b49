using System.Globalization;
using Gymnast.Engine;
using Gymnast.Util.Settings;

namespace Gymnast.Online;

// The server's addresses, methods, bodies and log names, one per request type. Every value put into an address is
// form-escaped, ids and tokens included, so no value can add a parameter or change the path.
public partial class ConnectionHandler
{
    /// <summary>The key-value setting holding the server's player id; "0" while the device has none.</summary>
    public const string PlayerIdKey = "playerId";

    private const string FirstTimeConnect = "FirstTimeConnect";

    /// <summary>The request for the type, or null when the type sends nothing (an upload without table, an unknown type).</summary>
    private ServerRequest? Describe(RequestType type, string data, SocialConnectData? social, string uploadTable)
    {
        string player = E(OVPlayerPrefs.GetValue(PlayerIdKey, "0"));
        string u = _url!;
        return type switch
        {
            RequestType.Login => new(u + "players/login?playerId=" + player + "&platform=Android", _emptyBody, null, "LoginRequest") { ProvesDevice = true },
            RequestType.GetData => Get(u + "players/" + player + "?lastStateUpdate=" + Mark("lastStateUpdate") + "&lastConfigUpdate=" + Mark("lastConfigUpdate")
                + "&lastSharedUpdate=" + Mark("lastSharedUpdate") + "&maxProgress=" + Mark("maxProgress"), "GetDataRequest"),
            RequestType.SyncData => new(u + "players/" + player + "?lastStateUpdate=" + Mark("lastStateUpdate") + "&lastSharedUpdate=" + Mark("lastSharedUpdate")
                + "&maxProgress=" + Mark("maxProgress"), _encoding.GetBytes(data), data, "SaveRequest"),
            RequestType.ConnectToSocialNetwork when social is not null => SocialConnect(u, player, social),
            RequestType.GetVersion => Get(u + "version", "GetVersionRequest"),
            RequestType.GetAvatar => Get(u + "players/" + E(data) + "/avatar", "GetAvatarRequest"),
            RequestType.UploadConfig when uploadTable.Length > 0 => new(u + "admin/gamedata/" + E(uploadTable), _encoding.GetBytes(data),
                data.Length > 99 ? data[..100] : data, "UploadConfigDataRequest"),
            RequestType.GetRelationshipsScores => Get(u + "players/" + player + "/realtionshipsScore/" + E(data), "GetRelationshipsScoresRequest"),
            RequestType.PushNotificationData => Get(u + "players/" + player + "/pushToken?registerToken=" + E(data), "GetTokenRequest"),
            RequestType.GetServerTime => Get(u + "serverTime", "GetServerTime"),
            RequestType.RefreshRelationships => new(u + "players/" + player + "/refreshRelationships", _emptyBody, "", "RefreshRelationshipsRequest"),
            RequestType.EventSystemRegistration => new(u + "events/" + E(data) + "/players/" + player + "?playerName=" + E(PlayerName()), _emptyBody, "", "RegisterEventRequest"),
            RequestType.GetTopLeaderboardRequest => Get(u + "events/" + E(data) + "/bucket/" + Number(EventBucket(data)) + "/leaderboard/top", "TopEventLeaderboardRequest"),
            RequestType.GetRankAndNeighboursRequest => Get(u + "events/" + E(data) + "/bucket/" + Number(EventBucket(data)) + "/leaderboard/neighbors?score="
                + Number(EventScore(data)), "RankAndNeighboursRequest"),
            RequestType.GetCountry => Get(u + "country", "GetCountryRequest"),
            _ => null,
        };
    }

    private ServerRequest SocialConnect(string u, string player, SocialConnectData s)
    {
        string url = u + "players/" + player + "/socialstate?type=" + E(s.network.ToString()) + "&id=" + E(s.userId) + "&socialToken=" + E(s.userToken)
            + "&playerName=" + E(s.userName) + "&playerEmail=" + E(s.email) + "&playerImage=" + E(s.photoUrl);
        return s.firstTimeConnect
            ? new ServerRequest(url, _encoding.GetBytes(FirstTimeConnect), FirstTimeConnect, "ConnectToNetworkRequest")
            : Get(url, "ConnectToNetworkRequest");
    }

    private protected static ServerRequest Get(string url, string logName) => new(url, null, null, logName);

    private string Mark(string key) => E(_gameDB?.LoadSyncInfo(key) ?? "");

    protected static string E(string value) => HttpRequest.EscapeUrl(value);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The player's name for the event registration; the social layer supplies it.</summary>
    protected virtual string PlayerName() => "";

    /// <summary>The player's leaderboard bucket of the event; the live-event layer supplies it.</summary>
    protected virtual int EventBucket(string eventId) => 0;

    /// <summary>The player's score in the event; the live-event layer supplies it.</summary>
    protected virtual int EventScore(string eventId) => 0;
}
