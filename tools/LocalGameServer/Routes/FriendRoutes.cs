using System.Globalization;
using System.Text.Json.Nodes;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>
/// Friends on the local server: every other player is the player's friend. Their rows ("relationship_state") are made
/// by each download for the friends who changed since the one before, so they are always up to date and nothing of
/// them is stored; requests ("request_state") a player uploads are delivered to their receivers; the friends' scores
/// per level come from their "level_state" rows.
/// </summary>
public static class FriendRoutes
{
    public const string Relationships = "relationship_state";
    public const string Requests = "request_state";

    public static void Map(WebApplication app, ServerContext server)
    {
        // The rows are made afresh by each download: there is nothing to refresh.
        app.MapPost("/players/{id}/refreshRelationships", (string id, HttpRequest request) =>
            PlayerRoutes.Authorised(server, id, request, _ => PlayerRoutes.Json(new JsonObject())));
        app.MapGet("/players/{id}/realtionshipsScore/{level}", (string id, string level, HttpRequest request) =>
            PlayerRoutes.Authorised(server, id, request, player => PlayerRoutes.Json(Scores(server, player.Id, level))));
    }

    /// <summary>A friend's row, from her records as they are now; one that cannot be read shows as missing.</summary>
    public static JsonObject Row(ServerStore.FriendProfile friend)
    {
        var social = StrictJson.ParseObject(friend.Social);
        var networks = new JsonArray();
        foreach (var (network, userId) in friend.Accounts)
            networks.Add(new JsonObject { ["type"] = network switch { "Facebook" => 1, "GameCenter" => 2, "PlayServices" => 3, _ => 0 }, ["id"] = userId });
        return new JsonObject
        {
            ["id"] = friend.Id.ToString(CultureInfo.InvariantCulture),
            ["socialNetworks"] = networks,
            ["name"] = social?["playerName"]?.DeepClone() ?? "",
            ["progress"] = StrictJson.ParseObject(friend.Progress) ?? new JsonObject(),
            ["image"] = social?["profileImage"]?.DeepClone() ?? new JsonObject { ["id"] = "", ["assetType"] = 0, ["value"] = "" },
            ["requestCount"] = 0,
            ["timeFromLastRequest"] = "",
        };
    }

    /// <summary>Copies each uploaded request to its receiver, when that is another known player.</summary>
    public static void Deliver(ServerContext server, long sender, IEnumerable<(string RowId, string Data)> rows)
    {
        foreach (var (rowId, data) in rows)
        {
            if (StrictJson.ParseObject(data) is not { } request || request["receiver"] is not JsonValue r || !r.TryGetValue(out string? receiver)) continue;
            if (!long.TryParse(receiver, NumberStyles.None, CultureInfo.InvariantCulture, out long to) || to == sender || server.Store.Find(to) is null) continue;
            server.Store.SaveListRow(to, Requests, rowId, data);
        }
    }

    private static JsonArray Scores(ServerContext server, long playerId, string level)
    {
        var scores = new JsonArray();
        foreach (long other in server.Store.PlayerIds())
        {
            if (other == playerId || !server.Store.ListRows(other, "level_state").TryGetValue(level, out string? row)) continue;
            int score = StrictJson.ParseObject(row)?["score"] is JsonValue v && v.TryGetValue(out int s) ? s : 0;
            scores.Add(new JsonObject { ["playerId"] = other.ToString(CultureInfo.InvariantCulture), ["score"] = score });
        }
        return scores.Count == 0 ? new JsonArray() : new JsonArray(new JsonObject { ["id"] = level, ["scores"] = scores });
    }

}
