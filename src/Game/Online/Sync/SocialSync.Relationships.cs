/*
 * Fetches friends' scores for a level and asks the server to rebuild the friend list, sending both
 * through the connection handler and coroutine factory that Init sets, so Init must have run. A
 * score request passes a per-level cooldown whose mark is kept in the player preferences. The
 * answer's rows are saved in the game database, and two signals then tell listeners what arrived.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Util.Settings;
using Gymnast.Util.Text;

namespace Gymnast.Online;

// The friends' requests: a refresh of the friend list on the server, and friends' scores per level.
public partial class SocialSync
{
    public const string RefreshMarkPrefix = "rslt_";

#pragma warning disable IDE1006
    [Inject] public GeneralParameterConfigModel generalParameterConfigModel { get; set; } = null!;
    [Inject] public RelationshipScoreStateModel relationshipScoreStateModel { get; set; } = null!;
    [Inject] public SyncSharedStateSignal syncSharedStateSignal { get; set; } = null!;
    [Inject] public RelationshipsScoresUpdateSignal relationshipsScoresUpdateSignal { get; set; } = null!;

    /// <summary>The calendar the refreshes measure their interval against.</summary>
    [Inject] public FrameTime clock { get; set; } = World.Current.Time;
#pragma warning restore IDE1006

    /// <summary>Asks the server to rebuild the player's friend list; the answer is not used.</summary>
    public void RefreshRelationships()
        => _factory.StartCoroutine(() => _connectionHandler.SendRequest(RequestType.RefreshRelationships, static (_, _) => { }, "", null, ""));

    /// <summary>Asks for friends' scores in the level when none are stored or the interval (hours) has passed.</summary>
    public void RefreshRelationsScores(string levelConfigId)
    {
        if (!int.TryParse(levelConfigId, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            logger.LogError(Tag, "SocialSync.RefreshRelationsScores - cannot get score for a non-numeric level config id. levelConfigId=" + levelConfigId);
        // The mark is a UTC file time written as invariant text; a missing or unreadable one
        // becomes 0, which counts as never refreshed.
        long mark = long.TryParse(OVPlayerPrefs.GetValue(RefreshMarkPrefix + levelConfigId, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long m) ? m : 0;
        // The range check keeps FromFileTimeUtc from throwing on a negative or oversized mark.
        var last = mark > 0 && mark < DateTime.MaxValue.ToFileTimeUtc() ? DateTime.FromFileTimeUtc(mark) : DateTime.MinValue;
        bool due = false;
        if (relationshipScoreStateModel.GetScores(levelConfigId) is null)
        {
            logger.Log(Tag, "SocialSync.RefreshRelationsScores - No scores found for level");
            due = true;
        }
        double hours = generalParameterConfigModel.GetFloat("RelationsScoreRequestInterval", 1);
        // The comparison is strict: with an interval of 1 hour and a mark at 10:00, a call at
        // 11:00 exactly is not yet due by time, while one just after it is.
        if (last == DateTime.MinValue || clock.UtcNow > last.AddHours(hours))
        {
            logger.Log(Tag, "SocialSync.RefreshRelationsScores - Relations score request interval time passed");
            due = true;
        }
        // With the cooldown disabled, due is ignored and the request goes out on each call.
        if (!MireloSettingsData.Instance.SocialScoreRefreshCoolDownEnabled) logger.Log(Tag, "SocialSync.RefreshRelationsScores - Cooldown is disabled");
        else if (!due)
        {
            logger.Log(Tag, "SocialSync.RefreshRelationsScores - Skipping scores refresh...");
            return;
        }
        logger.Log(Tag, "SocialSync.RefreshRelationsScores - Attempting to refresh friends scores");
        _factory.StartCoroutine(() => _connectionHandler.SendRequest(RequestType.GetRelationshipsScores,
            (result, text) => HandleGetRelationshipsScoresResponse(levelConfigId, result, text), levelConfigId, null, ""));
    }

    private void HandleGetRelationshipsScoresResponse(string levelConfigId, RequestResult result, string text)
    {
        // The mark is written before the result is checked, so a failed answer also starts the
        // interval. A level with no stored scores is still asked for again on the next call,
        // because that case is due regardless of the mark.
        OVPlayerPrefs.SetValue(RefreshMarkPrefix + levelConfigId, clock.UtcNow.ToFileTimeUtc().ToString(CultureInfo.InvariantCulture));
        OVPlayerPrefs.Save();
        if (result != RequestResult.Ok)
        {
            logger.LogError(Tag, "error getting relationships scores");
            return;
        }
        logger.Log(Tag, "HandleGetRelationshipsScoresResponse (result=" + result + ")\nresponse=" + text.SSubstring(200));
        var rows = ServerJson.ParseArray(text);
        if (rows is null)
        {
            logger.LogWarning(Tag, "relationships scores response bad format A");
            return;
        }
        // An empty array leaves the stored rows as they are and sends no signal.
        if (rows.Count == 0) return;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            // Only objects with a non-empty string id are stored; a numeric id fails the string
            // read and its row is skipped.
            if (row is not JsonObject item || item["id"] is not JsonValue idValue || !idValue.TryGetValue(out string? id) || id.Length == 0) continue;
            string json = item.ToJsonString();
            logger.Log(Tag, "Saving sharedItem: table=" + RelationshipScoreStateData.TableName + " id=" + id + " data=" + json.SSubstring(200));
            gameDB.SaveSharedState(RelationshipScoreStateData.TableName, id, json);
            ids.Add(id);
        }
        // Both signals wait until the loop has saved its rows, so listeners don't read a
        // half-written table.
        syncSharedStateSignal.Dispatch(new List<string> { RelationshipScoreStateData.TableName });
        relationshipsScoresUpdateSignal.Dispatch(ids);
    }
}
