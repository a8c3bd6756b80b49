/*
 * Turns game results into JSON reports: the level, revive and cinema methods start from the shared
 * Header, append their own members and pass the object to the private Send, which serialises it
 * and gives the sender a null endpoint. A custom report skips both steps and forwards the caller's
 * text unchanged. Nothing comes back to the caller, and with no server configured the sender only
 * logs the report's type.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Gymnast.Online;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Util.Settings;

namespace Gymnast.Publishing;

/// <summary>Builds the server analytics reports as JSON, their members in a fixed order, and hands them to the report sender.</summary>
public class MireloAnalyticsProvider : IMireloAnalyticsProvider
{
#pragma warning disable IDE1006
    [Inject] public IGameDB gameDB { get; set; } = null!;
    [Inject] public AnalyticsReportSender sender { get; set; } = null!;
#pragma warning restore IDE1006

    public void LevelReport(string levelConfigId, bool won, bool firstTime, bool firstWin, int score)
    {
        // An id that does not parse as an int, null included, drops the report without a log line:
        // "12" is sent as the number 12, "12a" returns before Header reads anything.
        if (!int.TryParse(levelConfigId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)) return;
        var report = Header();
        report["level"] = level;
        report["win"] = won;
        report["firstTime"] = firstTime;
        report["firstWin"] = firstWin;
        report["score"] = score;
        Send(MireloAnalyticsEventType.LevelReport, report);
    }

    public void ReviveReport(string levelConfigId, bool rvAvailable, bool lifeAvailable, bool videoUsed, bool lifeUsed, bool iapBuy, int reviveCounter, int popupType)
    {
        if (!int.TryParse(levelConfigId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)) return;
        var report = Header();
        report["level"] = level;
        report["videoAvailable"] = rvAvailable;
        report["lifeAvailable"] = lifeAvailable;
        report["videoUsed"] = videoUsed;
        // A purchase takes precedence over the life: with lifeUsed and iapBuy both true, the
        // report says lifeUsed false, iapBuy true and nothingUsed false.
        report["lifeUsed"] = lifeUsed && !iapBuy;
        report["nothingUsed"] = !videoUsed && !lifeUsed && !iapBuy;
        report["iapBuy"] = iapBuy;
        report["ReviveCounter"] = reviveCounter;
        report["popupType"] = popupType;
        Send(MireloAnalyticsEventType.ReviveReport, report);
    }

    public void CinemaReport(string seriesId, string episodeId, string actionType, int duration, string completedStatus)
    {
        var report = Header();
        report["seriesId"] = seriesId;
        report["episodeId"] = episodeId;
        report["actionType"] = actionType;
        report["duration"] = duration;
        report["completedStatus"] = completedStatus;
        Send(MireloAnalyticsEventType.CinemaReport, report);
    }

    public void CustomReport(string endPoint, string data) => sender.Send(MireloAnalyticsEventType.CustomReport, data, endPoint);

    /// <summary>
    /// Makes a new object per report, so the members a report adds never reach another one, and
    /// reads the stored values again each time.
    /// </summary>
    private JsonObject Header() => new()
    {
        ["playerId"] = OVPlayerPrefs.GetValue("playerId", "0"),
        ["createdDate"] = gameDB.LoadSyncInfo("createdDate"),
        ["configVersion"] = gameDB.LoadSyncInfo("configVersion"),
        ["platform"] = "Android",
    };

    private void Send(MireloAnalyticsEventType type, JsonObject report) => sender.Send(type, report.ToJsonString(), null);
}
