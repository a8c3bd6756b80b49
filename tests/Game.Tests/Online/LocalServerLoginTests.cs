/*
 * Tests of how a player is tied to a device key at login, and of where keys and tokens may appear.
 * Login and TokenWorks send bare HTTP requests, so a test can pose as another device. Connected
 * runs the game's own sync against the same server, which shows what the real client sends.
 * OnlineWorld supplies the server, the client's data and the list of received requests that the
 * tests read.
 */
using System.Net;
using System.Text.Json.Nodes;
using Gymnast.Online;
using Gymnast.Util.Settings;

namespace Gymnast.Game.Tests.Online;

public class LocalServerLoginTests
{
    /// <summary>A login as a device would send it, with its device key when it has one; the answer's object.</summary>
    private static async Task<JsonObject> Login(HttpClient http, string playerId, string? deviceKey)
    {
        // Player id 0 asks for a new player, and another id names an existing one.
        using var request = new HttpRequestMessage(HttpMethod.Post, "players/login?playerId=" + playerId + "&platform=Android") { Content = new StringContent(" ") };
        // Null sends no header at all while an empty string sends an empty one, so a test can try
        // both.
        if (deviceKey is not null) request.Headers.Add("deviceKey", deviceKey);
        using var answer = await http.SendAsync(request);
        return JsonNode.Parse(await answer.Content.ReadAsStringAsync())!.AsObject();
    }

    private static async Task<bool> TokenWorks(HttpClient http, long playerId, string token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, "players/" + playerId);
        request.Headers.Add("token", token);
        using var answer = await http.SendAsync(request);
        // Refusals can come as an error record in the body, so the text is searched instead of the
        // status being trusted.
        return !(await answer.Content.ReadAsStringAsync()).Contains("\"error\"", StringComparison.Ordinal);
    }

    /// <summary>The game's sync over the database, run until it is connected.</summary>
    private static void Connected(OnlineWorld w, Gymnast.Data.GameDB db)
    {
        var (sync, _) = w.MakeSync(db);
        sync.TryConnectToServer();
        // The sync advances only as the world is stepped, so the state is polled between steps.
        // The world's log is the message if it does not connect in time.
        Assert.True(w.StepUntil(() => sync.SyncState == SyncLoopState.Connected, 10), w.Log);
    }

    private static void Refused(JsonObject answer)
    {
        Assert.Equal(401, (int)answer["error"]!["code"]!);
        // A refusal that still carried a token would let the caller in, whatever its error code
        // said.
        Assert.False(answer.ContainsKey("token"));
    }

    [Theory]
    [InlineData("key-b")]
    [InlineData("")]
    [InlineData(null)]
    public async Task APlayerIsBoundToTheFirstDeviceKeyAndALoginWithAnotherOrNoneIsRefused(string? other)
    {
        using var w = new OnlineWorld();
        using var http = new HttpClient { BaseAddress = new Uri(w.ServerUrl) };
        var made = await Login(http, "0", "key-a");
        long id = (long)made["playerId"]!;
        string token = (string)made["token"]!;

        Refused(await Login(http, id.ToString(), other));

        // The refused login ended nothing: the owner's token still works, and her own device logs in again.
        Assert.True(await TokenWorks(http, id, token));
        // This also shows that the refused login did not bind the player to the other key.
        Assert.Equal(id, (long)(await Login(http, id.ToString(), "key-a"))["playerId"]!);
    }

    [Fact]
    public async Task ANewPlayerNeedsADeviceKeyAndAPlayerMadeWithoutOneIsBoundByTheFirstKeySeen()
    {
        using var w = new OnlineWorld();
        using var http = new HttpClient { BaseAddress = new Uri(w.ServerUrl) };
        Refused(await Login(http, "0", null));
        // A player made directly in the store has no device key yet. The login with key-a binds
        // her, which is why key-b is refused afterwards.
        long old = w.ServerSide.Store.CreatePlayer().Id;

        Assert.Equal(old, (long)(await Login(http, old.ToString(), "key-a"))["playerId"]!);
        Refused(await Login(http, old.ToString(), "key-b"));
    }

    [Fact]
    public async Task TheGameLogsInWithItsOwnDeviceKeyAndSomeoneNamingHerIdIsRefused()
    {
        using var w = new OnlineWorld();
        Connected(w, w.OpenDb());

        // Single also checks that connecting took exactly one login.
        string key = w.Requests.Single(r => r.Path == "/players/login").Headers["deviceKey"];
        Assert.Equal(64, key.Length);
        Assert.Equal(key, TokenStore.DeviceKey());
        // The key goes with the login and no other request, which carry the token instead.
        Assert.All(w.Requests.Where(r => r.Path != "/players/login"), r => Assert.False(r.Headers.ContainsKey("deviceKey")));
        Assert.DoesNotContain(key, w.Log);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(w.Data.DataFolder, TokenStore.DeviceKeyFileName)));

        using var http = new HttpClient { BaseAddress = new Uri(w.ServerUrl) };
        // 1000 is the id the game was given at its first login, as the stored player id shows
        // further down. Knowing it is not enough without the key.
        Refused(await Login(http, "1000", "someone-else"));

        // Her next start is still her: the same key logs her in as the same player.
        w.Restart();
        Connected(w, w.OpenDb());
        Assert.Equal("1000", OVPlayerPrefs.GetValue(ConnectionHandler.PlayerIdKey, "0"));
        // The list may hold earlier logins too, among them the refused one, so the last is taken.
        var login = w.Requests.Last(r => r.Path == "/players/login");
        // The login names only the player, as any server reads it; the key goes beside it.
        Assert.Equal(("?playerId=1000&platform=Android", key), (login.Query, login.Headers["deviceKey"]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AdminAndControlRoutesAreServedOnlyToTestsAndNeverEchoASecret(bool forTests)
    {
        using var w = new OnlineWorld(forTests: forTests);
        using var http = new HttpClient { BaseAddress = new Uri(w.ServerUrl) };
        var db = w.OpenDb();
        Connected(w, db);
        var handler = new ConnectionHandler();
        handler.Init(db, w.Factory);
        // This puts a social token into a request the server receives, so that the listing read
        // below has had a secret to leave out.
        w.Send(handler, RequestType.ConnectToSocialNetwork, social: new SocialConnectData { network = SocialNetwork.PlayServices, userId = "g-1", userToken = "social-secret" });

        using var admin = await http.PostAsync("admin/gamedata/rank_config", new StringContent("[{\"id\":\"forged\",\"index\":0}]"));
        using var requests = await http.GetAsync("control/requests");

        Assert.Equal(forTests ? HttpStatusCode.OK : HttpStatusCode.NotFound, admin.StatusCode);
        // The store is checked beside the status, so a 404 that had still written the row would
        // fail. A missing rank_config counts as not forged.
        Assert.Equal(forTests, w.ServerSide.Store.ConfigsSince(0).GetValueOrDefault("rank_config")?.Any(r => r.Contains("forged", StringComparison.Ordinal)) ?? false);
        Assert.Equal(forTests ? HttpStatusCode.OK : HttpStatusCode.NotFound, requests.StatusCode);
        string listed = await requests.Content.ReadAsStringAsync();
        // The login token, the device key and the social token must all be absent from the
        // listing, even when the server does serve it.
        foreach (var secret in new[] { TokenStore.Load(), TokenStore.DeviceKey(), "social-secret" })
            Assert.DoesNotContain(secret, listed);
    }
}
