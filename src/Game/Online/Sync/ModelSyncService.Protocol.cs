using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Gymnast.Core;
using Gymnast.Util.Settings;

namespace Gymnast.Online;

// What model sync reads from the server's answers and writes to the database, and the upload it builds.
public partial class ModelSyncService
{
    private const int LogCut = 200;

    private void HandleLoginResponse(RequestResult result, string text)
    {
        // The answer carries the login token: only its result is logged.
        logger.Log(Tag, "HandleLoginResponse (result=" + result + ")");
        if (result != RequestResult.Ok)
        {
            HandleErrorResponse(result, text);
            return;
        }
        var answer = ParseObject(text);
        if (answer?["playerId"] is not JsonValue idValue || !idValue.TryGetValue(out long playerId)
            || answer["token"] is not JsonValue tokenValue || !tokenValue.TryGetValue(out string? token))
        {
            logger.LogError(Tag, "HandleLoginResponse - the login answer holds no playerId and token");
            HandleErrorResponse(RequestResult.InternalServerError, "");
            return;
        }
        string id = playerId.ToString(CultureInfo.InvariantCulture);
        logger.Log(Tag, "Got playerId:" + id);
        if (OVPlayerPrefs.GetValue(ConnectionHandler.PlayerIdKey, "0") != id && OVPlayerPrefs.GetValue(ConnectionHandler.PlayerIdKey, "0") != "0")
            _overwriteLocal = _adoptRemoteProgress = true;
        OVPlayerPrefs.SetValue(ConnectionHandler.PlayerIdKey, id);
        OVPlayerPrefs.Save();
        TokenStore.Save(token ?? "");
        _syncState = SyncLoopState.GettingSync;
    }

    private void HandleGetdataResponse(RequestResult result, string text)
    {
        logger.Log(Tag, "HandleGetdataResponse (result=" + result + ")\nresponse=" + Cut(text));
        if (result != RequestResult.Ok)
        {
            HandleErrorResponse(result, text);
            return;
        }
        var answer = ParseObject(text);
        if (answer is null)
        {
            logger.LogError(Tag, "HandleGetdataResponse - the answer is not a JSON object");
            HandleErrorResponse(RequestResult.InternalServerError, "");
            return;
        }
        var configs = new List<string>();
        var shared = new List<string>();
        var states = new List<string>();
        bool stored = _gameDB.RunInTransaction(() =>
        {
            ApplyRows(answer["gameData"], "config", configs, (table, id, json) => _gameDB.SaveConfig(table, id, json), unwrap: true);
            ApplyRows(answer["sharedData"], "sharedItem", shared, (table, id, json) => _gameDB.SaveSharedState(table, id, json), unwrap: false);
            ApplyRows(answer["listStateData"], "sharedItem", shared, (table, id, json) => _gameDB.SaveSharedState(table, id, json), unwrap: false);
            ApplyPlayerData(answer["playerData"], states);
            // The stamps go last: a download cut short must be asked for again, not skipped.
            ApplyStamps(answer, download: true);
            return true;
        });
        if (!stored)
        {
            logger.LogError(Tag, "HandleGetdataResponse - the download could not be stored");
            HandleErrorResponse(RequestResult.InternalServerError, "");
            return;
        }
        _overwriteLocal = _adoptRemoteProgress = false;
        if (configs.Count > 0) syncConfigsSignal?.Dispatch(configs);
        if (shared.Count > 0) syncSharedStateSignal?.Dispatch(shared);
        if (states.Count > 0) syncStatesSignal?.Dispatch(states);
        _syncState = SyncLoopState.Connected;
        _loggedIn = true;
        _holdSeconds = FirstHoldSeconds;
        if (answer["runFullSync"] is JsonValue full && full.TryGetValue(out bool runFull) && runFull)
        {
            logger.Log(Tag, "ModelSync - Running full sync");
            _gameDB.SetStateDataAsOutdated();
            _factory.StartCoroutine(UploadStep);
        }
        logger.Log(Tag, "Sending event OnModelSyncCompleted");
        _timedOut = false;
        modelSyncCompletedSignal?.Dispatch();
        _promise.Resolve();
        _factory.StartCoroutine(ServerTimeStep);
    }

