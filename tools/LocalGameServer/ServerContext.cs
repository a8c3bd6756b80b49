using System.Globalization;
using System.Text.Json.Nodes;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>What every group of routes shares: the options, the store, the faults and the requests seen so far.</summary>
public sealed class ServerContext : IDisposable
{
    private readonly RequestLog _requests = new();

    public ServerContext(ServerOptions options, TimeProvider time)
    {
        Options = options;
        Time = time;
        Store = new ServerStore(options.Database, time, Path.Combine(AppContext.BaseDirectory, "seed"));
        foreach (var fault in options.Faults) Faults.Add(fault);
    }

    public ServerOptions Options { get; }
    public TimeProvider Time { get; }
    public ServerStore Store { get; }
    public FaultBook Faults { get; } = new();

    /// <summary>
    /// The newest game requests received, oldest first (the control requests are not kept); only a server for tests
    /// records them (see <see cref="FaultMiddleware"/>), since they hold tokens and device keys.
    /// </summary>
    public IReadOnlyList<SeenRequest> Requests => _requests.ToList();

    public void Record(SeenRequest request) => _requests.Add(request);

    public void ClearRequests() => _requests.Clear();

    /// <summary>A time as the protocol's stamps carry it: UTC with milliseconds.</summary>
    public static string Stamp(long milliseconds) => DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    /// <summary>A stamp the client sent back, in milliseconds; 0 (everything) when empty or unreadable.</summary>
    public static long ReadStamp(string? text)
        => DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var t) ? t.ToUnixTimeMilliseconds() : 0;

    /// <summary>An answer carrying an error record, as the game server sends it (over a 200).</summary>
    public IResult Error(int code, string message, string title = "", string type = "ServerError")
        => Results.Text(new JsonObject
        {
            ["error"] = new JsonObject
            {
                ["message"] = message, ["type"] = type, ["code"] = code, ["title"] = title,
                ["when"] = Stamp(Time.GetUtcNow().ToUnixTimeMilliseconds()),
            },
        }.ToJsonString(), "application/json");

    public void Dispose() => Store.Dispose();
}
