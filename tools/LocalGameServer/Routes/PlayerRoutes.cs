/*
 * Registers the player endpoints and answers them from the store in the shared ServerContext.
 * Login comes first: it hands out a player id and a token, which later requests send back in the
 * "token" header. The routes under /players/{id} pass through Authorised, which either returns
 * Refusal's error or gives the found player to the handler. Download reads what changed since the
 * client's stamps and returns new stamps for its next request, while Upload stores the client's
 * records in one write. ByToken and Json also serve the other route classes.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>The player paths: login, the data download, the upload, and the avatar and push-token requests.</summary>
public static class PlayerRoutes
{
    /// <summary>
    /// Also the answer for an id that is no plain number, both at login and in Refusal, so a caller
    /// can't tell it from an unused id.
    /// </summary>
    private const string PlayerNotFound = "User not foundPlayer not found";

    /// <summary>The login header that carries the device's key: a player logs in only from a device it is bound to.</summary>
    public const string DeviceKeyHeader = "deviceKey";

    public static void Map(WebApplication app, ServerContext server)
    {
        app.MapPost("/players/login", async (HttpRequest request) =>
        {
            string id = request.Query["playerId"].ToString();
            string deviceKey = request.Headers[DeviceKeyHeader].ToString();
            if (deviceKey.Length == 0) return server.Error(401, "A login needs the device's key", "Unauthorized");
            if (id.Length == 0 || id == "0")
            {
                // An absent id or "0" asks for a new player. Tuple elements are evaluated left to
                // right, so CreatePlayer has filled the out token before the second element reads
                // it.
                var (created, token) = await server.Store.WriteAsync(store => (store.CreatePlayer(deviceKey, out string token), token));
                return Json(new JsonObject { ["playerId"] = created.Id, ["token"] = token });
            }
            // NumberStyles.None takes digits only: "12" parses, while "-12", "+12" and " 12" fail
            // and are answered like an unknown player.
            if (!long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out long known) || server.Store.Find(known) is null)
                return server.Error(500, PlayerNotFound);
            // Naming a player is no proof of being her: the old token stays valid and nothing is handed out.
            string? renewed = await server.Store.WriteAsync(store => store.AdmitDevice(known, deviceKey) ? store.Renew(known) : null);
            // Null when AdmitDevice said no, in which case Renew was not called. A player with no
            // bound device doesn't end here: AdmitDevice binds this key to her and admits it.
            if (renewed is null) return server.Error(401, "This player logs in from another device", "Unauthorized");
            return Json(new JsonObject { ["playerId"] = known, ["token"] = renewed });
        });

        app.MapGet("/players/{id}", (string id, HttpContext context) => Authorised(server, id, context.Request, player => Download(server, player, context)));
        app.MapPost("/players/{id}", async (string id, HttpContext context) =>
        {
            // The body is read before the token check because Upload takes it as finished text; a
            // client that disconnects cancels the read.
            string body = await new StreamReader(context.Request.Body).ReadToEndAsync(context.RequestAborted);
            // Upload returns a task, so this picks the asynchronous Authorised overload, and the
            // await keeps the request open until the write is done.
            return await Authorised(server, id, context.Request, player => Upload(server, player, context.Request, body));
        });
        app.MapGet("/players/{id}/avatar", (string id, HttpRequest request) =>
            Authorised(server, id, request, player => Json(new JsonObject { ["playerId"] = player.Id, ["avatar"] = "" })));
        // "registered" only reflects the query: true when registerToken is present and not empty,
        // with nothing written to the store.
        app.MapGet("/players/{id}/pushToken", (string id, HttpRequest request) =>
            Authorised(server, id, request, player => Json(new JsonObject { ["playerId"] = player.Id, ["registered"] = request.Query["registerToken"].ToString().Length > 0 })));
    }

    /// <summary>Runs the handler for a known player whose token the request carries; otherwise the server's error records.</summary>
    internal static IResult Authorised(ServerContext server, string id, HttpRequest request, Func<ServerStore.Player, IResult> handler)
        => Refusal(server, id, request, out var player) ?? handler(player!);

    /// <summary>
    /// The right side of ?? runs only when Refusal returned null, so a refused request never starts
    /// the handler, and player is set whenever it does run.
    /// </summary>
    internal static async Task<IResult> Authorised(ServerContext server, string id, HttpRequest request, Func<ServerStore.Player, Task<IResult>> handler)
        => Refusal(server, id, request, out var player) ?? await handler(player!);

    /// <summary>
    /// Null means the request may go on, and then player is not null; both Authorised overloads
    /// rely on that pairing. The player is looked up first because TokenMatches compares against
    /// her record.
    /// </summary>
    private static IResult? Refusal(ServerContext server, string id, HttpRequest request, out ServerStore.Player? player)
    {
        player = long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out long playerId) ? server.Store.Find(playerId) : null;
        if (player is null) return server.Error(500, PlayerNotFound);
        // A missing header reads as an empty string, so it reaches TokenMatches as a token like
        // any other.
        return ServerStore.TokenMatches(player, request.Headers["token"].ToString()) ? null : server.Error(401, "The login token is missing or expired", "Unauthorized");
    }

    private static IResult Download(ServerContext server, ServerStore.Player player, HttpContext context)
    {
        var query = context.Request.Query;
        bool blobs = context.Items.ContainsKey(FaultMiddleware.BlobItem);
        // One stamp covers both the list tables and the friend rows. A missing or unreadable stamp
        // becomes 0, which asks for everything.
        long shared = ServerContext.ReadStamp(query["lastSharedUpdate"]);
        // The reads share one Together call. Now is evaluated before the queries, so the stamp
        // sent back is not taken after the data it describes.
        var read = server.Store.Together(store =>
        {
            // Raised before MaxProgress is read below, so the answer already takes the client's
            // own value into account. A missing or unreadable number leaves the stored value
            // alone.
            if (int.TryParse(query["maxProgress"], NumberStyles.Integer, CultureInfo.InvariantCulture, out int progress)) store.RaiseMaxProgress(player.Id, progress);
            return (store.Now, store.Find(player.Id)!.MaxProgress, Configs: store.ConfigsSince(ServerContext.ReadStamp(query["lastConfigUpdate"])),
                Lists: store.ListStatesSince(player.Id, shared), Friends: store.FriendsChangedSince(player.Id, shared),
                States: store.StatesSince(player.Id, ServerContext.ReadStamp(query["lastStateUpdate"])), HasStates: store.HasStates(player.Id));
        });
        // The three stamps are the same moment, but the client returns them separately. The shared
        // one is named lastSharedStateUpdate here and lastSharedUpdate in the query.
        var answer = new JsonObject
        {
            ["lastStateUpdate"] = ServerContext.Stamp(read.Now),
            ["lastConfigUpdate"] = ServerContext.Stamp(read.Now),
            ["lastSharedStateUpdate"] = ServerContext.Stamp(read.Now),
            ["createdDate"] = ServerContext.Stamp(player.Created),
            ["maxProgress"] = read.MaxProgress,
        };
        if (read.Configs.Count > 0) answer["gameData"] = Tables(read.Configs, blobs);
        var lists = Tables(read.Lists, blobs: false);
        // Friend rows are built now from the changed profiles and set under their own key,
        // replacing a stored table of that name if one was read.
        if (read.Friends.Count > 0) lists[FriendRoutes.Relationships] = new JsonArray(read.Friends.Select(f => (JsonNode)FriendRoutes.Row(f)).ToArray());
        if (lists.Count > 0) answer["listStateData"] = lists;
        var records = new JsonObject();
        foreach (var (stateId, data) in read.States)
        {
            // A record stored before uploads were read strictly may repeat a member, and the game refuses a whole
            // answer that holds one: it is left out.
            if (StrictJson.Parse(data) is not { } record) continue;
            // The blob is made from the stored text, yet only after that text parsed, so both
            // forms leave out the same records.
            records[stateId] = blobs ? FaultMiddleware.Blob(stateId, data) : record;
        }
        // Set even when empty, unlike gameData and listStateData, which are left out when they
        // have no tables.
        answer["playerData"] = records;
        // A player the server holds nothing for yet gets the device's records in the next upload.
        if (!read.HasStates || context.Items.ContainsKey(FaultMiddleware.FullSyncItem)) answer["runFullSync"] = true;
        return Json(answer);
    }

    /// <summary>
    /// Turns the body into plain text records first and touches the store only once the whole body
    /// has been read, so a malformed upload changes nothing.
    /// </summary>
    private static async Task<IResult> Upload(ServerContext server, ServerStore.Player player, HttpRequest request, string body)
    {
        JsonObject upload;
        try
        {
            // Read as the game reads: a repeated member would break every friend's download later.
            upload = StrictJson.Read(body) as JsonObject ?? throw new JsonException("the body is not an object");
        }
        catch (JsonException e)
        {
            // A real HTTP 400 with plain text, unlike server.Error, which wraps its code in a JSON
            // record over a 200. Valid JSON that is no object, such as [1], ends here too through
            // the throw above.
            return Results.BadRequest("The upload is not JSON: " + e.Message);
        }
        // A record that is JSON null is kept as "{}", so its id still reaches SaveUpload.
        var states = new Dictionary<string, string>(StringComparer.Ordinal);
        if (upload["playerData"] is JsonObject records)
            foreach (var (stateId, record) in records) states[stateId] = record?.ToJsonString() ?? "{}";
        // Tables that are not arrays are skipped, while an empty array still gives an entry with
        // no rows.
        var lists = new Dictionary<string, List<(string, string)>>(StringComparer.Ordinal);
        if (upload["listStateData"] is JsonObject tables)
            foreach (var (table, rows) in tables)
                if (rows is JsonArray array)
                    lists[table] = array.Select((row, i) => (RowId(row, i), row?.ToJsonString() ?? "{}")).ToList();
        bool raise = int.TryParse(request.Query["maxProgress"], NumberStyles.Integer, CultureInfo.InvariantCulture, out int progress);
        // Saving, delivering friend requests and raising the progress happen in one write;
        // MaxProgress is read last so the answer holds the value after the raise.
        var saved = await server.Store.WriteAsync(store =>
        {
            store.SaveUpload(player.Id, states, lists);
            if (lists.TryGetValue(FriendRoutes.Requests, out var requests)) FriendRoutes.Deliver(server, player.Id, requests);
            if (raise) store.RaiseMaxProgress(player.Id, progress);
            return (store.Now, store.Find(player.Id)!.MaxProgress);
        });
        return Json(new JsonObject
        {
            ["lastStateUpdate"] = ServerContext.Stamp(saved.Now),
            ["lastSharedStateUpdate"] = ServerContext.Stamp(saved.Now),
            ["createdDate"] = ServerContext.Stamp(player.Created),
            ["maxProgress"] = saved.MaxProgress,
            ["serverTime"] = TimeRoutes.ServerTimeText(server),
        });
    }

    /// <summary>
    /// Prefers the row's own id as text, so 7 and "7" both give "7". Without a scalar id the
    /// position is used: the third row gets "2".
    /// </summary>
    private static string RowId(JsonNode? row, int index)
        => row is JsonObject o && o["id"] is JsonValue id ? id.ToString() : index.ToString(CultureInfo.InvariantCulture);

    private static JsonObject Tables(Dictionary<string, List<string>> tables, bool blobs)
    {
        var result = new JsonObject();
        // Rows that don't parse are dropped, but their table stays, if need be as an empty array.
        foreach (var (table, rows) in tables)
            result[table] = new JsonArray(rows.Select(data => (Data: data, Row: StrictJson.Parse(data))).Where(static r => r.Row is not null)
                .Select(r => blobs ? FaultMiddleware.Blob(RowId(r.Row, 0), r.Data) : r.Row).ToArray());
        return result;
    }

    /// <summary>Runs the handler for the player whose login token the request carries.</summary>
    internal static IResult ByToken(ServerContext server, HttpRequest request, Func<ServerStore.Player, IResult> handler)
    {
        // These paths name no player, so the token alone decides who is asking.
        var player = server.Store.FindByToken(request.Headers["token"].ToString());
        return player is null ? server.Error(401, "The login token is missing or expired", "Unauthorized") : handler(player);
    }

    internal static IResult Json(JsonNode node) => Results.Text(node.ToJsonString(), "application/json");
}