    private void HandleSyncStateResponse(RequestResult result, string text, SyncUpdates carried)
    {
        if (result != RequestResult.Ok)
        {
            // Nothing was accepted: the rows go again with the next upload.
            _gameDB.SetSyncStatus(carried, Data.SyncStatus.InProgress, Data.SyncStatus.Outdated);
            HandleErrorResponse(result, text);
            return;
        }
        logger.Log(Tag, "HandleSyncStateResponse (result=" + result + ")\nresponse=" + Cut(text));
        var answer = ParseObject(text);
        if (answer is null)
        {
            // Whether the server kept the rows is unknown: they go again, whole, with the next upload.
            logger.LogError(Tag, "HandleSyncStateResponse - the answer is not a JSON object");
            _gameDB.SetSyncStatus(carried, Data.SyncStatus.InProgress, Data.SyncStatus.Outdated);
            HandleErrorResponse(RequestResult.InternalServerError, "");
            return;
        }
        var shared = new List<string>();
        _gameDB.RunInTransaction(() =>
        {
            ApplyRows(answer["listStateData"], "sharedItem", shared, (table, id, json) => _gameDB.SaveSharedState(table, id, json), unwrap: false);
            ApplyStamps(answer, download: false);
            _gameDB.SetSyncStatus(carried, Data.SyncStatus.InProgress, Data.SyncStatus.Updated);
            return true;
        });
        if (answer["serverTime"] is JsonValue time && time.TryGetValue(out string? serverTime)) _serverTime?.Set(serverTime);
        if (shared.Count > 0) syncSharedStateSignal?.Dispatch(shared);
    }

    private void HandleServerTimeResponse(RequestResult result, string text)
    {
        if (result != RequestResult.Ok)
        {
            // The clock keeps counting; a missed time does not stop the sync.
            logger.LogWarning(Tag, "HandleServerTimeResponse (result=" + result + ") - the clock keeps its time");
            return;
        }
        if (ParseObject(text)?["serverTime"] is JsonValue time && time.TryGetValue(out string? serverTime)) _serverTime?.Set(serverTime);
        else logger.LogWarning(Tag, "HandleServerTimeResponse - the answer holds no serverTime; the clock keeps its time");
    }

    /// <summary>Logs the failure and puts the flow on hold (a player the server lost starts again as a new one).</summary>
    public void HandleErrorResponse(RequestResult result, string text)
    {
        logger.LogError(Tag.Italics(), "ModelSync.HandleErrorResponse (result=" + result + ")\nresponse: " + Cut(text));
        var next = SyncLoopState.DisconnectedOnHold;
        switch (result)
        {
            case RequestResult.NoInternet:
                _flowDisconnectReason = FlowDisconnectReason.NoInternet;
                break;
            case RequestResult.CantReachServer:
                _flowDisconnectReason = FlowDisconnectReason.CantReachServer;
                break;
            case RequestResult.UnAuthorized:
                _flowDisconnectReason = FlowDisconnectReason.ExpiredToken;
                break;
            case RequestResult.InternalServerError:
                _flowDisconnectReason = FlowDisconnectReason.ServerInternalError;
                break;
            case RequestResult.OkWithErrorInside:
                var error = ServerErrorData.FromResponse(text);
                logger.Log(Tag, "Handling server error message: " + AnswerLog.Cut(error?.ToString() ?? "(no error record)"));
                if (error?.code == 17) _flowDisconnectReason = FlowDisconnectReason.ClientUpdateStarted;
                else if (error?.code == 401) _flowDisconnectReason = FlowDisconnectReason.ExpiredToken;
                else if (error?.code == 500 && error.message == "User not foundPlayer not found")
                {
                    logger.Log(Tag, "ModelSync.HandleErrorResponse() - PlayerId not found on server => staring new game");
                    OVPlayerPrefs.SetValue(ConnectionHandler.PlayerIdKey, "0");
                    _gameDB.SaveSyncInfo("lastStateUpdate", "");
                    _overwriteLocal = true;
                    _adoptRemoteProgress = false;
                    next = SyncLoopState.LoggingIn;
                    modelSyncStartSignal?.Dispatch();
                }
                break;
        }
        _syncState = next;
        connectionDisconnectedSignal?.Dispatch(_flowDisconnectReason);
    }

    /// <summary>Stores each row of each table of a section; a table without rows is skipped, the others still go in.</summary>
    private void ApplyRows(JsonNode? section, string what, List<string> announced, Func<string, string, string, bool> save, bool unwrap)
    {
        if (section is not JsonObject tables) return;
        foreach (var (table, rows) in tables)
        {
            logger.Log(Tag, (what == "config" ? "Got config updates for config: " : "Got sharedItem updates for sharedItem: ") + table);
            if (rows is not JsonArray list) continue;
            foreach (var row in list)
            {
                if (row is not JsonObject item) continue;
                string id = item["id"] is JsonValue v ? v.ToString() : "";
                var record = unwrap ? Unwrap(item, table + "/" + id) : item;
                if (record is null) continue;
                string json = record.ToJsonString();
                logger.Log(Tag, "Saving " + what + ": table=" + table + " id=" + id + " data=" + Cut(json));
                save(table, id, json);
                announced.Add(table);
            }
        }
    }

