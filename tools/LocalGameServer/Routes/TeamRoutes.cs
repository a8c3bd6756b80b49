/*
 * Registers the team endpoints and answers them from the shared store. Map first fills an empty
 * store with the seed teams, then adds the routes. The handlers run through PlayerRoutes.ByToken,
 * so a request without a known login token gets an error before teams are read or changed; only
 * joining and scoring use which player it is. TeamJson and Info build the team records, and Shown
 * fits the stored totals into 32 bits on the way out.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>The "teams" requests: create, join, search, the two leaderboards, the top ids, one team and a score update.</summary>
public static class TeamRoutes
{
    public static readonly (string Name, string Country)[] Seed = { ("Flips & Twists", "GB"), ("Star Jumpers", "DE"), ("Rainbow Ribbons", "GB") };

    /// <summary>The most one score update adds: far above a match's gain, far below what could wrap a total.</summary>
    public const int MaxScoreGain = 1_000_000;

    public static void Map(WebApplication app, ServerContext server)
    {
        // Seeds only when the store has no team at all, so a restart on a filled database adds no
        // duplicates. The "{}" takes the place of the posted body that a created team is stored
        // with.
        if (server.Store.Teams().Count == 0)
            foreach (var (name, country) in Seed) server.Store.AddTeam(name, country, "{}");

        app.MapPost("/teams", async (HttpContext context) =>
        {
            string body = await new StreamReader(context.Request.Body).ReadToEndAsync(context.RequestAborted);
            return PlayerRoutes.ByToken(server, context.Request, _ =>
            {
                // A body that gives no object, or has no teamInfo object, leaves info null. Text
                // then returns "" and the request fails on the empty name.
                var info = StrictJson.ParseObject(body)?["teamInfo"] as JsonObject;
                string name = Text(info, "name"), country = Text(info, "countryId");
                if (name.Length == 0) return server.Error(400, "A team needs a name", "Bad Request");
                // AddTeam gets the whole posted body, not just teamInfo, beside the name and
                // country picked from it.
                return PlayerRoutes.Json(TeamJson(server.Store.AddTeam(name, country, body)));
            });
        });
        app.MapPost("/teams/{id}/players", (string id, HttpRequest request) => PlayerRoutes.ByToken(server, request, player =>
        {
            // Checked before Join, so nobody is joined to a team that doesn't exist.
            if (server.Store.FindTeam(id) is not { } team) return server.Error(404, "No team " + id, "Not Found");
            string name = request.Query["playerName"].ToString(), image = request.Query["playerImage"].ToString();
            server.Store.Join(player.Id, id, name, image);
            return PlayerRoutes.Json(new JsonObject
            {
                ["teamInfo"] = Info(team), ["id"] = player.Id, ["score"] = 0, ["fansCount"] = 0, ["playerName"] = name, ["playerImage"] = image,
            });
        }));
        app.MapGet("/teams", (HttpRequest request) => PlayerRoutes.ByToken(server, request, _ =>
            PlayerRoutes.Json(new JsonArray(server.Store.Teams(request.Query["query"].ToString()).Select(t => (JsonNode)TeamJson(t)).ToArray()))));
        // Routing prefers a literal segment to a parameter, so this path wins over /teams/{id}
        // whatever the order of registration.
        app.MapGet("/teams/leaderboard", (HttpRequest request) => PlayerRoutes.ByToken(server, request, _ =>
            PlayerRoutes.Json(new JsonArray(server.Store.Teams().Select(t => (JsonNode)TeamJson(t)).ToArray()))));
        app.MapGet("/teams/{id}/leaderboard", (string id, HttpRequest request) => PlayerRoutes.ByToken(server, request, _ =>
            PlayerRoutes.Json(new JsonArray(server.Store.Members(id).Select(m => (JsonNode)new JsonObject
            {
                // A member whose team is not found gets an empty teamInfo instead of failing the
                // whole list.
                ["teamInfo"] = server.Store.FindTeam(id) is { } t ? Info(t) : new JsonObject(), ["id"] = m.PlayerId, ["score"] = Shown(m.Score), ["fansCount"] = 0,
                ["playerName"] = m.Name, ["playerImage"] = m.Image,
            }).ToArray()))));
        app.MapGet("/teams/{id}/top", (string id, HttpRequest request) => PlayerRoutes.ByToken(server, request, _ =>
        {
            string country = request.Query["country"].ToString();
            // The country is filtered before Take, so up to ten teams of that country come back,
            // not those among the first ten. The match is exact: "gb" doesn't find "GB". Without a
            // country every team qualifies.
            var teams = server.Store.Teams().Where(t => country.Length == 0 || t.Country == country).Take(10);
            // The country doesn't narrow the players. Their ids go out as text below, while the
            // team leaderboard sends them as numbers.
            var players = server.Store.Members(id).Take(10);
            return PlayerRoutes.Json(new JsonObject
            {
                ["topPlayers"] = new JsonArray(players.Select(p => (JsonNode)p.PlayerId.ToString(CultureInfo.InvariantCulture)).ToArray()),
                ["topTeams"] = new JsonArray(teams.Select(t => (JsonNode)t.Id).ToArray()),
            });
        }));
        app.MapGet("/teams/{id}", (string id, HttpRequest request) => PlayerRoutes.ByToken(server, request, _ =>
            server.Store.FindTeam(id) is { } team ? PlayerRoutes.Json(TeamJson(team)) : server.Error(404, "No team " + id, "Not Found")));
        app.MapPost("/teams/{id}/score", (string id, HttpRequest request) => PlayerRoutes.ByToken(server, request, player =>
        {
            if (server.Store.FindTeam(id) is null) return server.Error(404, "No team " + id, "Not Found");
            // Both ends are allowed: 0 and 1000000 pass, -1 and 1000001 are refused. A number too
            // large for an int fails to parse and gets the same answer.
            if (!int.TryParse(request.Query["score"], NumberStyles.Integer, CultureInfo.InvariantCulture, out int score) || score is < 0 or > MaxScoreGain)
                return server.Error(400, "The score must be a number from 0 to " + MaxScoreGain.ToString(CultureInfo.InvariantCulture), "Bad Request");
            // AddScore returns the new total, or null when nothing was added because the player is
            // no member; a missing team was already answered with 404 above.
            return server.Store.AddScore(player.Id, id, score) is { } total
                ? PlayerRoutes.Json(new JsonObject { ["score"] = Shown(total) })
                : server.Error(403, "Only a member of team " + id + " adds to its score", "Forbidden");
        }));
    }

    /// <summary>A score as the game reads it, in 32 bits: a larger total is kept, and shown as the largest it can read.</summary>
    private static int Shown(long score) => (int)Math.Min(score, int.MaxValue);

    /// <summary>A text member of the posted team, or "" when it is missing or no text.</summary>
    private static string Text(JsonObject? info, string name) => info?[name] is JsonValue v && v.TryGetValue(out string? text) ? text : "";

    /// <summary>
    /// Builds a fresh object on each call, which matters because a JsonNode can have only one
    /// parent and the same team may appear in many rows.
    /// </summary>
    private static JsonObject Info(ServerStore.Team t) => new() { ["id"] = t.Id, ["name"] = t.Name, ["fansCount"] = 0, ["countryId"] = t.Country, ["assets"] = new JsonArray() };

    /// <summary>
    /// The team's id appears both here and inside teamInfo, but the score only at this level. A
    /// stored total of 3000000000 is shown as 2147483647.
    /// </summary>
    private static JsonObject TeamJson(ServerStore.Team t) => new()
    {
        ["id"] = t.Id, ["teamInfo"] = Info(t), ["fansCount"] = 0, ["score"] = Shown(t.Score), ["rankChange"] = 0, ["properties"] = new JsonArray(),
    };
}
