using System.Collections;
using System.Globalization;
using System.Text;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;

namespace Gymnast.Online;

/// <summary>
/// The client of the game server: builds each request from its type, sets the headers, sends it through the
/// engine's HTTP request, turns the answer into a <see cref="RequestResult"/> and a text, repeats failed transfers
/// and hands both to the caller's callback, exactly once. One handler per user of the server; main thread only.
/// </summary>
public partial class ConnectionHandler
{
    /// <summary>Seconds a request or an internet check may take before it counts as a failed transfer.</summary>
    public const float RequestTimeoutSeconds = 15f;

    /// <summary>
    /// Most bytes of an answer the game takes from the server, announced or streamed; a longer one fails as too large
    /// before it is held. The largest real answer, a player's whole download, is about half a megabyte.
    /// </summary>
    public const long MaxAnswerBytes = 4L * 1024 * 1024;

    /// <summary>
    /// The login header with the device's key. The login itself names only the player; a server that binds players
    /// to devices (the local game server does) reads the key, and a server that does not ignores it.
    /// </summary>
    public const string DeviceKeyHeader = "deviceKey";

    private const string ErrorMarker = "{\"error\":{";
    private static readonly string[] StatusLines =
    {
        "HTTP/1.1 100 Continue", "HTTP/1.1 200 OK", "HTTP/1.1 301 Moved Permanently", "HTTP/1.1 400 Bad Request",
        "HTTP/1.1 401 Unauthorized", "HTTP/1.1 404 Not Found", "HTTP/1.1 500 Internal ServerError", "HTTP/1.1 500 Internal Server Error",
    };

    protected IGameDB? _gameDB;
    protected ICoroutineFactory? _coroutineFactory;
    private string? _url;
    private readonly Encoding _encoding = new UTF8Encoding(false);
    private protected byte[] _emptyBody = Array.Empty<byte>();
    private string _requestUrl = "";
    private Dictionary<string, string> _headers = new();
    private bool _internetAvailable = true;
    private RequestResult _requestResult = RequestResult.Ok;
    private string _requestData = "";

    public int MaxRequestRetries = 3;