    private void ApplyPlayerData(JsonNode? section, List<string> announced)
    {
        if (section is not JsonObject records) return;
        foreach (var (stateId, value) in records)
        {
            if (value is not JsonObject item) continue;
            var record = Unwrap(item, stateId);
            if (record is null) continue;
            string json = record.ToJsonString();
            if (json == "{}") continue;
            // A change made on the device and not yet accepted by the server wins over the server's older copy,
            // unless the device has just become another (or a new) player.
            bool written = _overwriteLocal ? _gameDB.SyncState(stateId, json) : _gameDB.SyncStateUnlessChanged(stateId, json);
            if (!written && !_overwriteLocal) logger.Log(Tag, "Keeping the local change of " + stateId + " over the server's copy");
            announced.Add(stateId);
        }
    }

    private void ApplyStamps(JsonObject answer, bool download)
    {
        Stamp(answer, "lastStateUpdate", "lastStateUpdate");
        if (download) Stamp(answer, "lastConfigUpdate", "lastConfigUpdate");
        Stamp(answer, "lastSharedStateUpdate", "lastSharedUpdate");
        Stamp(answer, "createdDate", "createdDate");
        if (answer["maxProgress"] is JsonValue m && m.TryGetValue(out int max))
        {
            logger.Log(Tag, (download ? "ModelSync - got MaxProgress:" : "Got MaxProgress:") + max);
            // The value only rises: a server copy behind the device's progress does not lower it (another player's may).
            if (!_adoptRemoteProgress && GetMaxProgress() >= max) logger.Log(Tag, "ModelSync - got a lower remote maxProgress, ignoring it");
            else _gameDB.SaveSyncInfo("maxProgress", max.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Keeps a stamp of the answer, which later requests send back in their address; one that does not read as a
    /// time is left out, so nothing but a time is ever stored and sent.
    /// </summary>
    private void Stamp(JsonObject answer, string key, string row)
    {
        if (answer[key] is not JsonValue v || !v.TryGetValue(out string? value)) return;
        if (value is null || value.Length > AnswerLog.MaxQuotedValue
            || !DateTimeOffset.TryParse(value, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out _))
        {
            logger.LogWarning(Tag, "Skipping " + key + ": \"" + AnswerLog.Cut(value, AnswerLog.MaxQuotedValue) + "\" is not a time");
            return;
        }
        logger.Log(Tag, "Got " + key + ":" + value);
        _gameDB.SaveSyncInfo(row, value);
    }

    /// <summary>
    /// A row of at most three keys, one of them "data", comes wrapped: its "data" is Base64 of the record's JSON.
    /// Null when the wrapping does not decode to a JSON object (the row is then not stored).
    /// </summary>
    private JsonObject? Unwrap(JsonObject item, string what)
    {
        if (item.Count > 3 || item["data"] is not JsonValue data || !data.TryGetValue(out string? base64)) return item;
        try
        {
            if (ServerJson.ParseObject(Encoding.UTF8.GetString(Convert.FromBase64String(base64 ?? ""))) is { } record) return record;
        }
        catch (FormatException) { }
        logger.LogError(Tag, "Skipping " + what + ": its data is not Base64 of a JSON object");
        return null;
    }

    /// <summary>
    /// The upload body: "playerData" always, "listStateData" only when some table has rows. A record the device has
    /// never saved (its empty object) or cannot read is left out, so it never blanks the server's copy.
    /// </summary>
    private string BuildUploadBody(SyncUpdates updates)
    {
        var players = new JsonObject();
        foreach (var (id, json) in updates.playerData)
            if (Held(json, "record " + id) is { } record) players[id] = record;
        var body = new JsonObject { ["playerData"] = players };
        var lists = new JsonObject();
        foreach (var (table, rows) in updates.listStateData)
        {
            var kept = new JsonArray();
            foreach (var row in rows)
                if (Held(row, "row of " + table) is { } item) kept.Add(item);
            if (kept.Count > 0) lists[table] = kept;
        }
        if (lists.Count > 0) body["listStateData"] = lists;
        return body.ToJsonString();
    }

    private JsonObject? Held(string json, string what)
    {
        if (json.Length == 0) return null;
        JsonNode? node;
        try { node = JsonNode.Parse(json); }
        catch (JsonException) { node = null; }
        if (node is JsonObject { Count: > 0 } record) return record;
        if (node is not JsonObject) logger.LogError(Tag, "TrySyncData - the " + what + " is not a JSON object; it is not sent");
        return null;
    }

    private static JsonObject? ParseObject(string text) => ServerJson.ParseObject(text);

    private static string Cut(string text) => text.Length <= LogCut ? text : text[..LogCut] + "... TRUNCATED";
}
