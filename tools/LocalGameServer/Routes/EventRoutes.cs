using System.Globalization;
using System.Text.Json.Nodes;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>
/// Live events: registration (a player's "event_state" row, in bucket 1), the top of a bucket's leaderboard and
/// the player's rank with their neighbours, from the scores the players' rows hold. A new server is seeded with
/// three events around its start: one ended, one running, one upcoming, with banner and prize pictures.
/// </summary>
public static class EventRoutes
{
    public const string Bucket = "gymnast";
    private const string Table = "event_state";

    public static void Map(WebApplication app, ServerContext server)
    {
        Seed(server);
        app.MapPost("/events/{eventId}/players/{id}", (string eventId, string id, HttpRequest request) => PlayerRoutes.Authorised(server, id, request, player =>
        {
            if (!server.Store.ConfigRows("event_config").ContainsKey(eventId)) return server.Error(404, "No event " + eventId, "Not Found");
            // A row of hers that cannot be read as a line of the board starts afresh.
            var row = Row(server, player.Id, eventId, out _) ?? new JsonObject
            {
                ["id"] = eventId, ["score"] = 0, ["progressionIndex"] = 0, ["playerName"] = request.Query["playerName"].ToString(), ["bucket"] = 1, ["isConcluded"] = false,
            };
            server.Store.SaveListRow(player.Id, Table, eventId, row.ToJsonString());
            return PlayerRoutes.Json(row);
        }));
        app.MapGet("/events/{eventId}/bucket/{bucket}/leaderboard/top", (string eventId, int bucket, HttpRequest request) => PlayerRoutes.ByToken(server, request, _ =>
            PlayerRoutes.Json(new JsonObject { ["topLeaderboard"] = new JsonArray(Board(server, eventId, bucket).Take(10).Select(e => (JsonNode)e.DeepClone()).ToArray()) })));
        app.MapGet("/events/{eventId}/bucket/{bucket}/leaderboard/neighbors", (string eventId, int bucket, HttpRequest request) => PlayerRoutes.ByToken(server, request, player =>
        {
            var board = Board(server, eventId, bucket);
            int at = board.FindIndex(e => e["playerId"]!.GetValue<long>() == player.Id);
            if (at < 0) return server.Error(404, "Not registered to " + eventId, "Not Found");
            var near = board.Skip(Math.Max(0, at - 2)).Take(5).Select(e => (JsonNode)e.DeepClone()).ToArray();
            return PlayerRoutes.Json(new JsonObject { ["rank"] = at + 1, ["neighborsLeaderboard"] = new JsonArray(near) });
        }));
    }

    /// <summary>The bucket's players of the event, best score first, ranked from 1.</summary>
    private static List<JsonObject> Board(ServerContext server, string eventId, int bucket)
    {
        var lines = new List<(long Id, int Score, string Name)>();
        foreach (long id in server.Store.PlayerIds())
            if (Row(server, id, eventId, out var line) is not null && line.Bucket == bucket) lines.Add((id, line.Score, line.Name));
        return lines.OrderByDescending(static l => l.Score).ThenBy(static l => l.Id)
            .Select((l, i) => new JsonObject { ["playerId"] = l.Id, ["score"] = l.Score, ["rank"] = i + 1, ["playerName"] = l.Name }).ToList();
    }

    /// <summary>
    /// The player's row of the event and the line of the board it makes; null when there is none, or when it is not
    /// an object whose bucket, score and name (each may be missing) are of their types. Rows are the players' own
    /// uploads: one that cannot be read is left off, not the whole board.
    /// </summary>
    private static JsonObject? Row(ServerContext server, long playerId, string eventId, out (int Bucket, int Score, string Name) line)
    {
        line = default;
        if (StrictJson.ParseObject(server.Store.ListRows(playerId, Table).GetValueOrDefault(eventId)) is not { } row
            || !Member(row, "bucket", 0, out int bucket) || !Member(row, "score", 0, out int score) || !Member(row, "playerName", "", out string name)) return null;
        line = (bucket, score, name);
        return row;
    }

    /// <summary>The member's value, or the fallback when it is missing; false when it holds another type.</summary>
    private static bool Member<T>(JsonObject row, string name, T fallback, out T value)
    {
        value = fallback;
        if (row[name] is null) return true;
        if (row[name] is not JsonValue v || !v.TryGetValue(out T? read)) return false;
        value = read;
        return true;
    }

    private static void Seed(ServerContext server)
    {
        if (server.Store.ConfigRows("event_config").Count > 0) return;
        var now = server.Time.GetUtcNow().UtcDateTime;
        var events = new[]
        {
            ("spring_cup", "Spring Cup", now.AddDays(-3), now.AddDays(-1), 0xFF8FC7, 0xFFE066),
            ("ribbon_party", "Ribbon Party", now.AddHours(-2), now.AddDays(2), 0x7FD6FF, 0xC49BFF),
            ("star_festival", "Star Festival", now.AddDays(3), now.AddDays(5), 0xFFB36B, 0xFF6FA8),
        };
        foreach (var (id, name, start, end, from, to) in events)
        {
            server.Store.SaveFile(Bucket + "/events/" + id + "_banner.png", "image/png", PictureGenerator.Banner(512, 160, from, to));
            server.Store.SaveFile(Bucket + "/events/" + id + "_prize.png", "image/png", PictureGenerator.Banner(128, 128, to, from));
            var row = new JsonObject
            {
                ["id"] = id, ["name"] = name, ["description"] = "Play the event's levels and climb the leaderboard!", ["objectiveId"] = "score",
                ["startTime"] = start.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture),
                ["endTime"] = end.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture),
                ["levels"] = new JsonArray("1", "2", "3"), ["affinityItems"] = new JsonArray(),
                ["rankPrizes"] = new JsonArray(Prize("Gold", 100, 1), Prize("Gold", 50, 2), Prize("Gold", 20, 3)),
                ["progressionPrizes"] = new JsonArray(Prize("Coins", 50, 100), Prize("Coins", 200, 500)),
                ["assets"] = new JsonArray(Asset(id + "_banner", "events/" + id + "_banner.png"), Asset(id + "_prize", "events/" + id + "_prize.png")),
                ["properties"] = new JsonArray(), ["restrictions"] = new JsonArray(),
            };
            server.Store.SaveConfig("event_config", id, row.ToJsonString());
        }
    }

    private static JsonObject Prize(string currency, int amount, int value)
        => new() { ["prize"] = new JsonObject { ["type"] = 0, ["key"] = currency, ["value"] = amount }, ["value"] = value };

    private static JsonObject Asset(string id, string path) => new() { ["id"] = id, ["assetType"] = 3, ["value"] = path };
}
