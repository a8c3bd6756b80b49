using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Gymnast.Bench.ServerLoad;

/// <summary>
/// One player as the game speaks to the server: a login with its own device key, then upload and download in turn,
/// carrying the stamps the server hands back. Its record names the player and counts its uploads, so a download
/// shows whether the last acknowledged upload is there and is its own.
/// </summary>
public sealed class LoadClient : IDisposable
{
    private readonly HttpClient _http;
    private readonly LoadOptions _options;
    private readonly LoadBook _book;
    private readonly string _deviceKey = Convert.ToHexString(RandomNumberGenerator.GetBytes(32));
    private readonly string _pad;
    private long _player;
    private string _token = "";
    private long _acknowledged = -1;
    private long _sent;
    private string _configStamp = "", _sharedStamp = "";

    public LoadClient(string url, LoadOptions options, LoadBook book, int index)
    {
        _options = options;
        _book = book;
        // One connection per player, as each device has its own.
        _http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1 }) { BaseAddress = new Uri(url), Timeout = Timeout.InfiniteTimeSpan };
        // A record about the size of a game's save, different for each player.
        _pad = string.Concat(Enumerable.Repeat(index.ToString("x4", CultureInfo.InvariantCulture), 256));
    }

    public async Task Play(DateTime deadline)
    {
        while (_player == 0 && DateTime.UtcNow < deadline) await Login();
        while (_player != 0 && DateTime.UtcNow < deadline)
        {
            var trip = Stopwatch.StartNew();
            if (await Upload() && await Download(check: true)) _book.RoundTrip(trip.Elapsed);
        }
    }

    /// <summary>A last download after the load: the record must be the last upload the server acknowledged.</summary>
    public async Task CheckLast()
    {
        if (_player != 0) await Download(check: true, last: true);
    }

    private async Task Login()
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "players/login?playerId=0&platform=Android") { Content = new StringContent(" ") };
        request.Headers.Add("deviceKey", _deviceKey);
        if (await Send(request) is not { } answer) return;
        if (answer["playerId"] is JsonValue id && id.TryGetValue(out long player) && answer["token"] is JsonValue t && t.TryGetValue(out string? token))
            (_player, _token) = (player, token);
        else _book.Error("login: " + answer.ToJsonString());
    }

    private async Task<bool> Upload()
    {
        long seq = ++_sent;
        var record = new JsonObject { ["player"] = _player, ["seq"] = seq, ["pad"] = _pad };
        string body = new JsonObject { ["playerData"] = new JsonObject { [_options.Record] = record } }.ToJsonString();
        using var request = Player(HttpMethod.Post, "?lastStateUpdate=&lastSharedUpdate=" + Uri.EscapeDataString(_sharedStamp) + "&maxProgress=0");
        request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        if (await Send(request) is not { } answer) return false;
        if (answer.ContainsKey("error")) return _book.Error("upload: " + answer.ToJsonString());
        _acknowledged = seq;
        return true;
    }

    private async Task<bool> Download(bool check, bool last = false)
    {
        // Every record each time, so the player's own one is always in the answer; the shared and configuration
        // rows only since the last download, as the game asks for them.
        using var request = Player(HttpMethod.Get, "?lastStateUpdate=&lastConfigUpdate=" + Uri.EscapeDataString(_configStamp)
            + "&lastSharedUpdate=" + Uri.EscapeDataString(_sharedStamp) + "&maxProgress=0");
        if (await Send(request) is not { } answer) return false;
        if (answer.ContainsKey("error")) return _book.Error("download: " + answer.ToJsonString());
        _configStamp = answer["lastConfigUpdate"]?.ToString() ?? _configStamp;
        _sharedStamp = answer["lastSharedStateUpdate"]?.ToString() ?? _sharedStamp;
        if (!check || _acknowledged < 0) return true;
        var record = answer["playerData"]?[_options.Record];
        long owner = record?["player"] is JsonValue o && o.TryGetValue(out long p) ? p : 0;
        long seq = record?["seq"] is JsonValue s && s.TryGetValue(out long n) ? n : -1;
        if (record is not null && owner != _player) _book.Mixed(_player, owner, last);
        // An upload whose answer timed out may have landed or not: either is sound.
        else if (seq < _acknowledged || seq > _sent) _book.Lost(_player, _acknowledged, seq, last);
        return true;
    }

    private HttpRequestMessage Player(HttpMethod method, string query)
    {
        var request = new HttpRequestMessage(method, "players/" + _player.ToString(CultureInfo.InvariantCulture) + query);
        request.Headers.Add("token", _token);
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
        return request;
    }

    /// <summary>The answer's object, timed; null (and counted) when it timed out or failed.</summary>
    private async Task<JsonObject?> Send(HttpRequestMessage request)
    {
        var clock = Stopwatch.StartNew();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(_options.Timeout));
        try
        {
            using var answer = await _http.SendAsync(request, limit.Token);
            string text = await answer.Content.ReadAsStringAsync(limit.Token);
            _book.Answered(clock.Elapsed);
            if (!answer.IsSuccessStatusCode)
            {
                _book.Error(request.Method + " " + (int)answer.StatusCode);
                return null;
            }
            return JsonNode.Parse(text) as JsonObject ?? throw new FormatException("the answer is not an object");
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested)
        {
            _book.TimedOut();
            return null;
        }
        catch (Exception e) when (e is HttpRequestException or FormatException or System.Text.Json.JsonException)
        {
            _book.Error(request.Method + " " + e.Message);
            return null;
        }
    }

    public void Dispose() => _http.Dispose();
}
