using System.Text;
using System.Text.Json.Nodes;
using Gymnast.Tools.LocalGameServer;

namespace Gymnast.Game.Tests.Online;

/// <summary>
/// The local game server on a free loopback port over a fresh database, spoken to over plain HTTP as any client
/// could: for tests of what the server does with what players send it, without a game world.
/// </summary>
internal sealed class LocalServer : IAsyncDisposable
{
    private LocalServer(string folder, GameServerHost host)
    {
        Folder = folder;
        Host = host;
        Http = new HttpClient { BaseAddress = new Uri(host.BaseUrl) };
    }

    public string Folder { get; }
    public GameServerHost Host { get; }
    public HttpClient Http { get; }
    public ServerStore Store => Host.Context.Store;
    public string Database => Path.Combine(Folder, "server.db");

    /// <summary>A player a client sees: her id and login token.</summary>
    public sealed record Player(long Id, string Token);

    public static async Task<LocalServer> Start(bool forTests = true, string? folder = null)
    {
        folder ??= Directory.CreateTempSubdirectory("local-server-").FullName;
        var host = await GameServerHost.StartAsync(new ServerOptions { Port = 0, Database = Path.Combine(folder, "server.db"), ForTests = forTests });
        return new LocalServer(folder, host);
    }

    /// <summary>A new player, logged in from a device of her own.</summary>
    public async Task<Player> NewPlayer()
    {
        var answer = await Send(HttpMethod.Post, "players/login?playerId=0&platform=Android", null, " ", ("deviceKey", Guid.NewGuid().ToString("N")));
        return new Player((long)answer["playerId"]!, (string)answer["token"]!);
    }

    /// <summary>The upload's HTTP status and its answer's text.</summary>
    public async Task<(int Status, string Text)> Upload(Player player, string body)
    {
        using var request = Request(HttpMethod.Post, "players/" + player.Id, player.Token, body);
        using var answer = await Http.SendAsync(request);
        return ((int)answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    public Task<JsonObject> Download(Player player) => Send(HttpMethod.Get, "players/" + player.Id, player.Token);

    /// <summary>The player's friend rows of a download of everything, by friend id.</summary>
    public async Task<Dictionary<long, JsonObject>> Friends(Player player)
        => (await Download(player))["listStateData"]!["relationship_state"]!.AsArray().Select(r => r!.AsObject()).ToDictionary(r => long.Parse((string)r["id"]!));

    /// <summary>The answer's object of a request that must be answered with a 200.</summary>
    public async Task<JsonObject> Send(HttpMethod method, string path, string? token, string? body = null, params (string Name, string Value)[] headers)
        => JsonNode.Parse(await Text(method, path, token, body, headers))!.AsObject();

    /// <summary>The answer's text of a request that must be answered with a 200.</summary>
    public async Task<string> Text(HttpMethod method, string path, string? token, string? body = null, params (string Name, string Value)[] headers)
    {
        using var request = Request(method, path, token, body);
        foreach (var (name, value) in headers) request.Headers.Add(name, value);
        using var answer = await Http.SendAsync(request);
        string text = await answer.Content.ReadAsStringAsync();
        Assert.True(answer.IsSuccessStatusCode, method + " " + path + ": " + (int)answer.StatusCode + " " + text);
        return text;
    }

    private static HttpRequestMessage Request(HttpMethod method, string path, string? token, string? body)
    {
        var request = new HttpRequestMessage(method, path);
        if (token is not null) request.Headers.Add("token", token);
        if (body is not null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        return request;
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Host.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }
}
