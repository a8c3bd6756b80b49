using System.Text;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>
/// Posts server analytics reports to the configured game server's "analytics/..." paths (a custom report to the
/// server address followed by its endpoint). With no server configured nothing is sent.
/// </summary>
public class AnalyticsReportSender
{
#pragma warning disable IDE1006
    [Inject] public ConfigurationService configurationService { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>The server path of a report kind; null for a custom report.</summary>
    public static string? PathOf(MireloAnalyticsEventType type) => type switch
    {
        MireloAnalyticsEventType.LevelReport => "analytics/levelReport",
        MireloAnalyticsEventType.ReviveReport => "analytics/reviveReport",
        MireloAnalyticsEventType.CinemaReport => "analytics/cinemaReport",
        _ => null,
    };

    /// <summary>Sends the report's JSON text; returns at once, the outcome is not reported back.</summary>
    public virtual void Send(MireloAnalyticsEventType type, string json, string? customEndPoint)
    {
        var server = configurationService?.GetServerUrl() ?? "N/A";
        if (string.IsNullOrEmpty(server) || server == "N/A")
        {
            EngineConsole.Log("AnalyticsReportSender - no server configured, " + type + " not sent");
            return;
        }
        var path = type == MireloAnalyticsEventType.CustomReport ? customEndPoint : PathOf(type);
        if (string.IsNullOrEmpty(path))
        {
            EngineConsole.Error("Custom end point missing for a custom analytics report");
            return;
        }
        var url = server.EndsWith('/') || path.StartsWith('/') ? server + path : server + "/" + path;
        var request = HttpRequest.Post(url, Encoding.UTF8.GetBytes(json));
        request.SetRequestHeader("Content-Type", "application/json");
        request.Send();
    }
}