    /// <summary>Seconds of scaled game time before each repeated attempt.</summary>
    public float RequestFailWaitTime = 0.5f;

#pragma warning disable IDE1006
    [Inject] public IGameDB gameDB { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>Where the handler's lines go.</summary>
    public IConsoleLogger Logger { get; set; } = EngineConsoleLogger.Default;

    /// <summary>The base address ending in "/", or null when no game server is configured (then nothing is ever sent).</summary>
    public string? Url => _url;

    /// <summary>The headers sent with every request, in the order they were first set.</summary>
    public IReadOnlyDictionary<string, string> Headers => _headers;

    /// <summary>Result of the last evaluated answer.</summary>
    public RequestResult LastResult => _requestResult;

    /// <summary>Text of the last evaluated answer.</summary>
    public string LastData => _requestData;

    protected static string Tag { get; } = "ConnectionHandler".Colored(Colors.green).Bold();

    /// <summary>Made by injection: the injected database and the application's routine factory.</summary>
    [PostConstruct]
    public void Init() => Init(gameDB, GameApplication.Registered);

    /// <summary>Reads the "connection" configuration and fills the headers. Without a database no token is sent.</summary>
    public void Init(IGameDB? database, ICoroutineFactory? coroutineFactory)
    {
        _coroutineFactory = coroutineFactory;
        _gameDB = database;
        _emptyBody = _encoding.GetBytes(" ");
        var section = GameApplication.GetConfiguration("connection");
        _url = ServerAddress.Normalise(ServerAddress.Read(section, "server", ""));
        _headers = new Dictionary<string, string>
        {
            ["token"] = "",
            ["clientVersion"] = ServerAddress.Read(section, "clientVersion", "1.0"),
            ["clientConfigVersion"] = ServerAddress.Read(section, "clientConfigVersion", "1.0"),
            ["Content-Length"] = "1",
        };
    }

    /// <summary>Refreshes the token, "Content-Length" and "Content-Type" headers for a body of that many bytes.</summary>
    public void SetHeaders(int bodyLength)
    {
        if (_gameDB is not null) _headers["token"] = TokenStore.Load();
        _headers["Content-Length"] = bodyLength.ToString(CultureInfo.InvariantCulture);
        _headers["Content-Type"] = "application/json";
    }

    /// <summary>
    /// Sends the request: a GET up to <see cref="MaxRequestRetries"/> times while its transfer fails or the server
    /// errs, a POST again only when its connection could not be opened (so the server never gets it twice). Then
    /// the callback gets the result and the answer's text.
    /// </summary>
    public IEnumerator SendRequest(RequestType type, Action<RequestResult, string> callback, string data, SocialConnectData? socialConnectData, string uploadTableName)
        => SendDescribed(type.ToString(), () => Describe(type, data ?? "", socialConnectData, uploadTableName ?? ""), callback);

    /// <summary>
    /// Sends the request the description builds (built again for each attempt, so the token and marks are fresh),
    /// with the repeats of <see cref="SendRequest"/>; a description of null sends nothing.
    /// </summary>
    private protected IEnumerator SendDescribed(string name, Func<ServerRequest?> describe, Action<RequestResult, string> callback)
    {
        var outcome = new RequestOutcome(_requestResult, _requestData);
        for (int attempts = 1; ; attempts++)
        {
            var request = _url is null ? null : describe();
            if (request is null)
            {
                if (_url is null) Logger.Log(Tag, "No game server configured: " + name + " not sent");
                callback(_url is null ? RequestResult.NoInternet : _requestResult, _url is null ? "" : _requestData);
                yield break;
            }
            yield return Attempt(request, outcome);
            var result = outcome.Result;
            // An answer too large would only come again as large.
            bool repeatable = (result is RequestResult.NoInternet or RequestResult.CantReachServer or RequestResult.InternalServerError)
                && (!request.IsPost || outcome.ConnectFailed) && !outcome.TooLarge;
            if (!repeatable)
            {
                callback(result, outcome.Data);
                yield break;
            }
            if (attempts >= MaxRequestRetries)
            {
                Logger.Log(Tag, "Failed to perform request 3 times. Canceling request.");
                callback(result, outcome.Data);
                yield break;
            }
            yield return new WaitForSeconds(RequestFailWaitTime);
            Logger.Log(Tag, "Request [" + name + "] failed with result [" + result + "] retrying #" + attempts);
        }
    }

    /// <summary>One attempt: headers, log line, the transfer, its evaluation.</summary>
    private IEnumerator Attempt(ServerRequest request, RequestOutcome outcome)
    {
        _requestUrl = request.Url;
        SetHeaders(request.Body?.Length ?? 0);
        LogRequest(request.LogName, request.LoggedBody);
        var http = Send(request.Url, request.Body, request.ProvesDevice);
        yield return http;
        yield return EvaluateRequestStatus(http, outcome);
    }

    private HttpRequest Send(string url, byte[]? body, bool provesDevice)
    {
        var http = body is null ? HttpRequest.Get(url) : HttpRequest.Post(url, body);
        http.Timeout = RequestTimeoutSeconds;
        http.MaxBodyBytes = MaxAnswerBytes;
        // The token and the device key go to the game server only, never on to where a redirect points.
        http.FollowRedirects = false;
        foreach (var (name, value) in _headers) http.SetRequestHeader(name, value);
        // Not one of the shared headers: it goes with the login only, and the request log never shows it.
        if (provesDevice && TokenStore.DeviceKey() is { Length: > 0 } key) http.SetRequestHeader(DeviceKeyHeader, key);
        return http.Send();
    }

    /// <summary>Sets the outcome's result and text from the finished request; keeps the last of them on the handler too.</summary>
    internal IEnumerator EvaluateRequestStatus(HttpRequest? request, RequestOutcome outcome)
    {
        yield return Evaluate(request, outcome);
        _requestResult = outcome.Result;
        _requestData = outcome.Data;
    }

    private IEnumerator Evaluate(HttpRequest? request, RequestOutcome outcome)
    {
        outcome.ConnectFailed = false;
        outcome.TooLarge = false;
        if (request is null)
        {
            Logger.Log(Tag, "www is null. Handling as CantReachServer.");
            Set(outcome, RequestResult.CantReachServer, "");
            yield break;
        }
        if (request.Error is { } error)
        {
            outcome.ConnectFailed = request.ConnectFailed;
            int code = request.ResponseCode;
            if (request.BodyTooLarge)
            {
                Logger.LogWarning(Tag, "Request answer refused - " + error);
                outcome.TooLarge = true;
                Set(outcome, RequestResult.InternalServerError, error);
                yield break;
            }
            if (code is >= 300 and < 400)
            {
                Logger.LogWarning(Tag, "Request result - redirected with status " + code + ", not followed");
                Set(outcome, RequestResult.MovedPermanently, error);
                yield break;
            }
            if (code is >= 400 and < 500)
            {
                // The server refused this request; sending it again would be refused the same way.
                Set(outcome, (RequestResult)code, error);
                yield break;
            }
            if (request.BytesReceived > 0)
            {
                Set(outcome, RequestResult.InternalServerError, error);
                yield break;
            }
            yield return CheckInternetConnection();
            if (_internetAvailable)
            {
                Logger.Log(Tag, "Request result - can't reach server");
                Set(outcome, RequestResult.CantReachServer, error);
            }
            else
            {
                Logger.Log(Tag, "Request result - no internet");
                Set(outcome, RequestResult.NoInternet, error);
            }
            yield break;
        }
        string text = request.Text;
        Set(outcome, FromAnswer(request, text), text);
    }

    private RequestResult FromAnswer(HttpRequest request, string text)
    {
        if (text.Contains(ErrorMarker, StringComparison.Ordinal)) return RequestResult.OkWithErrorInside;
        var headers = request.ResponseHeaders;
        if (headers.Count == 0)
        {
            Logger.Log(Tag, "Response has no headers, no error field, no server error item in message (can't identify status) - handling as CantReachServer");
            return RequestResult.CantReachServer;
        }
        if (request.GetResponseHeader("OVSTATUS") is { } status)
        {
            if (int.TryParse(status.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
                return value == 100 ? RequestResult.Ok : (RequestResult)value;
            Logger.LogWarning(Tag, "Unreadable OVSTATUS \"" + status + "\" - the status line decides");
        }
        string? line = request.GetResponseHeader("STATUS") ?? headers.Values.FirstOrDefault(v => StatusLines.Contains(v));
        return FromStatusLine(line ?? "");
    }

    private RequestResult FromStatusLine(string line)
    {
        var parts = line.Split(' ', 3);
        if (parts.Length >= 2 && parts[0].StartsWith("HTTP/", StringComparison.Ordinal)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int code))
        {
            // Every success code is a success, not only 200; a bare 100 counts as one too.
            if (code is 100 or >= 200 and < 300) return RequestResult.Ok;
            if (code == 301) return RequestResult.MovedPermanently;
        }
        Logger.Log(Tag, "Got response status: \"" + line + "\" (handling as internal server error)");
        return RequestResult.InternalServerError;
    }

    private static void Set(RequestOutcome outcome, RequestResult result, string data)
    {
        outcome.Result = result;
        outcome.Data = data;
    }

    /// <summary>One GET of the network check address; any HTTP answer means the internet is there.</summary>
    public IEnumerator CheckInternetConnection()
    {
        string address = NetworkCheck.CheckAddressFor(_url);
        if (address.Length == 0)
        {
            _internetAvailable = false;
        }
        else
        {
            var http = CheckRequest(address);
            yield return http.Send();
            _internetAvailable = http.ResponseCode > 0;
        }
        Logger.Log(Tag, "Check internet connection result = " + (_internetAvailable ? "True" : "False"));
    }

    /// <summary>A GET of a network check address (not yet sent): only its status counts, so its answer is capped as the server's.</summary>
    internal static HttpRequest CheckRequest(string address)
    {
        var http = HttpRequest.Get(address);
        http.Timeout = RequestTimeoutSeconds;
        http.MaxBodyBytes = MaxAnswerBytes;
        return http;
    }

    /// <summary>Writes the request's log line: address (without the social token), headers (without the login token) and body.</summary>
    public void LogRequest(string name, string? body)
    {
        var sb = new StringBuilder("SERVER REQUEST: ").Append(name).Append(body is null ? " (GET) " : " (POST) ")
            .Append("info: \nUrl=").Append(AnswerLog.Cut(HideSocialToken(_requestUrl))).Append("\nHeaders: ");
        if (_headers.Count == 0) sb.Append("none");
        foreach (var (key, value) in _headers)
            if (key != "token") sb.Append('"').Append(key).Append("\"=\"").Append(value).Append("\" ");
        sb.Append("\nBody: ").Append(body ?? "none");
        Logger.Log(Tag, sb.ToString());
    }

    private static string HideSocialToken(string url)
    {
        const string key = "socialToken=";
        int at = url.IndexOf(key, StringComparison.Ordinal);
        if (at < 0) return url;
        int end = url.IndexOf('&', at);
        return url[..(at + key.Length)] + (end < 0 ? "" : url[end..]);
    }

    /// <summary>One POST of an analytics report; nobody waits for its answer and it is never repeated.</summary>
    public IEnumerator SendAnalyticsReport(MireloAnalyticsEventType eventType, string data, string? customEndPoint)
    {
        if (_url is null) yield break;
        string? path = eventType switch
        {
            MireloAnalyticsEventType.LevelReport => "analytics/levelReport",
            MireloAnalyticsEventType.ReviveReport => "analytics/reviveReport",
            MireloAnalyticsEventType.CinemaReport => "analytics/cinemaReport",
            MireloAnalyticsEventType.CustomReport => customEndPoint,
            _ => null,
        };
        if (eventType == MireloAnalyticsEventType.CustomReport && string.IsNullOrEmpty(customEndPoint))
        {
            Logger.LogError(Tag, "Custom end point missing for a custom analytics report");
            yield break;
        }
        if (path is null) yield break;
        string logName = eventType switch
        {
            MireloAnalyticsEventType.LevelReport => "AnalyticsLevelReport",
            MireloAnalyticsEventType.ReviveReport => "AnalyticsReviveReport",
            MireloAnalyticsEventType.CinemaReport => "AnalyticsCinemaReport",
            _ => string.Format(CultureInfo.InvariantCulture, "{0}(endPoint:{1})", "AnalyticsCustomReport", customEndPoint),
        };
        yield return Attempt(new ServerRequest(_url + path, _encoding.GetBytes(data ?? ""), data ?? "", logName), new RequestOutcome(_requestResult, _requestData));
    }
}
